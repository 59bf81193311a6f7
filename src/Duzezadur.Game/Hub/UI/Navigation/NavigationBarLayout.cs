/*
 * Builds the bottom bar as one row of five tabs, with a single highlight shape placed in the bar
 * ahead of them. Build makes the tabs first and then hands them, together with the highlight's
 * rect, to the BotNavigationBarUIView it adds. Since the tabs exist before that view does, a click
 * finds it through Locate at the time of the click, and passes on its own NavigationElements
 * value.
 */
namespace Duzezadur.Game.Hub.UI;

public static class NavigationBarLayout
{
    public const float Height = 176;

    /// <summary>How far the current tab stands above the bar.</summary>
    public const float TabRise = 32;

    public static BotNavigationBarUIView Build()
    {
        NavigationBarUIElement[] tabs =
        [
            Tab(NavigationElements.Shop, "shop", "UI_NAV_SHOP"),
            Tab(NavigationElements.Character, "heroes", "UI_NAV_HEROES"),
            Tab(NavigationElements.Island, "island", "UI_NAV_ISLAND"),
            Tab(NavigationElements.Leagues, "clan", "UI_NAV_CLANS"),
            Tab(NavigationElements.Trophy, "trophy", "UI_NAV_EVENTS"),
        ];
        // The bar is Height + 8 = 184 tall and hangs 8 past the screen edge; the bottom padding of
        // 8 takes that back, leaving 176 for the tabs. The highlight starts with no width.
        return View("NavigationBar", Layer.Bars, Transitions.Slide(new Vector2(0, -Height)),
                Picture(Shape("bar", Palette.Night)).Across(Anchor.Bottom, -8).Height(Height + 8).TakingHits()
                    .AsRow(padding: new Edges(0, 0, 0, 8), align: Alignment.Stretch)
                    .With(Picture(Shape("tab", Palette.Blue)).Size(0, Height + TabRise - 8).At(Anchor.BottomLeft, Screen.Width / 2, 8)
                        .Pivoted(Anchor.Bottom).As(out var highlight))
                    .With(tabs))
            .Add(new BotNavigationBarUIView { Elements = tabs, SelectedElementFade = highlight.Object.Rect });
    }

    /// <summary>
    /// The badge and the name start inactive: SetNotificationActive turns on the first,
    /// SetHighlight the second.
    /// </summary>
    private static NavigationBarUIElement Tab(NavigationElements tab, string icon, string key) =>
        Area().Grow().Clickable(tab.ToString())
            .OnClick(Locate.Call<BotNavigationBarUIView>(bar => bar.NavigationElementClicked(tab)))
            .Configure(button => button.Get<ButtonFeel>().Sound = new SoundRef("UI", "Tab"))
            .With(
                Icon(icon, 112).CenteredAt(Anchor.Center, 0, -4).As(out var image).With(Badge().Inactive().As(out var badge)),
                Caption(key, TextSize.Normal).Across(Anchor.Bottom, 8, margin: 14).Inactive().As(out var name))
            .Add(new NavigationBarUIElement { NavigationElement = tab, IconImage = image, NameText = name, Notification = badge.Object });
}
