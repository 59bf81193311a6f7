/*
 * Emits pooled sparkle images in small batches at random intervals while enabled. OnFrame keeps
 * the timer and calls Spawn, which gives a particle a random direction and a tween sequence that
 * moves it, fades it in and out, and returns it to the pool. Disabling ends the running sequences
 * and takes the particles back.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Theme;

/// <summary>Sparkles that drift away from a centre, on unscaled time. Every pair but the centre is a range to draw from.</summary>
public sealed class MoveAwayParticle : Component
{
    private float timePassed;
    private float nextSpawnTime;

    public Sprite ParticleTemplateSprite { get => field ??= Art.Get("fx/sparkle"); init; }
    public Vector2 StartCenter { get; init; }
    public Vector2 StartRadius { get; init; } = new(60, 140);
    public Vector2 EndRadius { get; init; } = new(280, 420);
    public Vector2 MoveDurationRange { get; init; } = new(1.2f, 1.8f);
    public Vector2 FadeInDuration { get; init; } = new(0.15f, 0.3f);
    public Vector2 FadeOutDuration { get; init; } = new(0.3f, 0.6f);
    public Vector2 SpawnDelayRange { get; init; } = new(0.1f, 0.25f);
    public Vector2 StartDelay { get; init; }
    public Vector2 ScaleRange { get; init; } = new(0.3f, 0.7f);
    public Vector2Int SpawnCount { get; init; } = new(1, 2);
    public Ease MoveEase { get; init; } = Ease.OutQuad;
    public Ease FadeInEase { get; init; } = Ease.Linear;
    public Ease FadeOutEase { get; init; } = Ease.Linear;

    private Pool<Image> Particles => field ??= new Pool<Image>(this, () => Picture(ParticleTemplateSprite).Named("Particle"));

    /// <summary>
    /// Starting below zero puts StartDelay in front of the first wait only: a start delay of 1 and
    /// a spawn delay of 0.2 give a first batch after 1.2 seconds.
    /// </summary>
    protected override void OnEnable() => (timePassed, nextSpawnTime) = (-StartDelay.Random(), SpawnDelayRange.Random());

    protected override void OnFrame()
    {
        timePassed += Time.UnscaledDelta;
        if (timePassed < nextSpawnTime)
            return;
        (timePassed, nextSpawnTime) = (0, SpawnDelayRange.Random());
        // The count is drawn once per batch, as the loop's start value.
        for (var left = SpawnCount.Random(); left > 0; left--)
            Spawn();
    }

    protected override void OnDisable()
    {
        // Tweens go first, since one left running would keep changing a particle that the pool has
        // back. KillAll finds them by the target that Spawn sets.
        Tween.KillAll(this);
        Particles.ReturnAll();
    }

    private void Spawn()
    {
        // Start and end share this direction, so the particle travels along a straight line
        // through the centre.
        var (direction, life) = (Rng.Direction, MoveDurationRange.Random());
        // The fade-out is capped at the lifetime so that its start, life - fadeOut, cannot fall
        // below 0. A life of 1.5 and a fade of 0.4 start it at 1.1.
        var (start, fadeOut) = (StartCenter + direction * StartRadius.Random(), Math.Min(life, FadeOutDuration.Random()));
        var particle = Particles.Take().CenteredAt(Anchor.Center, start.X, start.Y).Scaled(ScaleRange.Random());
        // A reused particle may have any alpha, and the fade-in begins only after a delay drawn
        // from SpawnDelayRange, so it must start out transparent.
        particle.Color = Color.White.WithAlpha(0);
        Tween.Sequence()
            .Insert(0, particle.TweenAnchoredPosition(StartCenter + direction * EndRadius.Random(), life).SetEase(MoveEase))
            .Insert(SpawnDelayRange.Random(), particle.TweenAlpha(1, FadeInDuration.Random()).SetEase(FadeInEase))
            .Insert(life - fadeOut, particle.TweenAlpha(0, fadeOut).SetEase(FadeOutEase))
            .SetClock(TweenClock.Unscaled).SetTarget(this).OnComplete(() => Particles.Return(particle));
    }
}
