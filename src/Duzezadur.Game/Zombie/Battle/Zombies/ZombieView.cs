/*
 * Draws a zombie and plays its effects. Stride, Bite and Flinch only set a phase, a timer or a
 * squash, and Animate turns these into sprite, offset, tilt and scale on each frame. Dress has to
 * come first, because it supplies the frames. Offsets go to the body and ice objects, so the
 * picture can sway and lunge without moving the zombie.
 */
using Duzezadur.Engine.Physics;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>A zombie's picture. Its gait follows the ground covered, so a slowed zombie shuffles and a stopped one sways.</summary>
public sealed class ZombieView : Component
{
    private const float Size = 0.3f;
    private const float FramesPerUnit = 4.2f;
    private const float IdleFramesPerSecond = 3;
    private const float BiteSeconds = 0.34f;
    /// <summary>
    /// Walking frames last this long after the latest Stride, so a short gap between steps does not
    /// flick the picture to idle.
    /// </summary>
    private const float StandsAfterSeconds = 0.12f;
    private static readonly Look Struck = new() { HitFlash = 0.75f };
    private static readonly Look Frozen = new() { Ice = 0.75f };
    private static readonly Look Chilled = new() { Ice = 0.4f };

    [Inject] private readonly BattleEffects effects = null!;
    private ZombieSpriteData frames = null!;
    private Vector2 scatter;
    private Vector2 lunge;
    private float facing = 1;
    private float phase;
    private float sinceStride;
    private float sinceBite;
    private float squash;

    public required SpriteRenderer Body { get; init; }

    public required SpriteRenderer Ice { get; init; }

    /// <summary>
    /// Where the picture stands, not the zombie itself, so that effects meet the drawn body.
    /// </summary>
    private Vector2 Feet => Object.LocalPosition + scatter;

    public static Zombie Template()
    {
        var collider = new CircleCollider(0.36f) { Offset = new Vector2(0, Zombie.MiddleHeight) };
        return new SceneObject("Zombie").Tagged(BattleTags.Zombie, collider)
            .With(SpriteRenderer.Create("Body").As(out var body), SpriteRenderer.Create("Ice", "battle/effects/ice").As(out var ice))
            .Add(new ZombieView { Body = body, Ice = ice }).As(out var view)
            .Add(new Zombie { View = view, Collider = collider });
    }

    /// <summary>
    /// Starting sinceBite at BiteSeconds counts as a bite already over. The random phase keeps a
    /// group from walking in step.
    /// </summary>
    public void Dress(ZombieSpriteData spriteData)
    {
        // Zombies share their lanes and their paths; standing a little off them turns a single file into a crowd.
        scatter = Rng.InsideUnitCircle * new Vector2(0.3f, 0.14f);
        (frames, phase, sinceStride, sinceBite, squash) = (spriteData, Rng.Range(0f, 4f), 0, BiteSeconds, 0);
        Ice.Object.LocalPosition = scatter;
        Body.Object.Depth = Ice.Object.Depth = scatter.Y;
        // Zero seconds moves no timer but sets the first picture, so the look of an earlier life
        // does not show.
        Animate(0, isHit: false, isFrozen: false, isChilled: false, isGnawing: false);
    }

    public void Face(float direction) => facing = direction > 0 ? 1 : -1;

    public void Stride(float distance) => (phase, sinceStride) = (phase + distance * FramesPerUnit, 0);

    public void Bite(Vector2 towards)
    {
        (lunge, sinceBite) = (towards.Normalized() * 0.22f, 0);
        Face(towards.X);
    }

    public void Flinch()
    {
        squash = 1;
        if (!effects.IsCrowded)
            effects.Play(effects.Set.Hit, Feet + new Vector2(0, 0.55f) + Rng.InsideUnitCircle * 0.2f, rotation: Rng.Range(0f, 90f));
    }

    public void Burst(bool tumble)
    {
        // The range yields 0, 1 or 2, hence the main colour, an even mix or the second colour.
        var color = Color.Lerp(frames.MainSplashColor, frames.SecondSplashColor, Rng.Range(0, 3) / 2f);
        if (!effects.IsCrowded)
            effects.Play(effects.Set.Splat, Feet + new Vector2(0, 0.5f), rotation: Rng.Range(0f, 360f), color: color);
        if (tumble)
            effects.Tumble(frames.Die, Feet, new Vector2(facing * Size, Size));
    }

    public void Animate(float seconds, bool isHit, bool isFrozen, bool isChilled, bool isGnawing)
    {
        // One look at a time: a hit hides the ice, and a freeze hides the chill.
        Body.Look = isHit ? Struck : isFrozen ? Frozen : isChilled ? Chilled : default;
        Ice.Enabled = isFrozen;
        // Returning before the timers move holds the pose, and a bite cut short goes on after the
        // thaw.
        if (isFrozen)
            return;
        // Gnawing starts a new bite about every 0.51 seconds, lunging more upwards than sideways.
        if (isGnawing && sinceBite > 1.5f * BiteSeconds)
            Bite(new Vector2(facing, 2));

        (sinceStride, sinceBite) = (sinceStride + seconds, sinceBite + seconds);
        // A squash of 1 is gone after a sixth of a second.
        squash = Math.Max(0, squash - 6 * seconds);
        var isWalking = sinceStride < StandsAfterSeconds;
        if (!isWalking)
            phase += IdleFramesPerSecond * seconds;

        // Runs from 0 to 1 over a bite. The half sine below carries the lunge out and back,
        // furthest at 0.17 seconds.
        var bite = Math.Min(1, sinceBite / BiteSeconds);
        var gait = isWalking ? frames.Move : frames.Idle;
        var sway = float.SinPi(phase / 2);
        var body = Body.Object;
        // The test for bite < 1 also keeps the index inside the array: at exactly 1 it would be
        // one past the end.
        Body.Sprite = bite < 1 ? frames.Bite[(int)(bite * frames.Bite.Length)] : gait[(int)phase % gait.Length];
        body.LocalPosition = scatter + lunge * float.SinPi(bite) + new Vector2(0, isWalking ? 0.05f * MathF.Abs(sway) : 0);
        body.Rotation = (isWalking ? 6 : 2) * sway + 14 * facing * squash;
        // A negative facing mirrors the body, and a full squash lowers it to 0.82 of its height.
        body.Scale = new Vector2(facing, 1 - 0.18f * squash) * Size;
    }
}
