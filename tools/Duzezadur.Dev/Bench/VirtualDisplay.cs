using System.Diagnostics;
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

/// <summary>An X server of our own, on which the game's window comes up at 540 x 960.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int Raised = -10;

    /// <summary>Runs a program with every right but that of raising priorities, which a player's session does not have.</summary>
    private static readonly string[] AsPlayer = ["capsh", "--drop=cap_sys_nice", "--", "-c", "exec \"$0\" \"$@\""];

    private readonly Process server;
    private readonly bool asPlayer;

    public VirtualDisplay(DisplayRights rights = DisplayRights.Inherited)
    {
        asPlayer = rights == DisplayRights.Player;
        server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp -noreset")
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
        Priority = niceness < 0 ? $"niceness {niceness}, above other programs, as a desktop's display server may run"
            : $"niceness {niceness}, as other programs";
    }

    public string Name { get; }

    /// <summary>The priority at which the X server runs, which the figures of frames depend on.</summary>
    public string Priority { get; }

    /// <summary>Starts a program on this display, with its output to be read by the caller.</summary>
    public Process Start(string program, params IEnumerable<string> arguments) => Process.Start(new ProcessStartInfo(
        asPlayer ? AsPlayer[0] : program, asPlayer ? [.. AsPlayer[1..], program, .. arguments] : arguments)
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

    public void Signal(Process process, string signal) => Run("bash", "-c", $"kill -{signal} {process.Id}");

    public void Dispose()
    {
        Signal(server, "TERM");
        server.WaitForExit();
        server.Dispose();
    }
}
