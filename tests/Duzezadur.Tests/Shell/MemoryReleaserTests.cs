using Duzezadur.Game.Shell;
using Duzezadur.Tests.Engine;

namespace Duzezadur.Tests.Shell;

public sealed class MemoryReleaserTests : EngineTest
{
    [Fact]
    public void ItFreesMemoryOnTheClockThatRunsWhileTheGameIsStopped()
    {
        var releaser = new SceneObject("Releaser").Add(new MemoryReleaser { Interval = 1.05f });
        releaser.Object.Under(Root);
        Time.Scale = 0;

        Step(10);
        Assert.Equal((0, 0), (releaser.Releases, Loop.Host.ReleaseRequests));
        Step();
        Assert.Equal((1, 1), (releaser.Releases, Loop.Host.ReleaseRequests));
        Step(11);
        Assert.Equal((2, 2), (releaser.Releases, Loop.Host.ReleaseRequests));
    }
}
