/*
 * Plays a timed build-up and then replaces itself with the popup that names the prize.
 * BeginHeroAnimation or BeginLeagueRewardAnimation is called on a fresh, hidden instance; either
 * one runs Begin, which resets the nodes, queues the tweens and shows the popup. The delays are
 * counted from that call, so changing one shifts it against the rest. From then on OnFrame keeps
 * adding sparks, and the flash, once fully white, runs the hand-over that opens the next popup and
 * hides this one.
 */
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Chop;

/// <summary>
/// The build-up before an unlock's own popup: a light strip opens over the dark screen, the hero, the stage or the cup springs in and
/// trembles while sparks rise, and a white flash hands over to the popup that tells what was won.
/// </summary>
public sealed class NewUnlockAnimation : PopupController
{
    [Inject] private readonly SpawnNewUnlockPopup opener = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    [Inject] private readonly CharacterFinder characterFinder = null!;
    [Inject] private readonly LocationFinder locationFinder = null!;
    [Inject] private readonly CustomHeroManager customHeroManager = null!;

    private SoundHandle? unlocking;
    private float spawnRateValue;

    public required UIRect Spotlight { get; init; }
    public required Image Flash { get; init; }
    public required Image Item { get; init; }
    public required INode StageFrame { get; init; }
    public required INode Rays { get; init; }
    public required INode NewHeroText { get; init; }
    public required INode NewStageText { get; init; }
    public required IReadOnlyList<Func<NewUnlockParticle>> ParticlesTemplates { get; init; }
    public required SceneObject ParticlesSpawnParent { get; init; }

    public float SpotlightShowDelay { get; init; } = 0.15f;
    public float SpotlightShowDuration { get; init; } = 0.45f;
    public Ease SpotlightShowEase { get; init; } = Ease.OutBack;
    /// <summary>
    /// Left and right edge of the opened strip as fractions of the parent's width, so the strip
    /// covers 0.56 of it.
    /// </summary>
    public Vector2 SpotlightShowMinMaxXAnchors { get; init; } = new(0.22f, 0.78f);
    /// <summary>
    /// Times the second stage, in which the strip widens to the full area: it starts at 0.15 + 0.45
    /// = 0.6 s and ends at 3.2 s, just before the flash is complete at 2.9 + 0.35 = 3.25 s.
    /// </summary>
    public float SpotlightHideDuration { get; init; } = 2.6f;
    public Ease SpotlightHideEase { get; init; } = Ease.InCubic;
    public float FlashDelay { get; init; } = 2.9f;
    public float FlashDuration { get; init; } = 0.35f;
    public Ease FlashEase { get; init; } = Ease.InQuad;
    public float ItemShowDelay { get; init; } = 0.45f;
    public float ItemShowDuration { get; init; } = 0.6f;
    public Ease ItemShowEase { get; init; } = Ease.OutBack;
    public float HeroShakeDelay { get; init; } = 1.8f;
    /// <summary>
    /// Starting at 1.8 s this would last until 6.8 s, past the hand-over at 3.25 s, so the item
    /// does not come to rest before the popup changes.
    /// </summary>
    public float HeroShakeDuration { get; init; } = 5;
    public Vector2 HeroShakeStrength { get; init; } = new(15, 15);
    public int HeroShakeVibrato { get; init; } = 20;
    public float HeroSizeMultiplier { get; init; } = 1.55f;
    public float StageSizeMultiplier { get; init; } = 1.9f;
    public float LeagueCupShakeDelay { get; init; } = 1.8f;
    public float LeagueCupShakeDuration { get; init; } = 5;
    public Vector2 LeagueCupShakeStrength { get; init; } = new(15, 15);
    public int LeagueCupShakeVibrato { get; init; } = 20;
    public float LeagueCupSizeMultiplier { get; init; } = 1.1f;
    public float NewItemDelay { get; init; } = 0.5f;
    public float NewItemDuration { get; init; } = 0.5f;
    public Ease NewItemEase { get; init; } = Ease.OutSine;
    public int InitialParticles { get; init; } = 24;
    public Vector2 ParticlesWidthRange { get; init; } = new(22, 58);
    public Vector2 ParticlesHeightRange { get; init; } = new(22, 58);
    public float ParticleSpawnRate { get; init; } = 16;
    public Vector2 ParticleYMoveSpeed { get; init; } = new(220, 620);
    public SoundRef UnlockingSound { get; init; } = new("UI", "Unlocking");

