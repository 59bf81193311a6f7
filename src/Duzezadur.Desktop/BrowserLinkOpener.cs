using Duzezadur.Engine;
using Duzezadur.Game.Services;
using static SDL.SDL3;

namespace Duzezadur.Desktop;

/// <summary>Opens web addresses only: the system would also run a file or a program that an address names.</summary>
internal sealed class BrowserLinkOpener : ILinkOpener
{
    public void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var page) || page.Scheme is not ("https" or "http"))
            Log.Warning($"'{address}' is not a web address");
        else if (!SDL_OpenURL(page.AbsoluteUri))
            Log.Error($"Could not open {page}: {SDL_GetError()}");
    }
}
