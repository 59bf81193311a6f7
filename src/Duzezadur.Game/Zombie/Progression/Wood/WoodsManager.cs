using Duzezadur.Game.Hub;
using Duzezadur.Game.Match;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The wood that builds the city: where it comes from, and its flight, log by log, to the slot that collects it.</summary>
[Service]
public sealed class WoodsManager : Component, ISaveLoadable, IPostLoadInitializable
{
    public const int WoodPerPart = 10;
    public const int WoodPerCard = 10;

    private const int MaxOfflineHours = 5;
    private const int MaxOfflineWood = 500;
    private const float WoodMoveDuration = 0.55f;
    private const float WoodMoveInterval = 0.07f;

    [Inject] private readonly BuildingsSlotsManager buildingSlots = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly StatsManager statsManager = null!;

    private WoodStack? woodStack;
    private bool woodMove;
    private float lastWoodMoveTime;

    public int Woods { get; private set; }

    /// <summary>A slot has all its wood, and its building is being chosen.</summary>
    public bool PauseWoodMove { get; set; }

    private WoodsManagerDatabaseLinking Linking => field ??= this.Get<WoodsManagerDatabaseLinking>();
    private int Logs => (Woods + WoodPerPart - 1) / WoodPerPart;

    public static int GetWoodFromGameSummaryData(PlayerGameSummaryData row) => (row.WoodsFromScore + row.StolenWoods) * WoodPerPart;

    public void Load() => Woods = Linking.GetWoods();

    /// <summary>Saves the slots too, so that a delivered log is never in both places or in neither.</summary>
    public void Save()
    {
        Linking.SetWoods(Woods);
        buildingSlots.Save();
    }

    public void PostLoadInitialize()
    {
        ListenAlways<TrainingFinishedEvent>(training => AddWoods(training.Score));
        ListenAlways<BattleFinishedEvent>(battle => AddWoods(GetWoodFromGameSummaryData(battle.OurPlayerGameData)));
        ListenAlways<BattleStartedEvent>(_ => SetAllowWoodMove(false, 0));
    }

    public void OnSceneStartup(ZombieLocation city)
    {
        woodStack = city.WoodStack;
        UpdateWoodStack();
        var hours = Math.Min((int)statsManager.TimeAway.TotalHours, MaxOfflineHours);
        if ((int)Math.Min(hours * GetWoodIncomePerHour(), MaxOfflineWood) is > 0 and var wood)
            AddWoods(wood);
    }

    public void OnLocationChange(ZombieLocation city)
    {
        (woodStack, PauseWoodMove) = (city.WoodStack, false);
        ClearWoods();
    }

    public void ClearWoods()
    {
        Woods = 0;
        Save();
        UpdateWoodStack();
    }

    public void AddWoods(int value)
    {
        Woods = Math.Max(Woods + Balance.Fitting(Woods, value), 0);
        Save();
        Bus.Publish(new WoodIncreaseEvent(value));
        UpdateWoodStack();
    }

    public float GetWoodIncomePerHour() => heroesManager.Heroes.Sum(hero => hero.PassiveIncome);

    public bool CanMoveWood() => woodMove && Woods > 0 && buildingSlots.CollectingWoodBuildingSlot?.RemainWoodToRepair > 0;

    /// <param name="delay">
    /// In real seconds. Of calls that overlap, the last to finish its wait decides. Without a delay it acts at once,
    /// so that whoever waits for the end of the flight sees no gap between two buildings.
    /// </param>
    public void SetAllowWoodMove(bool value, float delay)
    {
        UpdatePriceSequence(value);
        if (delay > 0)
            StartRoutine(Routine.Delayed(Wait.RealSeconds(delay), Switch));
        else
            Switch();

        void Switch()
        {
            (woodMove, lastWoodMoveTime) = (value, float.MinValue);
            if (!value && !PauseWoodMove)
                Save();
        }
    }

    protected override void OnFrame()
    {
        if (CanMoveWood() && Time.Now > lastWoodMoveTime + WoodMoveInterval && NextLog() is { } log)
            MoveWood(log, buildingSlots.CollectingWoodBuildingSlot!);
    }

    private void UpdatePriceSequence(bool woodFlies)
    {
        if (!woodFlies)
            buildingSlots.CollectingWoodBuildingSlot?.StartChangePriceSequence();
        else if (Woods > 0)
            buildingSlots.CollectingWoodBuildingSlot?.StopChangePriceSequence();
    }

    private void UpdateWoodStack()
    {
        if (!woodStack.Exists())
            return;
        woodStack.SetWoodsActive(Logs);
        woodStack.ShowAmount(Woods);
    }

    private SpriteRenderer? NextLog() => Logs <= woodStack!.MaxWoodParts ? woodStack.GetWood(Logs - 1) : woodStack.GetExtraWoodForMove();

    private void MoveWood(SpriteRenderer log, BuildingSlot slot)
    {
        // A log carries no more than the site still needs, so that what leaves the pile is what the site takes.
        var amount = Math.Min(Math.Min(Woods, WoodPerPart), slot.RemainWoodToRepair ?? WoodPerPart);
        (lastWoodMoveTime, Woods) = (Time.Now, Woods - amount);
        woodStack!.ShowAmount(Woods);
        buildingSlots.AddWoodToBuildingSlot(slot, amount);

        // A complete slot is saved only once its building is chosen.
        var complete = buildingSlots.CheckIfSlotBuildingHasEnoughWood(slot);
        if (complete)
            (woodMove, PauseWoodMove) = (false, true);
        else if (Woods == 0)
            Save();

        var pile = woodStack!;
        log.SortingOrder = WorldOrder.Flying;
        log.SetActive(true);
        log.TweenScale(1.9f, WoodMoveDuration / 2).SetLoops(2, LoopType.Yoyo);
        log.TweenJump(slot.Object.Position + new Vector2(0, 0.7f), Rng.Range(1.4f, 2.2f), 1, WoodMoveDuration).OnComplete(() =>
        {
            if (pile.Exists())
                pile.PutBack(log, pile == woodStack ? Logs : 0);
            if (complete)
                Bus.Publish(new BuildingRepairEvent(slot, BuildingRepairEvent.BuildingRepairSources.ByWood));
            else
                OnLogArrived(slot);
        });
    }

    private void OnLogArrived(BuildingSlot slot)
    {
        Sounds.Play("Zombie", "WoodPop");
        slot.ShowWoodArrival();
        if (!CanMoveWood() && !PauseWoodMove)
            UpdatePriceSequence(woodFlies: false);
    }
}
