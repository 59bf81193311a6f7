namespace Duzezadur.Game.Shell;

/// <summary>One of the main scene's three modes. Each area hooks on whatever must come and go with it.</summary>
public sealed class Gameplay
{
    public Signal OnActivate { get; } = new();
    public Signal OnDeactivate { get; } = new();

    /// <summary>Makes a tree active exactly while this gameplay is. Call it while the scene is wired.</summary>
    public void Include(INode root)
    {
        root.SetActive(false);
        OnActivate.Add(() => root.SetActive(true));
        OnDeactivate.Add(() => root.SetActive(false));
    }

    public Gameplay Activate()
    {
        OnActivate.Raise();
        return this;
    }

    public void Deactivate() => OnDeactivate.Raise();
}
