namespace Duzezadur.Game.Zombie.Battle;

public sealed class BattleInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Place(ZombieWorld.Build());
    }
}
