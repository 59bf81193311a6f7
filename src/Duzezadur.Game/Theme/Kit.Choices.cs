/*
 * Builds the widgets with which a player picks one of several things: tabs, a selector with arrows
 * and a dropdown. Each builder lays out the nodes, hands the parts that must change later to a
 * controller component, and returns that controller rather than the outer node.
 */
namespace Duzezadur.Game.Theme;

public static partial class Kit
{
    private const float TabStripHeight = 132;

    /// <summary>Tabs of equal width, named as given, above their contents. Give it a size, or let it grow or fill.</summary>
    public static Tabs TabStrip(params (string Name, string Key, INode Content)[] pages)
    {
        var (current, inactive) = (Shape("tab-tall", Palette.Blue), Shape("tab", Palette.Slate));
        // Each tab gets an equal share of the strip as fractions: of three, the second runs from
        // 1/3 to 2/3. The float cast prevents integer division, which would put every left edge at
        // 0.
        var items = pages.Select((page, index) => NewTab(page, index / (float)pages.Length, (index + 1f) / pages.Length)).ToList();
        var tabs = Area("Tabs").With(
                Area("Pages").With(pages.Select(page => page.Content.Fill())).As(out var content),
                Area("Strip").Across(Anchor.Top, margin: 24).With(items.Select(tab => tab.Face)).As(out var strip),
                Picture(Shape("bar", Palette.Blue)).Height(24).Across(Anchor.Top, 2 - TabStripHeight))
            .Add(new Tabs
            {
                Items = items,
                Container = strip,
                BotContent = content,
                CurrentTabSprite = current,
                InactiveTabSprite = inactive,
            });
        // Clicks are wired last because they need the finished Tabs; the index matches the order
        // of the pages.
        foreach (var (index, tab) in items.Index())
            tab.Face.Get<Button>().OnClick(() => tabs.SetTab(index));
        return tabs;
    }

    /// <summary>A choice between two arrows, "Previous" and "Next", for a cream window; from right to left, "Next" is on the left.</summary>
    public static NextPreviousUIElement Selector(string name, bool showExtraText = true)
    {
        var extra = showExtraText ? Paragraph(size: TextSize.Smallest).Tinted(Palette.Bark) : null;
        // Created before its nodes, since the arrows' handlers are its own methods; it is attached
        // at the end.
        var selector = new NextPreviousUIElement { MainText = Print(), ExtraText = extra };
        return Well().Named(name).AsRow(16, 16).With(
            RoundArrowButton("Previous", "left", 96).OnClick(selector.SetPrevious),
            Column().Grow().With(selector.MainText, extra),
            RoundArrowButton("Next", "right", 96).OnClick(selector.SetNext)).Add(selector);
    }

    /// <summary>
    /// The text's margin of 100 keeps it clear of the arrow, which covers 28 to 84 units from the
    /// right edge.
    /// </summary>
    public static Dropdown DropdownList(string name) =>
        Panel(Color.White).Height(112).With(
                Print().Aligned(TextAlign.Left).Fill(new Edges(32, 8, 100, 16)).As(out var text),
                Icon("down", 56).Tinted(Palette.Blue).CenteredAt(Anchor.Right, -56, 4))
            .Clickable(name).Add(new Dropdown { Text = text });

    private static Tabs.Tab NewTab((string Name, string Key, INode Content) page, float left, float right)
    {
        // The button is added with Also, so the chain still yields the image; TabStrip finds the
        // button again on the face. The anchors set afterwards stretch the face over its share of
        // the strip, along the bottom.
        var face = Picture().Named(page.Name).At(Anchor.Bottom).Width(-8).TakingHits()
            .With(Caption(page.Key).Fill(new Edges(20, 10, 20, 0)).As(out var caption), Badge().Inactive().As(out var dot))
            .Also(new Button()).Also(new ButtonFeel { Sound = new SoundRef("UI", "Tab"), Sink = 0.03f });
        (face.Object.Rect.AnchorMin, face.Object.Rect.AnchorMax) = (new Vector2(left, 0), new Vector2(right, 0));
        return new Tabs.Tab(face, caption, dot, page.Content, TabStripHeight, TabStripHeight + 22);
    }
}
