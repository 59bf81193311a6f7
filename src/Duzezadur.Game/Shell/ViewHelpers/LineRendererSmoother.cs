using Duzezadur.Engine.Physics;

namespace Duzezadur.Game.Shell;

/// <summary>Rounds the corners of the line on its object.</summary>
public sealed class LineRendererSmoother : Component
{
    private Vector2[] initialState = [];

    public float SmoothingLength { get; init; } = 2;
    public int SmoothingSections { get; init; } = 10;

    public BezierCurve[] Curves { get; private set; } = [];

    public void SmoothPath(IEnumerable<Vector2> points)
    {
        initialState = [.. points];
        SmoothPath();
    }

    public void SmoothPath()
    {
        Curves = [.. Enumerable.Range(0, Math.Max(0, initialState.Length - 1)).Select(CurveFrom)];
        SetLine(Curves.SelectMany(curve => curve.GetSegments(SmoothingSections)));
    }

    public void ResetLineToInitialState() => SetLine(initialState);

    private BezierCurve CurveFrom(int index)
    {
        // The first curve has nothing before it, so it arrives in the direction in which the second leaves.
        var (start, end) = (initialState[index], initialState[index + 1]);
        return new BezierCurve(start, start + TangentAt(index), end - TangentAt(Math.Max(index, 1)), end);
    }

    private Vector2 TangentAt(int index) => (ChordFrom(index - 1) + ChordFrom(index)) * SmoothingLength;

    private Vector2 ChordFrom(int index) =>
        index < 0 || index + 1 >= initialState.Length ? Vector2.Zero : (initialState[index + 1] - initialState[index]).Normalized();

    private void SetLine(IEnumerable<Vector2> points)
    {
        var line = this.Get<LineRenderer>().Points;
        line.Clear();
        line.AddRange(points);
    }
}

public readonly record struct BezierCurve(Vector2 Start, Vector2 StartControl, Vector2 EndControl, Vector2 End)
{
    public Vector2 GetSegment(float t) => BezierPath.Cubic(Start, StartControl, EndControl, End, Maths.Clamp01(t));

    /// <summary>Points at even steps, without the end, which is the next curve's start.</summary>
    public Vector2[] GetSegments(int sections)
    {
        var points = new Vector2[sections];
        for (var i = 0; i < sections; i++)
            points[i] = GetSegment(i / (float)sections);
        return points;
    }
}