    /// <summary>
    /// False until Begin has placed the first sparks, and false again on destruction, so OnFrame
    /// adds none outside the celebration.
    /// </summary>
    public bool SpawnOnUpdate { get; private set; }

    /// <summary>How long the celebration plays before the flash hands over to the popup.</summary>
    public float SecondsToPopup => FlashDelay + FlashDuration;

    /// <summary>A hero, or with <paramref name="hero"/> off a stage, whose index is then a location id.</summary>
    public void BeginHeroAnimation(bool hero, int index, Action<bool>? onHide)
    {
        Sounds.Play("UI", "HeroUnlocked_Load");
        // The layout leaves the frame inactive, so it appears for a stage alone; the league path
        // does not touch it.
        StageFrame.SetActive(!hero);
        Begin(hero ? HeroSprite(index) : locationFinder.GetLocationSpriteData(index).GetThumbnail(), hero ? HeroSizeMultiplier : StageSizeMultiplier);
        Grow(hero ? NewHeroText : NewStageText).SetDelay(NewItemDelay);
        Tremble(HeroShakeDelay, HeroShakeDuration, HeroShakeStrength, HeroShakeVibrato);
        // The index is captured here and used when the flash completes. The callback goes to the
        // hero's popup alone, as the item popup takes none.
        FlashThen(() =>
        {
            Sounds.Play("UI", "HeroUnlocked_Show");
            if (hero)
                ShowHeroUnlockedPopup(false, index, onHide);
            else
                ShowItemUnlockedPopup(false, index);
        });
    }

    /// <summary>
    /// Neither caption is grown here, so both keep the zero scale that Begin gave them.
    /// </summary>
    public void BeginLeagueRewardAnimation(int leagueId, LeagueData leagueData, int ourPlayerPlace, Action? onHide)
    {
        Begin(leagueData.Cup, LeagueCupSizeMultiplier);
        // Has to follow Begin, which sizes the item from the sprite and would overwrite the
        // doubling.
        Item.Object.Rect.Size *= 2;
        Tremble(LeagueCupShakeDelay, LeagueCupShakeDuration, LeagueCupShakeStrength, LeagueCupShakeVibrato);
        FlashThen(() => ShowLeagueRewardPopup(leagueId, leagueData, ourPlayerPlace, onHide));
    }

    /// <param name="hero">Not read: the popup is always the hero's.</param>
    public void ShowHeroUnlockedPopup(bool hero, int index, Action<bool>? onHide)
    {
        opener.Open<HeroUnlockedUIPopup>("HeroUnlockedPopup")?.Play(index, onHide);
        Hide();
    }

    public void ShowLeagueRewardPopup(int leagueId, LeagueData leagueData, int ourPlayerPlace, Action? onHide)
    {
        popupSpawner.ShowLeagueRewardPopup(leagueId, leagueData, ourPlayerPlace, ourPlayerCups: 0, onHide);
        Hide();
    }

    public void ShowItemUnlockedPopup(bool hero, int index)
    {
        opener.Open<ItemUnlockedAnimation>("ItemUnlockedPopup")?.AnimateHero(hero, index);
        Hide();
    }

    protected override void OnFrame()
    {
        if (!SpawnOnUpdate)
            return;
        // At 16 sparks a second a frame of 1/60 s adds about 0.27, which gives a spark roughly
        // every fourth frame; a frame of 0.25 s adds 4 and spawns four at once. The remainder
        // below 1 stays for the next frame, so the rate does not depend on the frame rate.
        spawnRateValue += ParticleSpawnRate * Time.UnscaledDelta;
        while (spawnRateValue >= 1)
        {
            spawnRateValue -= 1;
            SpawnParticle(fromBottom: true);
        }
    }

    protected override void OnDestroy()
    {
        Item.KillTweens();
        // Finds the anchor tweens through the target that TweenAnchors sets on them.
        Tween.KillAll(Spotlight);
        SpawnOnUpdate = false;
        unlocking?.Stop();
    }

