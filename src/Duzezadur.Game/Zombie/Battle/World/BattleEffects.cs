/*
 * Keeps short-lived pictures as structs in one list, ages them in OnFrame and paints them in Draw.
 * Play adds an effect that stays in place, while Tumble adds a thrown body with speed and spin.
 * Both kinds share the same list and drawing code, and a spin other than 0 tells them apart.
 * Stars, smoke, chips and snow are separate particle emitters, built as children for others to
 * use.
 */
using System.Runtime.InteropServices;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>Draws every flash, splash and tumbling body from one list, so that a busy fight makes no objects for them.</summary>
[Service]
public sealed class BattleEffects : Renderer
{
    private const float TumbleSeconds = 0.6f;
    private const float Gravity = 22;
    private const int Crowd = 48;

    private readonly List<Effect> playing = new(capacity: 512);

    public EffectSet Set { get; } = Resources.Load<EffectSet>("battle/effects");

    public required ParticleEmitter Stars { get; init; }

    public required ParticleEmitter Smoke { get; init; }

    public required ParticleEmitter Chips { get; init; }

    public required ParticleEmitter Snow { get; init; }

    /// <summary>So much is going on that one more small flash would cost time and show nothing.</summary>
    public bool IsCrowded => playing.Count > Crowd;

    public static BattleEffects Build() => new SceneObject("Effects")
        .With(
            Emitter("smoke", size: 0.6f, speed: 2.6f, gravity: -1).As(out var smoke),
            Emitter("chip", size: 0.24f, speed: 5, gravity: 14).As(out var chips),
            Emitter("snowflake", size: 0.36f, speed: 5, gravity: 1).As(out var snow),
            Emitter("star", size: 0.5f, speed: 9, gravity: 4).Tinted(Palette.Gold).As(out var stars))
        .Add(new BattleEffects { SortingOrder = WorldOrder.Effects, Stars = stars, Smoke = smoke, Chips = chips, Snow = snow });

    /// <summary>
    /// The given scale multiplies the effect's own, and a missing colour means white, which leaves
    /// the picture untinted.
    /// </summary>
    public void Play(EffectData effect, Vector2 position, float scale = 1, float rotation = 0, Color? color = null)
    {
        playing.Add(new Effect(effect.Frames, effect.Seconds, new Vector2(effect.Scale * scale), color ?? Color.White)
        {
            Position = position,
            Rotation = rotation,
        });
        if (effect.Sound is { } sound)
            Sounds.Fire(sound.Category, sound.Name);
    }

    /// <summary>Throws a body backwards, head over heels, and fades it out.</summary>
    public void Tumble(Sprite[] frames, Vector2 feet, Vector2 scale)
    {
        // The sign of the X scale is the facing: a body with X = 1 flies left and spins by a
        // positive angle. X must not be 0, or the spin would be 0 and the body would neither move
        // nor fade.
        var back = -MathF.Sign(scale.X);
        playing.Add(new Effect(frames, TumbleSeconds, scale, Color.White)
        {
            Position = feet,
            Velocity = new Vector2(back * Rng.Range(0.8f, 2.6f), Rng.Range(4.5f, 6.5f)),
            Spin = -back * Rng.Range(140f, 380f),
        });
    }

    protected override void OnFrame()
    {
        var seconds = Time.Delta;
        // Goes through the list's own memory by reference, so the changes reach the stored structs
        // and not copies. Nothing may be added to or removed from the list inside the loop.
        foreach (ref var effect in CollectionsMarshal.AsSpan(playing))
        {
            effect.Age += seconds;
            if (!effect.IsThrown)
                continue;
            effect.Velocity -= new Vector2(0, Gravity * seconds);
            effect.Position += effect.Velocity * seconds;
            effect.Rotation += effect.Spin * seconds;
        }

        // Removal waits until the span is done with. It also drops effects whose age has reached
        // their length before they can be drawn.
        playing.RemoveAll(static effect => effect.Age >= effect.Seconds);
    }

    /// <summary>
    /// Effects don't age while disabled, so old ones would otherwise reappear when it is enabled
    /// again.
    /// </summary>
    protected override void OnDisable() => playing.Clear();

    protected override void Draw(Painter painter)
    {
        // Taken once, before the loop changes it; otherwise each effect would be placed relative
        // to the one before.
        var toScreen = painter.Transform;
        foreach (ref var effect in CollectionsMarshal.AsSpan(playing))
        {
            var life = effect.Age / effect.Seconds;
            // Spreads the frames evenly over the effect's life: 4 frames over 0.4 s show index 2
            // at 0.25 s. The cap keeps the index on the last frame, and there must be at least
            // one.
            var sprite = effect.Frames[Math.Min((int)(life * effect.Frames.Length), effect.Frames.Length - 1)];
            // The order matters: the picture is scaled and turned around its own origin, then
            // moved into place, then taken to the screen.
            painter.Transform = Matrix3x2.CreateScale(effect.Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(effect.Rotation))
                * Matrix3x2.CreateTranslation(effect.Position) * toScreen;
            // A thrown body stays opaque for two thirds of its life, 0.4 of 0.6 s, then fades
            // evenly; at 90% its alpha is 0.3. Others don't fade.
            painter.DrawSprite(sprite, sprite.Bounds, effect.Color.WithAlpha(effect.IsThrown ? Math.Min(1, 3 * (1 - life)) : 1));
        }
    }

    /// <summary>
    /// Size and speed are given as maxima; particles start from 60% and 40% of them, so smoke of
    /// size 0.6 ranges from 0.36 to 0.6.
    /// </summary>
    private static ParticleEmitter Emitter(string sprite, float size, float speed, float gravity) =>
        new SceneObject(sprite).Add(new ParticleEmitter
        {
            Sprites = [Art.Get($"battle/effects/{sprite}")],
            SortingOrder = WorldOrder.Effects,
            Size = (0.6f * size, size),
            Speed = (0.4f * speed, speed),
            Spin = (-200, 200),
            Gravity = gravity,
            Drag = 3,
            EndScale = 0.5f,
        });

    private record struct Effect(Sprite[] Frames, float Seconds, Vector2 Scale, Color Color)
    {
        public Vector2 Position { get; set; }

        public Vector2 Velocity { get; set; }

        public float Rotation { get; set; }

        public float Spin { get; init; }

        public float Age { get; set; }

        public readonly bool IsThrown => Spin != 0;
    }
}
