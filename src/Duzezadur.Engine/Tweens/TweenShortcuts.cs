/*
 * Builds ready-made tweens for positions, scales, colours and other values of scene and interface
 * objects. The plain ones pass a getter and a setter to Tween.To; the getter runs when the tween
 * first shows a value, not when the shortcut is called, so a tween queued in a sequence starts
 * from where the object is by then. Punches and shakes go through Wobble, which adds displacements
 * to the current value instead of writing an absolute one. On makes the scene object the target,
 * which ties the tween to its life and lets KillTweens find it.
 */
using Duzezadur.Engine.UI;

namespace Duzezadur.Engine.Tweens;

/// <summary>Tweens of an object's own values. Their target is the object, so <see cref="KillTweens"/> ends them all.</summary>
public static class TweenShortcuts
{
    /// <summary>
    /// Tweens owned by a sequence are passed over by KillAll, even when their target matches.
    /// </summary>
    public static void KillTweens(this INode node, bool complete = false) => Tween.KillAll(node.Object, complete);

    public static Tween TweenPosition(this INode node, Vector2 end, float duration) =>
        Tween.To(() => node.Object.Position, value => node.Object.Position = value, end, duration).On(node);

    public static Tween TweenLocalPosition(this INode node, Vector2 end, float duration) =>
        Tween.To(() => node.Object.LocalPosition, value => node.Object.LocalPosition = value, end, duration).On(node);

    /// <summary>
    /// Replaces Y on the position as it is at that moment, so something else may move X meanwhile.
    /// </summary>
    public static Tween TweenLocalY(this INode node, float end, float duration) =>
        Tween.To(() => node.Object.LocalPosition.Y, y => node.Object.LocalPosition = node.Object.LocalPosition with { Y = y }, end, duration).On(node);

    public static Tween TweenAnchoredPosition(this INode node, Vector2 end, float duration) =>
        Tween.To(() => node.Object.Rect.AnchoredPosition, value => node.Object.Rect.AnchoredPosition = value, end, duration).On(node);

    /// <summary>Moves an interface object away from the place that its anchors or its layout give it.</summary>
    public static Tween TweenOffset(this INode node, Vector2 end, float duration) =>
        Tween.To(() => node.Object.Rect.Offset, value => node.Object.Rect.Offset = value, end, duration).On(node);

    public static Tween TweenScale(this INode node, Vector2 end, float duration) =>
        Tween.To(() => node.Object.Scale, value => node.Object.Scale = value, end, duration).On(node);

    public static Tween TweenScale(this INode node, float end, float duration) => node.TweenScale(new Vector2(end), duration);

    public static Tween TweenColor(this ITinted tinted, Color end, float duration) =>
        Tween.To(() => tinted.Color, value => tinted.Color = value, end, duration).On(tinted);

    /// <summary>
    /// The colour is read again for each write, so changes made to its other channels meanwhile are
    /// kept.
    /// </summary>
    public static Tween TweenAlpha(this ITinted tinted, float end, float duration) =>
        Tween.To(() => tinted.Color.A, value => tinted.Color = tinted.Color.WithAlpha(value), end, duration).On(tinted);

