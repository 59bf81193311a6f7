/*
 * Curved paths and grid paths are checked against results worked out by hand. The Bezier test
 * measures travel by distance along the curve, and the grid tests turn small maps into cost arrays
 * indexed by x, then y, and compare the cells found.
 */
using Duzezadur.Engine.Physics;

namespace Duzezadur.Tests.Engine.Physics;

public sealed class PathTests
{
    [Fact]
    public void BezierPathIsTravelledEvenlyAndStopsAtItsEnds()
    {
        // Two curves share the point (6, 0): 6 along x, then 4 up. Their handles are uneven, so
        // half the parameter of the first gives x 1.125 instead of 3, and only travel by distance
        // gives 1.5 at 1.5. Distances of -1 and 12 clamp to the ends.
        var path = new BezierPath(new(0, 0), new(0, 0), new(1, 0), new(6, 0), new(6, 3), new(6, 4), new(6, 4));
        Assert.Equal(10, path.Length, 0.001);
        foreach (var (distance, x, y) in new[] { (-1f, 0f, 0f), (1.5f, 1.5f, 0), (6, 6, 0), (8.5f, 6, 2.5f), (12, 6, 4) })
            Assert.InRange(Vector2.Distance(new Vector2(x, y), path.PointAtDistance(distance)), 0, 0.01);

        var arch = BezierPath.Through(new(0, 0), new(2, 3), new(4, 0));
        Assert.InRange(Vector2.Distance(new Vector2(2, 3), arch.PointAt(0.5f)), 0, 0.01);
        Assert.Throws<ArgumentException>(() => new BezierPath(Vector2.Zero, Vector2.One));
    }

    // Rows are y from 0, digits are costs; the way leads from the first cell to the last.
    [Theory]
    [InlineData("111 111 111", "11 22")]
    [InlineData("111 191 211", "10 21 22")]
    [InlineData("10 01", "11")]
    [InlineData("191", "10 20")]
    [InlineData("01", "10")]
    [InlineData("101", "")]
    [InlineData("110", "")]
    [InlineData("1", "")]
    public void GridPathIsTheCheapestAndLeavesOutTheStart(string map, string expected)
    {
        var rows = map.Split(' ');
        var costs = new float[rows[0].Length, rows.Length];
        // One index walks both dimensions: with three rows, 5 is x 1, y 2. A 0 blocks a cell,
        // though the start may stand on one.
        for (var i = 0; i < costs.Length; i++)
            costs[i / rows.Length, i % rows.Length] = rows[i % rows.Length][i / rows.Length] - '0';
        var finder = new GridPathFinder();
        // The second run on the same finder shows that nothing left from the first alters the
        // path.
        for (var run = 0; run < 2; run++)
        {
            var path = finder.FindPath(costs, new GridCell(0, 0), new GridCell(rows[0].Length - 1, rows.Length - 1));
            Assert.Equal(expected, string.Join(' ', path.Select(cell => $"{cell.X}{cell.Y}")));
        }
    }

    [Fact]
    public void GridPathTakesADetourOverCellsCheaperThanOne()
    {
        // The first index is x, so the cheap cells form the column x 2. Going straight costs 3,
        // the detour less, but a search that reckons every remaining step at 1 or more could miss
        // it.
        float[,] costs = { { 1, 1, 1, 1 }, { 1, 1, 1, 1 }, { 0.1f, 0.1f, 0.1f, 0.1f } };
        Assert.Contains(new GridCell(2, 1), new GridPathFinder().FindPath(costs, new GridCell(1, 0), new GridCell(1, 3)));
    }
}
