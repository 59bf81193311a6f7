using System.CommandLine;
using Duzezadur.Desktop;

var data = new Option<string>("--data")
{
    Description = "The folder for saves, settings and the log",
    DefaultValueFactory = _ => DataFolder.StandardPath,
};
var software = new Option<bool>("--software") { Description = "Draw without the graphics card" };
var command = new RootCommand("Duzezadur: chop trees, win duels, hold off the zombies") { data, software };
command.SetAction(result =>
{
    try
    {
        using var game = new DesktopGame(result.GetRequiredValue(data), result.GetValue(software));
        game.Run();
        return 0;
    }
    catch (StartupException refusal)
    {
        // A player who started the game from the desktop has no terminal to read.
        Console.Error.WriteLine(refusal.Message);
        RefusalBox.Show(refusal.Message);
        return 1;
    }
});

// The window answers Ctrl-C and SIGTERM itself, and takes as long as the save needs.
return command.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
