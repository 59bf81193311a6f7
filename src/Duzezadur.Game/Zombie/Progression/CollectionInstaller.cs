/*
 * Registers the collection's services: the custom hero's parts, three helpers without saved state
 * of their own here, and five managers, each hosted with the linking component for its save.
 */
using Autofac;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>What the player collects: heroes, the custom hero's parts, power-ups and chests.</summary>
public sealed class CollectionInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        // The factory runs when the parts are first resolved, not during the install, and its one
        // result is then shared.
        scene.Bind(services => services.Register(_ => CustomHeroPartsManager.Load()).SingleInstance());
        scene.Single<CustomHeroCreator>();
        scene.Single<PowerUpFinder>();
        scene.Single<ChestRewardRoller>();
        scene.Host(new HeroesManager()).Add(new HeroesManagerDatabaseLinking());
        scene.Host(new CustomHeroManager()).Add(new CustomHeroManagerDatabaseLinking());
        scene.Host(new PowerUpsManager()).Add(new PowerUpsManagerDatabaseLinking());
        scene.Host(new PowerUpsSlotsManager()).Add(new PowerUpsSlotsManagerDatabaseLinking());
        scene.Host(new ChestsManager()).Add(new ChestsManagerDatabaseLinking());
    }
}
