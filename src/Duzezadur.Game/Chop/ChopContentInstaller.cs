using Autofac;

namespace Duzezadur.Game.Chop;

/// <summary>What every area needs of the chop game: its clock and the lookups of its content.</summary>
public sealed class ChopContentInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(new DuzezadurTime());
        scene.Single<CharacterFinder>();
        scene.Single<LocationFinder>();
        scene.Single<GraveFinder>();
        scene.Single<PlayerFrameFinder>();
        scene.Single<HealthBarFinder>();
        scene.Bind(services =>
        {
            services.Register(_ => Resources.Load<PlayersStarsSprites>("slots#stars")).SingleInstance();
            services.Register(_ => Resources.Load<PlayersRaceIndexSprites>("slots#race")).SingleInstance();
        });
    }
}
