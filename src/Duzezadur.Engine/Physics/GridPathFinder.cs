namespace Duzezadur.Engine.Physics;

public readonly record struct GridCell(int X, int Y);

/// <summary>
/// A* over a grid of costs, with moves to all eight neighbours. A cell of 0 or less is impassable; entering any other costs 10 straight
/// or 14 diagonally, times the whole tenths of its value. The same grid always gives the same path.
/// A finder that is kept reuses its memory.
/// </summary>
public sealed class GridPathFinder
{
    private const int Straight = 10, Diagonal = 14;

    private static readonly GridCell[] Moves =
        [new(0, 1), new(1, 0), new(0, -1), new(-1, 0), new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    private readonly PriorityQueue<GridCell, (long Estimate, int Order)> open = new();
    private readonly List<GridCell> path = [];
    private Node[,] nodes = new Node[0, 0];

    /// <summary>
    /// The cheapest way's cells after the start, up to and including the end: none when the end is the start or cannot be reached.
    /// The list is valid until the next call.
    /// </summary>
    /// <param name="costs">Indexed by x, then y.</param>
    public IReadOnlyList<GridCell> FindPath(float[,] costs, GridCell start, GridCell end)
    {
        path.Clear();
        if (start == end || !IsInside(costs, start) || !IsPassable(costs, end) || !Search(costs, start, end))
            return path;
        for (var cell = end; cell != start; cell = nodes[cell.X, cell.Y].Previous)
            path.Add(cell);
        path.Reverse();
        return path;
    }

    private static bool IsInside(float[,] costs, GridCell cell) => (uint)cell.X < costs.GetLength(0) && (uint)cell.Y < costs.GetLength(1);

    private static bool IsPassable(float[,] costs, GridCell cell) => IsInside(costs, cell) && costs[cell.X, cell.Y] > 0;

    private static long Weight(float cost) => (int)(cost * 10);

    private static long LightestWeight(float[,] costs)
    {
        var lightest = long.MaxValue;
        foreach (var cost in costs)
            lightest = cost > 0 ? Math.Min(lightest, Weight(cost)) : lightest;
        return lightest;
    }

    private static int Distance(GridCell from, GridCell to)
    {
        var (x, y) = (Math.Abs(to.X - from.X), Math.Abs(to.Y - from.Y));
        return Diagonal * Math.Min(x, y) + Straight * Math.Abs(x - y);
    }

    private bool Search(float[,] costs, GridCell start, GridCell end)
    {
        if (nodes.GetLength(0) != costs.GetLength(0) || nodes.GetLength(1) != costs.GetLength(1))
            nodes = new Node[costs.GetLength(0), costs.GetLength(1)];
        Array.Clear(nodes);
        open.Clear();
        open.Enqueue(start, default);
        var (lightest, order) = (LightestWeight(costs), 0);
        while (open.TryDequeue(out var cell, out _))
        {
            if (cell == end)
                return true;
            ref var node = ref nodes[cell.X, cell.Y];
            if (node.Closed)
                continue;
            node.Closed = true;
            foreach (var move in Moves)
            {
                var next = new GridCell(cell.X + move.X, cell.Y + move.Y);
                if (!IsPassable(costs, next))
                    continue;
                var cost = node.Cost + Distance(cell, next) * Weight(costs[next.X, next.Y]);
                ref var known = ref nodes[next.X, next.Y];
                if (known.Closed || (known.Reached && known.Cost <= cost))
                    continue;
                known = new Node(cost, cell, Reached: true, Closed: false);

                // Of equal estimates the latest goes first, which follows one good way instead of widening all of them.
                open.Enqueue(next, (cost + Distance(next, end) * lightest, --order));
            }
        }

        return false;
    }

    private record struct Node(long Cost, GridCell Previous, bool Reached, bool Closed);
}
