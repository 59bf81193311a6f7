/*
 * Holds a colour as four floats and converts it from hexadecimal text and to text or Skia's bytes.
 * Parsing divides into the range 0 to 1, while arithmetic between colours may leave that range,
 * since channels are clamped only when ToByte turns them into bytes.
 */
using SkiaSharp;

namespace Duzezadur.Engine.Rendering;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Parse(string hex) => TryParse(hex, out var color) ? color : throw new FormatException($"'{hex}' is not a colour");

    /// <summary>
    /// Leading # signs are optional. Text that is not hexadecimal, overflows 32 bits or has another
    /// length than 3, 6 or 8 digits returns false and leaves the default colour.
    /// </summary>
    public static bool TryParse(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        hex = hex.TrimStart('#');
        if (!uint.TryParse(hex, System.Globalization.NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        switch (hex.Length)
        {
            case 3:
                // Dividing one digit by 15 equals doubling it: 8 / 15 is the same as 0x88 / 255.
                color = new Color((bits >> 8) / 15f, (bits >> 4 & 15) / 15f, (bits & 15) / 15f);
                return true;
            case 6:
                // Moves the six digits up a byte and fills in full alpha, giving the layout that
                // FromBytes expects.
                color = FromBytes(bits << 8 | 255);
                return true;
            case 8:
                color = FromBytes(bits);
                return true;
            default:
                return false;
        }
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The side of this material that faces away from the light: darker and a little cooler.</summary>
    public Color Shade() => new(R * 0.76f, G * 0.70f, B * 0.78f, A);

    /// <summary>
    /// The target carries this colour's alpha, so blending leaves it unchanged. Black becomes 0.35,
    /// 0.35, 0.3325, slightly warm.
    /// </summary>
    public Color Highlight() => Lerp(this, new Color(1, 1, 0.95f, A), 0.35f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Six upper-case hexadecimal digits, without the alpha.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Adding a half makes the cast round to nearest instead of cutting off: 0.5 becomes 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);

    private static Color FromBytes(uint rgba) =>
        new((rgba >> 24) / 255f, (rgba >> 16 & 255) / 255f, (rgba >> 8 & 255) / 255f, (rgba & 255) / 255f);
}
