/*
 * Builds the screen that presents a newly won hero and wires its parts into a HeroUnlockedUIPopup.
 * The backdrop comes first, then a column with the name, the description, the hero, a details
 * panel and the OK button. Nothing is filled in here: the popup's Play sets the texts, the picture
 * and the starting scales and alphas before it shows the screen.
 */
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Match.UI;

public static class HeroUnlockedLayout
{
    /// <summary>
    /// Every required part of the popup is caught by an out variable while the tree is built, so a
    /// part removed from the tree must also go from the initializer below.
    /// </summary>
    public static HeroUnlockedUIPopup Build()
    {
        // The sparkles blink about the hero, clear of the name and the two lines of the description above it.
        INode[] stars = [Star(-300, 500, 1.1f), Star(290, 520, 0.9f), Star(340, 230, 0.7f), Star(-350, 180, 0.8f), Star(-200, 560, 0.6f)];
        // The details panel takes its group through Also, which keeps the chain on the panel so
        // that children can follow; the group is fetched again with Get. It holds both the stats
        // and the switch, so fading it affects the two together.
        var popup = Popup(Layer.Popup, Transitions.Fade,
                Wallpaper(Color.Parse("#24609f")),
                Area("Flash").Fill().With(
                    Picture("fx/glow").Named("Glow").Size(1300).CenteredAt(Anchor.Center, 0, 380).Tinted(Palette.Cream.WithAlpha(0.7f)),
                    Rays(1800, Palette.Gold.WithAlpha(0.5f)).CenteredAt(Anchor.Center, 0, 380)).Add(new UIGroup()).As(out var flash),
                ConfettiRain(),
                Column(26, new Edges(60, 120, 60, 90), Alignment.Center).Fill().With(
                    Caption(size: TextSize.Huge).Named("Name").Tinted(Palette.Gold).As(out var name),
                    Caption(size: TextSize.Normal).Wrapped().Named("Description").Width(880).As(out var description),
                    Area("Holder").Grow().Width(960).With(
                        Picture().Named("Hero").CenteredAt(Anchor.Bottom, 0, 30).As(out var hero),
                        Area("Stars").CenteredAt(Anchor.Bottom).With(stars)).As(out var holder),
                    Panel(Palette.Cream).Named("Details").AsColumn(18, new Edges(34, 30, 34, 34), Alignment.Center).Width(920)
                        .Also(new UIGroup()).As(out var details).With(
                        HeroStatsUIElement.Build().As(out var stats),
                        Row(24).Named("AutoSelect").With(
                            Print("UI_HERO_UNLOCKED_AUTO_SELECT", TextSize.Normal).Tinted(Palette.Ink),
                            Switch("AutoSelectSwitch").As(out var toggle))),
                    TextButton("Ok", Palette.Green, "UI_OK").Width(520).As(out var ok)))
            .Add(new HeroUnlockedUIPopup
            {
                BlingStars = stars,
                ItemImage = hero,
                FlashCanvasGroup = flash,
                ItemName = name,
                DescriptionText = description,
                ItemContainer = holder,
                HeroStatsUIElement = stats,
                OkButton = ok,
                ToggleGroup = details.Get<UIGroup>(),
                UIToggle = toggle,
            });
        // Wired last, as the handler belongs to the popup that the chain above returns.
        ok.OnClick(popup.OnOkClicked);
        return popup;
    }

    /// <summary>
    /// Measured from the bottom centre, as the hero is, with size as a factor of 140: 1.1 gives
    /// 154.
    /// </summary>
    private static Image Star(float x, float y, float size) => Picture("fx/sparkle").Named("Star").Size(140 * size).CenteredAt(Anchor.Bottom, x, y);
}
