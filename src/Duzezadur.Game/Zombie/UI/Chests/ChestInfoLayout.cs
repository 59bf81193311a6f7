/*
 * Builds the node tree of the chest details and ties it to a ChestInfoUIPopup. The picture, its
 * light and its particles are made first, because both the window and the ChestPicture component
 * need them; the other nodes are caught through As while the tree is put together and handed to
 * the popup's required properties. The clicks are wired last, as their handlers belong to the
 * popup. Texts, the chest's skin and the buttons' visibility are left for the popup to fill in
 * when it renders.
 */
namespace Duzezadur.Game.Zombie.UI;

public static class ChestInfoLayout
{
    // Both buttons say what they do over a larger time or price: a plain button's face is too short for the two lines.
    private const float TwoLineButtonHeight = ButtonHeight + 36;
    /// <summary>
    /// The grid's own size is worked out from its cells: two columns and a gap make 2 * 400 + 24 =
    /// 824 wide, two rows 2 * 120 + 24 = 264 high. The gap is also passed to Grid, so the three 24s
    /// change together.
    /// </summary>
    private const float ContentsWidth = 400;
    private const float ContentsHeight = 120;

    public static ChestInfoUIPopup Build()
    {
        var chest = Picture().Named("ChestImage").Size(460, 400).CenteredAt(Anchor.Center);
        var glow = Rays(700, Palette.Gold.WithAlpha(0.5f));
        var burst = Area("Burst").Add(new ParticleEmitter { Sprites = [Art.Get("fx/sparkle")] });
        // The start button carries both a caption and an ad row, and the popup shows one of them
        // at a time. The caption is handed over twice, as the node to switch and as the label to
        // write.
        var popup = Dialog(Window(Caption(size: TextSize.Title).As(out var title), CloseButton().As(out var close)).With(
                Area("Chest").Height(420).With(glow, chest, burst),
                // What the chest holds, each in the unit that its reveal counts: hero and power-up cards, and wood as wood.
                Grid(2, ContentsWidth, ContentsHeight, 24).Size((2 * ContentsWidth) + 24, (2 * ContentsHeight) + 24).With(
                    Contents("Gold", "gold", out var gold),
                    Contents("Diamonds", "diamond", out var diamonds),
                    Contents("Cards", "card", out var cards),
                    Contents("Wood", "wood", out var wood)),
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
                DiamondsText = diamonds,
                CardsText = cards,
                WoodText = wood,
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

    private static Image Contents(string name, string icon, out Label amount) =>
        Well(Palette.Navy).Named(name).Size(ContentsWidth, ContentsHeight).AsRow(16, new Edges(24, 0)).With(
            Icon(icon, 84),
            Caption(size: TextSize.Large).Named("Amount").Grow().As(out amount));
}
