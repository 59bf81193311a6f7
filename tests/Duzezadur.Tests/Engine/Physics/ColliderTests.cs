/*
 * Collider queries and trigger contacts are tested against a real game loop. The constructor boots
 * the scenes, which has to come first because Place hangs its objects under the active scene's
 * root. Shape, order and change tests query straight after placing, without a frame, while the
 * trigger tests advance time through Play. Queries go through the static Colliders and write to
 * one shared buffer, and Names turns a result into a string whose word order is checked too.
 */
using Autofac;
using Duzezadur.Engine;
using Duzezadur.Engine.Physics;
using Duzezadur.Engine.Scenes;
using Microsoft.Extensions.Logging.Abstractions;

namespace Duzezadur.Tests.Engine.Physics;

public sealed class ColliderTests : IDisposable
{
    private readonly GameLoop loop = new(new ContainerBuilder().Build(), NullLogger.Instance, 1);
    private readonly Collider[] buffer = new Collider[64];

    public ColliderTests() => loop.Scenes.Boot();

    private SceneObject Root => loop.Scenes.Active.Root;

    public void Dispose() => loop.Dispose();

    [Fact]
    public void QueriesTestTheTrueShapesAndNotTheirBounds()
    {
        // Scaling by 2 makes the radius 1, so (0.7, 0.7) at distance 0.99 is inside. The box in
        // the next query has its nearest corner at (0.8, 0.8), 1.13 away: it overlaps the disc's
        // bounds but not the disc.
        Place("disc", new CircleCollider(0.5f), 0, 0).Scaled(2);
        Place("plank", new BoxCollider(4, 0.2f), 10, 0).Turned(45);

        Assert.Equal("disc", Names(Colliders.At(new(0.7f, 0.7f), buffer)));
        Assert.Equal("", Names(Colliders.InBox(new(1.3f, 1.3f), Vector2.One, buffer)));
        Assert.Equal("plank", Names(Colliders.At(new(11, 1), buffer)));
        // The plank runs along the diagonal through (10, 0), so (11, -1) is 1.414 from its middle
        // line and 1.314 from its side, between the two radii tried.
        Assert.Equal("", Names(Colliders.InCircle(new(11, -1), 1.3f, buffer)));
        Assert.Equal("plank", Names(Colliders.InCircle(new(11, -1), 1.35f, buffer)));
        // A box of 1.8 has its corner at (10.1, -0.1), 0.14 from the middle line and so beyond the
        // half thickness of 0.1; a box of 2 reaches the plank's centre.
        Assert.Equal("", Names(Colliders.InBox(new(11, -1), new(1.8f), buffer)));
        Assert.Equal("plank", Names(Colliders.InBox(new(11, -1), new(2), buffer)));
        Assert.Equal("", Names(Colliders.OnRay(new(0.8f, 0.8f), new(2, 2), buffer)));
        // The ray only grazes the top of the disc and ends at x 10.8, just before the plank's side
        // at about 10.86.
        Assert.Equal("disc", Names(Colliders.OnRay(new(0, 1), new(10.8f, 1), buffer)));
        Assert.Equal("plank disc", Names(Colliders.OnRay(new(10, 0), new(0, 0), buffer)));
    }

    [Fact]
    public void ResultsComeNearestFirstWithinTheLayersAndTheBuffer()
    {
        Place("far", new BoxCollider(5, 1) { Layer = 2 }, 3, 0);
        Place("near", new CircleCollider(0.2f), 1, 0);
        Place("twin", new CircleCollider(0.2f), 1, 0);

        // The wide box begins at x 0.5, before the circles at 0.8, yet comes last here because its
        // centre is farther; a ray meets its edge first and so lists it first.
        Assert.Equal("near twin far", Names(Colliders.InCircle(Vector2.Zero, 5, buffer)));
        // The single place goes to the nearest collider, not to the one placed first.
        Assert.Equal("near", Names(Colliders.InCircle(Vector2.Zero, 5, new Collider[1])));
        Assert.Equal("far", Names(Colliders.InCircle(Vector2.Zero, 5, buffer, layers: 2)));
        Assert.Equal("far near twin", Names(Colliders.OnRay(Vector2.Zero, new(5, 0), buffer)));
        Assert.Equal("near", Colliders.FirstOnRay(Vector2.Zero, new(5, 0), layers: 1)?.Object.Name);
        Assert.Null(Colliders.FirstOnRay(Vector2.Zero, new(-5, 0)));
    }

