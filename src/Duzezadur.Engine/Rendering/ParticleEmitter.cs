/*
 * Simulates and draws short-lived sprites for one scene object. Play throws a burst and starts
 * timed emission, and both get their particles through Emit. Each OnFrame emits what is due, then
 * moves and ages the particles and removes the expired ones; Draw paints what is left without
 * changing it. They share one list of structs, walked in place through spans, so nothing may be
 * added to or removed from it during a walk.
 */
using System.Runtime.InteropServices;

namespace Duzezadur.Engine.Rendering;

/// <summary>Throws small sprites. Lengths are local: world units in the world, canvas units on a canvas.</summary>
public sealed class ParticleEmitter : Renderer
{
    private readonly List<Particle> particles = [];
    private float emittedFor;
    /// <summary>
    /// The fraction of a particle carried over between frames. At a Rate of 10 and 0.04 seconds a
    /// frame it goes 0.4, 0.8, 1.2; the third frame throws one particle and keeps 0.2.
    /// </summary>
    private float owed;

    /// <summary>Each particle takes one of these.</summary>
    public required Sprite[] Sprites { get; set; }

    /// <summary>Each particle takes one of these, multiplied by <see cref="Renderer.Color"/>.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second for <see cref="Duration"/> after <see cref="Play"/>.</summary>
    public float Rate { get; set; }

    public float Duration { get; set; } = float.PositiveInfinity;
    public (float Min, float Max) Lifetime { get; set; } = (0.5f, 0.8f);
    public (float Min, float Max) Speed { get; set; }

    /// <summary>The direction of the throw in degrees; 90 is up.</summary>
    public (float Min, float Max) Angle { get; set; } = (0, 360);

    public (float Min, float Max) Size { get; set; } = (0.3f, 0.5f);

    /// <summary>Degrees a second. Particles that spin also start at any angle.</summary>
    public (float Min, float Max) Spin { get; set; }

    /// <summary>The size of the box in which particles are born.</summary>
    public Vector2 Area { get; set; }

    public float Gravity { get; set; }
    public float Drag { get; set; }
    public float EndScale { get; set; } = 1;
    public bool Fades { get; set; } = true;

    /// <summary>Particles stay where they are when the emitter moves.</summary>
    public bool LeavesTrail { get; init; }

    public bool UnscaledTime { get; init; }
    public bool PlayOnEnable { get; init; }
    public bool DestroyWhenDone { get; init; }
    public bool IsEmitting { get; private set; }
    public bool IsAlive => IsEmitting || particles.Count > 0;

    /// <summary>
    /// Added to a particle's position at birth and taken off again in Draw, so that a trail stays
    /// put: at a scale of 1, a particle born with the emitter at 2 and drawn with it at 5 lies at
    /// -3 from the emitter.
    /// </summary>
    private Vector2 TrailOrigin => LeavesTrail ? Object.Position / Object.WorldScale : Vector2.Zero;

    public void Play()
    {
        (IsEmitting, emittedFor) = (Rate > 0, 0);
        Emit(Burst);
    }

    public void Stop(bool clear = false)
    {
        // Particles already thrown live out their time unless they are cleared, so IsAlive can
        // stay true after a stop.
        IsEmitting = false;
        if (clear)
            particles.Clear();
    }

    /// <param name="offset">Where to throw them from, relative to the emitter.</param>
    public void Emit(int count, Vector2 offset = default)
    {
        for (var i = 0; i < count; i++)
        {
            particles.Add(new Particle
            {
                Sprite = Sprites[Rng.Range(0, Sprites.Length)],
                Color = Colors[Rng.Range(0, Colors.Length)],
                Position = TrailOrigin + offset + Area * new Vector2(Rng.Value - 0.5f, Rng.Value - 0.5f),
                Velocity = Maths.Direction(Draw(Angle)) * Draw(Speed),
                Size = Draw(Size),
                Spin = Draw(Spin),
                Rotation = Spin == default ? 0 : Rng.Range(0f, 360f),
                Lifetime = Draw(Lifetime),
            });
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop(clear: true);

    protected internal override void OnFrame()
    {
        var seconds = UnscaledTime ? Time.UnscaledDelta : Time.Delta;
        if (IsEmitting)
        {
            owed += Rate * seconds;
            // Emitted before the span below is taken, as adding may move the list's storage. New
            // particles therefore already age and move by this whole frame.
            Emit((int)owed);
            owed %= 1;
            IsEmitting = (emittedFor += seconds) < Duration;
        }

        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity.Y -= Gravity * seconds;
            particle.Velocity *= 1 - Maths.Damp(Drag, seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        // Checked after the removal, so the object goes in the same frame as its last particle. An
        // emitter that has not been played by its first frame counts as done too.
        if (DestroyWhenDone && !IsAlive)
            Object.Destroy();
    }

    protected internal override void Draw(Painter painter)
    {
        // Worked out once before the loop, because each particle overwrites the painter's
        // transform.
        var toScreen = Matrix3x2.CreateTranslation(-TrailOrigin) * painter.Transform;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var life = particle.Age / particle.Lifetime;
            // The particle's size is its width, and the height keeps the sprite's proportions: 0.4
            // draws a 2 by 1 sprite at 0.4 by 0.2.
            var size = particle.Sprite.Size * (particle.Size * float.Lerp(1, EndScale, life) / particle.Sprite.Size.X);
            var color = particle.Color * Color;
            painter.Transform =
                Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Rotation)) * Matrix3x2.CreateTranslation(particle.Position) * toScreen;
            // A fading particle keeps its full alpha for two thirds of its life, then falls evenly
            // to zero; at five sixths it has half.
            painter.DrawSprite(particle.Sprite, Box.Around(default, size), color.WithAlpha(color.A * (Fades ? Math.Min(1, 3 * (1 - life)) : 1)), Look);
        }
    }

    private static float Draw((float Min, float Max) range) => Rng.Range(range.Min, range.Max);

    private struct Particle
    {
        public Sprite Sprite;
        public Color Color;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Size;
        public float Rotation;
        public float Spin;
        public float Age;
        public float Lifetime;
    }
}
