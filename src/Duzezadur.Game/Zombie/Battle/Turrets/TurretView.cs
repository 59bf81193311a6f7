/*
 * Turns turret events into sprites, rotation and effects. Fire sets the head's angle and returns
 * the muzzle point, Kick starts a recoil, and OnFrame eases both from frame to frame. The target
 * and the wanted angle persist between shots, so the head follows a living target until Rest
 * clears it. Heads that do not aim skip the turning and stretch instead.
 */
namespace Duzezadur.Game.Zombie.Battle;

/// <summary>A turret's picture: the head follows its target and recoils, and the whole falls to a wreck.</summary>
public sealed class TurretView : Component
{
    public const float HeadHeight = 0.2f;

    private const float RestAngle = -90;
    private const float BarrelLength = 0.5f;
    private const float Recoil = 0.16f;

    [Inject] private readonly BattleEffects effects = null!;
    private IBulletTarget? target;
    private float wantedAngle = RestAngle;
    private float kick;

    public required TurretLook Look { get; init; }

    public required SpriteRenderer Base { get; init; }

    public required SpriteRenderer Head { get; init; }

    public required SceneObject Badge { get; init; }

    public required UnitMotion Motion { get; init; }

    private Vector2 Middle => Base.Object.Position;

    /// <summary>Plays a shot and returns the point that its bullets leave from.</summary>
    public Vector2 Fire(Vector2 aim, IBulletTarget? at)
    {
        Kick();
        var pivot = Middle + new Vector2(0, HeadHeight);
        // A fixed head shoots from 0.25 over its pivot, whatever the aim.
        if (!Look.Aims)
            return pivot + new Vector2(0, BarrelLength / 2);

        target = at;
        Head.Object.Rotation = wantedAngle = aim.Angle();
        // The aim must have length 1, or the point misses the barrel's end.
        var muzzle = pivot + aim * BarrelLength;
        if (Look.Flashes)
            effects.Play(effects.Set.Muzzle, muzzle, rotation: wantedAngle);
        return muzzle;
    }

    public void Kick() => kick = 1;

    public void Rest()
    {
        (target, wantedAngle) = (null, RestAngle);
        ShowBadge(true);
    }

    public void ShowBadge(bool value) => Badge.SetActive(value);

    public void ShowWreck(bool wrecked)
    {
        Base.Sprite = wrecked ? Look.Wreck : Look.Base;
        Head.Enabled = !wrecked;
        if (wrecked)
            Crumble();
        else
            Celebrate();
    }

    public void Crumble()
    {
        effects.Smoke.Emit(6, Middle);
        effects.Chips.Emit(10, Middle);
    }

    public void Celebrate(int stars = 6)
    {
        Motion.Squash(-1);
        // Dividing by 8f keeps the fraction: 6 stars give a scale of 2.75.
        effects.Play(effects.Set.Hit, Middle, scale: 2 + stars / 8f);
        effects.Stars.Emit(stars, Middle);
    }

    protected override void OnCreate() => Head.Object.Rotation = Look.Aims ? RestAngle : 0;

    protected override void OnFrame()
    {
        var head = Head.Object;
        kick *= 1 - Maths.Damp(11, Time.Delta);
        if (!Look.Aims)
        {
            head.Scale = new Vector2(1 - 0.15f * kick, 1 + 0.45f * kick);
            return;
        }

        // Middle already includes CellMiddle, so the target gets it too; a dead target is dropped
        // and the head keeps its last angle.
        if (target is { HasHealthObject.IsAlive: true })
            wantedAngle = (target.SceneObject.Position + BoardLayout.CellMiddle - Middle).Angle();
        else
            target = null;
        // The remainder gives the shorter way round: from -170 to 170 the difference of 340
        // becomes -20, not a nearly full turn.
        head.Rotation += float.Ieee754Remainder(wantedAngle - head.Rotation, 360) * Maths.Damp(12, Time.Delta);
        head.LocalPosition = new Vector2(0, HeadHeight) - Maths.Direction(head.Rotation) * Recoil * kick;
    }
}
