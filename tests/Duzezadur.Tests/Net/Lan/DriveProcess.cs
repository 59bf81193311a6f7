/*
 * Runs the game as a child process, hands it a whole script through standard input and gathers the
 * lines it prints. Callbacks on other threads fill the two line lists while the test reads them,
 * so every access holds the one lock on the output list. A test constructs it, may signal it or
 * read its reports, then finishes or kills it, and disposing ends a child that still runs.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Duzezadur.Tests.Net.Lan;

/// <summary>A game in a process of its own, played from a script by the driver at the pace of the wall clock.</summary>
public sealed class DriveProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> output = [];
    private readonly List<string> errors = [];

    public DriveProcess(string settingsFile, int seed, string script)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Duzezadur.Dev.dll"), "drive", "-", "--realtime", "--settings", settingsFile, "--seed", $"{seed}" })
            info.ArgumentList.Add(argument);
        process = Process.Start(info)!;
        // Both streams are drained as the child runs, because a full pipe would block it.
        process.OutputDataReceived += (_, line) => Add(output, line.Data);
        process.ErrorDataReceived += (_, line) => Add(errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.StandardInput.Write(script);
        // Closing the input marks the script's end for the child; nothing more can be sent after
        // it.
        process.StandardInput.Close();
    }

    public int Id => process.Id;

    public List<MatchReport> Reports
    {
        get
        {
            lock (output)
            {
                // Each read parses the lines received so far into a new list, so a caller may poll
                // it while the game plays.
                return [.. output.Where(line => line.StartsWith("REPORT ", StringComparison.Ordinal))
                    .Select(line => JsonSerializer.Deserialize<MatchReport>(line["REPORT ".Length..])!)];
            }
        }
    }

    public void Signal(string name) => Process.Start("kill", ["-" + name, $"{process.Id}"])!.WaitForExit();

    /// <summary>Waits for the script's end; a failed step fails the test with what the game said.</summary>
    public void Finish(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The game did not finish its script:\n" + Said());
        }

        // The wait with a timeout can return before the last lines have reached the callbacks;
        // this one also waits for the end of both streams, so Said is complete.
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, Said());
    }

    public void Kill() => process.Kill(entireProcessTree: true);

    public void Dispose()
    {
        // Disposing a Process only releases its handle, so a running child has to be killed first.
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    private string Said()
    {
        lock (output)
            return string.Join('\n', output.TakeLast(20).Concat(errors.Take(3)).Concat(errors.TakeLast(30)));
    }

    private void Add(List<string> lines, string? line)
    {
        // A null marks the end of the stream.
        if (line is null)
            return;
        lock (output)
            lines.Add(line);
    }
}
