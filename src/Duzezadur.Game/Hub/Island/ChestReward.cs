namespace Duzezadur.Game.Hub.Island;

public enum ChestRewardTypes { Coins = 0, Energy = 1, Attack = 2, Shield = 3 }

public sealed record ChestReward(ChestRewardTypes Type, int Value)
{
    public bool TypeIsCoinsOrEnergy => Type is ChestRewardTypes.Coins or ChestRewardTypes.Energy;

    public new ChestRewardTypes GetType() => Type;

    public int GetValue() => Value;
}

public sealed record ChestRewardsGroup(ChestReward[] Rewards)
{
    public ChestReward GetRandom() => Rewards[Rng.Range(0, Rewards.Length)];
}

/// <summary>Which reward the n-th island chest gives: a fixed run for the first chests, then pools that take turns.</summary>
public sealed record IslandChestManagerData(ChestReward[] RewardsSequence, ChestRewardsGroup[] ChestRewardsGroups)
{
    public static IslandChestManagerData Default => Resources.Load<IslandChestManagerData>("islands#chests");

    /// <param name="i">The chest's number, from 0.</param>
    /// <exception cref="InvalidOperationException">The fixed run is used up and there are no pools.</exception>
    public ChestReward GetChestReward(int i)
    {
        if (i < RewardsSequence.Length)
            return RewardsSequence[i];
        if (ChestRewardsGroups.Length == 0)
            throw new InvalidOperationException($"No island chest rewards after the first {RewardsSequence.Length}");
        return ChestRewardsGroups[(i - RewardsSequence.Length) % ChestRewardsGroups.Length].GetRandom();
    }
}
