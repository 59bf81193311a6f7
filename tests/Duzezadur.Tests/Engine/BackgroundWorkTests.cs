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

        var expected = Math.Max(before, BackgroundWork.Niceness);
        Assert.Equal((expected, expected, before), (first, second, BackgroundWork.Current()));
    }

    [Fact]
    public void AWorkerKeepsItsGapBelowTheFramesThreadWhereverThatThreadStands()
    {
        if (!OperatingSystem.IsLinux() || BackgroundWork.Current() != 0)
            return;
        int Run(Action work)
        {
            var niceness = 0;
            var thread = new Thread(() =>
            {
                work();
                niceness = BackgroundWork.Current();
            });
            thread.Start();
            thread.Join();
            return niceness;
        }

        try
        {
            // A frame's thread that stands where a worker would, as when the player started the game nicer than other programs.
            var frame = Run(() =>
            {
                BackgroundWork.GiveWay();
                BackgroundWork.FollowFrameThread();
            });
            var worker = Run(BackgroundWork.GiveWay);

            Assert.Equal((BackgroundWork.Gap, 19), (frame, worker));
        }
        finally
        {
            BackgroundWork.FollowFrameThread();
        }
    }
}
