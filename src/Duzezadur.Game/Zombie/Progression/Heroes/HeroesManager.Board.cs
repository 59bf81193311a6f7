using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

public sealed partial class HeroesManager
{
    private const float DepthStagger = -0.01f;

    private readonly List<Hero> heroes = [];

    /// <summary>The live heroes on the board, in the order in which they came.</summary>
    public IReadOnlyList<Hero> Heroes => heroes;

    /// <summary>A live hero, for the caller to put on a cell.</summary>
    public Hero? SpawnHero(int heroId)
    {
        if (!AllHeroesData.TryGetValue(heroId, out var data))
        {
            Log.Error($"Cannot find hero with id {heroId}");
            return null;
        }

        // The board keeps its last hero even if that one is locked; it then fights at the first level.
        heroes.Add(HeroView.Template(data, GetHeroSaveData(heroId) ?? new HeroSaveData(heroId, 0, HeroSaveData.AnyLocation)));
        foreach (var (index, hero) in heroes.Index())
            hero.SetPivotOffset(DepthStagger * index);
        return heroes[^1];
    }

    public void DestroyHero(Hero hero, bool destroySceneObject)
    {
        if (heroes.Remove(hero) && destroySceneObject)
            hero.Object.Destroy();
    }

    public void RemoveAllHeroes() => heroes.Clear();

    public void Tick()
    {
        for (var i = 0; i < heroes.Count && ZombieGameplayManager.Clock.IsRunning; i++)
            heroes[i].Tick();
    }
}
