/*
 * Builds the board as 7 by 7 cells with ids 0 to 48 in reading order, from the top left. A cell's
 * position is its unit's feet, so the collider and the marks are moved up by CellMiddle, and it is
 * the middles, not the positions, that are centred on the board's origin.
 */
using Duzezadur.Engine.Physics;

namespace Duzezadur.Game.Zombie.Battle;

public static class BoardLayout
{
    public const float CellSize = 1.1f;

    /// <summary>From a cell's position, which is where its unit's feet stand, to its middle.</summary>
    public static readonly Vector2 CellMiddle = new(0, 0.3f);

    /// <summary>The board, centred on its own origin.</summary>
    public static Board Build()
    {
        TurretSlot[] slots = [.. Enumerable.Range(0, Board.Side * Board.Side).Select(Cell)];
        return new SceneObject("Board").With(slots).Also(new BattleArtPreloader()).Add(new Board { Slots = slots });
    }

    private static TurretSlot Cell(int id)
    {
        // Id 0 is column 0, row 0: (-3, 3) * 1.1 - (0, 0.3) = (-3.3, 3). Id 24 is column 3, row 3,
        // so it stands at (0, -0.3) with its middle on the origin. Both divisions are whole-number
        // ones, which suits an odd side.
        var position = new Vector2(id % Board.Side - Board.Side / 2, Board.Side / 2 - id / Board.Side) * CellSize - CellMiddle;
        return new SceneObject("Cell") { LocalPosition = position, Depth = position.Y }
            .Tagged(BattleTags.TurretSlot, new BoxCollider(CellSize, CellSize) { Offset = CellMiddle })
            .With(
                Mark("Marker", "battle/board/cell_add").As(out var marker),
                Mark("Highlight", null).As(out var highlight),
                new SceneObject("HeroSlot").With(Mark("HeroMarker", "battle/board/cell_target").Inactive().As(out var heroMarker))
                    .Add(new HeroSlot { Marker = heroMarker }).As(out var heroSlot))
            .Add(new TurretSlot { Id = id, Marker = marker, Highlight = highlight, HeroSlot = heroSlot });
    }

    private static SpriteRenderer Mark(string name, string? sprite) =>
        SpriteRenderer.Create(name, sprite, WorldOrder.Flat).Placed(CellMiddle.X, CellMiddle.Y);
}
