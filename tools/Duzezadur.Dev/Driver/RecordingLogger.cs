using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Duzezadur.Dev.Driver;

/// <summary>
/// Keeps the latest log lines, and every fault until someone takes it. The lines go round one array, so logging allocates
/// nothing beyond the line itself, which lets tests measure what the game allocates.
/// </summary>
public sealed class RecordingLogger : ILogger
{
    private const int LinesKept = 20_000;

    private readonly (LogLevel Level, string Text)[] lines = new (LogLevel, string)[LinesKept];
    private readonly Lock linesLock = new();
    private readonly ConcurrentQueue<string> faults = new();
    private int next;
    private int count;

    public IEnumerable<string> Lines => Kept().Select(line => line.Text);
    public IEnumerable<string> Errors => Kept().Where(line => line.Level == LogLevel.Error).Select(line => line.Text);
    public bool HasFaults => !faults.IsEmpty;

    public List<string> TakeFaults()
    {
        var taken = new List<string>();
        while (faults.TryDequeue(out var fault))
            taken.Add(fault);
        return taken;
    }

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var text = formatter(state, exception);
        if (logLevel == LogLevel.Critical)
            faults.Enqueue(exception?.ToString() ?? text);
        lock (linesLock)
        {
            lines[next] = (logLevel, text);
            next = (next + 1) % LinesKept;
            count = Math.Min(count + 1, LinesKept);
        }
    }

    public bool IsEnabled(LogLevel logLevel) => true;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    /// <summary>The lines kept, oldest first, as they stand now.</summary>
    private List<(LogLevel Level, string Text)> Kept()
    {
        lock (linesLock)
        {
            var kept = new List<(LogLevel, string)>(count);
            for (var i = 0; i < count; i++)
                kept.Add(lines[(next - count + i + LinesKept) % LinesKept]);
            return kept;
        }
    }
}
