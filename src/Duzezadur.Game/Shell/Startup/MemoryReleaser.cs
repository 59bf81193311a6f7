namespace Duzezadur.Game.Shell;

/// <summary>
/// Frees memory now and then, on the clock that runs while the game is paused: a full collection of garbage in the background,
/// which holds no frame up, and a word to the host to let go of the textures and the heap that drawing no longer uses. Pictures
/// that are no longer seen are released by the renderer itself.
/// </summary>
public sealed class MemoryReleaser : Component
{
    private float timer;

    public float Interval { get; init; } = 20;

    /// <summary>How many times it has freed memory so far.</summary>
    public int Releases { get; private set; }

    protected override void OnFrame()
    {
        if ((timer += Time.UnscaledDelta) <= Interval)
            return;
        timer = 0;
        Releases++;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        GameLoop.Current.Host.RequestRelease();
    }
}
