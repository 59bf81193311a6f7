using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.UI;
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
    /// The dock at the hub's foot and the bar at its head hide the city under them, which is then not drawn there, and the hub looks
    /// as it does with the city drawn whole. Each is seen to hide it where it is told to hide more: the dock its fading edge, the
    /// bar a strip below it.
    /// </summary>
    [Fact]
    public void TheDockAndTheTopBarHideTheCityUnderThemAndTheHubLooksTheSame()
    {
        using var game = GameDriver.AtHub();
        var occluders = game.Loop.Scenes.Active.Root.FindAllInChildren<Occluder>();
        Assert.Equal(["Dock", "Picture"], occluders.Select(occluder => occluder.Object.Name).Order());
        using var renderer = new FrameRenderer(game.Loop);

        // The first picture draws the city's still ground directly, and those after it from the picture made of it.
        renderer.Capture(0.5f).Dispose();
        using var hidden = renderer.Capture(0.5f);
        occluders.ForEach(occluder => occluder.Enabled = false);
        using var plain = renderer.Capture(0.5f);
        occluders.ForEach(occluder => occluder.Enabled = true);
        Assert.Equal(plain.Bytes, hidden.Bytes);

        foreach (var occluder in occluders)
        {
            var inset = occluder.Inset;
            occluder.Inset = occluder.Object.Name == "Dock" ? default : new Edges(0, 0, 0, -40);
            using var more = renderer.Capture(0.5f);
            occluder.Inset = inset;
            Assert.NotEqual(plain.Bytes, more.Bytes);
        }
    }

    /// <summary>
    /// The hub looks the same drawn plainly, every sprite filtered and the still ground's picture blended, as it does with the sprites
    /// drawn pixel for pixel read unfiltered and the picture replacing what is under it, at the window's density and at others. It
    /// leaves no pixel translucent, so that the window need not clear what the last frame left.
    /// </summary>
    [Fact]
    public void TheHubLooksTheSameDrawnPlainlyAndLeavesNoPixelTranslucent()
    {
        using var game = GameDriver.AtHub();

        // Pixel for pixel: a still canvas drawn from its picture may round its translucent edges a shade apart from one drawn directly.
        using var renderer = new FrameRenderer(game.Loop) { KeepsStillCanvases = false };
        using var kept = new FrameRenderer(game.Loop);
        Assert.True(renderer.FillsScreen);
        foreach (var scale in (ReadOnlySpan<float>)[0.5f, 1, 0.37f])
        {
            // The first picture at a density draws the city's still ground directly, and those after it from the picture made of it.
            renderer.Capture(scale).Dispose();
            using var quick = OverNothing(renderer, scale);
            renderer.Plainly = true;
            using var plain = OverNothing(renderer, scale);
            renderer.Plainly = false;
            Assert.Equal(plain.Bytes, quick.Bytes);
            Assert.DoesNotContain(quick.Pixels, pixel => pixel.Alpha < 255);
            kept.Capture(scale).Dispose();
            using var still = OverNothing(kept, scale);
            Assert.DoesNotContain(still.Pixels, pixel => pixel.Alpha < 255);
        }
    }

    private static SKBitmap OverNothing(FrameRenderer renderer, float scale)
    {
        var bitmap = new SKBitmap((int)(Screen.Width * scale), (int)(Screen.Height * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        renderer.Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
        return bitmap;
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

    /// <summary>
    /// The shop drawn ahead, at the hub, is drawn before the hub's frames, which cover it, so that they look as they do without it;
    /// its caller hears once all of it has been drawn, and the shop shows no sooner for it. Drawn between frames, onto the canvas of
    /// the next, it is drawn there and not in the frames.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATabDrawnAheadLeavesTheHubsFramesAsTheyAreAndTellsWhenItIsDone(bool betweenFrames)
    {
        using var game = GameDriver.AtHub();

        // Pixel for pixel: a still canvas drawn from its picture may round its translucent edges a shade apart from one drawn directly,
        // as it is while the shop's art joins the pages.
        using var renderer = new FrameRenderer(game.Loop) { DrawsAhead = true, DrawsAheadBetweenFrames = betweenFrames, KeepsStillCanvases = false };
        using var bitmap = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(bitmap);
        var place = SKRect.Create(bitmap.Width, bitmap.Height);

        // The art is packed a frame after it is first drawn.
        for (var frame = 0; frame < 3; frame++)
            renderer.Draw(canvas, place);
        var hub = bitmap.Bytes;
        var shop = game.Get<PremiumShopUIView>();
        var done = false;
        game.Loop.DrawAhead(shop.Get<UIView>().Content, () => done = true);
        for (var frame = 0; frame < 1000 && !done; frame++)
        {
            // The frame draws every pixel anew.
            canvas.Clear(SKColors.Magenta);
            Assert.Equal(betweenFrames, renderer.DrawAhead(canvas, place));
            renderer.Draw(canvas, place);
            Assert.Equal(hub, bitmap.Bytes);
        }

        Assert.True(done);
        Assert.False(shop.IsVisible);
        Assert.False(renderer.DrawAhead(canvas, place));
    }

    /// <summary>A popup made to be drawn ahead is never shown, and is let go once it has been drawn; without a window none is made.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APopupDrawnAheadIsLetGoAfterAndMadeOnlyForAWindow(bool window)
    {
        using var game = GameDriver.AtHub();
        using var renderer = new FrameRenderer(game.Loop) { DrawsAhead = window };
        using var bitmap = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(bitmap);
        var ahead = game.Get<AheadOfTime>();
        game.UntilReally(() => ahead.IsDone);
        renderer.Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
        Assert.Equal(window, game.Loop.DrawsAhead);
        ahead.AddDrawingOfPopup("Options");
        var made = false;
        for (var frame = 0; frame < 1000 && !ahead.IsDone; frame++)
        {
            game.Step();
            renderer.Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
            var popup = UIView.Find("Options");
            made |= popup is not null;
            Assert.False(popup is { IsVisible: true });
        }

        game.Step();
        Assert.True(ahead.IsDone);
        Assert.Equal(window, made);
        Assert.Null(UIView.Find("Options"));
    }
}
