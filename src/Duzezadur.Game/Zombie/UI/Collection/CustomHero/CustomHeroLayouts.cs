/*
 * Builds the nodes of the custom hero's pages: the dressing room, the list of parts, the teaser
 * and the popup for choosing a part. Each builder catches the nodes it needs with As(out ...)
 * while the tree is put together, then adds the component that drives them and hands it those
 * nodes. Slots and choices are drawn by the components added here; the layouts keep no state.
 */
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Zombie.Progression.CustomHeroParts;

namespace Duzezadur.Game.Zombie.UI;

public static class CustomHeroLayouts
{
    /// <summary>
    /// The dressing row and the locked notice are both built at once and fill the same area.
    /// CustomHeroSlots turns one of them on and the other off.
    /// </summary>
    public static CustomHeroSlots DressingRoom() => Area("DressingRoom").Fill().With(
            Picture("cards/podium").At(Anchor.Bottom, 0, 20),
            Row(0, new Edges(70, 24, 70, 20)).Fill().As(out var unlocked).With(
                Column(16).With(Slot(Hat), Slot(Face), Slot(Skin)),
                Spacer(),
                Column(16).With(Slot(Weapon), Slot(Shirt), Slot(Pants)),
                Mannequin()),
            Area("Locked").Fill().As(out var locked).With(
                Figure(440).Show(CustomHeroManager.CustomHeroId).At(Anchor.Bottom, 0, 112).Also(new UIGroup { Look = CardLayouts.Locked }),
                Icon("lock", 130).CenteredAt(Anchor.Center, 0, -100).Also(new Idle { Bob = 8 }),
                Panel(Palette.Night).Width(1000).At(Anchor.Bottom, 0, 20).AsColumn(padding: new Edges(36, 22, 36, 32))
                    .With(Caption().Wrapped().As(out var info))))
        .Add(new CustomHeroSlots { UnlockedContent = unlocked, LockedContent = locked, LockedContentInfo = info });

    /// <summary>
    /// No tile is made here. The pool gets a factory, and CustomHeroPartsGroup takes one tile for
    /// each part when it renders.
    /// </summary>
    public static CustomHeroPartsGroup Parts() => Scroller(Grid(5, 190, 190, 18, new Edges(0, 30)).As(out var grid))
        .Named("Parts").As(out var scroll)
        .Add(new CustomHeroPartsGroup { ScrollView = scroll, Pool = new(grid, () => CardLayouts.PartTile(190)) });

    /// <summary>Stands where the parts will be, until the custom hero is unlocked.</summary>
    public static SceneObject Teaser() => Column(50, 80, justify: Alignment.Center).Named("Teaser").With(
        Row(-14).With(Sample("custom/icons/Hat/8", 14, 0), Sample("custom/icons/Weapon/8", 0, 30), Sample("custom/icons/Shirt/9", -14, 0)),
        Caption("UI_COLLECTION_CUSTOM_TEASER").Wrapped()).Object;

    public static CustomHeroPartSelectUIPopup Select()
    {
        var popup = Dialog(Window(Title().As(out var header), CloseButton().As(out var close)).With(
                Scroller(Grid(4, 208, 276, 2, new Edges(0, 28, 0, 0)).As(out var grid)).Height(862)))
            .Add(new CustomHeroPartSelectUIPopup { HeaderText = header, Pool = new(grid, Choice) });
        // Wired last, because the button is made before the popup it has to hide.
        close.OnClick(popup.Hide);
        return popup;
    }

    /// <summary>
    /// Each click on the figure moves it one state on: Idle, Chop, Win, Lose and then Idle again.
    /// </summary>
    private static SimpleCustomHeroImage Mannequin()
    {
        var figure = Figure(480).At(Anchor.Bottom, 0, 112);
        var mannequin = figure.Add(new SimpleCustomHeroImage { Figure = figure });
        figure.Clickable("Mannequin").OnClick(mannequin.SetNextState);
        return mannequin;
    }

    /// <summary>
    /// The part serves as both name and data: Slot(Hat) makes a button named HatSlot, whose click
    /// opens the choice of hats.
    /// </summary>
    private static Button Slot(CustomHeroParts part)
    {
        var tile = CardLayouts.PartTile(180);
        return tile.Clickable($"{part}Slot").OnClick(tile.Add(new CustomHeroPartSlotUIElement { Part = part, Tile = tile }).OnClicked)
            .With(Picture(Shape("round", Palette.Green)).Size(58).CenteredAt(Anchor.TopRight, -14, -14).With(Icon("edit", 36)));
    }

    /// <summary>
    /// The tile is shifted through its own offset. In Teaser the middle one is moved by 30 while
    /// its neighbours stay level and lean 14 degrees in opposite directions.
    /// </summary>
    private static Image Sample(string icon, float degrees, float rise) => Picture("cards/tile?tint={gold}").Size(250).Turned(degrees)
        .Configure(tile => tile.Object.Rect.Offset = new Vector2(0, rise)).With(Picture(icon).Fill(20));

    /// <summary>
    /// A locked choice has its button switched off, and its tile already draws a locked look, so
    /// the button's own greying is turned off. The check badge sits inside the highlight, so
    /// switching WornMark shows or hides both.
    /// </summary>
    private static CustomHeroPartClickableUIElement Choice() => Area().AsColumn(6, align: Alignment.Center)
        .Clickable("Choice").As(out var button)
        .Configure(it => it.Get<ButtonFeel>().GreysWhenOff = false)
        .With(
            CardLayouts.PartTile(184).As(out var tile).With(Highlight(Palette.Green).As(out var worn)
                .With(Picture(Shape("round", Palette.Green)).Size(60).CenteredAt(Anchor.TopRight, -28, -20).With(Icon("check", 40)))),
            Paragraph(size: 32).Size(204, 78).As(out var name))
        .Add(new CustomHeroPartClickableUIElement { Tile = tile, Button = button, NameText = name, WornMark = worn });
}
