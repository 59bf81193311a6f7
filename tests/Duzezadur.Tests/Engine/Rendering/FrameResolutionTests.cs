/*
 * The share of full resolution is tested by reporting frame lengths on a clock that the tests step
 * themselves, so nothing waits for real time. Frames and Seconds move that clock on and return the
 * share, and successive calls continue one timeline. Expected values come from the constants of
 * FrameResolution, so the tests follow when those are tuned.
 */
namespace Duzezadur.Tests.Engine.Rendering;

public sealed class FrameResolutionTests
{
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(1 / 60.0);
    private static readonly TimeSpan Late = TimeSpan.FromMilliseconds(25);
    private static readonly TimeSpan OnTime = TimeSpan.FromMilliseconds(10);

    private readonly FrameResolution resolution = new();
    private TimeSpan now;

    /// <summary>Frames of one length, one every sixtieth of a second on the stepped clock; returns the share after them.</summary>
    private float Frames(int count, TimeSpan length)
    {
        for (var i = 0; i < count; i++)
        {
            // The clock moves by the budget even for a late frame; lateness is told by the length
            // alone, which keeps 60 reports to a second.
            now += Budget;
            resolution.Report(now, length, Budget);
        }

        return resolution.Share;
    }

    /// <summary>
    /// Rounding matters because products such as 0.1 * 60 need not come out whole, and a cast alone
    /// would drop a frame.
    /// </summary>
    private float Seconds(double seconds, TimeSpan length) => Frames((int)Math.Round(seconds * 60), length);

    [Fact]
    public void LateFramesTakeTheResolutionDownAStepAtATimeAndFramesOnTimeBringItBack()
    {
        Assert.Equal(1, Seconds(10, OnTime));
        Assert.Equal(1, Frames(FrameResolution.LateFrames - 1, Late));
        Assert.Equal(FrameResolution.Steps[1], Frames(1, Late));
        // A step down starts the count again, so the next one takes the full number of late
        // frames.
        Assert.Equal(FrameResolution.Steps[2], Frames(FrameResolution.LateFrames, Late));
        Assert.Equal(FrameResolution.Steps[^1], Seconds(1, Late));

        // Checked 0.1 s before the wait ends and again 0.1 s after it, which pins the moment of
        // the step up.
        Assert.Equal(FrameResolution.Steps[^1], Seconds(FrameResolution.FirstCalm.TotalSeconds - 0.1, OnTime));
        Assert.Equal(FrameResolution.Steps[1], Seconds(0.2, OnTime));
        Assert.Equal(1, Seconds(FrameResolution.FirstCalm.TotalSeconds, OnTime));
    }

    [Fact]
    public void LateFramesFarApartLeaveTheResolutionAsItIs()
    {
        for (var i = 0; i < 20; i++)
        {
            Frames(1, Late);
            // LateFrames late frames have LateFrames - 1 gaps between them, which together fill
            // LateWithin; the late frames' own time pushes them just past it, so the window never
            // holds enough.
            Seconds(FrameResolution.LateWithin.TotalSeconds / (FrameResolution.LateFrames - 1), OnTime);
        }

        Assert.Equal(1, resolution.Share);
    }

    [Fact]
    public void AStepUpThatRunsLateAgainWaitsLongerBeforeTheNextAndACalmStepDownForgetsIt()
    {
        Frames(FrameResolution.LateFrames, Late);
        var calm = FrameResolution.FirstCalm;
        for (var round = 0; round < 6; round++)
        {
            Assert.Equal(FrameResolution.Steps[1], Seconds(calm.TotalSeconds - 0.1, OnTime));
            Assert.Equal(1, Seconds(0.2, OnTime));
            Assert.Equal(FrameResolution.Steps[1], Frames(FrameResolution.LateFrames, Late));
            // Mirrors the wait expected in the next round: first, twice, four times the first
            // calm, and so on up to the longest.
            calm = calm * 2 < FrameResolution.LongestCalm ? calm * 2 : FrameResolution.LongestCalm;
        }

        // Held for as long as the longest wait, the step up is kept, and frames that run late much later start from the first wait.
        Assert.Equal(1, Seconds(FrameResolution.LongestCalm.TotalSeconds + 1, OnTime));
        Assert.Equal(1, Seconds(FrameResolution.LongestCalm.TotalSeconds + 1, OnTime));
        Assert.Equal(FrameResolution.Steps[1], Frames(FrameResolution.LateFrames, Late));
        Assert.Equal(1, Seconds(FrameResolution.FirstCalm.TotalSeconds + 0.1, OnTime));
    }
}
