using SkiaSharp;

namespace Duzezadur.Engine.Rendering;

/// <summary>
/// Textures of a graphics device into which pixels are written in place, for the pages of sprites. Writing a sprite's pixels into its
/// place copies them once; drawing them there would first make a texture of them, and then draw it.
/// </summary>
public interface IDeviceTextures
{
    /// <summary>A square texture, and an image that draws from it and sees what is later written into it; null where none is made.</summary>
    (uint Texture, SKImage Image)? Create(int size);

    /// <summary>Copies the pixels, premultiplied in the device's order of channels, into the texture with their top left at the place.</summary>
    void Write(uint texture, int left, int top, SKPixmap pixels);

    /// <summary>Lets the texture go, once its image has been let go of.</summary>
    void Delete(uint texture);
}
