/*
 * Runs the events page: it shows and hides the view with the menu background, and fills a tab's
 * content when that tab becomes current. The hub drives it through IHubPage, whose Open and Close
 * lead to Show and Hide. Tab changes arrive at UpdateActiveContent, which hands over to the tab's
 * own component.
 */
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The page behind the trophy: leagues, the week's champions and vehicles.</summary>
[Service]
public sealed class EventsUIView : Component, IHubPage
{
    /// <summary>
    /// These are positions in the strip that EventsLayout builds, so a reordered strip needs new
    /// numbers here.
    /// </summary>
    public const int LeaguesTab = 0;
    public const int ChampionsTab = 1;
    public const int VehiclesTab = 2;

    [Inject] private readonly MenuBackgroundUIVIew menuBackground = null!;
    [Inject] private readonly MasterDuelManager masterDuelManager = null!;
    [Inject] private readonly VehiclesManager vehiclesManager = null!;

    public required Tabs Tabs { get; init; }
    public required LeaguesUITab Leagues { get; init; }
    public required MasterDuelChampionsUIElement Champions { get; init; }
    public required VehiclesUITab Vehicles { get; init; }

    NavigationElements IHubPage.Tab => NavigationElements.Trophy;

    public void Show()
    {
        this.Get<UIView>().Show();
        menuBackground.Show();
        Tabs.ResetCurrentTab();
        // One reason is enough for the mark: a new vehicle, an unclaimed one or an unclaimed
        // reward vehicle.
        Tabs.SetNotificationIconActive(VehiclesTab, vehiclesManager.NewVehicles.Count > 0
            || vehiclesManager.HasAnyNotClaimedVehicle || vehiclesManager.HasAnyNotClaimedRewardVehicle);
    }

    /// <summary>
    /// With false the background stays up, as when the leagues list hides this page.
    /// </summary>
    public void Hide(bool hideBackground)
    {
        this.Get<UIView>().Hide();
        if (hideBackground)
            menuBackground.Hide();
    }

    public void SetTab(int index) => Tabs.SetTab(index);

    void IHubPage.Open() => Show();

    void IHubPage.Close(bool hideBackground) => Hide(hideBackground);

    protected override void OnCreate()
    {
        Tabs.CurrentTabChanged = UpdateActiveContent;
        // The champions are redrawn by their own index, whichever tab is current, on condition
        // that their element is running.
        ListenAlways<MasterDuelChampionsResetEvent>(_ => UpdateActiveContent(ChampionsTab), _ => Champions.IsRunning);
    }

    private void UpdateActiveContent(int tab)
    {
        // An index outside the three constants changes nothing.
        switch (tab)
        {
            case LeaguesTab:
                Leagues.Show();
                break;
            case ChampionsTab:
                Champions.Render(masterDuelManager.MasterDuelChampions, masterDuelManager.ResetChampionsDateTime, false, null);
                break;
            case VehiclesTab:
                Vehicles.Show();
                break;
        }
    }
}
