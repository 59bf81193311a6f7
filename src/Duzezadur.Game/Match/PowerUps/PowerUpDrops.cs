using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Match;

/// <summary>A burning bomb on a tree: it drops on the given side, glows ever faster while its fuse burns, and explodes.</summary>
public sealed class BombDrop : Component
{
    public const float DropSeconds = 1;

    private static readonly SpriteAnimationData Explosion = new(Art.Frames("battle/effects/explosion"), 48, AnimationPlayMode.Simple, false);

    public required SpriteRenderer Bomb { get; init; }
    public required Label? Countdown { get; init; }

    /// <summary>The participant whose tree it lies on.</summary>
    public Guid Owner { get; set; }

    /// <summary>How long the explosion shows before the bomb is gone.</summary>
    public static float ExplosionSeconds => Explosion.Anim.Length / 48f;

    /// <summary>Quicker and quicker pulses towards the end of the fuse.</summary>
    public static float GlowValue(float time, float duration) => MathF.Max(MathF.Sin(MathF.Pow(4 * time / duration, 3)), 0);

    public void Drop(Vector2 from, Vector2 to)
    {
        Object.LocalPosition = from;
        Object.TweenLocalPosition(to, DropSeconds).SetEase(Ease.OutBounce).SetTarget(this);
        Sounds.Play("PowerUps", "Drop");
        Sounds.Play("PowerUps", "BombFuse");
    }

    public void Burn(float elapsed, float fuse)
    {
        Bomb.Look = new Look { Glow = GlowValue(elapsed, fuse), GlowColor = Palette.Red };
        Countdown?.Text = Shown.Seconds(fuse - elapsed, 1);
    }

    /// <summary>A far tree's bomb jumps a little as it bursts; ours bursts where it lies, and the screen shakes instead.</summary>
    public void Explode()
    {
        Bomb.Look = default;
        Bomb.Object.Scale *= 1.4f;
        if (Countdown is null)
            Object.LocalPosition += new Vector2(0, 0.32f);
        Countdown?.SetActive(false);
        new SpriteRendererAnimator(Bomb).PlayAnim(Explosion, loop: false);
        Sounds.Play("PowerUps", "Explosion");
    }
}

/// <summary>
/// A first-aid kit on a stunned participant's tree. Ours waits for a tap on it, or the boost key; a bot's that this device runs uses
/// itself a moment after it lands; any other is used on its owner's device and goes when word of that comes. Used, it ends its
/// owner's stun.
/// </summary>
public sealed class FirstAidKit : Component
{
    private const float DropSeconds = 0.5f;

    [Inject(Cameras.Main)] private readonly Camera camera = null!;

    private bool used;

    public enum Usage { Tap, Itself, Elsewhere }

    public required SpriteRenderer Look { get; init; }

    public Guid OwnerIdentifier { get; private set; }

    public Usage HowUsed { get; private set; }

    /// <summary>Ours is tapped; another participant's is not.</summary>
    public bool WaitsForTap => HowUsed == Usage.Tap;

    public void AssignOwner(Guid ownerIdentifier, Usage howUsed) => (OwnerIdentifier, HowUsed) = (ownerIdentifier, howUsed);

    public void Drop(Vector2 from, Vector2 to)
    {
        Object.LocalPosition = from;
        var drop = Tween.Sequence().SetTarget(this).Append(Object.TweenLocalPosition(to, DropSeconds).SetEase(WaitsForTap ? Ease.InCubic : Ease.OutBounce));
        if (HowUsed == Usage.Itself)
            drop.AppendInterval(Rng.Range(0.3f, 0.8f)).AppendCallback(Use);
        Sounds.Play("PowerUps", "Drop");
    }

    /// <summary>Each point is a screen point. The kit counts as a square as wide as it looks.</summary>
    public bool IsScreenPositionOverCollider(IEnumerable<Vector2> screenPoints)
    {
        foreach (var point in screenPoints)
        {
            if (IsScreenPositionOverCollider(point))
                return true;
        }

        return false;
    }

    public bool IsScreenPositionOverCollider(Vector2 screenPoint)
    {
        var half = Look.Sprite is { } sprite ? sprite.Bounds.Size.X * 0.5f * Look.Object.WorldScale.X : 0;
        var world = camera.ScreenToWorld(screenPoint);
        if (Math.Abs(world.X - Look.Object.Position.X) > half || Math.Abs(world.Y - Look.Object.Position.Y) > half)
            return false;
        Log.Info($"Input Pos: {world} is close enough {half} to first aid Kit {Look.Object.Position}");
        return true;
    }

    public void Use()
    {
        if (used)
            return;
        Log.Info($"{OwnerIdentifier} FirstAidKit used");
        Spend();
        if (OwnerIdentifier != Guid.Empty)
            Bus.Publish(new FirstAidKitClickedEvent(OwnerIdentifier));
    }

    protected override void OnCreate() => ListenAlways<FirstAidKitClickedEvent>(_ => Spend(), kit => kit.OwnerIdentifier == OwnerIdentifier && !used);

    protected override void OnFrame()
    {
        if (used || !WaitsForTap)
            return;
        // A pointer that is held already takes the kit as it falls under it.
        var input = InputState.Current;
        if (input.WasPressed(InputAction.Boost) || (input.PointerHeld && IsScreenPositionOverCollider(input.Pointer)))
            Use();
    }

    // Used here or on its owner's device, the kit shrinks away.
    private void Spend()
    {
        if (used)
            return;
        used = true;
        Object.TweenScale(0, 0.2f).SetTarget(this).OnKill(() => Object.Destroy());
        Sounds.Play("PowerUps", "FirstAidKit");
    }
}
