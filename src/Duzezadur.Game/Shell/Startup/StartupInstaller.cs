/*
 * Hosts the components that set the frame rate, free memory, prepare screens ahead and start the
 * main scene.
 */
namespace Duzezadur.Game.Shell;

public sealed class StartupInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(new ApplicationTargetFramerate { UseScreenRefreshRate = true, VSync = true }).Also(new MultiTouch());
        scene.Host(new MemoryReleaser());
        scene.Host(new AheadOfTime());
        scene.Host(new MainSceneStartupManager());
    }
}
