namespace Duzezadur.Game.Theme;

/// <summary>Keeps an object from standing still: it swells, bobs or turns for as long as it is shown.</summary>
public sealed class Idle : Component
{
    private float bobbed;

    public float Period { get; init; } = 1.6f;

    /// <summary>How much it grows and shrinks around scale 1.</summary>
    public float Swell { get; init; }

    /// <summary>How far it rises and sinks.</summary>
    public float Bob { get; init; }

    /// <summary>Degrees a second.</summary>
    public float Turn { get; init; }

    protected override void OnFrame()
    {
        var wave = float.SinPi(2 * Time.Unscaled / Period);
        if (Swell != 0)
            Object.Scale = new Vector2(1 + Swell * wave);
        Object.Rotation = (Object.Rotation + Turn * Time.UnscaledDelta) % 360;

        var rise = new Vector2(0, Bob * wave - bobbed);
        bobbed += rise.Y;
        if (Object.HasRect)
            Object.Rect.Offset += rise;
        else
            Object.LocalPosition += rise;
    }
}
