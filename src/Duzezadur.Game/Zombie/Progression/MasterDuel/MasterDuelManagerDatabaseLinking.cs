/*
 * Maps the master duel state to saved data: the reset time is one value under the player's keys,
 * while the champions are items of their own table, each with a character id and a defeated flag.
 */
using Duzezadur.Game.Persistence;
using static Duzezadur.Game.Persistence.Initial_KEYS.MasterDuelChampions;
using static Duzezadur.Game.Persistence.Initial_KEYS.MasterDuelChampions.Values;
using Keys = Duzezadur.Game.Persistence.Initial_KEYS.Player.MasterDuelManager;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class MasterDuelManagerDatabaseLinking : DatabaseLinking<MasterDuelManager>
{
    public DateTime MasterDuelChampionsResetDateTime
    {
        get => Read<DateTime>(Keys._MasterDuelChampionsResetDateTime);
        set => Write(Keys._MasterDuelChampionsResetDateTime, value);
    }

    public List<MasterDuelChampion> GetMasterDuelChampions() =>
        ReadItems(TableName, entry => new MasterDuelChampion(entry.Read<int>(_CharacterId), entry.Read<bool>(_IsDefeated)));

    /// <summary>
    /// Writes under the same two keys that the getter reads, so a field added to a champion has to
    /// be added in both places.
    /// </summary>
    public void SetMasterDuelChampions(IEnumerable<MasterDuelChampion> champions) => WriteItems(TableName, champions,
        (entry, champion) => entry.Write(_CharacterId, champion.CharacterId).Write(_IsDefeated, champion.IsDefeated));
}
