/*
 * Defines the drive command, which reads a script of steps and plays it in a fresh GameDriver,
 * writing its output to the console. DriverFlags supplies the shared options and turns a failed
 * step into an exit code.
 */
using System.CommandLine;

namespace Duzezadur.Dev.Driver;

public static class DriveCommand
{
    private const string Help =
        "Play the game without a window from a script: click NAME, click X Y, drag A B, drag X Y X Y, wheel X Y NOTCHES, key K, type TEXT, "
        + "wait SECONDS, until NAME, gone NAME, hub, away HOURS, restart, tree, shot FILE; in a match players N, bots N, playing, chop N, die, race, listen, report. Points are on the 1080 x 1920 screen, from its bottom left.";

    public static Command Create()
    {
        var script = new Argument<string>("script") { Description = "A file of steps, or - for standard input" };
        var command = new Command("drive", Help) { script };
        var flags = new DriverFlags(command);
        command.SetAction(result => flags.Run(result, options =>
        {
            var file = result.GetRequiredValue(script);
            // Disposed even when a step throws, before DriverFlags prints the error.
            using var game = new GameDriver(options);
            // The script is read whole before the first step, so standard input must end before
            // play begins.
            game.Play(file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file), Console.Out);
        }));
        return command;
    }
}
