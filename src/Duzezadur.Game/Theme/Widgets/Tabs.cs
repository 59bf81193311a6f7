using Duzezadur.Game.Services;

namespace Duzezadur.Game.Theme;

/// <summary>A strip of tabs above the content of the current one.</summary>
public sealed class Tabs : Component
{
    private const float ResizeSeconds = 0.3f;

    [Inject] private readonly Analytics analytics = null!;

    private float contentTop;
    private (Vector2 AnchorMin, Vector2 AnchorMax, float X)[] readingPlaces = [];
    private Tween? offsetTweener;

    public required IReadOnlyList<Tab> Items { get; init; }

    /// <summary>The strip.</summary>
    public required SceneObject Container { get; init; }

    /// <summary>The area below the strip, which holds the contents.</summary>
    public required SceneObject BotContent { get; init; }

    public required Sprite CurrentTabSprite { get; init; }
    public required Sprite InactiveTabSprite { get; init; }
    public Color CurrentTabTextColor { get; init; } = Color.White;
    public Color InactiveTabTextColor { get; init; } = Palette.Grey.Highlight();

    public int CurrentTabIndex { get; private set; }
    public Action<int>? CurrentTabChanged { get; set; }

    private Tab Current => Items[CurrentTabIndex];

    public void SetTab(int index)
    {
        if (index == CurrentTabIndex)
            return;
        CurrentTabIndex = index;
        OnTabClicked();
        analytics.UiStats.EnterTab(Current.Caption.Text);
    }

    public void ResetCurrentTab()
    {
        CurrentTabIndex = 0;
        OnTabClicked();
    }

    public void OnTabClicked()
    {
        DrawTabs();
        DoOffsetMaxY();
        Container.KillTweens();
        Tween.To(() => Container.Rect.Height, height => Container.Rect.Height = height, Current.StripHeight, ResizeSeconds)
            .SetTarget(Container);
        CurrentTabChanged?.Invoke(CurrentTabIndex);
        SetNotificationIconActive(CurrentTabIndex, false);
    }

    public void SetNotificationIconActive(int index, bool value) => Items.ElementAtOrDefault(index)?.Dot.SetActive(value);

    public void UpdateContent()
    {
        foreach (var tab in Items)
            tab.Content.SetActive(tab == Current);
    }

    protected override void OnCreate()
    {
        readingPlaces = [.. Items.Select(tab => (tab.Face.Object.Rect.AnchorMin, tab.Face.Object.Rect.AnchorMax, tab.Face.Object.Rect.AnchoredPosition.X))];
        PlaceFaces();
        ListenAlways<SelectedLocaleChangedEvent>(_ => PlaceFaces());
        DrawTabs();
        SetContentTop(Current.ContentTop);
        Container.Rect.Height = Current.StripHeight;
    }

    private void DrawTabs()
    {
        foreach (var tab in Items)
        {
            var isCurrent = tab == Current;
            tab.Face.Sprite = isCurrent ? CurrentTabSprite : InactiveTabSprite;
            tab.Face.Height(tab.Face.Sprite.Size.Y).Object.SiblingIndex = isCurrent ? int.MaxValue : 0;
            tab.Caption.Color = isCurrent ? CurrentTabTextColor : InactiveTabTextColor;
        }

        UpdateContent();
    }

    // The first tab is the one at the side where the language begins to read: right to left, each face takes its mirror place.
    private void PlaceFaces()
    {
        var mirrored = LayoutDirection.Current.RightToLeft;
        foreach (var (index, tab) in Items.Index())
        {
            var rect = tab.Face.Object.Rect;
            var (min, max, x) = readingPlaces[index];
            (rect.AnchorMin, rect.AnchorMax) = mirrored ? (min with { X = 1 - max.X }, max with { X = 1 - min.X }) : (min, max);
            rect.AnchoredPosition = rect.AnchoredPosition with { X = mirrored ? -x : x };
        }
    }

    /// <summary>Slides the top of the contents to where the current tab wants it, from wherever a running slide has brought it.</summary>
    private void DoOffsetMaxY()
    {
        offsetTweener?.Kill();
        offsetTweener = Tween.To(() => contentTop, SetContentTop, Current.ContentTop, ResizeSeconds).SetTarget(this);
    }

    private void SetContentTop(float top) => BotContent.Fill(new Edges(0, contentTop = top, 0, 0));

    /// <param name="ContentTop">How far below the top the content begins while this tab is the current one.</param>
    public sealed record Tab(Image Face, Label Caption, INode Dot, INode Content, float StripHeight, float ContentTop);
}
