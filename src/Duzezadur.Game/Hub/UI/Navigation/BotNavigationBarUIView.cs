/*
 * Switches the hub between its tabbed pages and keeps the bar's highlight and badges. A press goes
 * through NavigationElementClicked, which closes the selected page, opens the next and then
 * selects its tab. Show only selects a tab and opens nothing, so a page such as IslandUIView can
 * call it while being opened. OnCreate collects the pages from the scene and subscribes the badges
 * to their events, and OnLateFrame slides the marker to the selected tab.
 */
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Hub.UI;

/// <summary>The five tabs at the bottom of the hub: it switches their pages and keeps their badges.</summary>
[Service]
public sealed class BotNavigationBarUIView : Component
{
    [Inject] private readonly Analytics analytics = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly VehiclesManager vehiclesManager = null!;
    [Inject] private readonly LeagueManager leagueManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    [Inject] private readonly AheadOfTime aheadOfTime = null!;

    /// <summary>
    /// Empty until OnCreate fills it, and until then no tab can be opened.
    /// </summary>
    private List<IHubPage> pages = [];

    /// <summary>In the order of the tab ids.</summary>
    public required IReadOnlyList<NavigationBarUIElement> Elements { get; init; }

    public required UIRect SelectedElementFade { get; init; }
    public NavigationElements SelectedElement { get; private set; } = NavigationElements.None;

    private UIView UIView => this.Get<UIView>();

    /// <summary>
    /// Brings the bar back with the tab it had. Before any selection that is None, which highlights
    /// nothing.
    /// </summary>
    public void Show() => Show(SelectedElement);

    public void Show(NavigationElements currentSelectedElement)
    {
        UIView.Show();
        Select(currentSelectedElement);
    }

    public void Hide() => UIView.Hide();

    public void NavigationElementClicked(NavigationElements elementType)
    {
        // With social features blocked, this tab only explains itself; the current page and the
        // selection stay.
        if (elementType == NavigationElements.Leagues && DeveloperHelper.IsSocialBlocked)
        {
            popupSpawner.ShowInfoUIPopup(LocalizationManager.GetText("UI_LOCKED_SOCIAL_INFO"), false, 3);
            return;
        }

        if (elementType == SelectedElement)
            return;
        // The next page is found before the current one is closed, so a tab without a page throws
        // while the old page is still open.
        var next = PageOf(elementType) ?? throw new ArgumentOutOfRangeException(nameof(elementType));
        // No page has the tab None, so the first selection closes nothing. The wallpaper goes only
        // on the way to the island, which shows the city; between other tabs it stays, so it does
        // not flicker.
        PageOf(SelectedElement)?.Close(hideBackground: elementType == NavigationElements.Island);
        next.Open();
        // Opening the page counts as having seen its news. The trophy badge is not cleared this
        // way but worked out again in Select.
        if (elementType == NavigationElements.Character)
            ElementOf(elementType).SetNotificationActive(false);
        analytics.UiStats.ElementClicked(elementType);
        Select(elementType);
    }

    public SceneObject GetElementRectTransform(NavigationElements elementType) => ElementOf(elementType).Object;

    /// <summary>
    /// Switches presses for the whole bar on or off without changing how it looks.
    /// </summary>
    public void AllowClickButtonsNotVisible(bool value) => UIView.Content.TakesHits = value;

    protected override void OnCreate()
    {
        // Inactive objects are included because a page may be hidden when the bar is created, and
        // one missed here could not be opened later.
        pages = Object.Scene!.Root.FindAllInChildren<IHubPage>(includeInactive: true);

        // The hub shows the island; the other tabs' first frames would otherwise make what they draw for the first time.
        foreach (var page in pages)
        {
            // Prefers the content of the page's UIView and falls back to the page's own object if
            // it has none. Pages that are not components are skipped.
            if (page.Tab != NavigationElements.Island && page is Component { Object: var view })
                aheadOfTime.AddDrawingOf(view.Find<UIView>()?.Content ?? (INode)view);
        }

        // The second argument is a filter: events without NotifyUI leave the badge alone.
        ListenAlways<LeagueManagerNotifyingStatusChangedEvent>(_ => UpdateTrophyBadge(), changed => changed.NotifyUI);
        ListenAlways<UnlockedVehicleEvent>(_ => UpdateTrophyBadge());
        ListenAlways<ShowVehicleRewardPopupEvent>(_ => UpdateTrophyBadge());
        ListenAlways<VehicleClaimedEvent>(_ => UpdateTrophyBadge());
        ListenAlways<VehicleRewardClaimedEvent>(_ => UpdateTrophyBadge());
        // New cards light the badge only if some hero can be upgraded now, while the unlocks below
        // light it unconditionally.
        ListenAlways<HeroCardsChangedEvent>(LightCharacterBadge, _ => heroesManager.GetHeroesWhichBeUpgradeNow().Count > 0);
        ListenAlways<CustomHeroUnlockEvent>(LightCharacterBadge);
        ListenAlways<PowerUpUnlockEvent>(LightCharacterBadge);
        ListenAlways<PowerUpSlotUnlockEvent>(LightCharacterBadge);
    }

    protected override void OnLateFrame()
    {
        if (SelectedElement == NavigationElements.None || !UIView.IsVisible)
            return;
        var tab = ElementOf(SelectedElement).Object.Rect;
        var place = SelectedElementFade.AnchoredPosition;
        // Each frame covers a share of the remaining way, e.g. 16 % at 0.016 seconds, so the
        // marker starts fast and settles gently. Unscaled time keeps it moving while the game's
        // time is slowed or stopped. The width follows at once.
        SelectedElementFade.AnchoredPosition = place with { X = Maths.Lerp(place.X, tab.AnchoredPosition.X, Time.UnscaledDelta * 10) };
        SelectedElementFade.Width = tab.Width;
    }

    private IHubPage? PageOf(NavigationElements tab) => pages.Find(page => page.Tab == tab);

    /// <summary>
    /// The tab's number is the index, Shop 0 to Trophy 4, so Elements must keep the enum's order.
    /// None is -1 and would throw, so callers rule it out first.
    /// </summary>
    private NavigationBarUIElement ElementOf(NavigationElements tab) => Elements[(int)tab];

    private void Select(NavigationElements tab)
    {
        SelectedElement = tab;
        foreach (var element in Elements)
            element.SetHighlight(element.NavigationElement == tab);
        UpdateTrophyBadge();
    }

    /// <summary>
    /// Only ever lights the badge; NavigationElementClicked puts it out.
    /// </summary>
    private void LightCharacterBadge(object reason) => ElementOf(NavigationElements.Character).SetNotificationActive(true);

    /// <summary>
    /// Read from the managers each time, so the badge goes out by itself once nothing is left to
    /// claim or notify.
    /// </summary>
    private void UpdateTrophyBadge() => ElementOf(NavigationElements.Trophy).SetNotificationActive(
        vehiclesManager.HasAnyNotClaimedVehicle || vehiclesManager.HasAnyNotClaimedRewardVehicle || leagueManager.IsNotifying);
}
