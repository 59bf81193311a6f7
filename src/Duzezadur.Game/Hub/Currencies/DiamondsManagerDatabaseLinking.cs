/*
 * Gives DiamondsManager its saved diamond count as a property over a single key.
 */
using Duzezadur.Game.Persistence;
using Keys = Duzezadur.Game.Persistence.Initial_KEYS.Player.DiamondsManager;

namespace Duzezadur.Game.Hub;

public sealed class DiamondsManagerDatabaseLinking : DatabaseLinking<DiamondsManager>
{
    public int Diamonds { get => Read<int>(Keys._Diamonds); set => Write(Keys._Diamonds, value); }
}
