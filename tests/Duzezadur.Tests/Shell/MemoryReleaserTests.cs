/*
 * Checks when MemoryReleaser frees memory, comparing its own count with the requests that reached
 * the host. The interval of 1.05 lies between ten and eleven default steps of a tenth of a second,
 * so a release falls clearly on the eleventh and rounding cannot move it.
 */
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Tests.Engine;

namespace Duzezadur.Tests.Shell;

public sealed class MemoryReleaserTests : EngineTest
{
    [Fact]
    public void ItFreesMemoryOnTheClockThatRunsWhileTheGameIsStopped()
    {
        var releaser = new SceneObject("Releaser").Add(new MemoryReleaser { Interval = 1.05f });
        releaser.Object.Under(Root);
        // Game time stands still from here, so an interval counted on scaled time would never run
        // out.
        Time.Scale = 0;

        Step(10);
        Assert.Equal((0, 0), (releaser.Releases, Loop.Host.ReleaseRequests));
        Step();
        Assert.Equal((1, 1), (releaser.Releases, Loop.Host.ReleaseRequests));
        Step(11);
        Assert.Equal((2, 2), (releaser.Releases, Loop.Host.ReleaseRequests));
    }

    [Fact]
    public void AWaveOrABattleFreesMemoryAtItsStartAndTheIntervalCountsFromThere()
    {
        var releaser = new SceneObject("Releaser").Add(new MemoryReleaser { Interval = 1.05f });
        releaser.Object.Under(Root);
        Step(5);

        Bus.Publish(new WaveStartEvent());
        Step();
        Assert.Equal(1, releaser.Releases);
        // Fifteen steps have passed since the start without the event's own one, so an interval
        // not restarted by the wave would have released by now.
        Step(10);
        Assert.Equal(1, releaser.Releases);
        Step();
        Assert.Equal(2, releaser.Releases);

        Bus.Publish(new BattleStartedEvent(true, true, GameType.QuickMatch));
        Step();
        Assert.Equal((3, 3), (releaser.Releases, Loop.Host.ReleaseRequests));
    }
}
