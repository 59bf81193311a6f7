namespace Duzezadur.Game.Shell;

/// <summary>Takes the main scene from existing to being played.</summary>
[Service]
public sealed class MainSceneStartupManager : Component
{
    protected override void OnStart()
    {
        InitializationManager.PreLoadInitialization();
        InitializationManager.PostLoadInitialization();
    }
}
