/*
 * Keeps the wood count as one integer under the _Woods key; each call goes straight to storage.
 */
using Duzezadur.Game.Persistence;
using static Duzezadur.Game.Persistence.Initial_KEYS.Player.WoodsManager;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class WoodsManagerDatabaseLinking : DatabaseLinking<WoodsManager>
{
    public int GetWoods() => Read<int>(_Woods);

    public void SetWoods(int value) => Write(_Woods, value);
}
