using SkiaSharp;

namespace Duzezadur.Tests.Hub;

public sealed class HubFrameTests
{
    [Fact]
    public void AWarmHubFrameAllocatesNothing()
    {
        using var game = GameDriver.AtHub();
        using var renderer = new FrameRenderer(game.Loop);
        using var bitmap = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(bitmap);
        var allocating = 0;
        for (var frame = -300; frame < 300; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            renderer.Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
            allocating += frame >= 0 && GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
        }

        // The slack is for a bird that the city shows for the first time, and for the gold bag, which is saved every half minute.
        Assert.InRange(allocating, 0, 2);
    }
}
