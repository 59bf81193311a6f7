namespace Duzezadur.Engine.Rendering;

/// <summary>A recolouring of whatever an object draws. The default changes nothing; blends run from 0 to 1.</summary>
public readonly record struct Look
{
    /// <summary>1 is unchanged.</summary>
    public float Saturation { get => field + 1; init => field = value - 1; }

    /// <summary>1 is unchanged.</summary>
    public float Brightness { get => field + 1; init => field = value - 1; }

    public float Greyscale { get; init; }

    /// <summary>Blends to white.</summary>
    public float HitFlash { get; init; }

    /// <summary>Adds <see cref="GlowColor"/>.</summary>
    public float Glow { get; init; }

    public Color GlowColor { get; init; }

    public float Ice { get; init; }

    /// <summary>Blends to a ramp from <see cref="GradientDark"/> to <see cref="GradientLight"/> by brightness.</summary>
    public float GradientMap { get; init; }

    public Color GradientDark { get; init; }
    public Color GradientLight { get; init; }

    /// <summary>What the look makes of one colour. It is linear, so a colour matrix can do it.</summary>
    internal Vector3 Apply(Vector3 color)
    {
        var luma = Vector3.Dot(color, new Vector3(0.3f, 0.59f, 0.11f));
        color = Vector3.Lerp(new Vector3(luma), color, Saturation * (1 - Greyscale)) * Brightness;
        color = Vector3.Lerp(color, Vector3.Lerp(Rgb(GradientDark), Rgb(GradientLight), luma), GradientMap);
        color = Vector3.Lerp(color, Vector3.Lerp(new Vector3(0.1f, 0.36f, 0.72f), new Vector3(0.85f, 1, 1), luma), Ice);
        return Vector3.Lerp(color + Rgb(GlowColor) * Glow, Vector3.One, HitFlash);
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
