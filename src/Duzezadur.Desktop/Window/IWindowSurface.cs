using SkiaSharp;

namespace Duzezadur.Desktop;

internal interface IWindowSurface : IDisposable
{
    string Description { get; }

    SKCanvas Begin(SKSizeI pixels);

    /// <summary>Sends what was drawn to the graphics device, which may then still be working on it.</summary>
    void Flush();

    void Present(bool verticalSync);
}
