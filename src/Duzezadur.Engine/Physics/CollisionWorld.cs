/*
 * Holds the switched-on colliders in three parallel lists indexed by the collider's Slot, and
 * answers area and ray queries from them. A change only queues a collider; MeasureMoved refreshes
 * the queued entries before the next scan. A query filters by bounds and layer in Candidates,
 * tests the exact shapes, and lets TakeNearestHits sort the hits into the caller's buffer. Each
 * fixed step also compares what the watching colliders touch with their last contacts and raises
 * the new ones. The working lists are shared between calls, so one query must end before another
 * starts.
 */
using System.Runtime.InteropServices;

namespace Duzezadur.Engine.Physics;

/// <summary>
/// The colliders that are switched on. A query scans their packed bounds with one vector comparison each, which for some hundreds
/// of colliders that all move costs less than keeping a spatial index.
/// </summary>
internal sealed class CollisionWorld
{
    private readonly List<Collider> colliders = [];
    private readonly List<Shape> shapes = [];
    private readonly List<Vector4> packedBounds = [];
    /// <summary>
    /// May still hold a collider that has since been switched off; MeasureMoved skips it.
    /// </summary>
    private readonly List<Collider> moved = [];
    private readonly List<int> candidates = [];
    private readonly List<long> hitOrder = [];
    private readonly List<int> hitSlots = [];
    private readonly List<(Collider Watcher, Collider Other)> entered = [];
    private int lastSerial;

    public CollisionWorld() => GameLoop.Current.FixedStepped += RaiseTriggers;

    public static CollisionWorld Current => GameLoop.Current.State<CollisionWorld>();

    /// <summary>
    /// Slot must be set before NoteMoved, which ignores a collider without one. The default entries
    /// keep the lists equally long until MeasureMoved fills them.
    /// </summary>
    public void Add(Collider collider)
    {
        (collider.Slot, collider.Serial) = (colliders.Count, ++lastSerial);
        colliders.Add(collider);
        shapes.Add(default);
        packedBounds.Add(default);
        collider.NoteMoved();
    }

    /// <summary>
    /// The last entry fills the gap, so the others stay put: of five colliders, removing slot 1
    /// moves slot 4 there. Slot becomes -1 at the end, which also holds when the collider is itself
    /// the last entry.
    /// </summary>
    public void Remove(Collider collider)
    {
        colliders[^1].Slot = collider.Slot;
        ReplaceWithLast(colliders, collider.Slot);
        ReplaceWithLast(shapes, collider.Slot);
        ReplaceWithLast(packedBounds, collider.Slot);
        collider.Slot = -1;
        if (collider.WatchesTriggers)
            collider.Contacts.Clear();
    }

    public void NoteMoved(Collider collider)
    {
        collider.HasMoved = true;
        moved.Add(collider);
    }

    public Span<Collider> Overlap(Shape area, Span<Collider> buffer, int layers)
    {
        foreach (var slot in Candidates(area.Bounds, layers))
        {
            var shape = shapes[slot];
            if (shape.Overlaps(area))
                AddHit(slot, Vector2.DistanceSquared(shape.Center, area.Center));
        }

        return TakeNearestHits(buffer);
    }

    public Span<Collider> Cast(Vector2 from, Vector2 to, Span<Collider> buffer, int layers)
    {
        var length = Vector2.Distance(from, to);
        var direction = length > 0 ? (to - from) / length : Vector2.Zero;
        foreach (var slot in Candidates(Box.Between(from, to), layers))
        {
            var distance = shapes[slot].DistanceAlong(from, direction);
            // A miss is infinity and fails here. A ray of no length keeps only shapes that hold
            // its start, at distance 0.
            if (distance <= length)
                AddHit(slot, distance);
        }

        return TakeNearestHits(buffer);
    }

    private static void ReplaceWithLast<T>(List<T> list, int index)
    {
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
    }

    private void MeasureMoved()
    {
        foreach (var collider in moved)
        {
            collider.HasMoved = false;
            if (collider.Slot < 0)
                continue;
            var bounds = (shapes[collider.Slot] = collider.Measure()).Bounds;

            // With the far corner negated, all four sides of an overlap test are the same comparison.
            packedBounds[collider.Slot] = new Vector4(bounds.Min, -bounds.Max.X, -bounds.Max.Y);
        }

        moved.Clear();
    }

    private Span<int> Candidates(Box area, int layers)
    {
        MeasureMoved();
        candidates.Clear();
        // On one axis, an area from 0 to 2 gives the limits 2 and 0. A collider from 1 to 3 packs
        // to 1 and -3 and passes; one from 3 to 5 fails, as 3 exceeds 2.
        var limit = new Vector4(area.Max, -area.Min.X, -area.Min.Y);
        var all = CollectionsMarshal.AsSpan(packedBounds);
        for (var slot = 0; slot < all.Length; slot++)
        {
            if (Vector4.LessThanOrEqualAll(all[slot], limit) && (colliders[slot].Layer & layers) != 0)
                candidates.Add(slot);
        }

        return CollectionsMarshal.AsSpan(candidates);
    }

    // Positive floats sort like their bits. Ties go to the collider that has been on for longer.
    private void AddHit(int slot, float distance)
    {
        // The distance takes the upper 32 bits and so outranks the serial: 1 is 0x3F800000, 2 is
        // 0x40000000.
        hitOrder.Add((long)BitConverter.SingleToInt32Bits(distance) << 32 | (uint)colliders[slot].Serial);
        hitSlots.Add(slot);
    }

    private Span<Collider> TakeNearestHits(Span<Collider> buffer)
    {
        CollectionsMarshal.AsSpan(hitOrder).Sort(CollectionsMarshal.AsSpan(hitSlots));
        var found = buffer[..Math.Min(buffer.Length, hitSlots.Count)];
        for (var i = 0; i < found.Length; i++)
            found[i] = colliders[hitSlots[i]];
        hitOrder.Clear();
        hitSlots.Clear();
        return found;
    }

    // All contacts are found before any is raised, because handlers switch colliders on and off.
    private void RaiseTriggers()
    {
        // UpdateContacts reads the watcher's shape before it calls Candidates, so the shapes must
        // be current by now.
        MeasureMoved();
        foreach (var collider in colliders)
        {
            if (collider.WatchesTriggers)
                UpdateContacts(collider);
        }

        foreach (var (watcher, other) in entered)
        {
            // An earlier handler in this loop may have stopped either of the two.
            if (watcher.IsRunning && other.IsRunning)
                watcher.RaiseTriggerEntered(other);
        }

        entered.Clear();
    }

    /// <summary>
    /// Appends the present contacts behind the old ones, then cuts the old off the front. With 3
    /// and 5 known and 5 and 8 touched, the list grows to 3, 5, 5, 8; only 8 is entered, and 5, 8
    /// remain.
    /// </summary>
    private void UpdateContacts(Collider watcher)
    {
        var (shape, contacts) = (shapes[watcher.Slot], watcher.Contacts);
        var old = contacts.Count;
        foreach (var slot in Candidates(shape.Bounds, Colliders.AllLayers))
        {
            var other = colliders[slot];
            if (other.Object == watcher.Object || !(watcher.IsTrigger || other.IsTrigger) || !shape.Overlaps(shapes[slot]))
                continue;
            if (!contacts.Contains(other.Serial))
                entered.Add((watcher, other));
            contacts.Add(other.Serial);
        }

        contacts.RemoveRange(0, old);
    }
}
