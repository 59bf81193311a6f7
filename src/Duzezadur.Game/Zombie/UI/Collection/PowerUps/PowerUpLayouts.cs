/*
 * Builds the node trees of the power-up collection: the row of slots, the scrolling grid of cards
 * and the info popup. Each method nests its nodes in one expression, catches the ones needed later
 * through As(out ...), and then adds a component whose properties receive them. The nodes are
 * therefore made first and the component last, and click handlers that live on the component can
 * be joined only after that. The cards group is made by Cards and passed into Slots, because the
 * slots' hand hint looks for a card to point at. Nothing is kept here between calls.
 */
using static Duzezadur.Game.Zombie.UI.CardLayouts;

namespace Duzezadur.Game.Zombie.UI;

public static class PowerUpLayouts
{
    public static PowerUpsSlotsUIElement Slots(PowerUpCardsGroup cards)
    {
        // The position in this array becomes the slot id in PowerUpsSlotsUIElement.OnCreate, so
        // the three get ids 0, 1 and 2. The same array fills the row and the component, which
        // keeps the order on screen and the ids in step.
        PowerUpSlotUIElement[] slots = [PowerUpSlotUIElement.Build(230), PowerUpSlotUIElement.Build(230), PowerUpSlotUIElement.Build(230)];
        return Column(24, new Edges(48, 40, 48, 24)).Named("PowerUpSlots").Fill().With(
                Row(50).With(slots),
                Caption(size: TextSize.Small).Wrapped().Grow().As(out var info))
            .Add(new PowerUpsSlotsUIElement { Slots = slots, InfoText = info, Cards = cards });
    }

    /// <summary>
    /// Card is passed to the pool as a method, not as a finished card, so the pool can make further
    /// cards with the same layout under the grid.
    /// </summary>
    public static PowerUpCardsGroup Cards() => Scroller(Grid(2, 500, 430, 22, new Edges(0, 30)).As(out var grid))
        .Named("PowerUpCards").As(out var scroll)
        .Add(new PowerUpCardsGroup { ScrollView = scroll, Pool = new(grid, Card) });

    public static PowerUpInfoUIPopup Info()
    {
        // The whole window is one expression, and the variables it declares with out are what the
        // popup component is filled with below. A node that the popup has to change must be caught
        // here.
        var root = Dialog(Window(Title().As(out var title), CloseButton().As(out var close)).With(
            Row(28, align: Alignment.Stretch).With(
                UpgradePortrait.Build(Picture().Size(300).CenteredAt(Anchor.Center, 0, 30).Also(new Idle { Bob = 8 }).As(out var image))
                    .As(out var portrait),
                Column(20).Grow().With(
                    Paragraph(size: 40).Grow().As(out var description),
                    Well().AsColumn(0, 18).With(
                        Print("UI_POWER_UP_STOCK", TextSize.Small).Tinted(Palette.Bark),
                        Caption(size: TextSize.Huge).Named("Uses").As(out var uses)))),
            Mode("axe", Print("UI_POWER_UP_IN_MATCHES", TextSize.Small), out var arcade),
            Mode("zombie", Print("UI_POWER_UP_IN_WAVES", TextSize.Small), out var zombie),
            Row(24).With(
                PriceButton("Buy", "gold", Caption(size: TextSize.Small).As(out var buyText), Palette.Blue).Grow().As(out var buy),
                PriceButton("Upgrade", "gold", "UI_BUTTON_UPGRADE").Grow().As(out var upgrade))));
        var popup = root.Add(new PowerUpInfoUIPopup
        {
            TitleText = title,
            Portrait = portrait,
            Image = image,
            Description = description,
            UsesText = uses,
            Arcade = arcade,
            Zombie = zombie,
            BuyButton = buy,
            BuyButtonText = buyText,
            UpgradeButton = upgrade,
        });
        // These handlers are methods of the popup, so they can be attached only once it exists.
        close.OnClick(popup.Hide);
        buy.OnClick(popup.OnBuyClicked);
        upgrade.OnClick(popup.OnUpgradeClicked);
        return popup;
    }

    /// <summary>
    /// The draggable sits on the picture and not on the whole card, so a drag has to begin on the
    /// picture, which takes hits for that reason. Level, uses and progress bar share the "Owned"
    /// area, so one switch shows or hides all three, while the unlock caption stays outside it and
    /// can be shown without them.
    /// </summary>
    private static PowerUpCardsUIElement Card() => Picture().As(out var background).Clickable("Card").With(
            Picture().Named("Picture").Size(250).CenteredAt(Anchor.Center, 0, 16).TakingHits().As(out var image)
                .Add(new DraggablePowerUpImage { Image = image }).As(out var draggable),
            Caption().Height(60).Across(Anchor.Top, -22, 60).As(out var name),
            Area("Owned").Fill().As(out var unlocked).With(
                Chip(Caption(size: TextSize.Small).Named("Level").As(out var level)).At(Anchor.BottomLeft, 32, 106).MirroredWithReading(),
                Chip(Caption(size: TextSize.Small).Named("Uses").As(out var uses), Palette.Amber).At(Anchor.BottomRight, -32, 106).MirroredWithReading(),
                CardsBar(60).Across(Anchor.Bottom, 32, 50).As(out var bar)),
            Caption(size: 52).Height(110).Across(Anchor.Bottom, 22, 30).As(out var unlockOn),
            Chip(Caption("UI_POWER_UP_NEW", TextSize.Small), Palette.Gold).Named("New").CenteredAt(Anchor.TopRight, -66, -20).Turned(-8)
                .Also(new Idle { Swell = 0.05f, Period = 1 }).As(out var newLabel))
        .Add(new PowerUpCardsUIElement
        {
            Background = background,
            Draggable = draggable,
            Display = new(image, name),
            NewLabel = newLabel,
            UnlockedContainer = unlocked,
            LevelText = level,
            UsesCountText = uses,
            CardsBar = bar,
            UnlockOnText = unlockOn,
        });

    /// <summary>
    /// Makes the block of one game mode, called once for arcade and once for zombie, and returns
    /// its texts through the out parameter because the returned node is only the frame around them.
    /// </summary>
    private static Image Mode(string icon, Label heading, out PowerUpInfoUIPopup.LevelTexts texts)
    {
        var well = Well().AsRow(22, new Edges(24, 18)).With(
            Icon(icon, 104),
            Column(4).Grow().With(
                heading.Tinted(Palette.Bark).Aligned(TextAlign.Left),
                Paragraph(size: TextSize.Small).Aligned(TextAlign.Left).As(out var current),
                Row(10, align: Alignment.Start).Named("NextLevel").As(out var nextLevel).With(
                    Picture("cards/arrow").Size(40),
                    Paragraph(size: 32).Aligned(TextAlign.Left).Tinted(Palette.Leaf).Grow().As(out var next))));
        // The row goes along with the two labels because it also holds the arrow: switching the
        // row off removes the arrow and the next level's text together.
        texts = new(current, next, nextLevel);
        return well;
    }
}
