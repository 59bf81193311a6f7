/*
 * Builds the node tree of the heroes page and wires its tabs. The lists fill the area between the
 * top bar and the navigation bar, while the tab strip and the scenes lie in the top bar's area.
 * Lists and tabs are made as two parallel arrays, and the finished view gets both: a click on a
 * tab's face sets the tab by index, and the view then shows the list at that index.
 */
using Duzezadur.Game.Hub.UI;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A strip of tabs, the current tab's scene under it, and that tab's list in the room that is left.</summary>
public static class HeroesPageLayout
{
    private const float TopBarHeight = 150;
    private const float StripHeight = 150;
    /// <summary>
    /// Faces stand one width apart about the strip's centre: index minus 1.5 puts the four at -399,
    /// -133, 133 and 399. Another number of tabs needs another offset.
    /// </summary>
    private const float TabWidth = 266;

    public static HeroesCardsUIView Build()
    {
        // Both are kept in variables because they are used twice: the power-up slots are built
        // from the same list that is shown, and the view takes the heroes' list by itself as well
        // as among the groups.
        var (heroes, powerUps) = (HeroLayouts.AllHeroes(), PowerUpLayouts.Cards());
        // The order must match that of the tabs below, since the view picks a list by the tab's
        // index.
        CardsGroup[] groups = [heroes, CityTabLayouts.Heroes(), powerUps, CustomHeroLayouts.Parts()];
        Tabs.Tab[] items =
        [
            Tab("HeroesTab", "heroes", "UI_COLLECTION_TAB_HEROES", "cards/glade", HeroLayouts.SelectedHero()),
            Tab("DefendersTab", "shield", "UI_COLLECTION_TAB_CITY", "cards/town", CityTabLayouts.Summary()),
            Tab("PowerUpsTab", "lightning", "UI_COLLECTION_TAB_POWER_UPS", "cards/storm", PowerUpLayouts.Slots(powerUps)),
            Tab("CustomHeroTab", "part-shirt", "UI_COLLECTION_TAB_CUSTOM", "cards/wardrobe", CustomHeroLayouts.DressingRoom()),
        ];
        var betweenBars = new Edges(0, TopBarHeight, 0, NavigationBarLayout.Height);
        var view = View("HeroesPage", Layer.Page, Transitions.Rise, Area("Page").Fill(betweenBars).With(
            Area("Lists").As(out var lists).With(groups.Select(group => group.Fill().Inactive())).With(
                CustomHeroLayouts.Teaser().Fill().As(out var teaser)),
            Area("Top").Across(Anchor.Top).As(out var top).With(
                Area("Scenes").Fill(new Edges(0, StripHeight, 0, 0)).Also(new Mask()).With(items.Select(tab => tab.Content)),
                Area("Strip").Height(StripHeight).Across(Anchor.Top)
                    .With(items.Select((tab, index) => tab.Face.At(Anchor.Bottom, (index - 1.5f) * TabWidth))),
                Edge().Across(Anchor.Top, 8 - StripHeight),
                Edge().Across(Anchor.Bottom, -8))));
        var strip = view.Add(new Tabs
        {
            Items = items,
            Container = top,
            BotContent = lists,
            CurrentTabSprite = Art.Get("cards/tab-current"),
            InactiveTabSprite = Art.Get("cards/tab-other"),
        });
        var tabs = view.Add(new HeroCardsTabs { Strip = strip });
        // Each face keeps the index of its own turn of the loop, so it opens the tab at its place
        // in the array.
        foreach (var (index, tab) in items.Index())
            tab.Face.Get<Button>().OnClick(() => tabs.SetTab(index));
        return view
            .Add(new HeroesCardsUIView { HeroCardsTabs = tabs, HeroesCardsGroup = heroes, Groups = groups, CustomHeroTeaser = teaser });
    }

    private static Tabs.Tab Tab(string name, string icon, string key, string backdrop, Component scene)
    {
        var face = Picture().Width(TabWidth).AsColumn(-6, new Edges(14, 8, 14, 10), justify: Alignment.Center)
            .With(Icon(icon, 66), Caption(key, 34).As(out var caption),
                Badge().CenteredAt(Anchor.TopRight, -34, -30).Inactive().As(out var dot));
        face.Clickable(name).Get<ButtonFeel>().Sound = new SoundRef("UI", "Tab");
        var content = Picture(backdrop).Named("Scene").At(Anchor.Top).With(scene.Also(new FadeInWhenEnabled()));
        // The strip's height plus that of the backdrop's drawing, so a taller backdrop makes a
        // taller top. The backdrop must therefore have a sprite by now.
        var height = StripHeight + content.Sprite!.Size.Y;
        return new Tabs.Tab(face, caption, dot, content, height, height);
    }

    private static Image Edge() => Picture(Shape("bar", Palette.Gold)).Named("Edge").Height(20);
}
