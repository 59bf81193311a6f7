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
}
