namespace Duzezadur.Game.Hub.Island;

/// <summary>Knows the island layer's popups by name. Nothing in the game opens them.</summary>
public sealed class IslandInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        var popups = scene.Outer<PopupLibrary>();
        popups.Register("IslandMap", IslandMapLayout.Map);
        popups.Register("IslandCompleted", IslandMapLayout.Completed);
    }
}
