/*
 * Adds a shared set of options to a command and turns their parsed values into a DriverOptions.
 * The constructor must run before parsing, since it registers the options that Run later reads
 * from the result. Run passes the options to the command's own action and gives its exit code.
 */
using System.CommandLine;
using Duzezadur.Game.Services;

namespace Duzezadur.Dev.Driver;

/// <summary>The options of every command that plays the game.</summary>
public sealed class DriverFlags
{
    private readonly Option<string?> data = new("--data") { Description = "A data folder; by default nothing is kept" };
    private readonly Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
    private readonly Option<string> language = new("--language") { Description = "A language's name or code", DefaultValueFactory = _ => "en" };
    private readonly Option<string?> settings = new("--settings") { Description = "A settings file, as the game reads it" };
    private readonly Option<bool> realTime = new("--realtime") { Description = "Play no faster than the wall clock, to meet other games" };

    public DriverFlags(Command command)
    {
        // Both codes and names are accepted, so the lookup in Run must match on both too.
        language.AcceptOnlyFromAmong([.. StringTables.Locales.SelectMany(locale => new[] { locale.Code, locale.Name })]);
        command.Add(data);
        command.Add(seed);
        command.Add(language);
        command.Add(settings);
        command.Add(realTime);
    }

    /// <summary>Runs <paramref name="play"/> with the options given; a failed step is printed and gives the exit code 1.</summary>
    public int Run(ParseResult result, Action<DriverOptions> play)
    {
        var wanted = result.GetValue(language);
        // Either form ends as the locale's code, which is what the game is given.
        var locale = StringTables.Locales.First(candidate => candidate.Code == wanted || candidate.Name == wanted);
        try
        {
            // Read inside the try, so a DriverException from reading the settings would also be
            // printed and give 1. Other exceptions pass through to the caller.
            var file = result.GetValue(settings);
            play(new DriverOptions
            {
                DataFolder = result.GetValue(data),
                Seed = result.GetValue(seed),
                Language = locale.Code,
                Settings = file is null ? new() : Desktop.SettingsFile.Read(file),
                RealTime = result.GetValue(realTime),
            });
            return 0;
        }
        catch (DriverException error)
        {
            // Goes to the error stream, apart from what the played script writes to standard
            // output.
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
