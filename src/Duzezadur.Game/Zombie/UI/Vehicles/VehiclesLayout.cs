/*
 * Builds the node trees for the vehicle list, a vehicle's card and the reward popup. Each method
 * lays out the nodes first, catching the ones it needs with As, and then hands them to the
 * component that drives them. The components later change only these caught nodes, so a node that
 * should react to state must be caught and passed on here.
 */
namespace Duzezadur.Game.Zombie.UI;

public static class VehiclesLayout
{
    public static VehiclesListUI List() =>
        Scroller(Grid(2, 486, 400, 28, new Edges(40, 32, 40, 48))).As(out var scroller).Add(new VehiclesListUI { Scroller = scroller });

    /// <summary>
    /// Makes one card with its parts for both states, locked and won; VehicleUIElement.Render
    /// switches between them, so a card can be reused for another vehicle.
    /// </summary>
    public static VehicleUIElement Element(Action<VehicleUIElement> onClick)
    {
        var element = Panel(Palette.Blue).As(out var face).With(
                Area("Shine").Fill(new Edges(8, 8, 8, 100)).Also(new Mask { CornerRadius = 26 }).With(Rays(640)).As(out var shine),
                VehiclePicture.Build().CenteredAt(Anchor.Center, 0, 44).As(out var picture),
                Icon("lock", 120).CenteredAt(Anchor.Center, 0, 30).As(out var padlock),
                Well(Palette.Night).Height(76).Across(Anchor.Bottom, 28, 24)
                    .With(Caption().Named("Name").Fill(new Edges(16, 0)).As(out var text)),
                Panel(Palette.Purple).Named("New").Height(76).At(Anchor.TopLeft, -10, 14).Turned(6).AsRow(padding: new Edges(24, 0, 24, 10))
                    .With(Caption("UI_VEHICLE_NEW", TextSize.Small)).As(out var newLabel),
                Panel(Palette.Green).Named("Reward").Size(250, 92).CenteredAt(Anchor.TopRight, -116, -32).Also(new Idle { Swell = 0.05f })
                    .With(Caption().Fill(new Edges(16, 0, 16, 10)).As(out var rewardText)).As(out var reward))
            .Clickable("VehicleCard").As(out var button)
            .Add(new VehicleUIElement
            {
                Face = face,
                Picture = picture,
                Padlock = padlock,
                Shine = shine,
                Text = text,
                NewLabel = newLabel,
                Reward = reward,
                RewardText = rewardText,
            });
        // The handler is attached last because it passes the finished element on. Render switches
        // the button off for a locked vehicle, and the card already shows that with its slate
        // face, dark outline and padlock, so the button's own greying is turned off.
        button.OnClick(() => onClick(element)).Get<ButtonFeel>().GreysWhenOff = false;
        return element;
    }

    public static VehicleRewardUIPopup Reward()
    {
        var popup = Popup(Layer.Popup, Transitions.Fade,
                Wallpaper(Color.Parse("#24609f")),
                Rays(1700, Palette.Gold.WithAlpha(0.5f)),
                ConfettiRain(),
                Column(70, 60, Alignment.Center, Alignment.Center).Fill().With(
                    Ribbon(Title("UI_VEHICLE_WON"), Palette.Celebration).Width(760),
                    Area().Size(900, 620).Also(new Idle { Bob = 6, Period = 0.9f }).With(VehiclePicture.Build().As(out var picture)),
                    Caption(size: TextSize.Huge).Tinted(Palette.Gold).Named("Name").As(out var name)),
                Caption("UI_VEHICLE_PROCEED", TextSize.Large).CenteredAt(Anchor.Bottom, 0, 200).As(out var hint),
                Area().Fill().QuietlyClickable("Proceed").Inactive().As(out var proceed))
            .Add(new VehicleRewardUIPopup { Picture = picture, NameText = name, TapToProceedText = hint, ProceedButton = proceed });
        // The proceed area fills the screen but starts inactive; VehicleRewardUIPopup.Show
        // activates it at the end of its animation.
        proceed.OnClick(popup.OnProceedClick);
        return popup;
    }
}
