/*
 * Maps the saved heroes table to HeroSaveData records and back, one entry per hero. Reading and
 * writing name the same four keys, so a field added to one side must be added to the other or it
 * is lost between sessions.
 */
using Duzezadur.Game.Persistence;
using Keys = Duzezadur.Game.Persistence.Initial_KEYS.Heroes.Values;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class HeroesManagerDatabaseLinking : DatabaseLinking<HeroesManager>
{
    public List<HeroSaveData> GetHeroesSaveData() => ReadItems(Initial_KEYS.Heroes.TableName, entry => new HeroSaveData(
        entry.Require<int>(Keys._HeroId), entry.Read<int>(Keys._Level), entry.Read<int>(Keys._Cards),
        entry.Read<int>(Keys._UnlockLocationId)));

    public void SetHeroesSaveData(IEnumerable<HeroSaveData> heroes) => WriteItems(
        Initial_KEYS.Heroes.TableName,
        heroes,
        (entry, hero) => entry.Write(Keys._HeroId, hero.HeroId).Write(Keys._Level, hero.Level).Write(Keys._Cards, hero.Cards)
            .Write(Keys._UnlockLocationId, hero.UnlockLocationId),
        hero => hero.HeroId);
}
