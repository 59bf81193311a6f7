/*
 * Begin hands out a canvas over a bitmap that is kept until the size changes, and Present blits
 * that bitmap to the window through an SDL surface laid over the same memory.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Duzezadur.Desktop;

/// <summary>Draws into a bitmap and copies it to the window, for machines without working GL.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? bitmap;
    private SKCanvas? canvas;
    private SDL_Surface* view;

    public string Description => "software";

    public SKCanvas Begin(SKSizeI pixels)
    {
        if (canvas is null || bitmap!.Width != pixels.Width || bitmap.Height != pixels.Height)
        {
            Dispose();
            bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            canvas = new SKCanvas(bitmap);
            // The view borrows the bitmap's pixels, so it is replaced along with the bitmap and
            // destroyed before it.
            view = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        }

        return canvas;
    }

    public void Flush()
    {
    }

    public void Present(bool verticalSync)
    {
        // The window's surface is asked for at each present, since a resize makes an earlier one
        // invalid.
        SDL_BlitSurface(view, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        SDL_DestroySurface(view);
        canvas?.Dispose();
        bitmap?.Dispose();
    }
}
