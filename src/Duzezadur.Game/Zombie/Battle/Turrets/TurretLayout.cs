/*
 * Assembles the scene object of one turret from its saved record and its level data. The figure
 * holds base, head and badge, the health bar sits beside it, and the same view and motion
 * instances go both to the figure and to the turret component. The base and the collider are
 * shifted to the cell's middle, since the object itself stands at the cell's origin.
 */
using Duzezadur.Engine.Physics;

namespace Duzezadur.Game.Zombie.Battle;

public static class TurretLayout
{
    public static Turret Build(TurretSaveData saveData, TurretData data)
    {
        var middle = BoardLayout.CellMiddle;
        var head = SpriteRenderer.Create("Head").Configure(it => it.Sprite = data.Look.Head).Placed(0, TurretView.HeadHeight);
        var stand = SpriteRenderer.Create("Base").Configure(it => it.Sprite = data.Look.Base).Placed(middle.X, middle.Y).With(head);
        // Sorts the turret one below things at Standing, so that zombies that ignore it are drawn
        // over it.
        if (data.ZombiesIgnore)
            stand.SortingOrder = head.SortingOrder = WorldOrder.Standing - 1;

        // Levels count from 0, the badge from 1.
        var badge = Badge(saveData.Level + 1);
        var motion = new UnitMotion { Renderers = [stand, head] };
        var view = new TurretView { Look = data.Look, Base = stand, Head = head, Badge = badge.Object, Motion = motion };
        var bar = HealthBar.Build(height: 0.95f);
        return new SceneObject("Turret")
            .Tagged(BattleTags.Turret, new BoxCollider(1, 1) { Offset = middle })
            .With(new SceneObject("Figure").With(stand, badge).Also(motion).Also(view), bar)
            .Add(data.SpikesRange is null
                ? new Turret { SaveData = saveData, Data = data, View = view, Motion = motion, HealthBar = bar }
                : new SpikesTurret { SaveData = saveData, Data = data, View = view, Motion = motion, HealthBar = bar });
    }

    private static Canvas Badge(int number) => Canvas.InWorld("Badge", WorldOrder.Standing).Placed(0.36f, -0.02f).With(
        Picture("battle/board/badge").With(Caption(size: TextSize.Smallest).Showing($"{number}").Fill(-8)));
}
