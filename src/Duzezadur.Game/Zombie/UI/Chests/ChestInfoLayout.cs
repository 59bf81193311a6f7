namespace Duzezadur.Game.Zombie.UI;

public static class ChestInfoLayout
{
    // Both buttons say what they do over a larger time or price: a plain button's face is too short for the two lines.
    private const float TwoLineButtonHeight = ButtonHeight + 36;

    public static ChestInfoUIPopup Build()
    {
        var chest = Picture().Named("ChestImage").Size(460, 400).CenteredAt(Anchor.Center);
        var glow = Rays(700, Palette.Gold.WithAlpha(0.5f));
        var burst = Area("Burst").Add(new ParticleEmitter { Sprites = [Art.Get("fx/sparkle")] });
        var popup = Dialog(Window(Caption(size: TextSize.Title).As(out var title), CloseButton().As(out var close)).With(
                Area("Chest").Height(420).With(glow, chest, burst),
                Row(24).With(
                    Contents("Gold", null, out var gold),
                    Contents("Cards", "card", out var cards)),
                Row(24, align: Alignment.Stretch).Height(200).With(
                    Button("StartUnlock", Palette.Gold,
                            Caption(size: TextSize.Small).Named("Text").As(out var startText).Configure(label => label.SetActive(true)),
                            Row(16).Named("Ad").As(out var adContent).With(Icon("ad", 80), Caption(size: TextSize.Small).As(out var adText)))
                        .Height(TwoLineButtonHeight).Grow().As(out var start),
                    Button("OpenNow", Palette.Green, Caption(size: TextSize.Small).As(out var openNowText))
                        .Height(TwoLineButtonHeight).Grow().As(out var openNow))))
            .Add(new ChestInfoUIPopup
            {
                Chest = chest.Add(new ChestPicture { Chest = chest, Glow = glow, Burst = burst }),
                ChestText = title,
                GoldText = gold,
                CardsText = cards,
                StartUnlockButton = start,
                StartUnlockButtonImage = start.Get<Image>(),
                StartUnlockButtonContent = startText,
                StartUnlockButtonText = startText,
                StartUnlockButtonAdContent = adContent,
                StartUnlockButtonAdText = adText,
                OpenNowButton = openNow,
                OpenNowButtonText = openNowText,
            });
        close.OnClick(popup.OnCloseClicked);
        start.OnClick(popup.OnStartUnlockClicked);
        openNow.OnClick(popup.OnOpenNowClicked);
        return popup;
    }

    private static Image Contents(string name, string? icon, out Label amount) =>
        Well(Palette.Navy).Named(name).Size(400, 120).AsRow(16, new Edges(24, 0)).With(
            icon is null ? null : Icon(icon, 84),
            Caption(size: TextSize.Large).Named("Amount").Grow().As(out amount));
}
