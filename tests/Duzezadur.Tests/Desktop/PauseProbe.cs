using Duzezadur.Desktop;
using Duzezadur.Dev.Bench;

namespace Duzezadur.Tests.Desktop;

/// <summary>A window that tells of each pause and of the game time and real time that have passed, until it is closed or Escape.</summary>
internal sealed class PauseProbe : Component, IInstaller
{
    public static void Run(string folder)
    {
        using var game = new DesktopGame(folder, start: platform => BareGame.Start(platform, new PauseProbe()));
        game.PlayFrame();
        Console.WriteLine("ready");
        game.Run();
    }

    public void Install(SceneBuilder scene) => scene.Place(Canvas.OnScreen("Probe", 0).Also(this).With(Wallpaper()));

    protected override void OnFrame()
    {
        if (InputState.Current.WasPressed(InputAction.Exit))
            GameLoop.Current.RequestQuit();
    }

    protected override void OnPause(bool paused) => Tell(paused ? "paused" : "resumed");

    protected override void OnQuit() => Tell("quit");

    private static void Tell(string what) => Console.WriteLine(FormattableString.Invariant($"{what} {Time.Now:0.00} {Time.Real:0.00}"));
}
