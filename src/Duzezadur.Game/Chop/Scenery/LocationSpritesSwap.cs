/*
 * Applies a location's sprites, stump depth and looping animations to the scene, and takes the
 * previous location's down first. Enabling it subscribes to LocationChanged and applies the
 * current location; each later change goes through the same ChangeSpritesFromData. OldData
 * remembers what was applied, both for the teardown and for stumps that are added later.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>Dresses the background, the ground and every stump for the selected location.</summary>
[Service]
public sealed class LocationSpritesSwap : Component
{
    [Inject] private readonly LocationSpriteDataProvider locationDataProvider = null!;
    [Inject(Cameras.Main)] private readonly Camera mainCamera = null!;

    /// <summary>
    /// OwnDepth is the depth a stump had when it was added. It is restored for a location without a
    /// CustomTrunkZ, after one that had moved the stump.
    /// </summary>
    private readonly List<(SpriteRenderer Stump, float OwnDepth)> treeBases = [];
    private readonly List<SpriteAnimationAnimator> animators = [];

    public required Image BackgroundImage { get; init; }
    public required SpriteRenderer GroundsSprite { get; init; }

    /// <summary>The location that was applied last.</summary>
    public LocationSpriteData? OldData { get; private set; }

    /// <summary>Only the first stump is ever animated.</summary>
    public void AddTreeBase(SpriteRenderer stump)
    {
        treeBases.Add((stump, stump.Object.Depth));
        stump.Sprite = OldData?.GetTreeBase();
    }

    public void UpdateLocationSprites() => ChangeSpritesFromData(locationDataProvider.LocationSpriteData);

    public void ChangeSpritesFromData(LocationSpriteData data)
    {
        // Must come before OldData is replaced: the teardown calls PreLocationDestruction on the
        // location being left, and running animators would go on driving the sprites set below.
        TearDown();
        BackgroundImage.Sprite = data.GetBackground();
        GroundsSprite.Sprite = data.GetFloor();
        foreach (var (stump, ownDepth) in treeBases)
            (stump.Sprite, stump.Object.Depth) = (data.GetTreeBase(), data.CustomTrunkZ ?? ownDepth);

        if (data is AnimatedLocationSpriteData { AnimateBackground: true } moving)
            Loop(new ImageAnimator(BackgroundImage), moving.GetBackgroundAnimation());
        // Needs at least one stump by now; ChopWorld.Build adds the main tree's while it
        // configures this component.
        if (data is AnimatedLocationSpriteData { AnimateTreeBase: true } animated)
            Loop(new SpriteRendererAnimator(treeBases[0].Stump), animated.GetTreeBaseAnimation());

        OldData = data;
        data.PostLocationSetup(BackgroundImage, GroundsSprite, mainCamera);
    }

    protected override void OnEnable()
    {
        locationDataProvider.LocationChanged += ChangeSpritesFromData;
        // Changes raised while this was disabled were not heard, so the current location is
        // applied afresh.
        UpdateLocationSprites();
    }

    protected override void OnDisable()
    {
        locationDataProvider.LocationChanged -= ChangeSpritesFromData;
        TearDown();
    }

    private void TearDown()
    {
        OldData?.PreLocationDestruction();
        animators.ForEach(animator => animator.StopAnimation());
        animators.Clear();
    }

    private void Loop(SpriteAnimationAnimator animator, LocationAnimationData animation)
    {
        animators.Add(animator);
        animator.PlayLocationAnim(animation, loop: true);
    }
}
