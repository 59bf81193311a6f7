/*
 * Translates chests to and from their table for the Load and Save of ChestsManager. Loading goes
 * through the full constructor, so state and unlock time return as stored and no event is
 * published, unlike a change made through the setters.
 */
using Duzezadur.Game.Persistence;
using Keys = Duzezadur.Game.Persistence.Initial_KEYS.Chests.Values;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class ChestsManagerDatabaseLinking : DatabaseLinking<ChestsManager>
{
    public List<ChestSaveData> GetChestsSaveData() => ReadItems(Initial_KEYS.Chests.TableName, entry => new ChestSaveData(
        entry.Read<int>(Keys._Id), entry.Read<ChestTypes>(Keys._Type), entry.Read<ChestState>(Keys._State),
        entry.Read<DateTime>(Keys._UnlockTime)));

    public void SetChestsSaveData(IEnumerable<ChestSaveData> chests) => WriteItems(
        Initial_KEYS.Chests.TableName,
        chests,
        (entry, chest) => entry.Write(Keys._Id, chest.ID).Write(Keys._Type, chest.Type).Write(Keys._State, chest.State)
            .Write(Keys._UnlockTime, chest.UnlockTime),
        chest => chest.ID);
}
