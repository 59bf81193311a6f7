/*
 * Builds the popups that ask about selling a turret and about buying a hero slot. Each builder
 * assembles a window, catching the widgets it needs through out variables, then attaches the popup
 * component with those widgets and binds the buttons to its methods. The text and the sprite of
 * the thing in question are filled in later by the popup's own Show.
 */
namespace Duzezadur.Game.Zombie.UI;

/// <summary>The board's small questions.</summary>
public static class BoardOfferLayouts
{
    private const float SellPriceSize = 66;

    public static SellTurretUIPopup SellTurret()
    {
        var window = Window(Title().As(out var title), CloseButton().As(out var close), Palette.Blue).With(
            Showcase(Picture().Size(400).As(out var image)),
            Paragraph().As(out var description),
            // The word and the price are two lines apart, so that the marks below an Arabic word keep clear of the digits.
            Button("Sell", Palette.Gold, Column(6).With(Caption("UI_SELL"), Caption(size: SellPriceSize).Named("Price").As(out var price)))
                .Height(190).As(out var sell));
        var popup = Dialog(window)
            .Add(new SellTurretUIPopup { Title = title, Description = description, TurretImage = image, SellButtonText = price });
        // Clicks are bound last because they call methods of the popup, which exists only once the
        // dialog is built.
        close.OnClick(popup.Hide);
        sell.OnClick(popup.OnSellClick);
        return popup;
    }

    public static BuyHeroSlotUIPopup BuyHeroSlot()
    {
        // This window has no close button, so of its own buttons Decline is the one that dismisses
        // it.
        var window = Window(Title("UI_BUY_HERO_SLOT"), close: null).With(
            Showcase(Icon("heroes", 300)),
            Paragraph().As(out var text),
            Row(24).With(
                TextButton("Decline", Palette.Red, "UI_CANCEL").Grow().As(out var decline),
                TextButton("Accept", Palette.Green, "UI_BUY_HERO_SLOT_ACCEPT").Grow().As(out var accept)));
        var popup = Dialog(window).Add(new BuyHeroSlotUIPopup { Text = text });
        decline.OnClick(popup.Hide);
        accept.OnClick(popup.OnAcceptClicked);
        return popup;
    }

    private static Image Showcase(Image picture) =>
        Well(Palette.Blue).Height(440).Also(new Mask { CornerRadius = 28 }).With(Rays(1000), picture.Also(new Idle { Bob = 8 }));
}
