/*
 * Runs a physics query on the layer of one tag into a reused collider buffer, then gathers the
 * living units into a second reused buffer and returns a span over it. Read one result to the end
 * before asking for the next, which overwrites it.
 */
using Duzezadur.Engine.Physics;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>Finds live units of one tag, nearest first. A result is valid until this query is used again.</summary>
public sealed class BattleQuery
{
    private readonly Collider[] colliders = new Collider[BattleLayers.MaxQueryResults];
    private readonly IBulletTarget[] units = new IBulletTarget[BattleLayers.MaxQueryResults];

    public ReadOnlySpan<IBulletTarget> InCircle(Vector2 center, float radius, string tag) =>
        Alive(Colliders.InCircle(center, radius, colliders, BattleLayers.Of(tag)));

    public ReadOnlySpan<IBulletTarget> InBox(Vector2 center, Vector2 size, string tag) =>
        Alive(Colliders.InBox(center, size, colliders, BattleLayers.Of(tag)));

    public ReadOnlySpan<IBulletTarget> OnRay(Vector2 from, Vector2 to, string tag) =>
        Alive(Colliders.OnRay(from, to, colliders, BattleLayers.Of(tag)));

    private ReadOnlySpan<IBulletTarget> Alive(ReadOnlySpan<Collider> found)
    {
        var count = 0;
        foreach (var collider in found)
        {
            // The pattern also drops colliders whose object has no IBulletTarget. Survivors close
            // up to the front and keep the order of the query.
            if (collider.Find<IBulletTarget>() is { HasHealthObject.IsAlive: true } unit)
                units[count++] = unit;
        }

        return units.AsSpan(0, count);
    }
}
