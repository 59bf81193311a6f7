/*
 * Starts the built programs as separate processes on a virtual display, drives them with xdotool
 * and X properties, and judges them by their output, exit code and files. Launch records each
 * process in a list, FindWindow waits for its window, and Send plays input into it. Tests wait for
 * a "ready" line, a log entry or a window before they go on, since the other process runs at its
 * own pace. Dispose ends whatever still runs.
 */
using System.Diagnostics;
using System.Globalization;
using Duzezadur.Desktop;
using Duzezadur.Dev.Bench;

namespace Duzezadur.Tests.Desktop;

/// <summary>The real program in a real window, played with real events.</summary>
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Only an upper limit for a slow machine: the waits that use it end as soon as their condition
    /// holds.
    /// </summary>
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
        // Escape ends the probe, which then prints its totals: 100 rounds of the two keys Left and
        // d make the 200 keys expected below.
        Send("key", "Escape");

        Assert.True(probe.WaitForExit(Patience));
        Assert.Equal("200 clicks, 200 keys", probe.StandardOutput.ReadLine());
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT", "--software")]
    [InlineData("close")]
    public void TheGameAnswersAClickRefusesATwinAndSavesWhenSignalled(string signal, params string[] options)
    {
        using var rehearsal = new GameDriver();
        // A game inside the test process tells where the button is. Halving turns its coordinates
        // into window pixels, and y is flipped below because it counts upwards: a button at (540,
        // 400) is clicked at (270, 760).
        var accept = rehearsal.Reach("Consent/Accept") / 2;
        var game = Launch("Duzezadur.Desktop", ["--data", data.FullName, .. options]);
        var window = FindWindow();

        // The main scene only opens once the consent panel has been answered.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            // The click is repeated about every half second, as an early one may come before the
            // panel is there to take it.
            Send("mousemove", "--window", window, $"{(int)accept.X}", $"{960 - (int)accept.Y}", "click", "1", "sleep", "0.5");
            return File.ReadAllText(Path.Combine(data.FullName, "game.log")).Contains("IPreLoadInitializable objects");
        }, Patience));

        // The twin says it in a window too, and ends when the player has read it.
        var twin = Launch("Duzezadur.Desktop", "--data", data.FullName);
        (string Id, int Width, int Height)? box = null;
        // The lambda also stores the box it finds, so the click below can use its size.
        Assert.True(SpinWait.SpinUntil(() => (box = FindRefusal()) is not null, Patience));
        Send("mousemove", "--window", box!.Value.Id, $"{box.Value.Width / 2}", $"{box.Value.Height - 27}", "click", "1");
        Assert.True(twin.WaitForExit(Patience));
        Assert.Contains("already running", twin.StandardError.ReadToEnd());

        if (signal == "close")
            WindowManager.Close(display.Name, window);
        else
            display.Signal(game, signal);
        Assert.True(game.WaitForExit(Patience));
        // All three ways of ending must look like a normal exit: code 0 and nothing on the error
        // stream.
        Assert.Equal((0, ""), (game.ExitCode, game.StandardError.ReadToEnd()));
        Assert.NotEmpty(data.GetFiles("profile*.sav"));
    }

    [Fact]
    public void GameTimeStandsStillWhileTheWindowIsMinimised()
    {
        var probe = Launch("Duzezadur.Tests", nameof(PauseProbe), data.FullName);
        Assert.Equal("ready", probe.StandardOutput.ReadLine());
        var window = FindWindow();

        Send("sleep", "0.5");
        // No window manager runs here to minimise the window, so the test sets the hidden state on
        // it by hand, and removes it again to restore it.
        display.Run("xprop", "-id", window, "-f", "_NET_WM_STATE", "32a", "-set", "_NET_WM_STATE", "_NET_WM_STATE_HIDDEN");
        var paused = Report("paused");
        Send("sleep", "1.5");
        display.Run("xprop", "-id", window, "-remove", "_NET_WM_STATE");
        var resumed = Report("resumed");
        Send("sleep", "0.5");
        Send("key", "Escape");
        // Leaving also reports a pause before the quit, and that line must be read first or the
        // next Report would meet the wrong word.
        Report("paused");
        var quit = Report("quit");

        Assert.Equal(paused.Game, resumed.Game);
        // The window stays hidden for a sleep of 1.5 seconds; the lower bound leaves a little room
        // for timing, the upper one much for a slow machine.
        Assert.InRange(resumed.Real - paused.Real, 1.4, 30);
        Assert.True(quit.Game > resumed.Game);
        Assert.True(probe.WaitForExit(Patience));
        Assert.Equal(0, probe.ExitCode);

        (double Game, double Real) Report(string what)
        {
            // A line such as "paused 1.20 3.45" gives the word, the game time and the real time.
            var words = probe.StandardOutput.ReadLine()!.Split(' ');
            Assert.Equal(what, words[0]);
            return (double.Parse(words[1], CultureInfo.InvariantCulture), double.Parse(words[2], CultureInfo.InvariantCulture));
        }
    }

    [Fact]
    public void WithoutADisplayItSaysSoInOneLine()
    {
        // Removes the variables that would lead the program to a display, so it has to fail at
        // start.
        var refused = display.Start("env", "-u", "DISPLAY", "-u", "WAYLAND_DISPLAY", "-u", "SDL_VIDEO_DRIVER",
            "dotnet", PathOf("Duzezadur.Desktop"), "--data", data.FullName);
        started.Add(refused);
        Assert.True(refused.WaitForExit(Patience));
        Assert.Equal(1, refused.ExitCode);
        Assert.Equal(["Duzezadur needs a display, and found none."], refused.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Empty(refused.StandardOutput.ReadToEnd());
    }

    public void Dispose()
    {
        foreach (var process in started)
        {
            // Processes go first, because they use the display and write into the data folder that
            // are removed after them. Killing one that has already exited does nothing.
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
        // An ignored interrupt signal is inherited by child processes, so env restores its
        // default. It then replaces itself with dotnet, so a signal sent to this process reaches
        // the game.
        started.Add(display.Start("env", ["--default-signal=INT", "dotnet", PathOf(program), .. arguments]));
        return started[^1];
    }

    /// <summary>
    /// Blocks until a visible window has exactly this title; timeout gives up after 120 seconds.
    /// </summary>
    private string FindWindow() => display.Run("timeout", "120", "xdotool", "search", "--sync", "--onlyvisible", "--name", $"^{GameWindow.Title}$");

    // The box is no window of the game's, and xdotool does not find it by its name.
    // Its OK button is at the middle of its foot.
    private (string Id, int Width, int Height)? FindRefusal()
    {
        // A line such as 0x400001 "Title": () 400x150+10+20 yields the id 0x400001, width 400 and
        // height 150. Null means that the box is not there yet, which lets the caller poll.
        var line = display.Run("xwininfo", "-root", "-tree").Split('\n')
            .FirstOrDefault(line => line.Contains($"\"{RefusalBox.Title}\"", StringComparison.Ordinal));
        if (line is null)
            return null;
        var size = System.Text.RegularExpressions.Regex.Match(line, @" (\d+)x(\d+)\+").Groups;
        return (line.Trim().Split(' ')[0], int.Parse(size[1].Value, CultureInfo.InvariantCulture), int.Parse(size[2].Value, CultureInfo.InvariantCulture));
    }

    private void Send(params string[] arguments) => display.Run("xdotool", arguments);
}
