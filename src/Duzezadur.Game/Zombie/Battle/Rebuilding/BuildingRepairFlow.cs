/*
 * Runs the sequence that follows a BuildingRepairEvent: lock the city, raise dust, let a draw
 * choose the hero or location, finish the building, unlock. Repair is the main routine and waits
 * for ChooseHero or ChooseLocation. Each of these stores in applyPendingDraw how to build its
 * current result, and the popup, the routine itself or OnQuit invokes it. Build clears that action
 * first, so one payment can't build twice. The routines then learn from slot.IsRepaired that the
 * building is there. Release ends the lock in a way that depends on how the repair was paid.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>Takes a paid slot through the dust and the draw to a standing building, and then hands the city back.</summary>
[Service]
public sealed class BuildingRepairFlow : Component
{
    private const float PauseSeconds = 0.5f;
    /// <summary>
    /// Only in the first city does this slot open the hero draw with its tutorial.
    /// </summary>
    private const int TutorialSlot = 1;

    [Inject] private readonly ZombieLocationSpawner spawner = null!;
    [Inject] private readonly ZombieLocationManager cities = null!;
    [Inject] private readonly BuildingsManager buildings = null!;
    [Inject] private readonly BuildingsSlotsManager buildingSlots = null!;
    [Inject] private readonly WoodsManager woods = null!;
    [Inject] private readonly HeroesManager heroes = null!;
    [Inject] private readonly LocationsManager locations = null!;
    [Inject] private readonly TurretSlotsManager turretSlots = null!;
    [Inject] private readonly ZombieInputManager input = null!;
    [Inject] private readonly ZombieCameraManager cameraManager = null!;
    [Inject] private readonly CityCompletionFlow completion = null!;
    [Inject] private readonly PopupSpawner popups = null!;
    [Inject] private readonly SpawnNewUnlockPopup unlocks = null!;
    [Inject] private readonly Analytics analytics = null!;

    // Builds whatever the draw stands at, so that closing the game during it loses nothing that was paid.
    private Action? applyPendingDraw;

    /// <summary>In the order of the hero table.</summary>
    public HeroData[] GetHeroesAvailableToUnlockForSlot(BuildingSlot slot)
    {
        // A slot's own list wins; when it is empty or missing, the heroes of the current city are
        // offered.
        var offered = slot.BuildingSlotData.AvailableBuildingsDataIds is [_, ..] listed
            ? listed
            : cities.GetHeroesForLocation(cities.LocationId).Select(hero => hero.BuildingDataId);
        var owned = heroes.AllHeroesData.Where(hero => heroes.IsHeroUnlocked(hero.Key)).Select(hero => hero.Value.BuildingDataId);
        // Heroes are excluded by building, so a building whose hero is already unlocked is not
        // offered again. Offered 4, 5 and 6 with 5 owned leaves 4 and 6.
        var candidates = offered.Except(owned).ToHashSet();
        return [.. heroes.AllHeroesData.Values.Where(hero => candidates.Contains(hero.BuildingDataId))];
    }

    protected override void OnCreate() => ListenAlways<BuildingRepairEvent>(repair => StartRoutine(Repair(repair)));

    /// <summary>
    /// Does nothing unless a draw is open or about to open, since Build sets the action to null.
    /// </summary>
    protected override void OnQuit() => applyPendingDraw?.Invoke();

    private static void ReportShortage(string problem)
    {
        var message = "[ZombieGameplayManager] OnBuildingRepair - " + problem;
        Log.Error(message);
        Crashlytics.Log(message);
    }

    private IEnumerable<Wait> Repair(BuildingRepairEvent repair)
    {
        var slot = repair.BuildingSlot;
        var row = spawner.ZombieLocation!.BuildingSlotsArrangement.GetBuildingsFromRow(slot.RowIndex);
        // The slot itself isn't repaired yet, so it is counted as if it were.
        var completesRow = row.TrueForAll(other => other == slot || other.IsRepaired);
        // Clicks, dragging, panning and the flow of wood stay blocked until the sequence ends, so
        // nothing else can change the slots in the meantime.
        turretSlots.SetAllowTurretSlotClick(false);
        input.SetAllowInput(turretsInput: false, cameraDrag: false);
        buildingSlots.WhileUpgrading = woods.PauseWoodMove = true;
        CityFeedback.Play("Zombie", "BuildingStart");
        if (completesRow)
            Bus.Publish(new LastBuildingInRowRepairEvent());

        var raising = slot.StartSlotBuildingAnimation(out var dust).AppendInterval(PauseSeconds);
        var isHouse = slot.BuildingSlotData.Type == BuildingSlotTypes.Hero;
        // The raising animation is passed on so that the choice is prepared, and can be applied on
        // quitting, while the dust is still rising.
        yield return Wait.For(isHouse ? ChooseHero(slot, raising) : ChooseLocation(slot, raising));
        yield return Wait.For(slot.EndSlotBuildingAnimation(dust).PrependInterval(PauseSeconds));
        CityFeedback.Play("Zombie", "BuildingEnd");
        // A finished row first restores its part of the main building, and Release is called
        // afterwards. If the move to the next city is offered instead, CityCompletionFlow lifts
        // the pauses itself.
        if (completesRow)
            completion.StartUpgradeMainBuildingSequence(() => Release(repair));
        else
            Release(repair);
    }

    private IEnumerable<Wait> ChooseHero(BuildingSlot slot, Tween raising)
    {
        var candidates = GetHeroesAvailableToUnlockForSlot(slot).RandomObjects(HeroDrawUIPopup.Candidates);
        // The result in case no draw takes place: the first candidate, or hero 0 when nobody is
        // left.
        var hero = candidates.FirstOrDefault() ?? heroes.AllHeroesData[0];
        HeroDrawUIPopup? draw = null;
        // Quitting before the popup has an outcome gives the fallback. The assignment to hero
        // matters, as the celebration below must show the one who really moved in.
        applyPendingDraw = () => MoveIn(slot, hero = draw?.Outcome ?? hero);
        yield return Wait.For(raising);
        // The popup needs a full set of candidates. With fewer, the fallback moves in without a
        // draw.
        if (candidates.Length == HeroDrawUIPopup.Candidates)
        {
            BuildingData[] houses = [.. candidates.Select(candidate => buildings.GetBuildingData(candidate.BuildingDataId)!)];
            draw = popups.ShowHeroDrawPopup(
                candidates, houses, _ => applyPendingDraw?.Invoke(), showTutorial: cities.LocationId == 0 && slot.Index == TutorialSlot);
            // The popup's callback runs MoveIn, whose Build raises the slot's level; that ends
            // this wait.
            yield return Wait.Until(() => slot.IsRepaired);
            popups.HideHeroDrawPopup();
        }
        else
        {
            ReportShortage(
                candidates is [] ? "no heroes to unlock!" : "heroesData.Length is > 0 and < 3, not fatal but something is wrong!");
            applyPendingDraw();
        }

        // Hero 0, given when there is nobody left to draw, is nobody new.
        if (candidates is [])
            yield break;
        var celebrated = false;
        unlocks.CelebrateHero(hero.MainDataTableId, () => celebrated = true);
        yield return Wait.Until(() => celebrated);
    }

    private IEnumerable<Wait> ChooseLocation(BuildingSlot slot, Tween raising)
    {
        var candidates = locations.GetLocationsForDraw();
        LocationDrawUIPopup? draw = null;
        // The choice is made on invocation: the popup's outcome if there is one, else a random
        // candidate, else a random location out of all of them.
        applyPendingDraw = () =>
            Open(slot, draw?.Outcome ?? (candidates is [] ? locations.GetAllLocationsIds() : candidates).RandomObject());
        yield return Wait.For(raising);
        // With nothing left to draw, the slot still gets a building, just without a popup.
        if (candidates is [])
        {
            applyPendingDraw();
            yield break;
        }

        draw = popups.ShowLocationDrawPopup(candidates, _ => applyPendingDraw?.Invoke());
        yield return Wait.Until(() => slot.IsRepaired);
        popups.HideLocationDrawPopup();
    }

    private void MoveIn(BuildingSlot slot, HeroData hero)
    {
        Build(slot, hero.BuildingDataId);
        var heroId = heroes.GetHeroId(hero);
        heroes.RegisterUnlockedHero(heroId, cities.LocationId);
        // The new hero goes straight to the board if there is room. Hero 0, given as a fallback,
        // may already stand there and must not be placed twice.
        if (turretSlots.CanPlaceNextHeroOnSlot && !turretSlots.IsHeroOnBoard(heroId))
            turretSlots.PlaceHeroNearCenter(heroId);
    }

    private void Open(BuildingSlot slot, int locationId)
    {
        Build(slot, locations.GetLocationBuildingId(locationId));
        // A location picked from the full list may be unlocked already; then only its building is
        // put up.
        if (locations.GetLocationsForDraw().Contains(locationId))
            locations.AddUnlockedLocation(locationId);
    }

    private void Build(BuildingSlot slot, int buildingId)
    {
        // Cleared before the work starts, so that a later callback or OnQuit finds nothing to
        // apply.
        applyPendingDraw = null;
        buildingSlots.SetBuildingSlotBuildingId(slot, buildingId);
        buildingSlots.IncreaseSlotLevel(slot);
        buildingSlots.Redraw(slot);
        woods.Save();

        // Earlier cities count with all their slots. With 8 and 10 slots behind and 3 buildings
        // standing in the third city, the total is 21; in the first city the range is empty and
        // adds 0.
        var earlier = Enumerable.Range(0, cities.LocationId).Sum(id => cities.GetZombieLocationData(id)!.StartBuildingSlotsWoods.Length);
        var total = earlier + buildingSlots.SlotsWithRepairedBuildingCount;
        analytics.Buildings.BuildingBuild(total);
        DuzezadurLeaderboards.ReportNumberOfBuildings(total);
    }

    private void Release(BuildingRepairEvent repair)
    {
        // A repair bought with diamonds returns the camera to its default position and gives the
        // view, input and clicks back at once.
        if (repair.BuildingRepairSource == BuildingRepairEvent.BuildingRepairSources.ByDiamonds)
        {
            cameraManager.MoveCameraToDefaultPosition();
            completion.ShowIslandViewAndAllowInput();
            // Lifts the pauses without starting the wood, which the other two branches do through
            // ResumeWood.
            ReleaseSlots();
        }
        else if (woods.Woods == 0)
        {
            ResumeWood();
        }
        else
        {
            // Wood waits until the camera has arrived; with no wood left, the branch above skips
            // the camera move.
            cameraManager.MoveCameraToWhileWoodMovePosition(ResumeWood);
        }
    }

    private void ResumeWood()
    {
        // Has to come first, because it updates which slot collects wood, and the next line reads
        // that slot to decide whether wood may move.
        ReleaseSlots();
        woods.SetAllowWoodMove(buildingSlots.CollectingWoodBuildingSlot is not null, 0);
    }

    private void ReleaseSlots()
    {
        // Both flags were raised together in Repair and are lowered together, before the
        // collecting slot is updated.
        buildingSlots.WhileUpgrading = woods.PauseWoodMove = false;
        buildingSlots.UpdateCollectingWoodBuildingSlotState();
    }
}
