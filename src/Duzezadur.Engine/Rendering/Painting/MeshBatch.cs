using SkiaSharp;

namespace Duzezadur.Engine.Rendering;

/// <summary>
/// Outlines of rasters gathered in the canvas's pixels, each a strip of trapezoids whose neighbours share their corners, to be drawn
/// with one paint as one mesh.
/// </summary>
internal sealed class MeshBatch : IDisposable
{
    private const int MostVertices = ushort.MaxValue;

    private SKPoint[] points = new SKPoint[1024];
    private SKPoint[] texels = new SKPoint[1024];
    private ushort[] corners = new ushort[3072];
    private int vertices;
    private int indices;

    /// <summary>How many outlines are gathered.</summary>
    public int Count { get; private set; }

    /// <summary>Whether one more outline of so many heights fits in the mesh.</summary>
    public bool Fits(int heights) => vertices + 2 * heights <= MostVertices;

    /// <param name="outline">The raster's outline, in its pixels from its top left; see <see cref="SpriteAtlas.Raster.Outline"/>.</param>
    /// <param name="source">Where the raster lies on its image.</param>
    /// <param name="target">The rectangle that the raster fills, before <paramref name="matrix"/>.</param>
    public void Add((float Y, float Left, float Right)[] outline, SKRect source, SKRect target, in SKMatrix matrix)
    {
        Grow(2 * outline.Length, 6 * (outline.Length - 1));
        var scale = new SKPoint(target.Width / source.Width, target.Height / source.Height);
        var first = vertices;
        foreach (var (y, left, right) in outline)
        {
            texels[vertices] = new SKPoint(source.Left + left, source.Top + y);
            points[vertices++] = matrix.MapPoint(target.Left + left * scale.X, target.Top + y * scale.Y);
            texels[vertices] = new SKPoint(source.Left + right, source.Top + y);
            points[vertices++] = matrix.MapPoint(target.Left + right * scale.X, target.Top + y * scale.Y);
        }

        for (var at = first; at + 2 < vertices; at += 2)
        {
            corners[indices++] = (ushort)at;
            corners[indices++] = (ushort)(at + 1);
            corners[indices++] = (ushort)(at + 2);
            corners[indices++] = (ushort)(at + 1);
            corners[indices++] = (ushort)(at + 3);
            corners[indices++] = (ushort)(at + 2);
        }

        Count++;
    }

    /// <summary>Draws what is gathered with the paint's shader, in the canvas's pixels, and starts anew.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        using (var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, points[..vertices], texels[..vertices], null, corners[..indices]))
            canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
        (vertices, indices, Count) = (0, 0, 0);
    }

    private void Grow(int moreVertices, int moreIndices)
    {
        if (vertices + moreVertices > points.Length)
        {
            Array.Resize(ref points, 2 * (vertices + moreVertices));
            Array.Resize(ref texels, points.Length);
        }

        if (indices + moreIndices > corners.Length)
            Array.Resize(ref corners, 2 * (indices + moreIndices));
    }

    public void Dispose()
    {
    }
}
