namespace Duzezadur.Game.Shell;

public sealed class StartupInstaller : IInstaller
{
    public void Install(SceneBuilder scene) => scene.Host(new MainSceneStartupManager());
}
