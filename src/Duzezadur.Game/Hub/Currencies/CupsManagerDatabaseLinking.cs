/*
 * Gives CupsManager its saved cup count as a property over a single key.
 */
using Duzezadur.Game.Persistence;
using Keys = Duzezadur.Game.Persistence.Initial_KEYS.Player.CupsManager;

namespace Duzezadur.Game.Hub;

public sealed class CupsManagerDatabaseLinking : DatabaseLinking<CupsManager>
{
    public int Cups { get => Read<int>(Keys._Cups); set => Write(Keys._Cups, value); }
}
