using System.Diagnostics;

namespace Duzezadur.Dev.Bench;

/// <summary>An X server of our own, on which the game's window comes up at 540 x 960.</summary>
public sealed class VirtualDisplay : IDisposable
{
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
    }

    public string Name { get; }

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