    // The steps that every celebration shares, up to the item springing in and the first sparks.
    private void Begin(Sprite sprite, float sizeMultiplier)
    {
        (Spotlight.AnchorMin, Spotlight.AnchorMax) = (new Vector2(0.5f, 0), new Vector2(0.5f, 1));
        // The layout builds the flash opaque white over everything, so it must be cleared before
        // the popup is shown.
        Flash.Color = Flash.Color.WithAlpha(0);
        NewHeroText.Object.Scale = NewStageText.Object.Scale = Vector2.Zero;
        unlocking = Sounds.Play(UnlockingSound);
        Item.AlignTransformWithSpritePivot(sprite, nativeSize: true, sizeMultiplier);
        Item.Object.Scale = Rays.Object.Scale = Vector2.Zero;

        var (min, max) = (SpotlightShowMinMaxXAnchors.X, SpotlightShowMinMaxXAnchors.Y);
        TweenAnchors(new Vector2(min, 0), new Vector2(max, 1), SpotlightShowDuration, SpotlightShowEase).SetDelay(SpotlightShowDelay);
        TweenAnchors(Vector2.Zero, Vector2.One, SpotlightHideDuration, SpotlightHideEase).SetDelay(SpotlightShowDelay + SpotlightShowDuration);
        Item.TweenScale(1, ItemShowDuration).SetEase(ItemShowEase).SetDelay(ItemShowDelay);
        Rays.TweenScale(1, ItemShowDuration).SetEase(ItemShowEase).SetDelay(ItemShowDelay);

        for (var i = 0; i < InitialParticles; i++)
            SpawnParticle(fromBottom: false);
        SpawnOnUpdate = true;
        // Comes last, since Open hands over a hidden popup and the nodes need their starting state
        // before they are seen.
        UIPopup.Show();
    }

    private Sprite HeroSprite(int index) => index == CustomHeroManager.CustomHeroId
        ? customHeroManager.GetCurrentCustomHeroStateSprites(DuzezadurState.Idle)[0]
        : (characterFinder.GetCharacterSpriteData(index) ?? characterFinder.GetDefaultSpriteData()).BasicSprite();

    private Tween Grow(INode caption) => caption.TweenScale(1, NewItemDuration).SetEase(NewItemEase);

    private void Tremble(float delay, float duration, Vector2 strength, int vibrato) =>
        Item.ShakePosition(strength, duration, vibrato).SetDelay(delay);

    private void FlashThen(Action handOver) => Flash.TweenAlpha(1, FlashDuration).SetEase(FlashEase).SetDelay(FlashDelay).OnComplete(() =>
    {
        handOver();
        unlocking?.Stop();
    });

    private Tween TweenAnchors(Vector2 min, Vector2 max, float duration, Ease ease)
    {
        // OnStart fills these from the current anchors. Reading them when the tween is created
        // would give both queued tweens the collapsed strip at 0.5; read at the start, the second
        // runs its left edge from about 0.22 to 0, passing 0.11 when t is 0.5.
        var (fromMin, fromMax) = (Vector2.Zero, Vector2.Zero);
        return Tween.Value(0, 1, duration, t => (Spotlight.AnchorMin, Spotlight.AnchorMax) = (Vector2.Lerp(fromMin, min, t), Vector2.Lerp(fromMax, max, t)))
            .SetEase(ease).OnStart(() => (fromMin, fromMax) = (Spotlight.AnchorMin, Spotlight.AnchorMax)).SetTarget(Spotlight);
    }

    // Sparks of any of the looks, anywhere on the screen at first, then from its bottom edge.
    private void SpawnParticle(bool fromBottom)
    {
        var particle = ParticlesTemplates[Rng.Range(0, ParticlesTemplates.Count)]().Under(ParticlesSpawnParent);
        var x = Rng.Range(0, (int)Screen.Width);
        var y = fromBottom ? 0 : Rng.Range(0, (int)Screen.Height);
        particle.RT.Size = new Vector2(ParticlesWidthRange.Random(), ParticlesHeightRange.Random());
        particle.MoveSpeed = ParticleYMoveSpeed.Random();
        // Screen coordinates, the same ones NewUnlockParticle compares with the screen's height to
        // decide when a spark is gone.
        particle.Object.Position = new Vector2(x, y);
    }
}
