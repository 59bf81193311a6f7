using Duzezadur.Game.Zombie.Battle;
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

    /// <summary>
    /// The city under the idle hub is drawn from one picture of its ground and of all that lies flat on it, as long as none of that
    /// changes: a piece that moved in every frame among them would have every one of them drawn anew in every frame.
    /// </summary>
    [Fact]
    public void TheIdleCitysGroundAndFlatThingsHoldStill()
    {
        using var game = GameDriver.AtHub();
        using var renderer = new FrameRenderer(game.Loop);
        var camera = game.Get<ZombieWorld>().Camera;
        game.Wait(2);
        var before = Still();
        Assert.Contains(before, entry => entry.Renderer.SortingOrder == WorldOrder.Flat);
        Assert.All(before, entry => Assert.True(entry.Renderer is SpriteRenderer && entry.Mask is null, entry.Renderer.Object.Name));
        game.Wait(1);
        Assert.Equal(before, Still());

        List<(Renderer Renderer, Matrix3x2 Transform, Mask? Mask, Sprite? Sprite, Color Color)> Still() =>
        [
            .. renderer.InDrawOrder(camera).Where(entry => entry.Renderer.SortingOrder <= camera.StillOrder)
                .Select(entry => (entry.Renderer, entry.Transform, entry.Mask, (entry.Renderer as SpriteRenderer)?.Sprite,
                    (entry.Renderer as SpriteRenderer)?.Color ?? default)),
        ];
    }
}
