/*
 * Passes each get and set of Gold to one saved integer key, keeping no copy.
 */
using Duzezadur.Game.Persistence;
using Keys = Duzezadur.Game.Persistence.Initial_KEYS.Player.GoldManager;

namespace Duzezadur.Game.Hub;

public sealed class GoldManagerDatabaseLinking : DatabaseLinking<GoldManager>
{
    public int Gold { get => Read<int>(Keys._Gold); set => Write(Keys._Gold, value); }
}
