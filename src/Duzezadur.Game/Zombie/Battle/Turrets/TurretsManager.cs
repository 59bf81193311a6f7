/*
 * Keeps two lists matched by ID: the saved records and the live turrets built from them.
 * CreateNewTurretData adds a record, SpawnTurret builds its live turret, RemoveTurret drops both
 * and DestroyTurret only the live one. Load replaces the records, while Save writes them with the
 * reached level and the buy count; adding a record does not save, so a later call has to. During a
 * wave, Tick and the two reset methods pass on to the live turrets.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>The player's turrets: their configuration, their saved levels and the live ones. Where they stand is the board's.</summary>
[Service]
public sealed class TurretsManager : Component, ISaveLoadable
{
    public const float SellTurretGoldRestoreRatio = 0.5f;

    [Inject] private readonly Analytics analytics = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly ZombieLocationManager zombieLocationManager = null!;
    private readonly List<Turret> turrets = [];
    private List<TurretSaveData> turretsSaveData = [];

    /// <summary>By city, then by level.</summary>
    public IReadOnlyList<IReadOnlyList<TurretData>> TurretSetsByLocationId =>
        field ??= [.. Resources.Load<string[]>("battle/turret-sets").Select(Resources.Load<TurretData[]>)];

    /// <summary>The current city's set.</summary>
    public IReadOnlyList<TurretData> TurretsDataByLevel => TurretSetsByLocationId[zombieLocationManager.LocationId];

    public int MaxTurretLevel => TurretsDataByLevel.Count - 1;

    public IReadOnlyList<TurretSaveData> TurretsSaveData => turretsSaveData;

    public IReadOnlyList<Turret> Turrets => turrets;

    /// <summary>The highest level made by merging in this city; levels up to it can be bought.</summary>
    public int ReachedTurretLevel { get; private set; }

    /// <summary>How many turrets of level 0 were ever bought.</summary>
    public int BuildedCratesCount { get; private set; }

    /// <summary>
    /// Starts at -1, which is no level at all; Save leaves this value out.
    /// </summary>
    public int LastBoughtTurretLevel { get; set; } = -1;

    private TurretsManagerDatabaseLinking DatabaseLinking => field ??= this.Get<TurretsManagerDatabaseLinking>();

    public void Load()
    {
        // Live turrets keep the record objects they were built with, so they do not follow the new
        // list.
        turretsSaveData = DatabaseLinking.GetTurretsSaveData();
        ReachedTurretLevel = DatabaseLinking.GetReachedTurretLevel();
        BuildedCratesCount = DatabaseLinking.GetSimplestTurretsBuyCount();
        Save();
    }

    public void Save()
    {
        DatabaseLinking.SetTurretsSaveData(turretsSaveData);
        DatabaseLinking.SetReachedTurretLevel(ReachedTurretLevel);
        DatabaseLinking.SetSimplestTurretsBuyCount(BuildedCratesCount);
    }

    public int GetGoldCost(TurretData turretData) => turretData.GetGoldCost(zombieLocationManager.GetTurretsCostMultiplier());

    /// <summary>
    /// A base cost of 125 at multiplier 1.1 truncates to 137, rounds down to 130 and sells for 65.
    /// </summary>
    public int GetSellValue(TurretData turretData) => turretData.GetSellValue(zombieLocationManager.GetTurretsCostMultiplier());

    public TurretSaveData? GetTurretSaveData(int turretId) => turretsSaveData.Find(record => record.ID == turretId);

    public bool ContainsTurretWithId(int turretId) => GetTurretSaveData(turretId) is not null;

    /// <summary>
    /// There is one more candidate than there are records, so First always finds a gap: IDs 0, 1
    /// and 3 give 2.
    /// </summary>
    public int GetFreeTurretId() => Enumerable.Range(0, turretsSaveData.Count + 1).First(id => !ContainsTurretWithId(id));

    /// <summary>The level of a turret in a city's set; 0 if it is not there.</summary>
    public int GetTurretDataId(int locationId, TurretData turretData) =>
        TurretSetsByLocationId[locationId].Index().FirstOrDefault(entry => entry.Item == turretData).Index;

    public TurretSaveData CreateNewTurretData(TurretData turretData)
    {
        turretsSaveData.Add(new TurretSaveData(GetFreeTurretId(), GetTurretDataId(zombieLocationManager.LocationId, turretData)));
        return turretsSaveData[^1];
    }

    /// <summary>A live turret for a record, for the caller to put on a cell.</summary>
    public Turret SpawnTurret(TurretSaveData saveData)
    {
        // The clamp lets a record above this city's top level still spawn, with the top level's
        // data; the record keeps its own level.
        turrets.Add(TurretLayout.Build(saveData, TurretsDataByLevel[Math.Clamp(saveData.Level, 0, MaxTurretLevel)]));
        return turrets[^1];
    }

    /// <summary>
    /// Notes the purchase only; the gold, the record and the live turret are left to other calls.
    /// </summary>
    public void OnTurretBuy(int turretLevel)
    {
        LastBoughtTurretLevel = turretLevel;
        analytics.Turrets.TurretBuy(turretLevel);
        if (turretLevel == 0)
            analytics.Turrets.BuildSimplestTurret(++BuildedCratesCount);
        Save();
    }

    /// <summary>
    /// With no such record the comparison with null is false.
    /// </summary>
    public bool CanIncreaseTurretLevel(int turretId) => GetTurretSaveData(turretId)?.Level < MaxTurretLevel;

    public bool TryIncreaseTurretLevel(int turretId)
    {
        if (!CanIncreaseTurretLevel(turretId))
            return false;
        var record = GetTurretSaveData(turretId)!;
        record.IncreaseLevel();
        analytics.Turrets.TurretMerge(record.Level);
        // Saves even if the reached level stays the same, which also stores the record's new
        // level. The live turret keeps the Data it was built with, so the new look takes another
        // SpawnTurret.
        UpdateReachedTurretLevel(record.Level);
        return true;
    }

    /// <summary>Levels are reached one at a time: one that is further ahead does not count.</summary>
    public void UpdateReachedTurretLevel(int newTurretLevel)
    {
        // With 3 reached, 4 counts and 6 leaves it at 3.
        if (newTurretLevel == ReachedTurretLevel + 1)
            ReachedTurretLevel = newTurretLevel;
        Save();
    }

    public void ResetReachedTurretLevel()
    {
        ReachedTurretLevel = 0;
        Save();
    }

    /// <summary>Forgets a turret and its record. Its object is left to the caller.</summary>
    public bool RemoveTurret(int turretId)
    {
        // Both the record and the live turret must exist, or neither is touched.
        if (GetTurretSaveData(turretId) is not { } record || turrets.Find(turret => turret.Id == turretId) is not { } unit)
            return false;
        turretsSaveData.Remove(record);
        turrets.Remove(unit);
        Save();
        return true;
    }

    public void SellTurret(TurretSlot turretSlot, TurretSlotsManager turretSlotsManager, bool updateUI)
    {
        // The single | runs ClearSlot even when RemoveTurret fails, and one success is enough to
        // go on to the payout.
        if (turretSlot.GetTurret() is not { } turret || !(RemoveTurret(turret.Id) | turretSlotsManager.ClearSlot(turretSlot.Id, true)))
            return;
        turret.View.Crumble();
        turret.Object.Destroy();
        goldManager.AddGold(GetSellValue(turret.Data), updateUI);
    }

    public void DestroyTurret(Turret turret, bool destroySceneObject)
    {
        // The record stays, so the turret can be spawned again.
        turrets.Remove(turret);
        if (destroySceneObject)
            turret.Object.Destroy();
    }

    /// <summary>
    /// Drops the references only; scene objects and records stay.
    /// </summary>
    public void RemoveAllTurrets() => turrets.Clear();

    public void ResetOnStartGame() => turrets.ForEach(static turret => turret.ResetOnStartGame());

    public void ResetOnEndGame() => turrets.ForEach(static turret => turret.ResetOnEndGame());

    public void UndestroyAllTurrets() => turrets.ForEach(static turret => turret.SetDestroyed(false));

    public void Tick()
    {
        // The clock is checked before each turret because a bullet's hit can end the wave midway,
        // and the index copes with a list that shrinks.
        for (var i = 0; i < turrets.Count && ZombieGameplayManager.Clock.IsRunning; i++)
            turrets[i].Tick();
    }
}
