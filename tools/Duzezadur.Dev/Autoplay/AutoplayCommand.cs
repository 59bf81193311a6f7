/*
 * Builds the autoplay console command, which lets a scripted player or a random monkey play the
 * game for a given time. Create declares the options, adds a check on how they combine, and sets
 * the action that runs after parsing. The action prepares an optional starting save, opens one
 * PlaySession on it, plays and prints a summary. It returns 0 when the time was played out, 1 when
 * the driver reported a fault, and 2 when the starting save could not be prepared.
 */
using System.CommandLine;
using Duzezadur.Dev.Driver;

namespace Duzezadur.Dev.Autoplay;

public static class AutoplayCommand
{
    public static Command Create()
    {
        var minutes = new Option<double>("--minutes") { Description = "Minutes of play on the game's clock", DefaultValueFactory = _ => 10 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var monkey = new Option<bool>("--monkey") { Description = "Press at random in place of playing" };
        var noBattles = new Option<bool>("--no-battles") { Description = "Earn wood by training only" };
        var avoid = new Option<string[]>("--avoid") { Description = "Objects that the monkey never presses, by name as in drive scripts", AllowMultipleArgumentsPerToken = true };
        var data = new Option<string?>("--data") { Description = "A data folder to play on and keep; by default a new save in memory" };
        var from = new Option<string?>("--from")
        {
            Description = "With --monkey: a data folder to start from, such as one that a long plain run kept with --data. It is copied "
                + "(into --data if given, which must be empty), and the calendar goes on an hour after the save was last closed",
        };
        var command = new Command("autoplay", "Play from a new save through real input and print a timeline; fail on any fault or stuck screen")
        {
            minutes, seed, monkey, noBattles, avoid, data, from,
        };
        // Runs while the arguments are parsed, so a wrong combination is reported before any save
        // is copied or game started.
        command.Validators.Add(result =>
        {
            if (result.GetValue(from) is not null && !result.GetValue(monkey))
                result.AddError("--from starts only the monkey from a save; the plain player always starts a new one");
        });
        command.SetAction(result =>
        {
            var (time, number, folder) = (TimeSpan.FromMinutes(result.GetValue(minutes)), result.GetValue(seed), result.GetValue(data));
            StartingSave? save;
            try
            {
                // Made before the session, as it supplies both the folder to play in and the time
                // to start at. Without --from it stays null, and the using below accepts that.
                save = result.GetValue(from) is { } saved ? new StartingSave(saved, folder) : null;
            }
            catch (Exception error) when (error is ArgumentException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(error.Message);
                return 2;
            }

            using (save)
            {
                if (save is not null)
                    Console.WriteLine($"starting from a copy of {result.GetValue(from)}, on {save.Start:yyyy-MM-dd HH:mm}");
                // The monkey plays in the copied save's folder if there is one, else in --data,
                // else in memory. The plain player needs no such choice, since the validator has
                // ruled out --from for it. Each ignores the other's options: --avoid does nothing
                // without --monkey, and --no-battles nothing with it.
                PlaySession session = result.GetValue(monkey)
                    ? new Monkey(number, Console.Out, save?.Folder ?? folder, result.GetValue(avoid), save?.Start)
                    : new Autoplayer(number, Console.Out, folder, battles: !result.GetValue(noBattles));
                // Nested inside the save's using, so the session is closed before the save that it
                // plays on is disposed.
                using (session)
                {
                    try
                    {
                        session.Play(time);
                        // The summary is read from the concrete types, so a new kind of session
                        // prints an empty line until it gets a case here.
                        Console.WriteLine(session switch
                        {
                            Autoplayer player => player.Summary,
                            Monkey monkey => monkey.Summary,
                            _ => "",
                        });
                        return 0;
                    }
                    catch (DriverException error)
                    {
                        Console.Error.WriteLine($"{session.Played:m\\:ss} {error.Message}");
                        return 1;
                    }
                }
            }
        });
        return command;
    }
}
