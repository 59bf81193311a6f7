using System.Diagnostics;
using Duzezadur.Engine;

namespace Duzezadur.Dev.Bench;

/// <summary>An X server of our own, on which the game's window comes up at 540 x 960.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int Raised = -10;

    private readonly Process server;

    public VirtualDisplay()
    {
        server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.BeginErrorReadLine();
        Name = ":" + server.StandardOutput.ReadLine();
        // A desktop's display server or compositor usually runs above other programs, and a frame waits for it to take the picture.
        _ = ThreadScheduling.SetNiceness(server.Id, Raised);
        var niceness = ThreadScheduling.NicenessOf(server.Id);
        Priority = niceness < 0 ? $"niceness {niceness}, above other programs, as a desktop's display server usually runs"
            : $"niceness {niceness}, as other programs; the system granted no more";
    }

    public string Name { get; }

    /// <summary>The priority at which the X server runs, which the figures of frames depend on.</summary>
    public string Priority { get; }

    /// <summary>Starts a program on this display, with its output to be read by the caller.</summary>
    public Process Start(string program, params IEnumerable<string> arguments) => Process.Start(new ProcessStartInfo(program, arguments)
    {
        Environment = { ["DISPLAY"] = Name, ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy", ["LANG"] = "en_US.UTF-8" },
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    })!;

    public string Run(string program, params IEnumerable<string> arguments)
    {
        using var process = Start(program, arguments);
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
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
