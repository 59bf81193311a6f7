using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Duzezadur.Dev.Driver;

/// <summary>Keeps the latest log lines, and every fault until someone takes it.</summary>
public sealed class RecordingLogger : ILogger
{
    private const int LinesKept = 20_000;

    private readonly ConcurrentQueue<(LogLevel Level, string Text)> lines = new();
    private readonly ConcurrentQueue<string> faults = new();

    public IEnumerable<string> Lines => lines.Select(line => line.Text);
    public IEnumerable<string> Errors => lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Text);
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
        lines.Enqueue((logLevel, text));
        if (lines.Count > LinesKept)
            lines.TryDequeue(out _);
    }

    public bool IsEnabled(LogLevel logLevel) => true;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;
}
