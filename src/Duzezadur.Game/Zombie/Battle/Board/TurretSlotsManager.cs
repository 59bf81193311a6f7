using Duzezadur.Game.Hub;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>Keeps the saved records of what stands on which cell, and the shown city's board in step with them.</summary>
[Service]
public sealed partial class TurretSlotsManager : Component, ISaveLoadable
{
    private const int DefaultHeroId = 0;

    [Inject] private readonly TurretsManager turretsManager = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly WaveManager waveManager = null!;
    private List<TurretSlotSaveData> records = [];
    private Vector2? minSlotWorldPosition;
    private Vector2? maxSlotWorldPosition;

    public Board? Board { get; internal set; }

    /// <summary>The cells by id; none while no city is shown.</summary>
    public IReadOnlyList<TurretSlot> Slots => Board.Exists() ? Board.Slots : [];

    public IReadOnlyList<TurretSlotSaveData> TurretSlotsSaveData => records;

    private TurretSlotsManagerDatabaseLinking DatabaseLinking => field ??= this.Get<TurretSlotsManagerDatabaseLinking>();

    public void Load()
    {
        records = DatabaseLinking.GetTurretSlotsSaveData();
        foreach (var heroId in records.Select(record => record.HeroCharacterID).Intersect(heroesManager.NotUnlockedHeroesIds).ToList())
            RemoveHeroFromBoard(heroId, allowChangeWithDefaultHero: false);
        Save();
    }

    public void Save()
    {
        records.RemoveAll(record => record.IsEmpty);
        DatabaseLinking.SetTurretSlotsSaveData(records);
    }

    /// <summary>Puts the saved turrets and heroes on the board of a city that has just been made.</summary>
    public void OnLocationChange()
    {
        ForgetUnits();
        Load();
        foreach (var slot in Slots)
            slot.Initialize();
        foreach (var record in records)
        {
            if (record.TurretId != TurretSlotSaveData.None)
                LoadTurretOnSlot(record);
            else
                GetTurretSlot(record.ID)?.SetHero(record.HeroCharacterID);
        }

        AllowTurretSlotClick = true;
    }

    /// <summary>A new city starts with nothing but the first hero.</summary>
    public void ResetTurretSlotsSaveData()
    {
        ForgetUnits();
        turretsManager.ResetReachedTurretLevel();
        records = [new TurretSlotSaveData(Board.CenterSlotId).SetHeroCharacterID(DefaultHeroId)];
        Save();
    }

    public TurretSlot? GetTurretSlot(int slotId) => Slots.ElementAtOrDefault(slotId);

    /// <summary>Of cells equally near, the one nearest the middle row, and then the first.</summary>
    public TurretSlot? GetFreeSlotNearCenter() => Slots.Where(slot => slot.IsFree()).MinBy(slot =>
    {
        var (column, row) = slot.GetSlotPosition();
        var (x, y) = (column - 1 - Board.Side / 2, row - 1 - Board.Side / 2);
        return (x * x + y * y, Math.Abs(y));
    });

    public Vector2 GetMinSlotWorldPosition() => minSlotWorldPosition ??= Slots.Select(slot => slot.Object.Position).Aggregate(Vector2.Min);

    public Vector2 GetMaxSlotWorldPosition() => maxSlotWorldPosition ??= Slots.Select(slot => slot.Object.Position).Aggregate(Vector2.Max);

    public void FadeAllSlots(bool value)
    {
        foreach (var slot in Slots)
            slot.FadeRenderer(value);
    }

    /// <summary>Empties a cell. Its hero is destroyed; its turret is only let go, to be moved or destroyed by the caller.</summary>
    public bool ClearSlot(int slotId, bool withSave)
    {
        if (RecordOf(slotId) is not { } record || !Board.Exists())
            return false;
        var slot = GetTurretSlot(slotId);
        slot?.SetTurret(null, resetTransform: true);
        slot?.SetHero(TurretSlotSaveData.None);
        records.Remove(record);
        if (withSave)
            Save();
        return true;
    }

    protected override void OnCreate() => ListenAlways<Turret.TurretDieEvent>(TurretDied);

    private TurretSlotSaveData? RecordOf(int slotId) => records.Find(record => record.ID == slotId);

    // Their objects go with the city that they stand in.
    private void ForgetUnits()
    {
        heroesManager.RemoveAllHeroes();
        turretsManager.RemoveAllTurrets();
    }
}
