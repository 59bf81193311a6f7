using Duzezadur.Engine.Rendering;
using Duzezadur.Game.Theme;
using SkiaSharp;

namespace Duzezadur.Desktop;

/// <summary>What a window that is wider or taller than the game shows around it.</summary>
internal sealed class Backdrop(ArtLibrary art) : IDisposable
{
    private readonly SKPaint pattern = new();
    private readonly SKPaint rim = new() { Color = Palette.Ink.ToSkia() };
    private float patternScale;

    /// <param name="opaque">
    /// The game will leave no pixel of its rectangle translucent. Where that covers the window, nothing is cleared: a software
    /// rasteriser would fill the whole window twice in every frame.
    /// </param>
    public void Draw(SKCanvas canvas, SKSizeI window, SKRect game, bool opaque)
    {
        if (opaque && game.Contains(SKRect.Create(window.Width, window.Height)))
            return;
        canvas.Clear(rim.Color);
        if (window.Width - game.Width < 4 && window.Height - game.Height < 4)
            return;

        var scale = MathF.Ceiling(game.Height / Screen.Height * 8) / 8;
        if (scale != patternScale)
        {
            using var tile = art.Find($"kit/wallpaper?c=#{Palette.Night.ToHex()}")!.Rasterise(patternScale = scale);
            using var shader = tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
            pattern.Shader = shader;
        }

        var framed = SKRect.Inflate(game, 10 * scale, 10 * scale);
        canvas.DrawRect(new SKRect(0, 0, framed.Left, window.Height), pattern);
        canvas.DrawRect(new SKRect(framed.Right, 0, window.Width, window.Height), pattern);
        canvas.DrawRect(new SKRect(framed.Left, 0, framed.Right, Math.Max(0, framed.Top)), pattern);
        canvas.DrawRect(new SKRect(framed.Left, Math.Min(window.Height, framed.Bottom), framed.Right, window.Height), pattern);
    }

    public void Dispose()
    {
        pattern.Dispose();
        rim.Dispose();
    }
}