    public static Tween TweenAlpha(this UIGroup group, float end, float duration) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, end, duration).On(group);

    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, end, duration).On(image);

    /// <summary>Scrolls the place where <paramref name="item"/> is now to the middle.</summary>
    public static Tween TweenTo(this ScrollView view, INode item, float duration) =>
        Tween.To(() => view.Scroll, value => view.Scroll = value, view.ScrollFor(item), duration).On(view);

    /// <summary>Hops to a world position.</summary>
    public static Tween TweenJump(this INode node, Vector2 end, float height, int jumps, float duration) => Tween
        .Custom(() => node.Object.Position, value => node.Object.Position = value, duration, (start, t) =>
        {
            // How far the current hop has come, from 0 to 1. With two jumps, t = 0.25 gives 0.5,
            // where 4 * hop * (1 - hop) is 1 and the full height is reached; at t = 1 the
            // remainder is 0, so the object lands on the end.
            var hop = t * jumps % 1;
            return Vector2.Lerp(start, end, t) + new Vector2(0, 4 * height * hop * (1 - hop));
        })
        .SetEase(Ease.Linear).On(node);

    /// <summary>Springs out by <paramref name="punch"/> and settles back.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far it swings past the start, from 0 to 1.</param>
    public static Tween PunchScale(this INode node, float punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Wobble(node, by => node.Object.Scale += by, duration, t => new Vector2(punch * Punch(t, vibrato * duration, elasticity)));

    /// <inheritdoc cref="PunchScale"/>
    public static Tween PunchPosition(this INode node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Wobble(node, by => Nudge(node.Object, by), duration, t => punch * Punch(t, vibrato * duration, elasticity));

    /// <inheritdoc cref="PunchScale"/>
    public static Tween PunchRotation(this INode node, float degrees, float duration, int vibrato = 10, float elasticity = 1) =>
        Wobble(node, by => node.Object.Rotation += by.X, duration, t => new Vector2(degrees * Punch(t, vibrato * duration, elasticity)));

    /// <summary>Trembles by up to <paramref name="strength"/> on each axis, fading out.</summary>
    public static Tween ShakePosition(this INode node, Vector2 strength, float duration, int vibrato = 10) =>
        Wobble(node, by => Nudge(node.Object, by), duration, t => strength * Shake(t, vibrato * duration));

    /// <summary>
    /// Rotation takes the X wave of the shake and drops Y.
    /// </summary>
    public static Tween ShakeRotation(this INode node, float degrees, float duration, int vibrato = 10) =>
        Wobble(node, by => node.Object.Rotation += by.X, duration, t => degrees * Shake(t, vibrato * duration));

    /// <summary>
    /// X and Y follow different waves, so the object is stretched as well as resized.
    /// </summary>
    public static Tween ShakeScale(this INode node, float strength, float duration, int vibrato = 10) =>
        Wobble(node, by => node.Object.Scale += by, duration, t => strength * Shake(t, vibrato * duration));

    private static Tween On(this Tween tween, INode node) => tween.SetTarget(node.Object);

    // Only the change since the last frame is applied, so wobbles that overlap still end where the first began.
    private static Tween Wobble(INode node, Action<Vector2> nudge, float duration, Func<float, Vector2> displacement)
    {
        // What this tween has added to the value so far, shared by the setter and the kill
        // callback.
        var applied = Vector2.Zero;
        // The displacement returns to zero at the end and also on a kill, so a wobble that is cut
        // short takes back what it had added.
        return Tween.Value(0, 1, duration, t => MoveTo(t < 1 ? displacement(t) : Vector2.Zero))
            .SetEase(Ease.Linear).OnKill(() => MoveTo(Vector2.Zero)).On(node);

        // Going from 3 applied to 5 wanted nudges by 2. Asking for the same place again nudges by
        // zero, so the kill that follows completion changes nothing.
        void MoveTo(Vector2 wanted)
        {
            nudge(wanted - applied);
            applied = wanted;
        }
    }

    /// <summary>
    /// An object with a rectangle is moved by its offset, which leaves the place that anchors or
    /// layout give it untouched.
    /// </summary>
    private static void Nudge(SceneObject target, Vector2 by)
    {
        if (target.HasRect)
            target.Rect.Offset += by;
        else
            target.LocalPosition += by;
    }

    /// <summary>
    /// A sine wave that starts and ends at zero. Its negative halves are scaled by elasticity, so
    /// with 0 the value never swings past the start.
    /// </summary>
    private static float Punch(float t, float swings, float elasticity)
    {
        // Ten swings a second over 0.5 seconds give 5 swings and 4 half waves. At least one is
        // kept, which also keeps the divisor below at 0.5 or more.
        var halfWaves = Math.Max(1, (int)swings - 1);
        // Stays at 1 until the first peak, then falls evenly to 0. With 4 half waves the peak is
        // at t = 0.125, where 0.875 / 0.875 is 1, so the first swing has full strength; the next,
        // at 0.375, has about 0.71.
        var fade = Math.Min(1, (1 - t) / (1 - 0.5f / halfWaves));
        var wave = float.SinPi(t * halfWaves) * fade;
        return wave < 0 ? wave * elasticity : wave;
    }

    /// <summary>
    /// Each axis stays within -1 and 1, and the factor 1 - t brings both to rest at the end.
    /// </summary>
    private static Vector2 Shake(float t, float swings)
    {
        // At least 3 half waves, so that a short shake still goes back and forth. Y runs at
        // another rate than X, which keeps the path from being a straight line.
        var phase = t * Math.Max(3, swings);
        return new Vector2(float.SinPi(phase), float.SinPi(phase * 1.37f)) * (1 - t);
    }
}
