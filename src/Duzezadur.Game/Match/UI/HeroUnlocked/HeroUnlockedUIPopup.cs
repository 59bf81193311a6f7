/*
 * Runs the reveal of a won hero as a chain of timed tweens. Play resets every animated part,
 * starts the flash, the texts and the hero's rise, and shows the popup; when the rise completes,
 * ChopThenCheer starts the chop, the stars and the stats, whose own end brings in the OK button.
 * Hiding passes the switch's state to the callback given to Play. The tweens started here carry
 * this popup as their target, so that a new Play can stop them all at once.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Match.UI;

/// <summary>
/// A hero just won: it rises into the light playing its idle, its name and story grow in, it chops once and cheers on, its first level's
/// figures appear and then the OK button. The switch says whether to play as it at once, and closing reports the switch.
/// </summary>
public sealed class HeroUnlockedUIPopup : PopupController
{
    /// <summary>
    /// {0} the name, {1} the rarity, {color} the rarity's colour. A thin blank line between them keeps the deep tails of Arabic
    /// letters in the name, such as that of ي, clear of the rarity.
    /// </summary>
    public const string NameTextTemplate = "{0}<br><size=15%> </size><br><size=55%><color={color}>{1}</color></size>";

    [Inject] private readonly CharacterFinder characterFinder = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly CustomHeroManager customHeroManager = null!;

    /// <summary>
    /// Receives the switch's state when the popup hides; null when the caller has no interest in
    /// it.
    /// </summary>
    private Action<bool>? onHide;
    /// <summary>
    /// Set at the top of Play, since AnimationOf reads it to choose where the animations come from.
    /// </summary>
    private int characterId;

    public required IReadOnlyList<INode> BlingStars { get; init; }
    public required Image ItemImage { get; init; }
    public required UIGroup FlashCanvasGroup { get; init; }
    public required Label ItemName { get; init; }
    public required Label DescriptionText { get; init; }
    public required INode ItemContainer { get; init; }
    public required HeroStatsUIElement HeroStatsUIElement { get; init; }
    public required INode OkButton { get; init; }
    public required UIGroup ToggleGroup { get; init; }
    public required Toggle UIToggle { get; init; }

    public float HeroSizeMultiplier { get; init; } = 1.2f;
    public float BlingParticlesScaleUpDuration { get; init; } = 0.25f;
    public Ease BlingParticlesScaleUpEase { get; init; } = Ease.OutBack;
    public float BlingParticlesScaleDownDuration { get; init; } = 0.3f;
    public Ease BlingParticlesScaleDownEase { get; init; } = Ease.InQuad;
    public float StarsIncrementalDelay { get; init; } = 0.1f;
    public int StarBlingCount { get; init; } = 5;
    public float FlashCanvasStartAlpha { get; init; }
    public float FlashCanvasTargetAlpha { get; init; } = 1;
    public float FlashFadeDuration { get; init; } = 0.5f;
    public float FlashFadeDelay { get; init; } = 0.1f;
    /// <summary>
    /// Zero width at full height, so the name unfolds sideways from its middle line rather than
    /// growing from a point.
    /// </summary>
    public Vector2 ItemNameStartScale { get; init; } = new(0, 1);
    public Vector2 ItemNameTargetScale { get; init; } = Vector2.One;
    public float ItemNameScaleDuration { get; init; } = 0.3f;
    public float ItemNameScaleDelay { get; init; } = 0.3f;
    public Vector2 DescriptionStartScale { get; init; } = new(0, 1);
    public Vector2 DescriptionTargetScale { get; init; } = Vector2.One;
    public float DescriptionScaleDuration { get; init; } = 0.3f;
    public float DescriptionScaleDelay { get; init; } = 0.45f;
    public Vector2 ItemContainerMoveStartAnchorPosition { get; init; } = new(0, -1100);
    public Vector2 ItemContainerMoveEndAnchorPosition { get; init; } = Vector2.Zero;
    public float ItemContainerMoveDuration { get; init; } = 0.45f;
    /// <summary>
    /// With the duration above, the hero lands 0.75 s after Play, and that moment starts
    /// ChopThenCheer. Changing either value shifts the chop, the stars, the stats and the OK button
    /// along with it.
    /// </summary>
    public float ItemContainerMoveDelay { get; init; } = 0.3f;

    public ImageAnimator? Animator { get; private set; }

    public CharacterSpriteData? SpriteData { get; private set; }

    public HeroData HeroData { get; private set; } = null!;

    public Sequence? BlingSequence { get; private set; }

    public bool AutoSelect => UIToggle.IsOn;

    /// <summary>
    /// Can be called again on the same popup: it clears the earlier run before setting the new one
    /// up. The character must belong to a known hero, as First throws when no hero's
    /// MainDataTableId matches.
    /// </summary>
    public void Play(int characterId, Action<bool>? onHide)
    {
        // Must come before the resets below, or tweens left from an earlier run would go on
        // changing the values just set.
        Tween.KillAll(this);
        (this.characterId, this.onHide) = (characterId, onHide);
        UIToggle.IsOn = heroesManager.AutoSelectNewUnlockedHero;
        SpriteData = characterFinder.GetCharacterSpriteData(characterId);
        HeroData = heroesManager.AllHeroesData.Values.First(hero => hero.MainDataTableId == characterId);

        // The old animator drives the same image as the new one, so it has to stop first.
        Animator?.StopAnimation();
        Animator = new ImageAnimator(ItemImage) { ImageSizeMultiplier = HeroSizeMultiplier, UseNativeSize = true, MultiplySize = true };
        Animator.PlayAnim(AnimationOf(DuzezadurState.Idle), loop: true);
        // Stays at zero scale until the stats have finished showing.
        OkButton.Object.Scale = Vector2.Zero;

        var rarity = LocalizationManager.GetText(RarityHelper.GetRarityLocalizationKey(HeroData.Rarity));
        // Filled by replacement because string.Format accepts numbered placeholders and would
        // throw on {color}.
        ItemName.Text = NameTextTemplate.Replace("{0}", HeroData.Name).Replace("{1}", rarity)
            .Replace("{color}", heroesManager.GetColorForHeroRarityInHex(HeroData.Rarity));
        DescriptionText.Text = HeroData.Description;

        HeroStatsUIElement.Hide();
        ToggleGroup.Alpha = 0;
        foreach (var star in BlingStars)
            star.Object.Scale = Vector2.Zero;

        FlashCanvasGroup.Alpha = FlashCanvasStartAlpha;
        FlashCanvasGroup.TweenAlpha(FlashCanvasTargetAlpha, FlashFadeDuration).SetDelay(FlashFadeDelay).SetTarget(this);
        ItemName.Object.Scale = ItemNameStartScale;
        ItemName.TweenScale(ItemNameTargetScale, ItemNameScaleDuration).SetDelay(ItemNameScaleDelay).SetTarget(this);
        DescriptionText.Object.Scale = DescriptionStartScale;
        DescriptionText.TweenScale(DescriptionTargetScale, DescriptionScaleDuration).SetDelay(DescriptionScaleDelay).SetTarget(this);
        ItemContainer.Object.Rect.Offset = ItemContainerMoveStartAnchorPosition;
        // The completion callback hangs on this tween, so killing it also keeps the second half of
        // the reveal from starting.
        ItemContainer.TweenOffset(ItemContainerMoveEndAnchorPosition, ItemContainerMoveDuration).SetEase(Ease.OutBack)
            .SetDelay(ItemContainerMoveDelay).SetTarget(this).OnComplete(ChopThenCheer);

        CloseOnBack();
        UIPopup.Show();
    }

    public void OnOkClicked() => Hide();

    /// <summary>
    /// Reads the switch at closing time, so the caller gets the player's last choice rather than
    /// the setting loaded by Play.
    /// </summary>
    protected override void OnHide() => onHide?.Invoke(UIToggle.IsOn);

    protected override void OnDestroy()
    {
        Animator?.StopAnimation();
        if (BlingSequence is { IsActive: true })
            BlingSequence.Kill();
    }

    /// <summary>
    /// Second half of the reveal, run once the hero has landed. The chop, the sound and the stars
    /// start together, while the panel and the stats wait 0.2 s.
    /// </summary>
    private void ChopThenCheer()
    {
        if (Animator is not { } animator)
            return;
        // Set before the chop is played so that its end is not missed. The handler clears itself
        // before starting the looping cheer, so it acts for the chop alone.
        animator.OnAnimEnd = () =>
        {
            animator.OnAnimEnd = null;
            animator.PlayAnim(AnimationOf(DuzezadurState.Win), loop: true);
        };
        animator.PlayAnim(AnimationOf(DuzezadurState.Chop), loop: false);
        Sounds.Play("UI", "Sparkle");
        BlingSequence = StarsScaleSequence(1).SetTarget(this);

        ToggleGroup.TweenAlpha(1, 0.3f).SetDelay(0.2f).SetTarget(this);
        HeroStatsUIElement.RenderLevel(HeroData.Levels[0]);
        // The button's pop is chained to the end of the stats instead of a fixed delay, so it
        // follows however long they take.
        HeroStatsUIElement.Show().SetDelay(0.2f).SetTarget(this)
            .OnComplete(() => OkButton.TweenScale(1, 0.3f).SetEase(Ease.OutBack).SetTarget(this));
    }

    private Sequence StarsScaleSequence(float blingScale)
    {
        var all = Tween.Sequence();
        // Insert places each star's blinking by absolute time, so they overlap: star 0 starts at 0
        // s and star 4 at 0.4 s.
        foreach (var (i, _) in BlingStars.Index())
            all.Insert(i * StarsIncrementalDelay, ScaleStar(i, blingScale));
        return all;
    }

    /// <summary>
    /// Appends the growing and shrinking in turn, so a star ends invisible. With the defaults a
    /// cycle lasts 0.55 s and five take 2.75 s, which lets the fifth star finish 3.15 s after the
    /// first begins.
    /// </summary>
    private Sequence ScaleStar(int index, float blingScale)
    {
        var (star, cycles) = (BlingStars[index], Tween.Sequence());
        for (var cycle = 0; cycle < StarBlingCount; cycle++)
        {
            cycles.Append(star.TweenScale(blingScale, BlingParticlesScaleUpDuration).SetEase(BlingParticlesScaleUpEase))
                .Append(star.TweenScale(0, BlingParticlesScaleDownDuration).SetEase(BlingParticlesScaleDownEase));
        }

        return cycles;
    }

    /// <summary>
    /// The custom hero's animations come from its own manager; any other hero uses the sprite data
    /// found by Play, or the default set when there is none.
    /// </summary>
    private SpriteAnimationData AnimationOf(DuzezadurState state) => characterId == CustomHeroManager.CustomHeroId
        ? customHeroManager.GetAnim(state)
        : (SpriteData ?? characterFinder.GetDefaultSpriteData()).GetAnim(state);
}
