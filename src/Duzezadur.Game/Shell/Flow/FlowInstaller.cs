namespace Duzezadur.Game.Shell;

public sealed class FlowInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(new GameplayTypeManager());
        scene.Host(new GameplayManager());
    }
}
