namespace Duzezadur.Game.Shell;

/// <summary>Asks for a background collection now and then. Pictures that are no longer seen are released by the renderer itself.</summary>
public sealed class MemoryReleaser : Component
{
    private float timer;

    public float Interval { get; init; } = 20;

    protected override void OnFrame()
    {
        if ((timer += Time.UnscaledDelta) <= Interval)
            return;
        timer = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }
}
