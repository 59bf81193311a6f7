/*
 * Reads and writes the purse's unclaimed league id and place under two save keys; a negative id
 * means that no prizes are due.
 */
using Duzezadur.Game.Persistence;
using Keys = Duzezadur.Game.Persistence.Initial_KEYS.Player.LeaguePrizePurse;

namespace Duzezadur.Game.Hub.Leagues;

public sealed class LeaguePrizePurseDatabaseLinking : DatabaseLinking<LeaguePrizePurse>
{
    public int UnclaimedLeagueId { get => Read<int>(Keys._UnclaimedLeagueId); set => Write(Keys._UnclaimedLeagueId, value); }
    public int UnclaimedPlace { get => Read<int>(Keys._UnclaimedPlace); set => Write(Keys._UnclaimedPlace, value); }
}
