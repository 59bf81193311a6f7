/*
 * Reads and writes the three values that let a revive countdown outlive a restart, each under its
 * own key; ReviveHeroesManager calls the getters in Load and the setters in Save, so a new value
 * needs both.
 */
using Duzezadur.Game.Persistence;
using static Duzezadur.Game.Persistence.Initial_KEYS.Player.ReviveHeroesManager;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class ReviveHeroesManagerDatabaseLinking : DatabaseLinking<ReviveHeroesManager>
{
    public bool GetIsWhileReviving() => Read<bool>(_IsWhileReviving);

    public void SetIsWhileReviving(bool value) => Write(_IsWhileReviving, value);

    public float GetReviveDuration() => Read<float>(_ReviveDuration);

    public void SetReviveDuration(float value) => Write(_ReviveDuration, value);

    public int GetRevivingStateCount() => Read<int>(_RevivingStateCount);

    public void SetRevivingStateCount(int value) => Write(_RevivingStateCount, value);
}