    [Fact]
    public void EveryChangeCountsAtOnce()
    {
        // This collider is placed before the one under test, so switching it off later shows that
        // a removal leaves the others findable.
        var first = Place("first", new CircleCollider(0.1f), -9, 0);
        var collider = Place("it", new CircleCollider(0.1f), 1, 0);
        var parent = new SceneObject("parent").Placed(0, 5).Under(Root);
        (Action Change, Vector2 Place)[] steps =
        [
            (() => collider.Object.Position = new(2, 0), new(2, 0)),
            (() => collider.Under(parent), new(2, 5)),
            (() => parent.Rotation = 90, new(0, 7)),
            (() => parent.Scale = new(2), new(0, 9)),
            (() => first.Enabled = false, new(0, 9)),
            (() => collider.Offset = new(1, 0), new(0, 11)),
            (() => collider.Radius = 1, new(0, 12.9f)),
        ];
        foreach (var (change, place) in steps)
        {
            // No frame is played between change and query. The places follow from the parent at
            // (0, 5): a local (2, 0) turned by 90 lands on (0, 7), doubled on (0, 9), and the
            // offset of 1 counts double too, giving (0, 11). The last radius becomes 2, which
            // reaches 12.9.
            change();
            Assert.Equal("it", Names(Colliders.At(place, buffer)));
        }

        parent.SetActive(false);
        Assert.Equal("", Names(Colliders.InCircle(Vector2.Zero, 99, buffer)));
    }

    [Fact]
    public void TriggerIsEnteredOnceForEachContact()
    {
        var zone = Place("zone", new BoxCollider(2, 1) { IsTrigger = true }, 0, 2);
        Place("solid", new BoxCollider(2, 1), 0, 4);
        var ball = Place("ball", new CircleCollider(0.1f), 0, 0);
        // Thrown up at 10 against a pull of 10, the ball peaks at height 5 after one second,
        // passing the zone and the solid on its way.
        var body = ball.Add(new GravityBody { Velocity = new(0, 10), Gravity = new(0, -10) });
        List<string> met = [];
        ball.TriggerEntered += other => met.Add(other.Object.Name);

        Play(60);
        // The tolerance is tighter than the error of about 0.08 that simple Euler steps would
        // leave after 60 frames.
        Assert.Equal(5, ball.Object.Position.Y, 0.01);
        Assert.Equal(["zone"], met);

        // After 47 frames of falling the ball is at about 1.93, inside the zone, and stopping the
        // body keeps it there: staying in contact must not count again.
        Play(47);
        body.Enabled = false;
        Play(10);
        Assert.Equal(2, met.Count);

        // Off and on with no frame between still ends the old contact, so the resting ball enters
        // anew.
        zone.Enabled = false;
        zone.Enabled = true;
        Play(10);
        Assert.Equal(3, met.Count);
    }

    [Fact]
    public void ColliderSwitchedOffByItsFirstContactHasNoSecond()
    {
        Place("left", new CircleCollider(1) { IsTrigger = true }, 0, 0);
        Place("right", new CircleCollider(1) { IsTrigger = true }, 0, 0);
        var ball = Place("ball", new CircleCollider(1), 0, 0);
        var contacts = 0;
        // Both triggers overlap the ball in the same frame, so the second contact has to be
        // dropped after the handler has already switched the ball off.
        ball.TriggerEntered += _ => (contacts, ball.Enabled) = (contacts + 1, false);
        Play(5);
        Assert.Equal(1, contacts);
    }

    [Fact]
    public void CrowdMovesAndQueriesWithoutAllocating()
    {
        // Units of radius 0.3 stand 0.4 and 0.5 apart, so neighbours overlap and queries have
        // several colliders to sort out.
        var crowd = Enumerable.Range(0, 300).Select(i => Place("unit", new CircleCollider(0.3f), i % 20 * 0.4f, i / 20 * 0.5f)).ToArray();
        Play(1);
        // A frame that allocates allocates every frame; the runtime's own work when it recompiles a method shows in one frame only.
        Assert.Equal(0, Enumerable.Range(0, 5).Select(_ => BytesOfOneFrame()).Min());

        long BytesOfOneFrame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var unit in crowd)
            {
                unit.Object.Position += new Vector2(0, 0.01f);
                unit.Enabled = false;
                unit.Enabled = true;
                Colliders.InBox(unit.Object.Position, Vector2.One, buffer);
                Colliders.FirstOnRay(unit.Object.Position, Vector2.Zero);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// The span is copied to an array because LINQ cannot run over a span; an empty result gives an
    /// empty string.
    /// </summary>
    private static string Names(ReadOnlySpan<Collider> found) => string.Join(' ', found.ToArray().Select(collider => collider.Object.Name));

    /// <summary>
    /// Returns the collider in its own type, so that a test can go on to change its radius or
    /// flags.
    /// </summary>
    private T Place<T>(string name, T collider, float x, float y)
        where T : Collider => new SceneObject(name).Placed(x, y).Add(collider).Under(Root);

    private void Play(int frames)
    {
        for (var i = 0; i < frames; i++)
            loop.Step(1 / 60f);
    }
}
