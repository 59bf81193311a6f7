/*
 * Lays a grid of costs over the slot board and turns world points into cells and back. CreatePath
 * fills the costs afresh from the heroes and turrets that bar the way, then queues the cells that
 * the finder returns. A walker turns each cell into a waypoint and asks UnitAt whether somebody
 * stands there.
 */
using Duzezadur.Engine.Physics;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>The board as zombies see it: its cells and one more row at each end, dearer to cross the healthier their unit is.</summary>
public sealed class BattleGrid(HeroesManager heroesManager, TurretsManager turretsManager, TurretSlotsManager turretSlotsManager)
{
    private const int Columns = Board.Side;
    private const int Rows = Board.Side + 2;
    private const float StandingTolerance = 0.05f;

    private readonly GridPathFinder finder = new();
    private readonly float[,] costs = new float[Columns, Rows];

    /// <summary>
    /// Side slots have Side - 1 gaps between them, hence the divisor.
    /// </summary>
    private Vector2 Step =>
        (turretSlotsManager.GetMaxSlotWorldPosition() - turretSlotsManager.GetMinSlotWorldPosition()) / (Board.Side - 1);

    /// <summary>
    /// Row 0 lies one step before the first row of slots, so slot row 0 is grid row 1.
    /// </summary>
    public Vector2 GridToWorldPos(GridCell cell) => turretSlotsManager.GetMinSlotWorldPosition() + Step * new Vector2(cell.X, cell.Y - 1);

    /// <summary>The nearest grid point; halfway between two, the lower.</summary>
    public GridCell WorldToGridPos(Vector2 point)
    {
        var steps = (point - GridToWorldPos(default)) / Step;
        return new GridCell(Nearest(steps.X, Columns), Nearest(steps.Y, Rows));

        // 2.5 gives 2 and 2.6 gives 3. The clamp puts a point outside the grid on its nearest edge
        // cell.
        static int Nearest(float value, int count) => Math.Clamp((int)MathF.Ceiling(value - 0.5f), 0, count - 1);
    }

    public void CreatePath(Vector2 from, Vector2 to, Queue<GridCell> path)
    {
        for (var cell = 0; cell < costs.Length; cell++)
            costs[cell % Columns, cell / Columns] = 1;
        costs[0, 0] = costs[0, Rows - 1] = 0;
        // At 10 health a hero's cell costs 11 and a turret's 3. Turrets come second, so theirs is
        // the cost that stays in a shared cell.
        AddCosts(heroesManager.Heroes, healthPerCost: 1);
        AddCosts(turretsManager.Turrets, healthPerCost: 5);

        var cells = finder.FindPath(costs, WorldToGridPos(from), WorldToGridPos(to));
        for (var i = 0; i < cells.Count; i++)
            path.Enqueue(cells[i]);
    }

    /// <summary>The hero or turret that bars a grid point.</summary>
    public BoardUnit? UnitAt(Vector2 point) => FirstAt(heroesManager.Heroes, point) ?? FirstAt(turretsManager.Turrets, point);

    public static bool Bars(BoardUnit unit) => unit is { IsAlive: true, ZombiesIgnore: false };

    private static BoardUnit? FirstAt(IReadOnlyList<BoardUnit> units, Vector2 point)
    {
        for (var i = 0; i < units.Count; i++)
        {
            if (Bars(units[i]) && Vector2.Distance(units[i].Object.Position, point) < StandingTolerance)
                return units[i];
        }

        return null;
    }

    private void AddCosts(IReadOnlyList<BoardUnit> units, float healthPerCost)
    {
        for (var i = 0; i < units.Count; i++)
        {
            if (!Bars(units[i]))
                continue;
            var (x, y) = WorldToGridPos(units[i].Object.Position);
            // Adding 1 keeps the price of an empty cell, so a unit with any health left is dearer
            // than open ground.
            costs[x, y] = units[i].Health / healthPerCost + 1;
        }
    }
}
