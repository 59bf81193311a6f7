/*
 * Shows what was unlocked in a popup, with a still picture for a stage and a small performance for
 * a hero. AnimateHero is the entry and takes one of the two paths. For a hero, the stars run in a
 * tween sequence while the animator goes from clip to clip through its end callback: idle until
 * IdleTime has passed, one chop, then a looping cheer. The callbacks share Animator, heroIndex and
 * TimePassed, and OnDestroy stops both the animator and the stars.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Chop;

/// <summary>What an unlock won, named: a new stage's picture, or a new hero who stands, chops once and cheers among twinkling stars.</summary>
public sealed class ItemUnlockedAnimation : PopupController
{
    [Inject] private readonly CharacterFinder characterFinder = null!;
    [Inject] private readonly LocationFinder locationFinder = null!;
    [Inject] private readonly CustomHeroManager customHeroManager = null!;

    public required IReadOnlyList<INode> BlingStars { get; init; }
    public required Image ItemImage { get; init; }
    public required INode StageFrame { get; init; }
    public required IValueDisplay<string> ItemName { get; init; }
    public required SceneObject BlingParticlesParent { get; init; }

    public float IdleTime { get; init; } = 1.6f;
    public float HeroSizeMultiplier { get; init; } = 1.8f;

    /// <summary>How much lower than a stage's picture a hero stands, so that he fills the room down to the button.</summary>
    public float HeroDrop { get; init; } = 110;
    public float StageSizeMultiplier { get; init; } = 1.9f;
    public float BlingParticlesScaleUpDuration { get; init; } = 0.25f;
    public Ease BlingParticlesScaleUpEase { get; init; } = Ease.OutBack;
    public float BlingParticlesScaleDownDuration { get; init; } = 0.3f;
    public Ease BlingParticlesScaleDownEase { get; init; } = Ease.InQuad;
    public float StarsScaleDelay { get; init; } = 0.5f;
    public float StarsIncrementalDelay { get; init; } = 0.1f;
    public int StarBlingCount { get; init; } = 5;
    public SoundRef SparkleSound { get; init; } = new("UI", "Sparkle");

    public float TimePassed { get; private set; }

    public ImageAnimator? Animator { get; private set; }

    public Sequence? BlingSequence { get; private set; }

    private int heroIndex;

    /// <summary>
    /// The index is a hero's when hero is true and a location's otherwise.
    /// </summary>
    public void AnimateHero(bool hero, int index)
    {
        CloseOnBack();
        UIPopup.Show();
        StageFrame.SetActive(!hero);
        ItemImage.Object.Rect.Offset = new Vector2(0, hero ? -HeroDrop : 0);
        Animator = new ImageAnimator(ItemImage) { UseNativeSize = true, MultiplySize = true, ImageSizeMultiplier = HeroSizeMultiplier };
        if (!hero)
        {
            // A stage has no stars and no clips, so the method ends here with the picture set.
            BlingParticlesParent.SetActive(false);
            ItemName.Display(LocalizationManager.Upper(locationFinder.GetLocationName(index, displayName: true)));
            ItemImage.AlignTransformWithSpritePivot(locationFinder.GetLocationSpriteData(index).GetThumbnail(), nativeSize: true, StageSizeMultiplier);
            return;
        }

        // Set before any clip is asked for, because AnimationOf reads it.
        heroIndex = index;
        // The parent's own scale serves as the size to which the stars grow.
        var blingScale = BlingParticlesParent.Scale.X;
        // Hidden by size until their turn, or they would show at full size during the opening
        // delay.
        foreach (var star in BlingStars)
            star.Object.Scale = Vector2.Zero;
        BlingSequence = Tween.Sequence().SetTarget(this)
            .AppendInterval(StarsScaleDelay)
            .AppendCallback(() => Sounds.Play(SparkleSound))
            .AppendCallback(() => Log.Debug($"Scaling Stars: {Time.Unscaled}"))
            .Append(StarsSequence(blingScale))
            .AppendCallback(() => Log.Debug($"Finished Scaling Stars: {Time.Unscaled}"))
            .AppendCallback(() => BlingParticlesParent.SetActive(false));

        ItemName.Display(LocalizationManager.Upper(index == CustomHeroManager.CustomHeroId
            ? LocalizationManager.GetText("HERO_CUSTOM")
            : characterFinder.GetCharacterName(index, displayName: true)));
        // Set before the clip starts. The clip is not looped, so its end calls InitialIdle, which
        // decides what comes next.
        Animator.OnAnimEnd = InitialIdle;
        Animator.PlayAnim(AnimationOf(DuzezadurState.Idle), loop: false);
    }

    public void OnContinueClicked() => Hide();

    protected override void OnStart() => TimePassed = 0;

    protected override void OnFrame() => TimePassed += Time.Delta;

    protected override void OnDestroy()
    {
        // The animator is dropped as well as stopped, so a late end callback finds null and does
        // nothing.
        Animator?.StopAnimation();
        Animator = null;
        if (BlingSequence is { IsActive: true })
            BlingSequence.Kill();
    }

    private Sequence StarsSequence(float blingScale)
    {
        var all = Tween.Sequence();
        foreach (var (i, star) in BlingStars.Index())
        {
            var cycles = Tween.Sequence();
            // One twinkle takes 0.25 + 0.3 = 0.55 seconds, so five take 2.75 seconds by default.
            for (var cycle = 0; cycle < StarBlingCount; cycle++)
            {
                cycles.Append(star.TweenScale(blingScale, BlingParticlesScaleUpDuration).SetEase(BlingParticlesScaleUpEase))
                    .Append(star.TweenScale(0, BlingParticlesScaleDownDuration).SetEase(BlingParticlesScaleDownEase));
            }

            // Insert lets the stars overlap, where Append would play them one after another. With
            // the defaults the third star starts 0.2 seconds in and ends at 2.95.
            all.Insert(StarsIncrementalDelay * i, cycles);
        }

        return all;
    }

    private void InitialIdle()
    {
        if (Animator is not { } animator)
            return;
        // Checked only when an idle clip ends, so the idle is not cut short. With a clip of 0.7
        // seconds and an IdleTime of 1.6, the chop comes after the third round, at about 2.1.
        if (TimePassed < IdleTime)
        {
            animator.PlayAnim(AnimationOf(DuzezadurState.Idle), loop: false);
            return;
        }

        // Replaced before the chop plays, so that its end leads to the cheer and not back to the
        // idle check.
        animator.OnAnimEnd = AfterChop;
        animator.PlayAnim(AnimationOf(DuzezadurState.Chop), loop: false);
    }

    private void AfterChop()
    {
        // The cheer is optional: if its clip cannot be fetched or played, the failure is only
        // logged and the popup stays usable.
        try
        {
            Animator?.PlayAnim(AnimationOf(DuzezadurState.Win), loop: true);
        }
        catch (Exception exception)
        {
            Log.Debug($"No cheer for hero {heroIndex}: {exception.Message}");
        }
    }

    /// <summary>
    /// The custom hero's clips come from their own manager; a hero without sprite data falls back
    /// to the default one's.
    /// </summary>
    private SpriteAnimationData AnimationOf(DuzezadurState state) => heroIndex == CustomHeroManager.CustomHeroId
        ? customHeroManager.GetAnim(state)
        : (characterFinder.GetCharacterSpriteData(heroIndex) ?? characterFinder.GetDefaultSpriteData()).GetAnim(state);
}
