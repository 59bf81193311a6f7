namespace Duzezadur.Engine.Physics;

/// <summary>A chain of cubic Bézier curves that is travelled by distance, and so at an even speed.</summary>
public sealed class BezierPath
{
    private const int SamplesPerCurve = 48;

    private readonly Vector2[] points;
    private readonly float[] distances;

    /// <param name="points">The start, then two control points and an end for each curve.</param>
    public BezierPath(params ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 4 || points.Length % 3 != 1)
            throw new ArgumentException($"A path needs a start and three points for each curve, not {points.Length} points");
        this.points = [.. points];
        distances = new float[points.Length / 3 * SamplesPerCurve + 1];
        for (var i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(Sample(i - 1), Sample(i));
    }

    public IReadOnlyList<Vector2> Points => points;

    public float Length => distances[^1];

    /// <summary>A smooth path through two or more points.</summary>
    public static BezierPath Through(params ReadOnlySpan<Vector2> stops)
    {
        List<Vector2> points = [stops[0]];
        for (var i = 1; i < stops.Length; i++)
        {
            var (before, from, to, after) = (stops[Math.Max(0, i - 2)], stops[i - 1], stops[i], stops[Math.Min(stops.Length - 1, i + 1)]);
            points.AddRange(from + (to - before) / 6, to - (after - from) / 6, to);
        }

        return new BezierPath([.. points]);
    }

    /// <summary>The point of one curve at its parameter <paramref name="t"/>, which runs from 0 to 1 at an uneven speed.</summary>
    public static Vector2 Cubic(Vector2 start, Vector2 startControl, Vector2 endControl, Vector2 end, float t)
    {
        var u = 1 - t;
        return u * u * u * start + 3 * u * u * t * startControl + 3 * u * t * t * endControl + t * t * t * end;
    }

    /// <summary>The point at a fraction of the length.</summary>
    public Vector2 PointAt(float fraction) => PointAtDistance(fraction * Length);

    /// <summary>The point at a distance from the start; beyond either end, that end.</summary>
    public Vector2 PointAtDistance(float distance)
    {
        if (distance <= 0 || distance >= Length)
            return distance <= 0 ? points[0] : points[^1];
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return Sample(found);
        var before = ~found - 1;
        return Sample(before + (distance - distances[before]) / (distances[before + 1] - distances[before]));
    }

    private Vector2 Sample(float sample)
    {
        var curve = Math.Min((int)sample / SamplesPerCurve, points.Length / 3 - 1);
        var first = curve * 3;
        return Cubic(points[first], points[first + 1], points[first + 2], points[first + 3], sample / SamplesPerCurve - curve);
    }
}
