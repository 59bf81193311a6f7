using SkiaSharp;

namespace Duzezadur.Tests.Engine.Rendering;

/// <summary>A screen canvas that holds still is drawn from a picture of it, which follows every change of what it shows.</summary>
public sealed class StillCanvasTests : EngineTest
{
    private readonly Image panel;
    private readonly Image icon;
    private readonly Label label;
    private readonly FrameRenderer kept;
    private readonly FrameRenderer plain;

    public StillCanvasTests()
    {
        var world = new SceneObject("World").With(new SceneObject("Square").Scaled(3).Add(new SpriteRenderer { Sprite = Shape("well", Palette.Red) }));
        world.Also(new Camera { World = world, Background = Palette.Blue }).Under(Root);
        Canvas.OnScreen("Screen", 0).With(
            Picture(Shape("well", Palette.Cream)).Size(900, 300).At(Anchor.Bottom, y: 80).As(out panel),
            Picture(Shape("well", Palette.Green)).Size(120).At(Anchor.TopLeft, 60, -60).As(out icon),
            Caption().Showing("300").Size(400, 100).At(Anchor.Top, y: -80).As(out label)).Under(Root);
        kept = new FrameRenderer(Loop);
        plain = new FrameRenderer(Loop) { KeepsStillCanvases = false };
    }

    [Fact]
    public void AStillCanvasIsDrawnFromItsPictureAndLooksAsItDoesDrawnDirectly()
    {
        // Its sprites are packed a frame after they are first drawn, and the picture is made once they have held for a frame.
        Frames(4);
        var ground = kept.Memory.StillBytes;
        Assert.True(ground > 0);
        using (var still = Frame(kept))
        using (var direct = Frame(plain))
            LooksTheSame(direct, still);

        // The picture covers the panel, the icon and the text, not the empty screen between them.
        Assert.InRange(ground, 4 * 100 * 100, 4 * Screen.Width * Screen.Height / 2);

        // Closed, the canvas is not drawn, and its picture is let go.
        Root.FindAllInChildren<Canvas>().Single().Enabled = false;
        Frames(2);
        Assert.Equal(0, kept.Memory.StillBytes);
        using var world = Frame(kept);
        Assert.All(new[] { world.GetPixel(5, 5), world.GetPixel(270, 60) }, pixel => Assert.Equal(Palette.Blue.ToSkia(), pixel));
    }

    /// <summary>The frame in which a canvas changes draws it directly, and those after it from a picture made anew.</summary>
    [Fact]
    public void EveryChangeShowsAtOnceAndInTheFramesAfterIt()
    {
        Frames(4);
        foreach (var (change, name) in new (Action, string)[]
        {
            (() => label.Text = "800", "a text as wide"),
            (() => label.Text = "1300", "a longer text"),
            (() => icon.Object.Rect.Offset += new Vector2(40, 0), "a moved icon"),
            (() => icon.Color = Palette.Red, "a tint"),
            (() => panel.Object.SetActive(false), "a hidden panel"),
            (() => UIGroup.Of(icon).Alpha = 0.5f, "a faded group"),
        })
        {
            using var before = Frame(kept);
            change();
            Step();
            using (var changed = Frame(kept))
            using (var direct = Frame(plain))
            {
                Assert.False(changed.Bytes.AsSpan().SequenceEqual(before.Bytes), name);
                Assert.True(changed.Bytes.AsSpan().SequenceEqual(direct.Bytes), name);
            }

            Frames(2);
            using (var still = Frame(kept))
            using (var direct = Frame(plain))
                LooksTheSame(direct, still);
        }
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Step();
            Frame(kept).Dispose();
        }
    }

    private static SKBitmap Frame(FrameRenderer renderer) => renderer.Capture(0.5f);

    /// <summary>
    /// Drawn over the world from a picture, a canvas's smoothed edges may round a shade apart from the same drawn directly, where
    /// two translucent edges meet; no more.
    /// </summary>
    private static void LooksTheSame(SKBitmap expected, SKBitmap actual)
    {
        var apart = 0;
        for (var y = 0; y < expected.Height; y++)
        {
            for (var x = 0; x < expected.Width; x++)
            {
                var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
                var most = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
                Assert.True(most <= 24, $"({x}, {y}) is {b}, drawn directly {a}");
                apart += most > 2 ? 1 : 0;
            }
        }

        Assert.InRange(apart, 0, expected.Width * expected.Height / 200);
    }
}
