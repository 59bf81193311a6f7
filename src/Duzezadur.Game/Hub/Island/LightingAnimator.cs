/*
 * Plays one lightning strike and tells the caller when to change the scene under it. Play starts
 * the bolt's frames; the animator's halfway event starts a short timeline with the shake, the
 * flash and the caller's callback, and its end event hides the bolt.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub.Island;

/// <summary>A lightning strike: the bolt plays its frames once, and halfway through the sky flashes and the camera shakes.</summary>
public sealed class LightingAnimator : Component
{
    public required SpriteRenderer SpriteRenderer { get; init; }
    public required SpriteRenderer FlashRenderer { get; init; }
    /// <summary>
    /// In seconds from the bolt's halfway point. Keep it above 0.01, when the callback runs, or the
    /// flash is gone before the caller changes anything.
    /// </summary>
    public float FlashDuration { get; init; } = 0.12f;
    public float CameraShakeDuration { get; init; } = 0.35f;
    public float CameraShakeStrength { get; init; } = 3;
    public int CameraShakeVibrato { get; init; } = 10;
    public required SpriteAnimationData AnimationData { get; init; }

    public SpriteRendererAnimator? Animation { get; private set; }

    /// <summary>
    /// Uses two sorting orders, the given one for the flash and the next for the bolt, so that the
    /// bolt shows in front of the glow.
    /// </summary>
    public static LightingAnimator Build(int order) => new SceneObject("Lighting").With(
            SpriteRenderer.Create("Flash", "fx/glow", order).Configure(flash =>
            {
                flash.Color = Palette.Cream.WithAlpha(0.85f);
                flash.Object.Scale = new Vector2(9);
            }).As(out var flash),
            SpriteRenderer.Create("Bolt", order: order + 1).As(out var bolt))
        .Add(new LightingAnimator
        {
            SpriteRenderer = bolt,
            FlashRenderer = flash,
            CameraShakeStrength = 0.25f,
            CameraShakeVibrato = 12,
            AnimationData = new SpriteAnimationData(Art.Frames("battle/effects/zap"), 14, AnimationPlayMode.Simple, false),
        });

    public void Play(INode camera, Action? onHalfAnimation)
    {
        // Stops a strike that is still running, as both would draw on the same bolt renderer.
        Animation?.StopAnimation();
        Animation = new SpriteRendererAnimator(SpriteRenderer)
        {
            OnAnimEnd = () => SpriteRenderer.Enabled = false,
            OnAnimaHalf = () => Tween.Sequence().SetTarget(this)
                .Insert(0, camera.ShakePosition(new Vector2(CameraShakeStrength), CameraShakeDuration, CameraShakeVibrato))
                .InsertCallback(0, () => FlashRenderer.Enabled = true)
                .InsertCallback(0.01f, () => onHalfAnimation?.Invoke())
                .InsertCallback(FlashDuration, () => FlashRenderer.Enabled = false),
        };
        // The end of the previous strike left the bolt disabled, so it is enabled again before the
        // frames start. The flash stays dark until halfway.
        SpriteRenderer.Enabled = true;
        FlashRenderer.Enabled = false;
        Animation.PlayAnim(AnimationData, loop: false);
    }
}
