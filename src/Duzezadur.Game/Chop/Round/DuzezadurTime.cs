namespace Duzezadur.Game.Chop;

/// <summary>The clock of the chop game and the matches: whatever must freeze in a pause follows it. A game has only one.</summary>
public sealed class DuzezadurTime : Component
{
    private const float AbnormalDelta = 1;

    public static event Action<float>? DuzezadurTimeUpdate
    {
        add => Clock.Update += value;
        remove => Clock.Update -= value;
    }

    /// <summary>The scaled delta as both the scaled and the unscaled one.</summary>
    public static event Action<float, float>? DuzezadurTimeUpdateForTweens
    {
        add => Clock.UpdateForTweens += value;
        remove => Clock.UpdateForTweens -= value;
    }

    public static float TimeScale => Clock.Scale;
    public static float TotalTime => (float)Clock.Total;
    public static bool IsPaused => Clock.IsPaused;
    public static bool WasPaused => Clock.WasPaused;
    public static float deltaTime => Time.Delta * TimeScale;
    public static float time => TotalTime;

    public float BaseTimeScale { get; init; } = 1;

    private static State Clock => GameLoop.Current.State<State>();

    public static void SetTimeScale(float timeScale, bool pause)
    {
        var clock = Clock;
        (clock.Scale, clock.IsPaused) = (timeScale, pause);
        clock.WasPaused |= pause;
        Log.Info($"Duzezadur Time Scale: {timeScale}");
    }

    protected override void OnCreate() => Clock.Scale = BaseTimeScale;

    protected override void OnFrame()
    {
        var clock = Clock;
        if (clock.IsPaused)
            return;
        if (clock.WasPaused)
        {
            // The frame after a pause may be as long as whatever caused it.
            clock.WasPaused = false;
            return;
        }

        var delta = deltaTime;
        if (delta > AbnormalDelta)
            Log.Info($"Duzezadur Time abnormal delta time {delta}");
        clock.Total += delta;
        clock.Update?.Invoke(delta);
        clock.UpdateForTweens?.Invoke(delta, delta);
    }

    private sealed class State
    {
        public float Scale { get; set; } = 1;
        public double Total { get; set; }
        public bool IsPaused { get; set; }
        public bool WasPaused { get; set; }
        public Action<float>? Update { get; set; }
        public Action<float, float>? UpdateForTweens { get; set; }
    }
}
