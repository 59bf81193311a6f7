using SDL;
using static SDL.SDL3;

namespace Duzezadur.Desktop;

/// <summary>Says in a window of its own why the game did not start, and waits for the player to read it.</summary>
public static class RefusalBox
{
    public const string Title = "Duzezadur cannot start";

    /// <summary>Does nothing where there is no display to show it on.</summary>
    public static unsafe void Show(string message)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return;
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);
        SDL_Quit();
    }
}
