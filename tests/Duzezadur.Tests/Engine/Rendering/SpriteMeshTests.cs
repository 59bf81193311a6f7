using Autofac;
using Duzezadur.Engine.Rendering;
using Duzezadur.Engine.Storage;
using Duzezadur.Game.Theme;
using SkiaSharp;

namespace Duzezadur.Tests.Engine.Rendering;

/// <summary>A big figure of the world is drawn as a mesh that hugs its art; that must look as its rectangle does.</summary>
public sealed class SpriteMeshTests
{
    private const int Width = 540;
    private const int Height = 960;

    private static readonly string[] Figures = ["zombies/0/0/walk0", "zombies/1/4/walk1", "zombies/0/2/die1"];

    /// <summary>
    /// Zombies drawn by their meshes, as a wave draws them, turned, mirrored and shrunk, translucent over a ground, look as they do
    /// drawn plainly as rectangles: no pixel of a seam is left out or blended twice, and no edge is cut.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(17, 1, false)]
    [InlineData(0, 1, true)]
    [InlineData(-31, 0.3f, true)]
    [InlineData(95, 0.47f, false)]
    public void AZombieDrawnByItsMeshLooksAsItsRectangleDoes(float degrees, float scale, bool mirrored)
    {
        var services = new ContainerBuilder();
        services.RegisterInstance(GameArt.Load(ContentFolder.Locate()));
        using var loop = new GameLoop(services.Build(), new RecordingLogger(), seed: 1);
        loop.Scenes.Boot();
        var world = new SceneObject("World");
        for (var index = 0; index < Figures.Length; index++)
        {
            var zombie = SpriteRenderer.Create("Zombie", Figures[index]).Scaled(scale).Under(world).Object;
            zombie.Get<SpriteRenderer>().FlipX = mirrored;
            zombie.Get<SpriteRenderer>().Color = Color.White.WithAlpha(0.7f);
            zombie.LocalPosition = new Vector2(3.1f * (index - 1), 0.37f * index);
            zombie.Rotation = degrees;
        }

        world.Also(new Camera { World = world, Background = Palette.Leaf }).Under(loop.Scenes.Active.Root);
        using var renderer = new FrameRenderer(loop);
        loop.Step(0.1f);
        using var meshed = Picture(renderer);
        renderer.Plainly = true;
        using var plain = Picture(renderer);

        var (apart, worst, drawn) = (0, 0, 0);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var (a, b) = (meshed.GetPixel(x, y), plain.GetPixel(x, y));
                var difference = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));
                (apart, worst) = (apart + (difference > 0 ? 1 : 0), Math.Max(worst, difference));
                drawn += b != Palette.Leaf.ToSkia() ? 1 : 0;
            }
        }

        Assert.True(drawn > 1000, $"only {drawn} pixels of zombies");
        Assert.True(worst <= 1, $"{apart} pixels apart, by up to {worst}");
    }

    private static SKBitmap Picture(FrameRenderer renderer)
    {
        var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        renderer.Draw(canvas, SKRect.Create(Width, Height));
        return bitmap;
    }
}
