/*
 * Supplies frame animations for the pieces of a location, looked up by piece name in its art and
 * all played at the location's one FPS. The getters go through AnimationOf, which asks the library
 * once per piece and then answers from a cache. A caller checks the Animate properties to learn
 * whether a piece has frames. After the base setup, PostLocationSetup adds the looping overlays as
 * props, which go when the location is taken down.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>A location that animates every piece for which its art file has frames.</summary>
public sealed class AnimatedLocationSpriteData : LocationSpriteData
{
    private const float OverlayDepth = 4;

    /// <summary>
    /// Filled on demand, keyed by the piece's short name. FPS can be kept inside the cached value
    /// because it does not change after initialisation.
    /// </summary>
    private readonly Dictionary<string, LocationAnimationData> animations = [];

    public required float FPS { get; init; }

    /// <summary>Where the frames "overlay" play in front of the background, in world units from the foot of the tree.</summary>
    public Vector2[] Overlays { get; init; } = [];

    public bool AnimateLeftBranch => HasFrames(GetTrunkAnimation(Side.Left));
    public bool AnimateRightBranch => HasFrames(GetTrunkAnimation(Side.Right));
    public bool AnimateNoBranch => HasFrames(GetTrunkAnimation(Side.None));
    public bool AnimateTreeBase => HasFrames(GetTreeBaseAnimation());
    public bool AnimateBackground => HasFrames(GetBackgroundAnimation());

    public LocationAnimationData GetTrunkAnimation(Side branchSide) => AnimationOf(branchSide switch
    {
        Side.None => "trunk",
        Side.Left => "trunk-left",
        Side.Right => "trunk-right",
        _ => throw new ArgumentOutOfRangeException(nameof(branchSide), $"Cant Get Animation For Tree Side {branchSide}"),
    });

    public LocationAnimationData GetTreeBaseAnimation() => AnimationOf("stump");

    public LocationAnimationData GetBackgroundAnimation() => AnimationOf("background");

    public LocationAnimationData GetGroundAnimation() => AnimationOf("ground");

    public LocationAnimationData GetThumbnailAnimation() => AnimationOf("thumbnail");

    public override void PostLocationSetup(Image? background, SpriteRenderer floor, Camera? camera)
    {
        base.PostLocationSetup(background, floor, camera);
        var frames = AnimationOf("overlay").Animation;
        // Each position needs a frame to start on, so a location with Overlays must have at least
        // one "overlay" frame. Without positions the loop does not run and the frames may be
        // missing.
        foreach (var (index, position) in Overlays.Index())
        {
            // Each starts on another frame, so that they do not flicker in step.
            var first = index % frames.Length;
            var overlay = AddProp("Overlay", frames[first], floor, position, OverlayDepth);
            // Rotates the frames so that the loop begins at the chosen one: with 3 frames, the
            // overlay at index 4 starts on frame 1 and plays 1, 2, 0.
            new SpriteRendererAnimator(overlay).PlayAnim([.. frames[first..], .. frames[..first]], FPS, loop: true);
        }
    }

    private static bool HasFrames(LocationAnimationData animation) => animation.Animation.Length > 0;

    private LocationAnimationData AnimationOf(string piece)
    {
        if (!animations.TryGetValue(piece, out var animation))
            animations[piece] = animation = new LocationAnimationData(Art.Library.FindFrames(PathOf(piece)), FPS);
        return animation;
    }
}
