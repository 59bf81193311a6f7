/*
 * Runs the life of the chests: a won chest waits, unlocks for the duration of its type, becomes
 * ready when its time has passed or diamonds are paid, and leaves the list when opened. The state
 * lives in the ChestSaveData objects; the methods here change it, save where needed and publish an
 * event for the slot or the count. OnFrame watches the timers. Opening only removes the chest; its
 * contents are rolled separately by CreateChestRewardData.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The four chest slots: winning a chest, its timed unlock, and opening it.</summary>
[Service]
public sealed class ChestsManager : Component, ISaveLoadable
{
    public const int MaxChestsCount = 4;

    private const int DiamondsPerHour = 5;
    private const int SecondsPerHour = 3600;
    private const int NotifiedAboveHours = 2;

    [Inject] private readonly DiamondsManager diamondsManager = null!;
    [Inject] private readonly ChestRewardRoller roller = null!;
    [Inject] private readonly Analytics analytics = null!;
    [Inject] private readonly TimeProvider clock = null!;

    /// <summary>
    /// Kept in memory only, so no chest counts as new after a restart.
    /// </summary>
    private readonly HashSet<int> newChests = [];
    private List<ChestSaveData> chests = [];

    public IReadOnlyDictionary<ChestTypes, ChestTypeData> ChestTypeDataByType =>
        field ??= Resources.Load<Dictionary<ChestTypes, ChestTypeData>>("chests");

    private ChestsManagerDatabaseLinking Linking => field ??= this.Get<ChestsManagerDatabaseLinking>();

    private DateTime Now => clock.GetUtcNow().UtcDateTime;

    public void Load()
    {
        chests = Linking.GetChestsSaveData();
        Save();

        // Read with the save, behind the loading screen, rather than in the frame in which the shop first shows a chest.
        _ = ChestTypeDataByType;
    }

    public void Save() => Linking.SetChestsSaveData(chests);

    public bool HasSpaceForNewChest() => chests.Count < MaxChestsCount;

    public ChestSaveData? GetChestSaveData(int id) => chests.Find(chest => chest.ID == id);

    /// <summary>When the slots are full it takes the place of a lower chest, or is lost.</summary>
    public void AddChest(ChestTypes type)
    {
        if (!HasSpaceForNewChest())
        {
            // No replaceable chest means that the new one is dropped, without analytics, saving or
            // an event.
            if (FindChestToReplace(type) is not { } replaced)
                return;
            chests.Remove(replaced);
        }

        analytics.Chests.ChestAdd(type);
        // Takes the lowest free id, since the id is also the slot: with 0, 1 and 3 in use the
        // chest gets 2. After a replacement in full slots, this is the slot just vacated.
        var id = 0;
        while (GetChestSaveData(id) is not null)
            id++;
        chests.Add(new ChestSaveData(id, type));
        newChests.Add(id);
        Save();
        Bus.Publish(new ChestsCountChangedEvent());
    }

    public bool NewChestContains(int chestId) => newChests.Contains(chestId);

    public void RemoveNewChest(int chestId) => newChests.Remove(chestId);

    public void OnChestSlotClicked(int slotIndex) => OnChestClicked(GetChestSaveData(slotIndex));

    public void OnChestClicked(ChestSaveData? chest)
    {
        // A popup may still hold a chest that has been opened; it must not pay again.
        if (chest is null || !chests.Contains(chest))
            return;
        if (chest.State != ChestState.ReadyToOpen)
        {
            Bus.Publish(new ChestInfoViewRequestEvent(chest));
            return;
        }

        // The event carries the type rather than the chest, which leaves the list on the next
        // line.
        Bus.Publish(new ChestRewardViewRequestEvent(chest.Type));
        OpenChest(chest);
    }

    public void OpenChest(int id)
    {
        if (GetChestSaveData(id) is { } chest)
            OpenChest(chest);
    }

    public void OpenChest(ChestSaveData chest)
    {
        analytics.Chests.ChestOpen();
        chests.Remove(chest);
        Save();
        Bus.Publish(new ChestsCountChangedEvent());
    }

    public void SetChestAsWhileUnlocking(int id)
    {
        if (GetChestSaveData(id) is { } chest)
            SetChestAsWhileUnlocking(chest);
    }

    public void SetChestAsWhileUnlocking(ChestSaveData chest)
    {
        analytics.Chests.ChestStartUnlocking();
        // Stores a point in time rather than a countdown, so time spent with the game closed
        // counts too.
        chest.SetAsWhileUnlocking(Now.AddSeconds(ChestTypeDataByType[chest.Type].UnlockDuration));
        Save();
        MarkSlotDirty(chest);
    }

    public void SetChestAsReady(ChestSaveData chest)
    {
        chest.SetAsReady();
        MarkSlotDirty(chest);
    }

    public void DecreaseChestTimeToUnlockByOneHour(ChestSaveData chest)
    {
        // If this moves the unlock time into the past, the next OnFrame makes the chest ready.
        chest.DecreaseUnlockTimeByOneHour();
        MarkSlotDirty(chest);
        Save();
    }

    public bool TryInstantUnlockChest(int id) => GetChestSaveData(id) is { } chest && TryInstantUnlockChest(chest);

    public bool TryInstantUnlockChest(ChestSaveData chest)
    {
        if (chest.State == ChestState.ReadyToOpen)
            return false;
        // A running chest is priced by the time it has left, a waiting one by its full duration:
        // 10800 seconds are 3 hours, so 15 diamonds.
        var price = chest.State == ChestState.WhileUnlocking
            ? GetDiamondsCostToInstantUnlockChest(chest)
            : Maths.RoundToInt(ChestTypeDataByType[chest.Type].UnlockDuration / (float)SecondsPerHour) * DiamondsPerHour;
        // Payment comes before any change, so a refused payment leaves the chest as it was.
        if (!diamondsManager.TryPayDiamonds(price, "CHEST_INSTANT_UNLOCK"))
            return false;

        analytics.Chests.ChestSpeedUp();
        chest.SetAsReady();
        Save();
        MarkSlotDirty(chest);
        return true;
    }

    /// <summary>
    /// Integer division drops a started hour: 5400 seconds give 1.
    /// </summary>
    public int GetHoursToUnlockChestType(ChestTypes chestType) => ChestTypeDataByType[chestType].UnlockDuration / SecondsPerHour;

    /// <summary>
    /// Rounds down: 90 minutes left give 1, and less than an hour gives 0.
    /// </summary>
    public int GetHoursToUnlockChest(ChestSaveData chest) => (int)Math.Floor((chest.UnlockTime - Now).TotalHours);

    public int GetDiamondsCostToInstantUnlockChest(ChestTypes chestType) => GetHoursToUnlockChestType(chestType) * DiamondsPerHour;

    public int GetDiamondsCostToInstantUnlockChest(ChestSaveData chest) => GetDiamondsCostToInstantUnlockChest(chest.UnlockTime - Now);

    public int GetDiamondsCostToInstantUnlockChest(TimeSpan remainTime) =>
        GetDiamondsCostToInstantUnlockChest((float)remainTime.TotalHours);

    /// <summary>
    /// A started hour is paid in full: 2.1 hours round up to 3 and cost 15 diamonds. The overloads
    /// for a running chest and for a time span end here.
    /// </summary>
    public int GetDiamondsCostToInstantUnlockChest(float hours) => (int)MathF.Ceiling(hours) * DiamondsPerHour;

    public ChestRewardData CreateChestRewardData(ChestTypes chestType) => roller.Roll(ChestTypeDataByType[chestType]);

    public bool GivesPowerUpCards => roller.DealsPowerUpCards;

    /// <summary>
    /// Finds the first unlocking chest in list order with more than two hours left, not the one
    /// with the longest wait; null if there is none.
    /// </summary>
    public ChestSaveData? FindChestForNotification() =>
        chests.Find(chest => chest.State == ChestState.WhileUnlocking && (chest.UnlockTime - Now).TotalHours > NotifiedAboveHours);

    // Becoming ready is not saved: the stored unlock time has passed, so the chest is ready again after the next load.
    protected override void OnFrame()
    {
        var now = Now;
        // Becoming ready publishes events. Should a handler change the list, an index loop carries
        // on where a foreach would throw; a chest skipped that way is checked in the next frame.
        for (var i = 0; i < chests.Count; i++)
        {
            if (chests[i].IsReadyToBecameReady(now))
                SetChestAsReady(chests[i]);
        }
    }

    private static void MarkSlotDirty(ChestSaveData chest) => Bus.Publish(new ChestSlotDirtyEvent(chest.ID));

    private ChestSaveData? FindChestToReplace(ChestTypes newType)
    {
        // Only chests of a strictly lower type qualify, waiting ones before unlocking ones. A
        // ready chest is given up only for a Royal or Epic one: a new Gold chest facing four ready
        // Bronze chests finds nothing to replace.
        var lower = chests.FindAll(chest => chest.Type < newType);
        return lower.Find(chest => chest.State == ChestState.Waiting)
            ?? lower.Find(chest => chest.State == ChestState.WhileUnlocking)
            ?? (newType >= ChestTypes.Royal ? lower.FirstOrDefault() : null);
    }
}
