namespace Duzezadur.Game.Zombie.Battle;

/// <summary>The battle's managers that the save fills. The board asks the heroes while it loads, so this comes after them.</summary>
public sealed class BattleSaveInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Single<ZombiesManager>();
        scene.Host(new WaveManager()).Add(new WaveManagerDatabaseLinking());
        scene.Host(new TurretsManager()).Add(new TurretsManagerDatabaseLinking());
        scene.Host(new TurretSlotsManager()).Add(new TurretSlotsManagerDatabaseLinking());
    }
}
