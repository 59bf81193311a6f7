using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Shell;

/// <summary>
/// Frees memory now and then, on the clock that runs while the game is paused: a full collection of garbage in the background,
/// which holds no frame up, and a word to the host to let go of the textures and the heap that drawing no longer uses. Pictures
/// that are no longer seen are released by the renderer itself. A battle or a wave, which fills memory the most, frees it first
/// of what the screens before it left, and the count of the interval starts again from there.
/// </summary>
public sealed class MemoryReleaser : Component
{
    private float timer;
    private bool releaseNow;

    public float Interval { get; init; } = 20;

    /// <summary>How many times it has freed memory so far.</summary>
    public int Releases { get; private set; }

    protected override void OnCreate()
    {
        ListenAlways<WaveStartEvent>(_ => releaseNow = true);
        ListenAlways<BattleStartedEvent>(_ => releaseNow = true);
    }

    protected override void OnFrame()
    {
        if ((timer += Time.UnscaledDelta) <= Interval && !releaseNow)
            return;
        (timer, releaseNow) = (0, false);
        Releases++;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        GameLoop.Current.Host.RequestRelease();
    }
}
