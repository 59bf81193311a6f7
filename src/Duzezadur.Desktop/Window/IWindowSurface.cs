using SkiaSharp;

namespace Duzezadur.Desktop;

internal interface IWindowSurface : IDisposable
{
    string Description { get; }

    /// <summary>What the graphics device's cache of textures and buffers holds, in bytes; 0 without one.</summary>
    long DeviceBytes => 0;

    /// <summary>What the graphics device holds, by the kind of resource and what it serves, in bytes, the largest first.</summary>
    IReadOnlyList<(string Part, long Bytes)> DeviceParts() => [];

    SKCanvas Begin(SKSizeI pixels);

    /// <summary>Lets the graphics device free what it cached and has not used for a while.</summary>
    void ReleaseUnused()
    {
    }

    /// <summary>
    /// Lets the graphics device free the textures and buffers that it made for passing needs, such as the layers in which a popup
    /// fades, once they have not been used for a moment. Called four times a second; it finds little to free in steady play.
    /// </summary>
    void ReleaseIdle()
    {
    }

    /// <summary>Sends what was drawn to the graphics device, which may then still be working on it.</summary>
    void Flush();

    void Present(bool verticalSync);
}
