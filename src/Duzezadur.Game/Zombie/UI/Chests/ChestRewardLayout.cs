using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Zombie.UI.CardLayouts;

namespace Duzezadur.Game.Zombie.UI;

public static class ChestRewardLayout
{
    private const float TileWidth = 220;
    private const float TileHeight = 250;

    public static ChestRewardUIPopup Build()
    {
        var chest = Chest(out var chestGroup, out var remaining, out var remainingText);
        var (gold, diamond, wood) = (Currency("Gold", "shop/gold2"), Currency("Diamond", "shop/diamonds2"), Currency("Wood", "shop/wood2"));
        CardReveal hero, powerUp;
        PartReveal part;
        var popup = Popup(Layer.Popup, Transitions.Fade,
                Wallpaper(Color.Parse("#2d2566")),
                Area("Content").Fill().Add(new UIGroup()).As(out var container).With(
                    chestGroup,
                    Ribbon(Title().As(out var name), Palette.Purple).Named("Name").Size(760, 140).CenteredAt(Anchor.Top, 0, -150),
                    Area("Reveal").Size(1000, 720).CenteredAt(Anchor.Center, 0, -400).With(
                        gold.Group, diamond.Group, wood.Group,
                        (hero = HeroCard(out var figure)).Group,
                        (powerUp = PowerUpCard(out var icon)).Group,
                        (part = Part()).Group),
                    Column(24, align: Alignment.Center).Named("Summary").CenteredAt(Anchor.Center, 0, -130).As(out var summary),
                    Caption("UI_TAP_TO_CONTINUE", TextSize.Large).Named("TapToProceed").CenteredAt(Anchor.Bottom, 0, 170).Add(new UIGroup())
                        .As(out var hint)),
                Area().Fill().QuietlyClickable("Tap").As(out var tap))
            .Add(new ChestRewardUIPopup
            {
                Container = container,
                Chest = chest,
                ChestGroup = chestGroup,
                ChestRevealOffset = chestGroup.Object.Rect.Offset,
                TotalCardsGroup = remaining,
                TotalCardsCountText = remainingText,
                Gold = gold,
                Diamond = diamond,
                Wood = wood,
                Hero = hero,
                HeroFigure = figure,
                PowerUp = powerUp,
                PowerUpImage = icon,
                Part = part,
                SummaryContainer = summary,
                TapToProceedText = hint,
                ChestName = name,
            });
        tap.OnClick(popup.OnClicked);
        return popup;
    }

    public static INode SummaryRow() => Row(24).Named("SummaryRow");

    public static INode CurrencyTile(string sprite, string text) => Tile(Picture(sprite).Size(170, 140), text);

    public static INode HeroTile(HeroData hero, string text) =>
        Tile(Area().Size(170, 150).Also(new Mask()).With(Figure(230).Show(hero.MainDataTableId).At(Anchor.Top, 0, 20)), text, hero.Rarity);

    public static INode PowerUpTile(PowerUpData? powerUp, string text) => Tile(Picture(powerUp?.Icon).Size(150), text);

    /// <summary>Rendered once it stands in the summary, where the part's tile finds its catalogue.</summary>
    public static INode PartTile() => Tile(CardLayouts.PartTile(170), "");

    // The chest, its light, its burst and the count of what is left in it; the summary lifts the whole group.
    private static ChestPicture Chest(out INode group, out INode remaining, out Label remainingText)
    {
        var burst = Area("Burst").CenteredAt(Anchor.Center, 0, 60).Add(new ParticleEmitter
        {
            Sprites = [Art.Get("icons/gold"), Art.Get("icons/diamond"), Art.Get("fx/sparkle"), Art.Get("icons/card")],
            Area = new Vector2(220, 40),
            Angle = (35, 145),
            Speed = (700, 1500),
            Size = (60, 110),
            Spin = (-360, 360),
            Lifetime = (0.9f, 1.5f),
            Gravity = 1500,
            EndScale = 0.6f,
        });
        group = Area("Chest").Size(720, 640).CenteredAt(Anchor.Center, 0, 330).Also(new UIGroup()).With(
            // The chest stands on a round stage that runs to the screen's foot, so that the shut chest on its light already reads as a
            // whole scene, and the rewards come out onto it.
            Solid(Color.Parse("#221b4f"), 1300).Named("Stage").Size(2600, 2600).CenteredAt(Anchor.Center, 0, -1550),
            Solid(Color.Parse("#1a1540"), 1600).Named("Foreground").Size(3200, 3200).CenteredAt(Anchor.Center, 0, -2350),
            // The light reaches the screen's foot, behind the rewards that come out below the chest.
            Rays(2700, Palette.Gold.WithAlpha(0.75f)).As(out var glow),
            Picture().Named("ChestImage").Size(600, 540).CenteredAt(Anchor.Center).As(out var image),
            burst,
            Panel(Palette.Purple).Named("Remaining").Size(270, 140).CenteredAt(Anchor.TopRight, -130, -60).Also(new UIGroup())
                .AsRow(8, new Edges(18, 0, 24, 14)).With(Icon("card", 88), Caption(size: TextSize.Huge).Named("Count").Grow().As(out var count))
                .As(out var badge));
        (remaining, remainingText) = (badge, count);
        return image.Add(new ChestPicture { Chest = image, Glow = glow, Burst = burst, ClosedGlow = 0.4f });
    }

