using Duzezadur.Game.Chop;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match;

/// <summary>What shows who fired at whom: the power-up's picture flying to each victim, and a sign over another user's tree.</summary>
public sealed partial class PowerUpController
{
    public const float FlightSeconds = 0.6f;
    public const float UsageIconSeconds = 1.9f;

    // In world units: a flight starts about as wide as a power-up button and lands at three eighths of it.
    private const float FlightWidth = 1.5f;
    private const float UsageIconWidth = 1.1f;

    [Inject] private readonly ChopWorld world = null!;

    // How far the foot of the zap's drawing lies below its lowest spark, in world units.
    private const float ZapFootBelow = 0.6f;

    private static readonly SpriteAnimationData ZapAnimation = new(Art.Frames("battle/effects/tree-zap"), 18, AnimationPlayMode.Simple, false);

    private readonly List<SceneObject> signs = [];

    /// <summary>Flights and usage signs that are still on the screen.</summary>
    public IEnumerable<SpriteRenderer> Signs => signs.Where(sign => sign.Exists()).Select(sign => sign.Get<SpriteRenderer>());

    /// <summary>From our power-up's button when we fired, else from the user's tree; to the victim's tree, or to our hero.</summary>
    private void Fly(PowerUpType type, Guid from, Guid to)
    {
        if (IconOf(type) is not { } sprite || SourceOf(type, from) is not { } start || TargetOf(to) is not { } end)
            return;
        var size = FlightWidth / sprite.Bounds.Size.X;
        // Over the trees, under the participants' names and our hero: a flight that crosses a name leaves it readable.
        var flight = SpriteRenderer.Create("PowerUpSprite", order: ChopOrder.MainTree + 4).Under(world.Object);
        (flight.Sprite, flight.Object.Position, flight.Object.Scale) = (sprite, start, new Vector2(size));
        signs.Add(flight.Object);
        Tween.Sequence().SetTarget(flight.Object).SetClock(TweenClock.Unscaled)
            .Insert(0, flight.TweenPosition(end, 0.4f).SetEase(Ease.Linear))
            .Insert(0.3f, flight.TweenScale(size * 0.3f / 0.8f, 0.3f).SetEase(Ease.Linear))
            .Insert(0.3f, flight.TweenAlpha(0, 0.3f).SetEase(Ease.Linear))
            .OnKill(() => flight.Object.Destroy());
    }

    /// <summary>Another participant fired: its power-up pops up over its tree for a moment, even while the match is paused.</summary>
    private void ShowUsageIcon(PowerUpDecidedEvent usage)
    {
        if (IconOf(usage.Type) is not { } sprite || TreeBaseOf(usage.User) is not { } spawner)
            return;
        var tree = spawner.Object;
        var size = UsageIconWidth / sprite.Bounds.Size.X / tree.WorldScale.X;
        var icon = SpriteRenderer.Create("PowerUpIcon", order: FrontOf(spawner) + 2).Under(tree);
        (icon.Sprite, icon.Object.LocalPosition, icon.Object.Scale) = (sprite, new Vector2(0, 7.2f), Vector2.Zero);
        signs.Add(icon.Object);
        Tween.Sequence().SetTarget(icon.Object).SetClock(TweenClock.Unscaled)
            .Append(icon.TweenScale(size, 0.2f).SetEase(Ease.OutBack))
            .AppendInterval(1.5f)
            .Append(icon.TweenScale(0, 0.2f))
            .OnKill(() => icon.Object.Destroy());
    }

    /// <summary>The zap itself: a bolt that climbs the user's tree from its foot, over the trunks whose branches it knocks off.</summary>
    private void Strike(TrunkSpawner spawner)
    {
        var bolt = SpriteRenderer.Create("Zap", order: FrontOf(spawner) + 1).Under(spawner.Object);
        var animator = new SpriteRendererAnimator(bolt) { OnAnimEnd = () => bolt.Object.Destroy() };
        animator.PlayAnim(ZapAnimation, loop: false);
        // Its foot, below the middle of the drawing, stands at the foot of the tree.
        bolt.Object.LocalPosition = bolt.Sprite is { } sprite ? new Vector2(0, -sprite.Bounds.Min.Y - ZapFootBelow) : Vector2.Zero;
        signs.Add(bolt.Object);
        Sounds.Play("PowerUps", "Explosion");
    }

    private void ClearSigns()
    {
        signs.Where(sign => sign.Exists()).ToList().ForEach(sign => sign.Destroy());
        signs.Clear();
    }

    private Sprite? IconOf(PowerUpType type) => powerUpsManager.GetPowerUpData(type)?.Icon;

    private Vector2? SourceOf(PowerUpType type, Guid participant) =>
        participant == MultiplayerManager.OurPlayer.Identifier && hud.IconScreenPoint(type) is { } button
            ? world.Camera.ScreenToWorld(button)
            : TreePointOf(participant);

    private Vector2? TargetOf(Guid participant) =>
        participant == MultiplayerManager.OurPlayer.Identifier ? ourHero.Figure.Renderer.Object.Position + new Vector2(0, 1.6f) : TreePointOf(participant);

    // A little above the foot of the participant's tree, where its hero chops.
    private Vector2? TreePointOf(Guid participant) =>
        TreeBaseOf(participant) is { } spawner ? spawner.Object.Position + new Vector2(0, 3 * spawner.Object.WorldScale.Y) : null;
}
