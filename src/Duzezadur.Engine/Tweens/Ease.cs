/*
 * Maps linear progress to eased progress. Evaluate splits an Ease into a family and one of three
 * forms by arithmetic on the enum's values, and In holds one formula per family, from which the
 * other forms are mirrored. Results can leave the range 0 to 1, as InBack dips to about -0.1.
 */
namespace Duzezadur.Engine.Tweens;

public enum Ease
{
    Linear,
    /// <summary>
    /// The order matters: each family needs In, Out and InOut side by side, in that sequence.
    /// </summary>
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The eased progress for a linear progress from 0 to 1.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        // Makes the ends exact; InExpo's formula would give about 0.001 at 0.
        if (ease == Ease.Linear || t <= 0 || t >= 1)
            return Maths.Clamp01(t);

        // The members come in threes; the second and third of a family are mirrored from the first.
        var form = (ease - Ease.InSine) % 3;
        // OutCubic is 8 and InSine 1, so form is 1 and family is 7, InCubic.
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => MathF.Pow(t, 4),
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * float.CosPi((t - 1) * 20 / 3),
        _ => 1 - Bounce(1 - t),
    };

    private static float Bounce(float t)
    {
        // Picks one of four parabolas that meet at height 1. For t = 0.5 the scaled time is 1.375,
        // giving 0.125² + 0.75, about 0.766.
        var (centre, floor) = (t * 2.75f) switch { < 1 => (0f, 0f), < 2 => (1.5f, 0.75f), < 2.5f => (2.25f, 0.9375f), _ => (2.625f, 0.984375f) };
        return MathF.Pow(t * 2.75f - centre, 2) + floor;
    }
}
