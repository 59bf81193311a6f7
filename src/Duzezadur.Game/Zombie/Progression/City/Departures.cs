/*
 * Builds the tween sequences for a main building's departure. The base class opens each sequence
 * with the swap from parts to vessel and hands it to Leave, where the boat, helicopter or rocket
 * appends its sound and movement.
 */
namespace Duzezadur.Game.Zombie.Progression;

public interface IZombieLocationMainBuildingMoveAnim
{
    Sequence Sequence();
}

/// <summary>A departure puts the whole vessel, with its exhaust or spray, in the place of the main building's parts.</summary>
public abstract class VesselMoveAnim(INode parts, INode vessel) : IZombieLocationMainBuildingMoveAnim
{
    /// <summary>
    /// The swap sits in a callback, so building the sequence hides nothing; the parts vanish only
    /// when it plays.
    /// </summary>
    public Sequence Sequence() => Leave(vessel, Tween.Sequence().AppendCallback(() =>
    {
        parts.SetActive(false);
        vessel.SetActive(true);
    }));

    protected abstract Sequence Leave(INode vessel, Sequence sequence);
}

public sealed class BoatMoveAnim(INode parts, INode vessel) : VesselMoveAnim(parts, vessel)
{
    /// <summary>
    /// Join runs beside the tween appended last, so the boat rocks for the same 3.5 seconds that it
    /// sails.
    /// </summary>
    protected override Sequence Leave(INode vessel, Sequence sequence) => sequence
        .AppendCallback(() => Sounds.Play("Map", "sailing"))
        .Append(vessel.TweenLocalPosition(new Vector2(9.5f, 0.8f), 3.5f).SetEase(Ease.InQuad))
        .Join(vessel.PunchRotation(3, 3.5f, vibrato: 2));
}

public sealed class HelicopterMoveAnim(INode parts, INode vessel) : VesselMoveAnim(parts, vessel)
{
    /// <summary>
    /// Two seconds of swaying lift to 0.6, then two seconds of climb to 8.6, four in all.
    /// </summary>
    protected override Sequence Leave(INode vessel, Sequence sequence) => sequence
        .AppendCallback(() => Sounds.Play("Map", "rotor"))
        .Append(vessel.TweenLocalY(0.6f, 2).SetEase(Ease.InOutSine))
        .Join(vessel.PunchRotation(4, 2, vibrato: 2))
        .Append(vessel.TweenLocalY(8.6f, 2).SetEase(Ease.InQuad));
}

public sealed class RocketMoveAnim(INode parts, INode vessel) : VesselMoveAnim(parts, vessel)
{
    /// <summary>
    /// The climb is appended, not joined, so it waits for the one-second shake and the whole takes
    /// 3.5 seconds.
    /// </summary>
    protected override Sequence Leave(INode vessel, Sequence sequence) => sequence
        .AppendCallback(() => Sounds.Play("Map", "launch"))
        .Append(vessel.ShakePosition(new Vector2(0.06f, 0), 1, vibrato: 40))
        .Append(vessel.TweenLocalY(11, 2.5f).SetEase(Ease.InCubic));
}
