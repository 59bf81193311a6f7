/*
 * Builds and plays the dust over a building site. Build puts three cloud sprites in containers of
 * their own. The show and hide sequences scale the containers, while OnFrame scales the sprites
 * inside them, so the wobble carries on during both without either overwriting the other's scale.
 */
namespace Duzezadur.Game.Hub.Island;

/// <summary>The dust that covers a building site: a main cloud and two side clouds. Whoever creates it also destroys it.</summary>
public sealed class WhileBuildingAnimation : Component
{
    /// <summary>
    /// A share of the show's duration, not seconds.
    /// </summary>
    private const float SideCloudsDelay = 0.25f;

    /// <summary>
    /// Picks the clock for both the wobble and the tweens made by NewSequence, so that the two keep
    /// the same time.
    /// </summary>
    public bool UseUnscaledTime { get; init; }

    /// <summary>The main cloud first.</summary>
    public required Cloud[] Clouds { get; init; }

    public static WhileBuildingAnimation Build(int sortingOrder)
    {
        Cloud[] clouds =
        [
            new(Puff("cities/props/dust0", 0, 0.3f).Also(new Flipbook(Art.Frames("cities/props/dust"), 9)), 0, (9, 12), (0.05f, 0.08f)),
            new(Puff("effects/puff0", -0.9f, 0.75f), 5, (11, 15), (0.1f, 0.16f)),
            new(Puff("effects/puff2", 0.9f, 0.7f), 10, (11, 15), (0.1f, 0.16f)),
        ];
        return new SceneObject("Dust").With(clouds.Select(cloud => cloud.Container)).Add(new WhileBuildingAnimation { Clouds = clouds });

        SpriteRenderer Puff(string sprite, float x, float y) =>
            SpriteRenderer.Create("Cloud", sprite, sortingOrder).Under(new SceneObject("Container").Placed(x, y));
    }

    /// <summary>
    /// The side clouds start later but get a shorter tween, so all the clouds finish together: with
    /// a duration of 2 they start at 0.5 and grow for 1.5.
    /// </summary>
    public Sequence ShowSequence(float duration)
    {
        var sequence = NewSequence();
        foreach (var cloud in Clouds)
        {
            // Relies on the main cloud being first in the array.
            var delay = cloud == Clouds[0] ? 0 : SideCloudsDelay * duration;
            sequence.Insert(delay, cloud.Container.Scaled(0).TweenScale(1, duration - delay).SetEase(Ease.OutBack));
        }

        return sequence;
    }

    /// <summary>
    /// Shrinks from whatever scale each container has at that moment, all of them starting at once.
    /// </summary>
    public Sequence HideSequence(float duration) =>
        Clouds.Aggregate(NewSequence(), (sequence, cloud) => sequence.Insert(0, cloud.Container.TweenScale(0, duration)));

    public Sequence ShowAndHideSequence(float showDuration, float waitDuration, float hideDuration, Action? onStartHide) =>
        Tween.Sequence().SetTarget(this)
            .Append(ShowSequence(showDuration)).AppendInterval(waitDuration)
            .AppendCallback(() => onStartHide?.Invoke()).Append(HideSequence(hideDuration));

    /// <summary>
    /// Until this runs, speed and amplitude are 0 and the clouds would hold still; each enabling
    /// rolls new values.
    /// </summary>
    protected override void OnEnable() => Array.ForEach(Clouds, cloud => cloud.PickWobble());

    protected override void OnFrame()
    {
        var (time, delta) = UseUnscaledTime ? (Time.Unscaled, Time.UnscaledDelta) : (Time.Now, Time.Delta);
        foreach (var cloud in Clouds)
            cloud.Wobble(time, delta);
    }

    private Sequence NewSequence() => Tween.Sequence().SetTarget(this).SetClock(UseUnscaledTime ? TweenClock.Unscaled : TweenClock.Scaled);

    /// <summary>The picture wobbles, while its parent grows in and shrinks away.</summary>
    public sealed class Cloud(INode dust, float phase, (float Min, float Max) speedRange, (float Min, float Max) scaleRange)
    {
        private const float Quickness = 10;

        private float speed;
        private float amplitude;

        public SceneObject Container => dust.Object.Parent!;

        public void PickWobble() =>
            (speed, amplitude) = (Rng.Range(speedRange.Min, speedRange.Max), Rng.Range(scaleRange.Min, scaleRange.Max));

        public void Wobble(float time, float delta)
        {
            // Sine on one axis and cosine on the other make the cloud widen and flatten in turn;
            // with an amplitude of 0.08 each axis aims between 0.92 and 1.08.
            var (sin, cos) = MathF.SinCos(time * speed + phase);
            var target = Vector2.One + amplitude * new Vector2(sin, cos);
            // Eases towards the target; the clamp makes a frame of 0.1 seconds or longer land on
            // it instead of overshooting.
            dust.Object.Scale = Vector2.Lerp(dust.Object.Scale, target, Maths.Clamp01(delta * Quickness));
        }
    }
}
