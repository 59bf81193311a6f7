/*
 * Plays the burst of clouds for a hero's death, started by a local death, by an online death of
 * Owner or by a direct call. StartAnimation first resets what is running, then gives each cloud a
 * random picture and runs one tween sequence that moves and shrinks them all. Started is raised
 * once the sequence is set up, so that others can react to the same moment.
 */
using Duzezadur.Game.Match;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>The puff of four clouds in which a hero dies.</summary>
public sealed class DeathAnimator : Component
{
    /// <summary>
    /// Cloud i moves into quadrant i, so Sprites must hold at least as many entries as this.
    /// </summary>
    private static readonly Vector2[] Quadrants = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    private Sequence? animationSequence;

    public required SpriteRenderer[] Sprites { get; init; }
    public required Sprite[] CloudSprites { get; init; }
    public float InitialScale { get; init; } = 1.9f;
    public Vector2 ShowDisplacement { get; init; } = new(0.7f, 0.75f);
    public float ShowDuration { get; init; } = 0.2f;
    public Ease ShowMoveEase { get; init; } = Ease.OutCubic;
    public Vector2 HideDisplacement { get; init; } = new(1.3f, 1.4f);
    public float HideDuration { get; init; } = 0.45f;
    public Ease HideMoveEase { get; init; } = Ease.OutSine;
    public Ease HideScaleEase { get; init; } = Ease.InQuad;
    public SoundRef DeathSound { get; init; } = new("Chop", "Death");

    /// <summary>
    /// Compared when an event arrives, so it may be set after the component is enabled.
    /// </summary>
    public Guid Owner { get; set; }

    public Signal Started { get; } = new();

    public void StartAnimation()
    {
        StopAnimation();
        Sounds.Play(DeathSound);
        foreach (var cloud in Sprites)
        {
            cloud.Sprite = CloudSprites.RandomObject();
            cloud.Scaled(InitialScale).SetActive(true);
        }

        // The clouds spread for 0.2 s, then drift on for 0.45 s while Join shrinks them alongside.
        // The second move starts where the first ended, so they do not jump.
        animationSequence = Tween.Sequence().SetTarget(this)
            .Append(Tween.Value(0, 1, ShowDuration, t => Spread(Vector2.Zero, ShowDisplacement, t)).SetEase(ShowMoveEase))
            .Append(Tween.Value(0, 1, HideDuration, t => Spread(ShowDisplacement, HideDisplacement, t)).SetEase(HideMoveEase))
            .Join(Tween.Value(0, 1, HideDuration, Shrink).SetEase(HideScaleEase));
        Started.Raise();
    }

    public void StopAnimation()
    {
        // The old sequence must die before the reset, or its next step would move and scale the
        // clouds again.
        animationSequence?.Kill();
        foreach (var cloud in Sprites)
            cloud.Placed(0, 0).Scaled(0).SetActive(false);
    }

    protected override void OnEnable()
    {
        StopAnimation();
        // A death that forces the victory pose gets no puff.
        Listen<DuzezadurDiedEvent>(_ => StartAnimation(), end => !end.ForceVictoryPose);
        Listen<OnlinePlayerDeadEvent>(_ => StartAnimation(), death => death.PlayerIdentifier == Owner);
    }

    private void Spread(Vector2 from, Vector2 to, float progress)
    {
        // Halfway through the first move the offset is (0.35, 0.375), which the second quadrant
        // turns into (-0.35, 0.375).
        for (var i = 0; i < Quadrants.Length; i++)
            Sprites[i].Object.LocalPosition = Vector2.Lerp(from, to, Maths.Clamp01(progress)) * Quadrants[i];
    }

    private void Shrink(float progress)
    {
        foreach (var cloud in Sprites)
            cloud.Scaled(Maths.Lerp(InitialScale, 0, progress));
    }
}
