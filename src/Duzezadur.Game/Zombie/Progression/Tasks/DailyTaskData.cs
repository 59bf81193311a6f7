using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.Progression;

/// <param name="Kind">The name of a class derived from <see cref="DailyTask"/>.</param>
/// <param name="Description">{0} is the required progress and {1} the hero, place or thing that the task is about.</param>
/// <param name="Levels">The required progress at each level.</param>
public sealed record DailyTaskData(string Kind, LocalizedString Description, Sprite Icon, int[] Levels);

public enum DailyTaskRewards { Gold, Diamonds }

public sealed record DailyTaskRewardData(DailyTaskRewards Type, Sprite Sprite, int Value);

/// <summary>The pools that a day's tasks and their rewards are drawn from. The save refers to both by id.</summary>
public sealed record DailyTaskPools(
    OrderedDictionary<int, DailyTaskData> Tasks,
    OrderedDictionary<int, DailyTaskRewardData> Rewards,
    ChestTypes DailyBonusChest,
    ChestTypes WeeklyBonusChest);
