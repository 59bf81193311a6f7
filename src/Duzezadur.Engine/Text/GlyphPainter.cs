using System.Runtime.InteropServices;
using Duzezadur.Engine.Rendering;
using SkiaSharp;

namespace Duzezadur.Engine.Text;

/// <summary>A glyph at its place in the text's box.</summary>
internal readonly record struct PlacedGlyph(ushort Id, Vector2 Position, FontFace Face, float Size, Color? Color);

/// <summary>Neighbouring glyphs of one font, size and colour, ready to draw.</summary>
internal readonly record struct GlyphRun(SKTextBlob Blob, FontFace Face, float Size, Color? Color);

/// <summary>Draws glyphs with their outline.</summary>
internal sealed class GlyphPainter : IDisposable
{
    /// <summary>How far the outline hangs below the letters, as a fraction of its thickness.</summary>
    private const float Drop = 0.6f;

    private readonly SKTextBlobBuilder builder = new();
    private readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };

    public void BuildRuns(List<PlacedGlyph> placed, List<GlyphRun> runs)
    {
        var rest = CollectionsMarshal.AsSpan(placed);
        while (!rest.IsEmpty)
        {
            var (first, count) = (rest[0], 1);
            while (count < rest.Length && (rest[count].Face, rest[count].Size, rest[count].Color) == (first.Face, first.Size, first.Color))
                count++;
            var buffer = builder.AllocateRawPositionedRun(first.Face.AtSize(first.Size), count);
            for (var i = 0; i < count; i++)
            {
                buffer.Glyphs[i] = rest[i].Id;
                buffer.Positions[i] = new SKPoint(rest[i].Position.X, rest[i].Position.Y);
            }

            if (builder.Build() is { } blob)
                runs.Add(new GlyphRun(blob, first.Face, first.Size, first.Color));
            rest = rest[count..];
        }
    }

    public void Draw(SKCanvas canvas, List<GlyphRun> runs, in TextStyle style, Color color)
    {
        if (style.Outline > 0)
        {
            foreach (var run in runs)
            {
                // The outline lies in layers under the fill. Fading it sooner hides that without the cost of an offscreen pass.
                var alpha = ColorOf(run, color).A;
                paint.Color = style.OutlineColor.WithAlpha(style.OutlineColor.A * alpha * alpha * alpha).ToSkia();
                var thickness = style.Outline * run.Size;
                paint.StrokeWidth = thickness * 2;
                canvas.DrawText(run.Blob, 0, thickness * Drop, paint);
                canvas.DrawText(run.Blob, 0, 0, paint);
            }
        }

        foreach (var run in runs)
        {
            paint.Color = ColorOf(run, color).ToSkia();
            paint.StrokeWidth = run.Face.ExtraWeight * run.Size;
            canvas.DrawText(run.Blob, 0, 0, paint);
        }
    }

    public void Dispose()
    {
        builder.Dispose();
        paint.Dispose();
    }

    private static Color ColorOf(in GlyphRun run, Color color) => run.Color is { } own ? own.WithAlpha(own.A * color.A) : color;
}
