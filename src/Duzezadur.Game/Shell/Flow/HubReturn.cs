using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Shell;

/// <summary>What plays between the end of a match and the hub: the road's step, the wood's flight and the first lessons.</summary>
[Service]
public sealed class HubReturn : Component
{
    public const float RoadFillDelay = 0.75f;

    private const float WoodWait = 0.5f;

    [Inject] private readonly GameplayTypeManager gameplayTypeManager = null!;
    [Inject] private readonly IslandUIView islandUIView = null!;
    [Inject] private readonly WavesRoadUIView wavesRoadUIView = null!;
    [Inject] private readonly WavesRoadManager wavesRoadManager = null!;
    [Inject] private readonly WaveManager waveManager = null!;
    [Inject] private readonly WoodsManager woodsManager = null!;
    [Inject] private readonly BuildingsSlotsManager buildingSlots = null!;
    [Inject] private readonly TurretSlotsManager turretSlots = null!;
    [Inject] private readonly TurretDragManager dragManager = null!;
    [Inject] private readonly ZombieCameraManager cameraManager = null!;
    [Inject] private readonly PremiumShopManager premiumShopManager = null!;
    [Inject] private readonly CityControls cityControls = null!;
    [Inject] private readonly BoardLessons lessons = null!;

    private bool woodOwed;

    private bool SomethingCollectsWood => buildingSlots.CollectingWoodBuildingSlot is not null;

    /// <summary>Brings the city back into view, still out of the player's hands.</summary>
    public void EnterCity()
    {
        gameplayTypeManager.ActivateZombiesGameplay();
        cityControls.SetAllowed(false);
        turretSlots.FadeAllSlots(true);
        premiumShopManager.TotalBlockShopPremiumShop = false;
    }

    /// <summary>The ending of games that leave the road where it was.</summary>
    public void AllowWoodMoveThenWaitForEndThenShowMainHubUI() => StartRoutine(DeliverWoodThenShowHub());

    /// <summary>
    /// Wood that reaches the pile while the hub shows, as a chest's does, flies to the site that collects it as it does after a game, and
    /// then the hub comes back; without this the pile would hold wood that the site still asks for. Away from the hub's own page, in the
    /// shop, the wood waits for that page to come back.
    /// </summary>
    public void DeliverWoodAtHub()
    {
        woodOwed = !islandUIView.IsVisible;
        if (woodOwed || !SomethingCollectsWood || woodsManager.Woods < 1)
            return;
        islandUIView.Hide(withBotNavigationBar: true, withTopDetails: false);
        cityControls.SetAllowed(false);
        StartRoutine(DeliverWoodThenShowHub());
    }

    /// <summary>The hub's own page is back from another tab: the wood that a chest gave there flies now.</summary>
    public void DeliverOwedWood()
    {
        if (woodOwed)
            DeliverWoodAtHub();
    }

    /// <summary>The ending of a quick match or a league battle.</summary>
    public void TryShowStartConstruction() => StartRoutine(AfterBattle());

    // The offer to move on takes over from here, and shows the hub itself.
    protected override void OnCreate() => ListenAlways<MoveToNextLocationOptionAvailableEvent>(_ =>
    {
        StopAllRoutines();
        EndDelivery();
    });

    private IEnumerable<Wait> DeliverWoodThenShowHub()
    {
        woodsManager.PauseWoodMove = false;
        yield return Wait.For(DeliverWood());
        ShowMainUI();
    }

    private IEnumerable<Wait> AfterBattle()
    {
        var road = StartRoutine(ShowWaveRoadProgress());
        if (!SomethingCollectsWood)
            yield return Wait.For(road);
        yield return Wait.For(DeliverWood());
        yield return Wait.For(lessons.TeachWhatIsDue());
        premiumShopManager.AllowShowFullPremiumShop = false;
        ShowMainUI();
    }

    private IEnumerable<Wait> ShowWaveRoadProgress()
    {
        var step = wavesRoadManager.WaveRoadStep;
        yield return Wait.For(wavesRoadUIView.ShowWithFillAnimation(step - 1, waveManager.LastFinishedWaveIndex + 1, step, RoadFillDelay));
        yield return Wait.Seconds(1.25f);
        wavesRoadUIView.Hide();
        yield return Wait.Seconds(0.25f);
    }

    private IEnumerable<Wait> DeliverWood()
    {
        woodOwed = false;
        if (!SomethingCollectsWood || woodsManager.Woods < 1)
            yield break;
        cameraManager.MoveCameraToWhileWoodMovePosition();
        woodsManager.SetAllowWoodMove(true, WoodWait);
        yield return Wait.Seconds(WoodWait);
        yield return Wait.Frame;

        // Wood that no building takes any more stays on the pile.
        yield return Wait.Until(() => !woodsManager.CanMoveWood() && !woodsManager.PauseWoodMove);
        yield return Wait.Seconds(0.5f);
    }

    private void ShowMainUI()
    {
        EndDelivery();
        cameraManager.MoveCameraToDefaultPosition();
        islandUIView.Show();
        cityControls.SetAllowed(true);
    }

    private void EndDelivery()
    {
        buildingSlots.Save();
        woodsManager.SetAllowWoodMove(false, 0);
        turretSlots.FadeAllSlots(true);
        dragManager.SetAllowHeroesDrag(true);
        dragManager.SetAllowTurretDrag(true);
    }
}
