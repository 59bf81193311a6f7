/*
 * Moves a ring of stars once around an ellipse or rectangle in the time a stun lasts. Online stun
 * events for Owner, PlayOnStart or a direct call start it through AnimateStars. Advance then adds
 * each frame's unscaled time, spreads the stars evenly along the path and calls Stop when the lap
 * is complete.
 */
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Chop;

/// <summary>Stars that circle a stunned hero, one lap a stun, on real time like the stun itself.</summary>
public sealed class StunAnimator : Component
{
    private float lapSeconds;
    /// <summary>
    /// Null while no lap is running; Advance and Stop both rely on that.
    /// </summary>
    private float? elapsed;

    public required SceneObject[] Stars { get; init; }

    /// <summary>Otherwise the stars run along the rectangle around the ellipse.</summary>
    public bool UseEllipse { get; init; } = true;

    public Vector2 EllipseCenter { get; init; }

    /// <summary>The half-axes.</summary>
    public Vector2 EllipseSize { get; init; } = new(1.15f, 0.32f);

    public float Duration { get; init; } = 2;
    public bool PlayOnStart { get; init; }
    public bool DestroySelfOnEnd { get; init; }
    public bool HideStarsOneByOne { get; init; }

    public Guid Owner { get; set; }

    public void AnimateStars(float duration)
    {
        (lapSeconds, elapsed) = (duration, 0);
        // Places the stars at once instead of a frame later. A duration of zero stops here, before
        // anything is divided by it.
        Advance(0);
    }

    public void Stop()
    {
        // Destroys only after a lap has begun. OnCreate also calls Stop, and without the null
        // check it would destroy the object at birth.
        if (DestroySelfOnEnd && elapsed is not null)
            Object.Destroy();
        elapsed = null;
        foreach (var star in Stars)
            star.SetActive(false);
    }

    /// <summary>
    /// Only the fraction of the lap counts, so 1.25 gives 90 degrees, just as 0.25 does.
    /// </summary>
    public Vector2 PositionOnEllipse(float lap) => EllipseCenter + EllipseSize * Maths.Direction(360 * (lap - MathF.Floor(lap)));

    /// <summary>Anticlockwise from the top left corner, at an even speed.</summary>
    public Vector2 PositionOnRectangle(float lap)
    {
        // Each side adds its share of the distance: down the left, along the bottom, up the right
        // and back along the top. With the default size, lap 0.5 is a distance of 2.94, so x is
        // 2.3 and y is -0.64, which is the bottom right corner.
        var (width, height) = (2 * EllipseSize.X, 2 * EllipseSize.Y);
        var distance = (lap - MathF.Floor(lap)) * 2 * (width + height);
        var x = Leg(height, width) - Leg(2 * height + width, width);
        var y = Leg(height + width, height) - Leg(0, height);
        return EllipseCenter + new Vector2(x - EllipseSize.X, y + EllipseSize.Y);

        // The part of one side already covered: 0 before its start, its full length once passed.
        float Leg(float start, float length) => Math.Clamp(distance - start, 0, length);
    }

    protected override void OnCreate() => Stop();

    protected override void OnEnable()
    {
        Listen<OnlinePlayerStunEvent>(stun => AnimateStars(stun.StunDuration), stun => stun.PlayerIdentifier == Owner);
        Listen<OnlinePlayerStunEndEvent>(_ => Stop(), end => end.PlayerIdentifier == Owner);
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
            AnimateStars(Duration);
    }

    protected override void OnFrame() => Advance(Time.UnscaledDelta);

    private void Advance(float seconds)
    {
        // Adding to null stays null, so an idle animator returns here.
        if ((elapsed += seconds) is not { } now)
            return;
        if (now >= lapSeconds)
        {
            Stop();
            return;
        }

        var lap = now / lapSeconds;
        for (var i = 0; i < Stars.Length; i++)
        {
            // The cast avoids integer division, which would put all the stars in one place.
            var place = lap + (float)i / Stars.Length;
            Stars[i].LocalPosition = UseEllipse ? PositionOnEllipse(place) : PositionOnRectangle(place);
            // With four stars and HideStarsOneByOne, the first vanishes at a quarter of the lap
            // and the last only when Stop hides them all.
            Stars[i].SetActive(!HideStarsOneByOne || lap < (i + 1f) / Stars.Length);
        }
    }
}
