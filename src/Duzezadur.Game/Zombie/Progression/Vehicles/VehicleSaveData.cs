namespace Duzezadur.Game.Zombie.Progression;

/// <summary>A vehicle that has been won.</summary>
public sealed class VehicleSaveData(int id, bool claimed = false, bool claimedReward = false)
{
    public int ID => id;

    /// <summary>It has been presented to the player.</summary>
    public bool Claimed { get; private set; } = claimed;

    /// <summary>Its gold has been taken.</summary>
    public bool ClaimedReward { get; private set; } = claimedReward;

    public void SetClaimed() => Claimed = true;

    public void SetClaimedReward(bool value) => ClaimedReward = value;
}
