/*
 * Stores GoldBagManager's amount unrounded under a single key, so that a part of a coin outlasts a
 * restart.
 */
using Duzezadur.Game.Persistence;
using static Duzezadur.Game.Persistence.Initial_KEYS.Player.GoldBagManager;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class GoldBagManagerDatabaseLinking : DatabaseLinking<GoldBagManager>
{
    public float GetBagGoldAmount() => Read<float>(_BagGoldAmount);

    public void SetBagGoldAmount(float value) => Write(_BagGoldAmount, value);
}
