/*
 * Runs one probe object as the scene of a desktop window, then prints its totals once Escape has
 * ended the game loop.
 */
using System.CommandLine;
using Duzezadur.Desktop;

namespace Duzezadur.Dev.Bench;

/// <summary>Opens the real window on a scene that counts what reaches it, to prove that no press is lost on the way.</summary>
public static class InputProbeCommand
{
    public static Command Create()
    {
        var data = new Argument<string>("data") { Description = "A scratch data folder" };
        var command = new Command("probe", "Count the clicks and chop keys that reach a window, until Escape") { data };
        command.SetAction(result =>
        {
            // The same instance is installed in the scene and read after Run returns. One frame is
            // played before "ready" is printed, so a reader of the output can wait for that line
            // before sending input.
            var probe = new Probe();
            using var game = new DesktopGame(result.GetRequiredValue(data), start: platform => BareGame.Start(platform, probe));
            game.PlayFrame();
            Console.WriteLine("ready");
            game.Run();
            Console.WriteLine($"{probe.Clicks} clicks, {probe.Keys} keys");
        });
        return command;
    }

    private sealed class Probe : Component, IInstaller
    {
        public int Clicks { get; private set; }
        public int Keys { get; private set; }

        /// <summary>
        /// Clicks arrive through the target's handler, not by polling as the keys do.
        /// </summary>
        public void Install(SceneBuilder scene) =>
            scene.Place(Canvas.OnScreen("Probe", 0).Also(this).With(Wallpaper().Clickable("Target").OnClick(() => Clicks++)));

        protected override void OnFrame()
        {
            // Left and right pressed in the same frame add one, not two.
            if (InputState.Current.WasPressed(InputAction.Left) || InputState.Current.WasPressed(InputAction.Right))
                Keys++;
            if (InputState.Current.WasPressed(InputAction.Exit))
                GameLoop.Current.RequestQuit();
        }
    }
}
