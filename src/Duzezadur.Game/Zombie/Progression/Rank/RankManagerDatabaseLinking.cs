/*
 * Stores the rank as a single value under the player's keys, reading and writing it directly
 * without a cache.
 */
using Duzezadur.Game.Persistence;
using Keys = Duzezadur.Game.Persistence.Initial_KEYS.Player.RankManager;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class RankManagerDatabaseLinking : DatabaseLinking<RankManager>
{
    public int Rank { get => Read<int>(Keys._Rank); set => Write(Keys._Rank, value); }
}
