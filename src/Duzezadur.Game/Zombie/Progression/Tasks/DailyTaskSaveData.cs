/*
 * Holds the saved state of one daily task. What was drawn stays fixed; progress and the claim flag
 * change, and both ways of changing progress end in MoveTo, which can announce it.
 */
namespace Duzezadur.Game.Zombie.Progression;

public sealed class DailyTaskSaveData(int id, int level, int[] parameters, int rewardId, int progress = 0, bool isRewardClaimed = false)
{
    public int Id => id;
    public int Level => level;

    /// <summary>The hero, place or thing that the task is about; most kinds have none.</summary>
    public int[] Parameters => parameters;

    public int RewardId => rewardId;
    public int Progress { get; private set; } = progress;
    public bool IsRewardClaimed { get; private set; } = isRewardClaimed;

    /// <summary>
    /// The sum is not capped at the task's target: 1 plus 10 is kept as 11.
    /// </summary>
    public void AddProgress(int value, bool sendEvent) => MoveTo(Progress + value, sendEvent);

    /// <summary>Never lowers the progress.</summary>
    public void SetProgress(int value, bool sendEvent)
    {
        // An equal value still passes, and can publish the event again.
        if (value >= Progress)
            MoveTo(value, sendEvent);
    }

    public void SetAsClaimed() => IsRewardClaimed = true;

    private void MoveTo(int value, bool sendEvent)
    {
        Progress = value;
        if (sendEvent)
            Bus.Publish(new DailyTaskProgressChangedEvent(Id));
    }
}
