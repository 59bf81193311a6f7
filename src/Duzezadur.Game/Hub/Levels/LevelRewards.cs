namespace Duzezadur.Game.Hub;

public enum RewardType { None, Character, Location }

/// <summary>What reaching a player level unlocks.</summary>
public sealed class LevelRewards
{
    public Dictionary<int, List<Reward>> LevelsRewards { get; } = [];

    public RewardType GetRewardType(int level) =>
        LevelsRewards.GetValueOrDefault(level) is [var first, ..] ? first.RewardType : RewardType.None;

    /// <summary>Only for a level that has a reward.</summary>
    public int GetRewardValue(int level) => LevelsRewards[level][0].Index;

    /// <param name="Index">The id of the character or the location.</param>
    public sealed record Reward(RewardType RewardType, int Index);
}
