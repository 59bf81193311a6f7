/*
 * Turns a button into a picker: a click builds a popup of option rows, and choosing a row closes
 * it, stores the index and raises Changed. The popup is built anew at each opening, so its rows
 * and the gold one follow the current Options and Value.
 */
namespace Duzezadur.Game.Theme;

/// <summary>Shows one of several options, and all of them in a list when the button on its object is clicked.</summary>
public sealed class Dropdown : Component
{
    private const float RowHeight = 96;
    private const float Padding = 20;
    private const float MostRows = 6.5f;

    private UIPopup? list;

    public required Label Text { get; init; }

    /// <summary>Raised when the player picks, not when code sets <see cref="Value"/>.</summary>
    public Signal<int> Changed { get; } = new();

    public IReadOnlyList<string> Options { get; private set; } = [];

    public int Value
    {
        get;
        // An index outside the options is kept as it is and shows an empty text. Offering fills
        // Options before it sets this for that reason.
        set => Text.Text = Options.ElementAtOrDefault(field = value) ?? "";
    }

    public Dropdown Offering(IEnumerable<string> options, int value = 0)
    {
        Options = [.. options];
        Value = value;
        return this;
    }

    protected override void OnCreate() => this.Get<Button>().Clicked.Add(Open);

    /// <summary>
    /// The list hangs under the scene root, not under this object, so it has to be closed
    /// explicitly.
    /// </summary>
    protected override void OnDisable() => Close();

    private void Open()
    {
        var button = Box.Around(Object.Rect.WorldBox.Center, Object.Rect.Size);
        // Two options give 2 * 96 + 40 = 232; ten are capped at 6.5 rows, 664, and the rest is
        // scrolled to.
        var height = Math.Min(Options.Count, MostRows) * RowHeight + 2 * Padding;
        // Opens below the button if the whole list fits above y = 0, otherwise upwards from the
        // button's top edge.
        var bottom = button.Min.Y >= height ? button.Min.Y - height : button.Max.Y;
        list = Popup(Layer.System, Transitions.FadeOver(0.1f),
            Area().Fill().QuietlyClickable("Outside").OnClick(Close),
            Panel(Palette.Cream).At(Anchor.BottomLeft, button.Min.X, bottom).Size(button.Width, height).TakingHits().With(
                Scroller(Column().With(Options.Select(OptionRow))).Fill(Padding))).Named("Options").Under(Object.Scene!.Root);
        list.Show();
    }

    private Button OptionRow(string option, int index) =>
        Well(index == Value ? Palette.Gold : Palette.Cream).Height(RowHeight)
            .With(Print().Aligned(TextAlign.Left).Showing(option).Fill(new Edges(20, 0)))
            .Clickable("Option").OnClick(() => Pick(index));

    private void Pick(int index)
    {
        Close();
        Changed.Raise(Value = index);
    }

    private void Close()
    {
        if (list.Exists())
            list.Hide();
    }
}
