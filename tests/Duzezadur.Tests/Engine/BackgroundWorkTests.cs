namespace Duzezadur.Tests.Engine;

public class BackgroundWorkTests
{
    [Fact]
    public void AWorkerThatGivesWayRunsNicerWhileTheThreadThatStartedItKeepsItsPlace()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var before = BackgroundWork.Current();
        var (first, second) = (0, 0);
        var worker = new Thread(() =>
        {
            BackgroundWork.GiveWay();
            first = BackgroundWork.Current();
            BackgroundWork.GiveWay();
            second = BackgroundWork.Current();
        });
        worker.Start();
        worker.Join();

        var expected = Math.Max(before, BackgroundWork.WorkerNiceness);
        Assert.Equal((expected, expected, before), (first, second, BackgroundWork.Current()));
    }

    // A worker below other programs would hold every thread of the game at a collection of garbage while it waits for a core, so
    // it stays at the ordinary priority once the frame's thread is above that; otherwise it gives way below the frame's.
    [Theory]
    [InlineData(0, -10, 0)]
    [InlineData(0, 0, BackgroundWork.Niceness)]
    [InlineData(5, 5, 5 + BackgroundWork.Niceness)]
    [InlineData(5, 0, 5)]
    public void AWorkerKeepsTheOrdinaryPriorityOnlyWhileTheFrameIsRaisedAboveIt(int ordinary, int frame, int worker) =>
        Assert.Equal(worker, BackgroundWork.WorkerNicenessBeside(ordinary, frame));
}
