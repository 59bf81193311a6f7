/*
 * Builds the chest's scene tree and hands its parts to IslandChest. As gives out each component
 * while the tree is put together, so that all of them are at hand for the required members at the
 * end. The chest gets no position here; IslandSceneLayout places it.
 */
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Hub.Island;

public static class IslandChestLayout
{
    /// <summary>
    /// The body hangs under a pivot of scale 0.45 because the animator sets the body's own scale to
    /// 0, 1 and values around them; the pivot keeps the chest's size through every clip. The
    /// animator looks for the chest among its parents, so the body must stay below the object that
    /// carries IslandChest.
    /// </summary>
    public static IslandChest Build() =>
        new SceneObject("IslandChest").With(
                SpriteRenderer.Create("Shadow", "fx/shadow", WorldOrder.Flat).Configure(it => it.Color = Palette.Ink.WithAlpha(0.3f))
                    .Placed(0, 0.05f).Scaled(0.6f),
                new SceneObject("Pivot").Scaled(0.45f).With(
                    SpriteRenderer.Create("Body", "chests/gold-closed", WorldOrder.Standing).Add(new IslandChestAnimator()).As(out var animator)),
                new SceneObject("Blinks").Placed(0, 0.9f).Add(new ParticleEmitter
                {
                    Sprites = [Art.Get("fx/sparkle")],
                    Colors = [Palette.Gold, Palette.Cream],
                    Rate = 5,
                    Area = new Vector2(1.3f, 0.9f),
                    Lifetime = (0.5f, 0.9f),
                    Size = (0.2f, 0.4f),
                    Spin = (-90, 90),
                    EndScale = 0.2f,
                    SortingOrder = WorldOrder.Effects,
                }).As(out var blinks),
                Canvas.InWorld("Marker", WorldOrder.Labels).With(
                        Area().Size(200, 200).CenteredAt(Anchor.Center, 0, 80).Clickable("Tap").As(out var button),
                        Picture(Shape("round", Palette.Red)).Named("Count").Size(84).CenteredAt(Anchor.Center, 70, 150)
                            .Also(new Idle { Bob = 6, Period = 1.3f })
                            .With(Caption(size: TextSize.Smallest).Fill().As(out var count)))
                    .Add(new IslandChestWorldUI { Button = button, CountText = count }).As(out var marker))
            .Add(new IslandChest { Animator = animator, BlinksParticleSystem = blinks, WorldUI = marker });
}
