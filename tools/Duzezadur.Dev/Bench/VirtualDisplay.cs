using System.Diagnostics;
using System.Globalization;
using Duzezadur.Engine;

namespace Duzezadur.Dev.Bench;

/// <summary>With which rights a display's programs run.</summary>
public enum DisplayRights
{
    /// <summary>The caller's, beside an X server at the niceness of other programs.</summary>
    Inherited,

    /// <summary>
    /// A player's desktop session's: without the right to raise priorities, beside an X server at the niceness of other programs.
    /// </summary>
    Player,

    /// <summary>Root's, beside an X server raised above other programs as a desktop's display server may be.</summary>
    Root,
}

/// <summary>
/// An X server of our own, on which the game's window comes up at 540 x 960. The server and each program on it run in a session of
/// their own, as a desktop starts its display server and the programs that a player opens apart from the sessions of its terminals:
/// where the kernel groups threads by session, it shares the cores among the sessions first, so a build in a terminal takes a core
/// from the game no more than the game takes one from it, however many threads each runs.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int Raised = -10;

    /// <summary>Runs a program in a new session, which keeps its own id while the caller's process does not lead a group.</summary>
    private static readonly string[] Apart = ["setsid", "--wait"];

    /// <summary>Runs a program with every right but that of raising priorities, which a player's session does not have.</summary>
    private static readonly string[] AsPlayer = ["capsh", "--drop=cap_sys_nice", "--", "-c", "exec \"$0\" \"$@\""];

    private readonly Process server;
    private readonly bool asPlayer;

    public VirtualDisplay(DisplayRights rights = DisplayRights.Inherited)
    {
        asPlayer = rights == DisplayRights.Player;
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-noreset"];
        server = Process.Start(new ProcessStartInfo(Apart[0], [.. Apart[1..], "Xvfb", .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.BeginErrorReadLine();
        Name = ":" + server.StandardOutput.ReadLine();
        // A desktop's display server or compositor may run above other programs, and a frame waits for it to take the picture.
        if (rights == DisplayRights.Root)
            _ = ThreadScheduling.SetNiceness(server.Id, Raised);
        var niceness = ThreadScheduling.NicenessOf(server.Id);
        Priority = (niceness < 0 ? $"niceness {niceness}, above other programs, as a desktop's display server may run"
            : $"niceness {niceness}, as other programs") + (SessionOf(server.Id) != SessionOf(Environment.ProcessId)
            ? ", in a session of its own as the windows are" : ", in the caller's session");
    }

    public string Name { get; }

    /// <summary>The priority at which the X server runs, which the figures of frames depend on.</summary>
    public string Priority { get; }

    /// <summary>Starts a program on this display, with its output to be read by the caller.</summary>
    public Process Start(string program, params IEnumerable<string> arguments) => Process.Start(new ProcessStartInfo(
        Apart[0], [.. Apart[1..], .. asPlayer ? AsPlayer : [], program, .. arguments])
    {
        Environment = { ["DISPLAY"] = Name, ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy", ["LANG"] = "en_US.UTF-8" },
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    })!;

    public string Run(string program, params IEnumerable<string> arguments)
    {
        using var process = Start(program, arguments);
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();

        // A window that failed would otherwise leave out its figures without a word.
        if (process.ExitCode != 0)
            Console.Error.WriteLine($"{Path.GetFileName(program)} ended with {process.ExitCode}: {errors.Result.Trim()}");
        return output.Trim();
    }

    /// <summary>The session of a process, by its id, as the system reports it; 0 where it cannot be read.</summary>
    private static int SessionOf(int process)
    {
        try
        {
            // The process's name, in brackets, may hold spaces; the session is the fourth field after it.
            var status = File.ReadAllText($"/proc/{process}/stat");
            return int.Parse(status[(status.LastIndexOf(')') + 2)..].Split(' ')[3], CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return 0;
        }
    }

    public void Signal(Process process, string signal) => Run("bash", "-c", $"kill -{signal} {process.Id}");

    public void Dispose()
    {
        Signal(server, "TERM");
        server.WaitForExit();
        server.Dispose();
    }
}
