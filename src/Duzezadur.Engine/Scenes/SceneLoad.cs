namespace Duzezadur.Engine.Scenes;

/// <summary>A scene that is being built, a few installers a frame, while the current one keeps running.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which the scene waits for its activation.</summary>
    public const float Ready = 0.9f;

    // Every frame of a load draws the loading screen as well; fewer of them bring the scene sooner, and a fixed count keeps a seeded
    // game the same from one run to the next.
    private const int InstallersPerFrame = 6;

    private readonly IReadOnlyList<IInstaller> installers;
    private int installed;

    internal SceneLoad(SceneBuilder builder, IReadOnlyList<IInstaller> installers) => (Builder, this.installers) = (builder, installers);

    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1 : IsBuilt ? Ready : Ready * installed / installers.Count;

    internal SceneBuilder Builder { get; }
    internal bool IsBuilt => installed == installers.Count;

    internal void InstallNext()
    {
        for (var i = 0; i < InstallersPerFrame && !IsBuilt; i++)
            installers[installed++].Install(Builder);
    }
}
