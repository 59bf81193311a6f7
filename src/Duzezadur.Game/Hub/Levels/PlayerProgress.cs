using Duzezadur.Game.Persistence;
using static Duzezadur.Game.Persistence.PlayerData;
using Keys = Duzezadur.Game.Persistence.MainDataTable_KEYS.PlayerProgress;

namespace Duzezadur.Game.Hub;

/// <summary>The rules of the player's level. The level and the experience themselves are named saved values.</summary>
public sealed class PlayerProgress(MainDataTable mainDataTable)
{
    private readonly List<int> requiredXP = mainDataTable.Get<List<int>>(Keys.TableName, Keys.Levels.EntryName, Keys.Levels._RequiredXP);

    /// <summary>What it takes to leave a level. Levels past the table's end all take the same.</summary>
    public int GetLevelRequiredXP(int level) => requiredXP[Math.Min(level, requiredXP.Count - 1)];

    public void AddPlayerExperience(int amount)
    {
        var (oldLevel, oldExperience) = (PlayerLevel.Get(), PlayerExperience.Get());
        var (level, experience) = (oldLevel, oldExperience + amount);
        while (GetLevelRequiredXP(level) is > 0 and var required && experience >= required)
            (level, experience) = (level + 1, experience - required);

        PlayerExperience.Set(experience);
        if (level == oldLevel)
            return;
        PlayerLevel.Set(level);
        Bus.Publish(new PlayerNewLevelEvent(
            GetLevelRequiredXP(oldLevel), oldExperience, oldLevel, GetLevelRequiredXP(level), experience, level));
        Bus.Publish(new PlayerLevelChangedEvent());
    }

    public void SetPlayerLevelForce(int level, float xpProgress, bool notify)
    {
        if (level < 1 || level == PlayerLevel.Get())
            return;
        PlayerLevel.Set(level);
        SetPlayerExperienceProgress(xpProgress, notify: false);
        if (notify)
            Bus.Publish(new PlayerLevelChangedEvent());
    }

    /// <param name="xpProgress">A share, below 1, of what the level after the current one takes.</param>
    public void SetPlayerExperienceProgress(float xpProgress, bool notify)
    {
        if (xpProgress is not (>= 0 and < 1))
            return;
        PlayerExperience.Set((int)(GetLevelRequiredXP(PlayerLevel.Get() + 1) * xpProgress));
        if (notify)
            Bus.Publish(new PlayerExperienceChangedEvent());
    }
}
