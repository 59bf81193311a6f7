namespace Duzezadur.Game.Chop;

/// <summary>Scrolls the hero list from end to end by itself, for recording it.</summary>
public sealed class HeroSelectSmoothMove : Component
{
    private Tween? move;

    public required ScrollViewMinimizeDistance ScrollController { get; init; }
    public bool ReverseDirection { get; set; }

    /// <summary>The scroll to start and to end at, in place of the list's ends.</summary>
    public Vector2? CustomRange { get; set; }

    public float Duration { get; set; } = 12;
    public float Delay { get; set; } = 1;
    public Ease Ease { get; set; } = Ease.InOutSine;

    public void Move()
    {
        var list = ScrollController.ScrollRect;
        var range = CustomRange ?? new Vector2(0, list.MaxScroll);
        var (start, end) = ReverseDirection ? (range.Y, range.X) : (range.X, range.Y);
        move?.Kill();
        (ScrollController.SoftDisabled, list.Scroll) = (true, start);
        move = Tween.Value(start, end, Duration, scroll => list.Scroll = scroll).SetDelay(Delay).SetEase(Ease)
            .SetClock(TweenClock.Unscaled).SetTarget(this).OnKill(() => ScrollController.SoftDisabled = false);
    }
}
