/*
 * Builds the popup that lists turrets, with a button below the list for placing a hero. Build
 * makes the frame with an empty list and hands the popup the TurretRow method as a factory, so
 * rows are made when the popup is shown and its levels are known. Each row holds both a buy layout
 * and a merge hint, and the row component later switches one of them on.
 */
namespace Duzezadur.Game.Zombie.UI;

public static class BuildTurretLayout
{
    // Three rows fit whole; with more, half of the fourth shows that the list goes on.
    private const float ListHeight = 880;
    private const float LongListHeight = 1030;

    public static BuildTurretUIPopup Build()
    {
        // The scroller starts at the short height; the popup sets the height again in Show, once
        // it has counted its rows.
        var window = Window(Title("UI_BUILD_TURRET"), CloseButton().As(out var close), Palette.Blue).With(
            Scroller(Column(16)).Height(ListHeight).As(out var list),
            Button("PlaceHero", Palette.Gold, Icon("heroes", 84), Caption("UI_PLACE_HERO", TextSize.Large)).As(out var placeHero));
        var popup = Dialog(window).Add(new BuildTurretUIPopup
        {
            List = list,
            RowTemplate = TurretRow,
            PlaceHeroButton = placeHero,
            ListHeights = (ListHeight, LongListHeight),
        });
        close.OnClick(popup.Hide);
        placeHero.OnClick(popup.OnPlaceHeroClicked);
        return popup;
    }

    /// <summary>
    /// Makes one row with both layouts in place but no turret data. Only the badge depends on the
    /// level, which counts from 0 and is shown from 1, so level 0 reads "1". Names, sprites, price
    /// and the visible group come from the InitializeAs methods of TurretUIElement, one of which
    /// must be called on each new row.
    /// </summary>
    private static TurretUIElement TurretRow(int level)
    {
        var row = Panel(Palette.Slate).As(out var card).Named("TurretRow").AsColumn(8, new Edges(24, 20, 24, 28)).With(
                Row(16, justify: Alignment.Start).With(
                    Picture(Shape("dot", Palette.Amber)).Size(60).With(Caption(size: TextSize.Small).Showing($"{level + 1}").Fill()),
                    Caption(size: TextSize.Normal).Aligned(TextAlign.Left).Tinted(Palette.Gold).Grow().As(out var title)),
                Row(20).With(
                    Tile(out var image),
                    Caption(size: TextSize.Small).Wrapped().Aligned(TextAlign.Left).Grow().As(out var description),
                    Button("Buy", Palette.Green, Caption().As(out var price)).Width(250).As(out var buy)).As(out var buyGroup),
                Row(22).KeepingDirection().With(
                    Tile(out var first),
                    Icon("plus", 64),
                    Tile(out var second),
                    Icon("right", 64),
                    Tile(out var result).With(Icon("question", 110).Also(new Idle { Swell = 0.06f }).As(out var mark)))
                    .As(out var infoGroup))
            .Add(new TurretUIElement
            {
                Card = card,
                BuyGroup = buyGroup.Object,
                InfoGroup = infoGroup.Object,
                Title = title,
                Description = description,
                Image = image,
                Button = buy,
                ButtonText = price,
                SumTurrets = [first, second],
                ResultTurret = result,
                QuestionMark = mark.Object,
            });
        // The click goes through the row rather than straight to an action, so the row can change
        // or drop what it does.
        buy.OnClick(row.OnClick);
        return row;
    }

    /// <summary>
    /// Returns the framed well but gives out the picture inside it. The question mark is therefore
    /// added beside the result picture, not under it, and stays visible when that picture is
    /// switched off.
    /// </summary>
    private static Image Tile(out Image turret) => Well(Palette.Green.Highlight()).Size(164).With(Picture().Size(168).As(out turret));
}