    private static CurrencyReveal Currency(string name, string sprite)
    {
        var group = Column(24, align: Alignment.Center, justify: Alignment.Center).Named(name).Fill().Inactive().With(
            Picture(sprite).Size(380, 300),
            Caption(size: TextSize.Huge).Named("Gain").As(out var gain),
            Well(Palette.Night).Named("Own").Size(560, 112).With(Caption(size: TextSize.Large).Fill(new Edges(24, 0)).As(out var own))
                .As(out var ownGroup));
        return new CurrencyReveal(group, gain, own, ownGroup);
    }

    private static CardReveal HeroCard(out CharacterFigure figure)
    {
        var portrait = Area("Portrait").Size(380, 460).With(
            Rays(620, Palette.Cream.WithAlpha(0.35f)),
            Figure(440).At(Anchor.Bottom, 0, 10).As(out figure));
        return Card("Hero", portrait, withRarity: true, withNewLabel: false);
    }

    private static CardReveal PowerUpCard(out Image icon)
    {
        var portrait = Area("Portrait").Size(380, 460).With(
            Rays(620, Palette.Cream.WithAlpha(0.35f)),
            Picture().Size(300).CenteredAt(Anchor.Center).As(out icon));
        return Card("PowerUp", portrait, withRarity: false, withNewLabel: true);
    }

    // A portrait with the count of cards on its corner, beside the name, the level and the bar that the cards fill. A hero's tool
    // reaches past the portrait's edge, so the words stand far enough off it for the longest rarity to keep clear of the tool.
    private static CardReveal Card(string name, INode portrait, bool withRarity, bool withNewLabel)
    {
        var newLabel = withNewLabel
            ? Panel(Palette.Gold).Named("New").Size(200, 84).CenteredAt(Anchor.TopLeft, 70, -40).Turned(8)
                .With(Caption("UI_CHEST_NEW", TextSize.Normal).Fill(new Edges(0, 0, 0, 8)))
            : null;
        var rarity = withRarity ? Caption(size: TextSize.Large).Aligned(TextAlign.Left).Named("Rarity") : null;
        var group = Row(64, align: Alignment.Center).Named(name).Fill().Inactive().With(
            portrait.With(newLabel),
            Column(18).Width(500).With(
                // The tall letters of a script such as Arabic reach above and below the line: the name keeps clear of the rarity.
                Column(withRarity ? 34 : 0).With(
                    Caption(size: TextSize.Title).Aligned(TextAlign.Left).Named("Name").As(out var nameText),
                    rarity),
                Row(30, justify: Alignment.Start).With(
                    Chip(Caption(size: TextSize.Normal).Named("Level").As(out var level), Palette.Purple),
                    Caption(size: TextSize.Huge).Named("Count").As(out var count)),
                // The card and the arrow are the bar's own marks, so that right to left they change ends with its fill.
                Area("Progress").Height(96).As(out var fillGroup).With(
                    Bar(Palette.Blue, 84, Caption(size: TextSize.Large).Named("Cards").As(out var fillText)).Fill().As(out var bar).With(
                        Icon("card", 110).CenteredAt(Anchor.Left, 0),
                        Picture("cards/arrow").Named("Upgradeable").Size(110).CenteredAt(Anchor.Right, -10, 8).As(out var arrow)))));
        return new CardReveal(group, count, nameText, rarity, level, bar, fillGroup, fillText, arrow, newLabel);
    }

    private static PartReveal Part()
    {
        var group = Column(28, align: Alignment.Center, justify: Alignment.Center).Named("Part").Fill().Inactive().With(
            Area().Size(400).With(Rays(620, Palette.Cream.WithAlpha(0.35f)), CardLayouts.PartTile(340).CenteredAt(Anchor.Center).As(out var tile)),
            Caption(size: TextSize.Title).Named("Name").As(out var name),
            Caption(size: TextSize.Large).Named("Rarity").As(out var rarity));
        return new PartReveal(group, tile, name, rarity);
    }

    private static Image Tile(INode picture, string text, Rarity? rarity = null) =>
        Panel(rarity is { } shade ? RarityHelper.GetRarityColor(shade) : Palette.Navy).Named("Tile").Size(TileWidth, TileHeight)
            .Also(new UIGroup())
            .With(
                picture.CenteredAt(Anchor.Center, 0, 30),
                Caption(size: TextSize.Large).Showing(text).Named("Amount").Across(Anchor.Bottom, 14, 10));
}
