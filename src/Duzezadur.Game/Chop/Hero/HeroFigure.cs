/*
 * Draws and sounds a chopping hero on behalf of an owner that decides what happens. Dress supplies
 * the animations and audio and has to come first; after it, Play is the common path for Chop, Cry
 * and plain states, placing the figure on its side and setting what follows the animation. Freeze
 * and Thaw pause and resume that animation, while Die and Rise swap the body for a grave and back.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>How any chopping hero looks and sounds: ours, a minigame's or another participant's. It knows no rules.</summary>
public sealed class HeroFigure : Component
{
    private static readonly SoundRef StunSound = new("Chop", "Stun");

    [Inject] private readonly GraveFinder graveFinder = null!;

    private Func<DuzezadurState, SpriteAnimationData>? animations;
    private DuzezadurAudio? audio;
    private SoundHandle? stunSound;
    private Sequence? deathSequence;
    /// <summary>
    /// Whether the animation last played may be flipped for the right side; ChangeSide reads it
    /// between plays.
    /// </summary>
    private bool mirrors = true;

    /// <summary>The point under the hero's feet, on whichever side he stands.</summary>
    public required SceneObject GroundPoint { get; init; }

    public required SceneObject DeathParent { get; init; }
    public required SpriteRenderer Renderer { get; init; }
    public required SpriteRenderer Grave { get; init; }
    public required DeathAnimator Puff { get; init; }
    public required StunAnimator Stars { get; init; }
    public required GhostTrail Trail { get; init; }

    public SpriteRendererAnimator Animator => field ??= new SpriteRendererAnimator(Renderer);
    public Side Side { get; private set; } = Side.Left;
    public bool Frozen { get; private set; }

    /// <summary>The participant whose death and stun events show on this figure.</summary>
    public Guid Owner
    {
        get => Puff.Owner;
        // Both animators get the same owner, so the getter may ask either one.
        set => Puff.Owner = Stars.Owner = value;
    }

    public bool LeavesTrail
    {
        get;
        // The flag and the animator's hook change together, so ghost frames are made just while
        // the flag is true.
        set => (field, Animator.BeforeSpriteChanged) = (value, value ? Trail.DoubleFrame : null);
    }

    /// <summary>1 is the full colour.</summary>
    public float Saturation
    {
        get => Renderer.Look.Saturation;
        set => Renderer.Look = Renderer.Look with { Saturation = value };
    }

    /// <summary>Shows a character alive and well, with nothing left of the last game.</summary>
    public void Dress(Func<DuzezadurState, SpriteAnimationData> characterAnimations, DuzezadurAudio characterAudio, float height)
    {
        (animations, audio) = (characterAnimations, characterAudio);
        (Frozen, Renderer.Look) = (false, default);
        // Nothing plays after this until the caller starts an animation.
        Stop();
        Stars.Stop();
        Puff.StopAnimation();
        Rise(height);
    }

    /// <summary>Undoes <see cref="Die"/>.</summary>
    public void Rise(float height)
    {
        // A death sequence still running would go on scaling the figure and put the grave back.
        deathSequence?.Kill();
        DeathParent.Scale = Vector2.One;
        (Renderer.Enabled, Grave.Enabled) = (true, false);
        Renderer.Placed(0, height);
    }

    public void ChangeSide(Side side)
    {
        Side = side;
        // Abs takes the distance from the tree whichever side the point is on, so repeating a side
        // changes nothing: -3.1 and 3.1 both count as 3.1.
        GroundPoint.LocalPosition = GroundPoint.LocalPosition with { X = side.Sign() * Math.Abs(GroundPoint.LocalPosition.X) };
        Renderer.FlipX = mirrors && side == Side.Right;
    }

    /// <param name="onEnd">Replaces whatever was to follow the last animation.</param>
    public void Play(DuzezadurState state, bool loop, Action? onEnd = null)
    {
        // Before Dress, or without an animation for the state, nothing changes and the earlier
        // callback stays in place.
        if (animations?.Invoke(state) is not { } animation)
            return;
        // Has to precede ChangeSide, which uses it to flip the sprite.
        mirrors = animation.MirrorToRight;
        ChangeSide(Side);
        Animator.OnAnimEnd = onEnd;
        Animator.PlayAnim(animation, loop);
        // A new animation would otherwise move inside the ice; it waits for Thaw.
        if (Frozen)
            Animator.PauseAnimation();
    }

    public void Chop(Side side, Action? onEnd = null)
    {
        Side = side;
        audio?.PlayChop();
        Play(DuzezadurState.Chop, loop: false, onEnd);
    }

    public void Cry()
    {
        // Loops with no follow-up, so the owner has to end the crying by playing something else.
        Play(DuzezadurState.Lose, loop: true);
        stunSound = Sounds.Play(StunSound);
    }

    public void Die(int graveId)
    {
        Animator.StopAnimation();
        deathSequence?.Kill();
        (Grave.Sprite, var allowMirror) = graveFinder.GetSpriteData(graveId);
        (Grave.FlipX, Grave.Enabled) = (allowMirror && Side != Side.Left, false);
        // The body shrinks away in 0.15 s, is exchanged for the grave while the scale is 0 and
        // nothing can be seen, and the grave springs up over 1 s.
        deathSequence = Tween.Sequence().SetTarget(this)
            .Append(DeathParent.TweenScale(0, 0.15f).SetEase(Ease.Linear))
            .AppendCallback(() =>
            {
                audio?.PlayGrave();
                (Renderer.Enabled, Grave.Enabled) = (false, true);
            })
            .Append(DeathParent.TweenScale(1, 1).SetEase(Ease.OutElastic));
    }

    public void Freeze()
    {
        (Frozen, Renderer.Look) = (true, new Look { Ice = 0.85f });
        Animator.PauseAnimation();
    }

    public void Thaw()
    {
        (Frozen, Renderer.Look) = (false, default);
        Animator.ResumeAnimation();
        SpawnFreezeParticles();
    }

    public void SpawnFreezeParticles() => HeroLayout.IceBurst(Renderer.SortingOrder + 1).Under(GroundPoint);

    public void Stop()
    {
        Animator.StopAnimation();
        StopStunSound();
    }

    public void StopStunSound() => stunSound?.Stop();

    /// <summary>
    /// Keeps the stun sound from playing on after the figure has been switched off.
    /// </summary>
    protected override void OnDisable() => Stop();
}
