/*
 * Moves a barrel along its paths, turning it as it goes, and reports how its run ended. A chop
 * reaches HitBarrel through the trigger set up in OnCreate; otherwise OnFrame advances the barrel
 * until the paths run out. Both ways end in Finish, which publishes the outcome on the bus, where
 * BarrelMinigameController listens, and removes the object.
 */
using Duzezadur.Engine.Physics;

namespace Duzezadur.Game.Chop;

public sealed record HitGreenBarrelEvent;

public sealed record HitRedBarrelEvent;

public sealed record MissedGreenBarrelEvent;

/// <summary>One stretch of the barrels' way.</summary>
/// <param name="PlayAnimBackwards">The barrel turns anticlockwise here.</param>
public sealed record BarrelPath(BezierPath Path, float MoveSpeed, bool PlayAnimBackwards);

/// <summary>Rolls along a chain of paths until it is chopped or runs out of them.</summary>
public sealed class Barrel : Component
{
    public const float Radius = 0.68f;

    private int segment;
    private float segmentProgress;

    public required IReadOnlyList<BarrelPath> Paths { get; init; }
    public required bool IsRedBarrel { get; init; }

    public void HitBarrel()
    {
        MinigameLayout.Smash(this, Color.White, "fx/chip");
        Sounds.Play("Chop", IsRedBarrel ? "Explosion" : "Smash");
        Finish(IsRedBarrel ? new HitRedBarrelEvent() : new HitGreenBarrelEvent());
    }

    protected override void OnCreate()
    {
        // Paths must hold at least one stretch, and the collider must already be on the object
        // when this runs.
        Object.LocalPosition = Paths[0].Path.PointAtDistance(0);
        ChopTrigger.Watch(this.Get<Collider>(), HitBarrel);
    }

    protected override void OnFrame()
    {
        var (path, speed, backwards) = Paths[segment];
        // Distance over radius gives the angle of a true roll, and the barrel turns by half of it:
        // at speed 6, a frame of 0.02 s covers 0.12 units, about 10 degrees, so it turns about 5.
        Object.Rotation += (backwards ? 1 : -1) * float.RadiansToDegrees(speed * Time.Delta / Radius) / 2;
        // The distance beyond the end of a stretch is dropped, so the next one starts exactly at
        // its first point.
        if ((segmentProgress += speed * Time.Delta) >= path.Length)
            (segment, segmentProgress) = (segment + 1, 0);

        if (segment < Paths.Count)
            Object.LocalPosition = Paths[segment].Path.PointAtDistance(segmentProgress);
        else
            Finish(IsRedBarrel ? null : new MissedGreenBarrelEvent());
    }

    private void Finish(object? outcome)
    {
        // Null stands for a red barrel that got through, which changes nothing in the game and is
        // not announced.
        if (outcome is not null)
            Bus.Publish(outcome);
        Object.Inactive().Destroy();
    }
}
