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
        var command = new Command("autoplay", "Play from a new save through real input and print a timeline; fail on any fault or stuck screen")
        {
            minutes, seed, monkey, noBattles, avoid, data,
        };
        command.SetAction(result =>
        {
            var (time, number, folder) = (TimeSpan.FromMinutes(result.GetValue(minutes)), result.GetValue(seed), result.GetValue(data));
            PlaySession session = result.GetValue(monkey)
                ? new Monkey(number, Console.Out, folder, result.GetValue(avoid))
                : new Autoplayer(number, Console.Out, folder, battles: !result.GetValue(noBattles));
            using (session)
            {
                try
                {
                    session.Play(time);
                    if (session is Autoplayer player)
                        Console.WriteLine(player.Summary);
                    return 0;
                }
                catch (DriverException error)
                {
                    Console.Error.WriteLine($"{session.Played:m\\:ss} {error.Message}");
                    return 1;
                }
            }
        });
        return command;
    }
}
