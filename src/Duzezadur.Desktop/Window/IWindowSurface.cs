using SkiaSharp;

namespace Duzezadur.Desktop;

internal interface IWindowSurface : IDisposable
{
    string Description { get; }

    SKCanvas Begin(SKSizeI pixels);

    void Present(bool verticalSync);
}
