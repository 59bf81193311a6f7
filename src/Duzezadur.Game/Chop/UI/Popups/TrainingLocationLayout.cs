/*
 * Builds the training location picker: a scrolling grid of cards, three to a row, inside a dialog.
 * The popup's pool makes its cards with Element, which puts a padlock and a button on the shared
 * Card. Card and CardGrid are public, so other screens can use the same card and spacing.
 */
namespace Duzezadur.Game.Chop;

public static class TrainingLocationLayout
{
    private const float CardWidth = 264;
    private const float CardHeight = 336;
    private const float CardGap = 18;
    private const float GridPadding = 8;

    // Four whole rows stand in the window, every stage of today's list, so that no row is cut in half by its edge; more would scroll.
    private const int RowsShown = 4;

    public static TrainingLocationUIPopup Build()
    {
        var grid = CardGrid();
        // Made before the dialog because the close button needs its Hide method; it joins the tree
        // at the end, through Add.
        var popup = new TrainingLocationUIPopup { Elements = new Pool<TrainingLocationUIElement>(grid, Element) };
        // The height is the rows, the gaps between them and the padding at both ends: 4 * 336 + 3
        // * 18 + 2 * 8 = 1414.
        return Dialog(Window(Title("UI_TRAINING_LOCATION_TITLE"), CloseButton().OnClick(popup.Hide), Palette.Blue).With(
            Scroller(grid).Height((RowsShown * CardHeight) + ((RowsShown - 1) * CardGap) + (2 * GridPadding)))).Add(popup);
    }

    public static GridLayout CardGrid() => Grid(3, CardWidth, CardHeight, CardGap, GridPadding);

    /// <summary>A location's thumbnail over its name.</summary>
    public static Image Card(out Image thumbnail, out Label name) =>
        Panel(Palette.Blue).Size(CardWidth, CardHeight).AsColumn(0, new Edges(12, 12, 12, 18)).With(
            Area("Thumbnail").Height(226).Also(new Mask { CornerRadius = 20 }).With(Picture().Fill().As(out thumbnail)),
            Caption(size: TextSize.Small).Grow().As(out name));

    /// <summary>
    /// GreysWhenOff is false because SetLocked tints the thumbnail of a locked card itself.
    /// </summary>
    private static TrainingLocationUIElement Element() =>
        Card(out var thumbnail, out var name).With(Icon("lock", 120).CenteredAt(Anchor.Center, 0, 36).As(out var padlock))
            .QuietlyClickable("Location").Also(new ButtonFeel { GreysWhenOff = false }).As(out var button)
            .Add(new TrainingLocationUIElement { LocationImage = thumbnail, NameText = name, Padlock = padlock.Object, Button = button });
}
