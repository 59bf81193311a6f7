/*
 * Moves one value: Show eases the progress, works out the value from the start and hands it to the
 * setter.
 */
namespace Duzezadur.Engine.Tweens;

internal sealed class ValueTween<T>(Func<T> get, Action<T> set, float duration, Func<T, float, T> at) : Tween
{
    private T start = default!;
    private bool hasStart;

    public override float Duration => duration;

    private protected override void Apply(float time) => Show(duration > 0 ? time / duration : 1);

    private protected override void ResetCycle() => Show(0);

    private void Show(float progress)
    {
        try
        {
            // Read once and kept, so loops and rewinds return to the same start.
            if (!hasStart)
                (start, hasStart) = (get(), true);
            set(at(start, Eased(progress)));
        }
        catch (Exception exception)
        {
            // A delegate that throws ends this tween, so the fault does not recur every frame.
            Log.Fault(exception);
            Kill();
        }
    }
}
