/*
 * Holds the state and unlock time of one chest, and publishes an event after each change, when the
 * fields already have their new values. ChestsManager decides when a change is allowed and does
 * the saving; the setters here don't check the current state.
 */
namespace Duzezadur.Game.Zombie.Progression;

public enum ChestState { Waiting, WhileUnlocking, ReadyToOpen }

/// <summary>A chest in a slot. Its id is the slot's index.</summary>
public sealed class ChestSaveData(int id, ChestTypes type, ChestState state, DateTime unlockTime)
{
    /// <summary>
    /// A waiting chest has no real unlock time, so the latest possible date stands in until
    /// unlocking starts.
    /// </summary>
    public ChestSaveData(int id, ChestTypes type)
        : this(id, type, ChestState.Waiting, DateTime.MaxValue)
    {
    }

    public int ID { get; } = id;

    public ChestTypes Type { get; } = type;

    public ChestState State { get; private set; } = state;

    /// <summary>When an unlocking chest becomes ready, in UTC.</summary>
    public DateTime UnlockTime { get; private set; } = unlockTime;

    public void SetAsWhileUnlocking(DateTime unlockTime)
    {
        (State, UnlockTime) = (ChestState.WhileUnlocking, unlockTime);
        Bus.Publish(new ChestSetAsWhileUnlockingEvent());
    }

    public void SetAsReady()
    {
        State = ChestState.ReadyToOpen;
        Bus.Publish(new ChestBecameReadyToOpenEvent(ID));
    }

    public void DecreaseUnlockTimeByOneHour()
    {
        UnlockTime = UnlockTime.AddHours(-1);
        Bus.Publish(new ChestSpeedUpEvent());
    }

    public bool IsReadyToBecameReady(DateTime nowTime) => State == ChestState.WhileUnlocking && nowTime > UnlockTime;
}
