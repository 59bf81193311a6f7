/*
 * Advances the tweens that no sequence owns, once per update; each tween adds itself when
 * constructed, and killed or owned ones are dropped after the loop.
 */
namespace Duzezadur.Engine.Tweens;

internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Update(FrameClock clock)
    {
        // The count is taken first, so tweens added by callbacks wait for the next update.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.Owner is not null)
                continue;
            // Checked here as well as in Seek, because Advance does not seek a paused tween.
            if (tween.Target is INode { IsDestroyed: true })
                tween.Kill();
            else if (tween.Clock != TweenClock.Manual)
                tween.Advance(tween.Clock == TweenClock.Scaled ? clock.Delta : clock.UnscaledDelta);
        }

        tweens.RemoveAll(static tween => !tween.IsActive || tween.Owner is not null);
    }

    public void KillAll(object target, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is { Owner: null, IsActive: true } tween && tween.Target == target)
                tween.Kill(complete);
        }
    }
}
