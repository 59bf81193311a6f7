/*
 * A trunk is taken from a pool, given a side by OnSpawned, and stays on its tree until Chop or
 * Dispose. Chop sets a random velocity and spin and turns Simulated on; OnFrame then moves and
 * fades the trunk until Dispose hands it back to the pool. ChangeSprites stores the location's
 * looks by side, and ChangeSide shows the one that fits, so sprites must be set before a side can
 * be seen.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>One pooled segment of a tree. Chopped, it flies off on the game clock and then returns to its pool.</summary>
public sealed class Trunk : Component, IDisposable
{
    public const float ChoppedDepth = -0.5f;

    private readonly Dictionary<Side, Sprite> looks = [];
    private readonly Dictionary<Side, LocationAnimationData> animations = [];
    private SpriteRendererAnimator? animator;
    private Sprite? log;
    /// <summary>
    /// Set from OnSpawned until Dispose; null means that there is no pool to return to.
    /// </summary>
    private Pool<Trunk>? pool;
    private Vector2 hitMove;
    private float hitRotate;
    private float flownFor;

    public required SpriteRenderer Renderer { get; init; }
    public float? FirstWoodZ { get; set; }
    public float? AdditiveWoodZ { get; set; }
    public float FadeDuration { get; init; } = 0.45f;
    public Vector2 HitRotateSpeed { get; init; } = new(-620, -380);
    public Vector2 HitUpMoveSpeed { get; init; } = new(9, 15);
    public Vector2 HitSideMoveSpeed { get; init; } = new(19, 25);
    public float Gravity { get; init; } = -42;

    public Side BranchSide { get; private set; }
    public bool Simulated { get; private set; }

    /// <summary>
    /// Undoes what the last flight left behind: rotation, depth, shrunken scale, faded colour and
    /// flash.
    /// </summary>
    public void OnSpawned(Side side, Pool<Trunk> owner)
    {
        (pool, Simulated) = (owner, false);
        (Object.Rotation, Object.Depth, Object.Scale) = (0, 0, Vector2.One);
        Renderer.Color = Color.White;
        (Renderer.Look, Renderer.HoldsLastFrame) = (default, false);
        ChangeSide(side);
    }

    public void ChangeSide(Side side)
    {
        BranchSide = side;
        animator?.StopAnimation();
        // Side.Empty has no entry in looks, so its sprite is null and nothing is drawn.
        Renderer.Sprite = looks.GetValueOrDefault(side);
        if (IsRunning && animations.TryGetValue(side, out var animation))
            (animator ??= new SpriteRendererAnimator(Renderer)).PlayLocationAnim(animation, loop: true);
    }

    public void ChangeSprites(LocationSpriteData data)
    {
        (looks[Side.Left], looks[Side.Right], looks[Side.None]) = (data.GetLeftBranch(), data.GetRightBranch(), data.GetNoBranch());
        // Built from the look without a branch, so it has to follow the assignment above.
        log = data.GetChoppedLog(looks[Side.None]);
        animations.Clear();
        if (data is AnimatedLocationSpriteData animated)
        {
            foreach (var side in looks.Keys.Where(side => animated.GetTrunkAnimation(side).Animation.Length > 0))
                animations[side] = animated.GetTrunkAnimation(side);
        }

        ChangeSide(BranchSide);
    }

    /// <summary>
    /// With FirstWoodZ 1 and AdditiveWoodZ 0.1, the trunk at index 3 gets depth 1.3. Missing values
    /// count as 0.
    /// </summary>
    public void UpdateZ(int index) => Renderer.Object.Depth = (FirstWoodZ ?? 0) + (AdditiveWoodZ ?? 0) * index;

    /// <summary>Throws the trunk away from the side it was hit from; without a side it just vanishes.</summary>
    public void Chop(Side hitFrom)
    {
        if (hitFrom == Side.None)
        {
            Dispose();
            return;
        }

        // A hit from the left has sign -1, so away is 1: the trunk flies right and HitRotateSpeed
        // keeps its negative sign. A hit from the right reverses both.
        var away = -hitFrom.Sign();
        hitMove = new Vector2(HitSideMoveSpeed.Random() * away, HitUpMoveSpeed.Random());
        (hitRotate, flownFor, Simulated) = (HitRotateSpeed.Random() * away, 0, true);
        // Until the log's look is rasterised, on the first chop after a launch, the trunk flies off as it stood rather than not at all.
        Renderer.HoldsLastFrame = true;
        // Only a bare trunk turns into the chopped log; one with a branch keeps its look in
        // flight.
        if (BranchSide == Side.None)
        {
            animator?.StopAnimation();
            Renderer.Sprite = log;
        }
    }

    public void Dispose()
    {
        // The fields are cleared before Return, so a second Dispose, even one from OnDisable
        // during the return, finds no owner and cannot return the trunk twice.
        var owner = pool;
        (pool, Simulated) = (null, false);
        owner?.Return(this);
    }

    protected override void OnEnable() => ChangeSide(BranchSide);

    protected override void OnDisable()
    {
        animator?.StopAnimation();
        // A disabled trunk gets no more frames to finish its flight, so it goes back to the pool
        // now.
        if (Simulated)
            Dispose();
    }

    protected override void OnFrame()
    {
        if (Simulated)
            Fly(DuzezadurTime.deltaTime);
    }

    private void Fly(float seconds)
    {
        hitMove.Y += Gravity * seconds;
        Object.LocalPosition += hitMove * seconds;
        Object.Rotation += hitRotate * seconds;

        // The part of the flight that is over: 0 at the hit, 1 after FadeDuration, when the trunk
        // is returned.
        var flown = (flownFor += seconds) / FadeDuration;
        Object.Depth = Maths.Lerp(ChoppedDepth, 0, flown);
        Object.Scale = new Vector2(Maths.Lerp(1, 0.7f, flown));
        // Alpha is 1 at flown 0.7, 0.5 at 0.85 and 0 at 1. With a FadeDuration of 0.45 s, fading
        // starts after about 0.32 s.
        Renderer.Color = Color.White.WithAlpha(Maths.InverseLerp(1, 0.7f, flown));
        Renderer.Look = flown < 0.08f ? new Look { HitFlash = 0.3f } : default;
        if (flown >= 1)
            Dispose();
    }
}
