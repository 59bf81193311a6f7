using System.Diagnostics;
using Duzezadur.Desktop;
using Duzezadur.Dev.Bench;
using Duzezadur.Dev.Driver;

namespace Duzezadur.Tests.Desktop;

/// <summary>The real program in a real window, played with real events.</summary>
public sealed class WindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private readonly VirtualDisplay display = new();
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("duzezadur-window");
    private readonly List<Process> started = [];

    [Fact]
    public void NoClickOrKeyIsLostHoweverShort()
    {
        var probe = Launch("Duzezadur.Dev", "probe", data.FullName);
        Assert.Equal("ready", probe.StandardOutput.ReadLine());
        var window = FindWindow();

        Send("windowfocus", "--sync", window, "mousemove", "--window", window, "270", "480", "click", "--repeat", "200", "--delay", "0", "1");

        // X reports a release and a press of one key in the same millisecond as a held key repeating, hence the gap between rounds.
        Send("key", "--delay", "0", "--repeat", "100", "--repeat-delay", "5", "Left", "d");
        Send("key", "Escape");

        Assert.True(probe.WaitForExit(Patience));
        Assert.Equal("200 clicks, 200 keys", probe.StandardOutput.ReadLine());
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT", "--software")]
    public void TheGameAnswersAClickRefusesATwinAndSavesWhenSignalled(string signal, params string[] options)
    {
        using var rehearsal = new GameDriver();
        var accept = rehearsal.Reach("Consent/Accept") / 2;
        var game = Launch("Duzezadur.Desktop", ["--data", data.FullName, .. options]);
        var window = FindWindow();

        // The main scene only opens once the consent panel has been answered.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Send("mousemove", "--window", window, $"{(int)accept.X}", $"{960 - (int)accept.Y}", "click", "1", "sleep", "0.5");
            return File.ReadAllText(Path.Combine(data.FullName, "game.log")).Contains("IPreLoadInitializable objects");
        }, Patience));

        var twin = Launch("Duzezadur.Desktop", "--data", data.FullName);
        Assert.Contains("already running", twin.StandardError.ReadToEnd());

        display.Signal(game, signal);
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal((0, ""), (game.ExitCode, game.StandardError.ReadToEnd()));
        Assert.NotEmpty(data.GetFiles("profile*.sav"));
    }

    [Fact]
    public void WithoutADisplayItSaysSoInOneLine()
    {
        var refused = display.Start("env", "-u", "DISPLAY", "-u", "WAYLAND_DISPLAY", "-u", "SDL_VIDEO_DRIVER",
            "dotnet", PathOf("Duzezadur.Desktop"), "--data", data.FullName);
        started.Add(refused);
        Assert.True(refused.WaitForExit(Patience));
        Assert.Equal(1, refused.ExitCode);
        Assert.Contains("Duzezadur needs a display", refused.StandardError.ReadToEnd());
    }

    public void Dispose()
    {
        foreach (var process in started)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        display.Dispose();
        data.Delete(recursive: true);
    }

    private static string PathOf(string program) => Path.Combine(AppContext.BaseDirectory, program + ".dll");

    private Process Launch(string program, params string[] arguments)
    {
        started.Add(display.Start("env", ["--default-signal=INT", "dotnet", PathOf(program), .. arguments]));
        return started[^1];
    }

    private string FindWindow() => display.Run("timeout", "120", "xdotool", "search", "--sync", "--onlyvisible", "--name", $"^{GameWindow.Title}$");

    private void Send(params string[] arguments) => display.Run("xdotool", arguments);
}
