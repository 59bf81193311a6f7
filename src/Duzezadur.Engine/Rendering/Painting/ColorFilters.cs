/*
 * Turns a tint and a look into one Skia colour filter and caches it under the rounded pair. For
 * rounds both, then returns the stored filter or has Create build one from the rounded values, so
 * the first caller's exact shade doesn't matter. The cache owns its filters: a later call may
 * dispose them, so callers must neither dispose nor keep them.
 */
using SkiaSharp;

namespace Duzezadur.Engine.Rendering;

/// <summary>The colour filters for tints and looks. Values are rounded so that a fade reuses a few dozen filters.</summary>
internal sealed class ColorFilters : IDisposable
{
    private const int Capacity = 1024;
    /// <summary>
    /// A channel of 0.51 becomes 24/48 = 0.5.
    /// </summary>
    private const float Steps = 48;

    // Made at its full size: growing it as a screen first shows compiles and runs its resizing in that frame.
    private readonly Dictionary<(Color, Look), SKColorFilter> filters = new(Capacity);

    public SKColorFilter? For(Color tint, in Look look)
    {
        if (tint is { R: 1, G: 1, B: 1 } && look == default)
            return null;

        var key = (new Color(Round(tint.R), Round(tint.G), Round(tint.B)), Round(look));
        if (filters.TryGetValue(key, out var filter))
            return filter;
        // Emptying a full cache leaves it usable, but ends filters handed out before.
        if (filters.Count >= Capacity)
            Dispose();
        return filters[key] = Create(key.Item1, key.Item2);
    }

    public void Dispose()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }

    private static float Round(float value) => MathF.Round(value * Steps) / Steps;

    private static Look Round(in Look look) => look with
    {
        Saturation = Round(look.Saturation),
        Brightness = Round(look.Brightness),
        Greyscale = Round(look.Greyscale),
        HitFlash = Round(look.HitFlash),
        Glow = Round(look.Glow),
        Ice = Round(look.Ice),
        GradientMap = Round(look.GradientMap),
    };

    private static SKColorFilter Create(Color tint, Look look)
    {
        // Looks are tested after rounding, so a saturation of 0.01 counts as 0 here.
        if (look == default)
            return SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);

        // Black gives the constant part; subtracting it from each tinted primary leaves that
        // channel's column. This holds only while Look.Apply is affine.
        var offset = look.Apply(Vector3.Zero);
        var red = look.Apply(Vector3.UnitX * tint.R) - offset;
        var green = look.Apply(Vector3.UnitY * tint.G) - offset;
        var blue = look.Apply(Vector3.UnitZ * tint.B) - offset;
        return SKColorFilter.CreateColorMatrix(
        [
            red.X, green.X, blue.X, 0, offset.X,
            red.Y, green.Y, blue.Y, 0, offset.Y,
            red.Z, green.Z, blue.Z, 0, offset.Z,
            0, 0, 0, 1, 0,
        ]);
    }
}
