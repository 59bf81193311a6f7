namespace Duzezadur.Game.Chop;

/// <summary>What every area needs of the chop game: its clock and the lookups of its content.</summary>
public sealed class ChopContentInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(new DuzezadurTime());
        scene.Single<CharacterFinder>();
        scene.Single<LocationFinder>();
    }
}
