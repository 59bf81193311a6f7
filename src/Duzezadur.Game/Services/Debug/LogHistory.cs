using Microsoft.Extensions.Logging;

namespace Duzezadur.Game.Services;

/// <summary>Passes every line on, and keeps the latest for the debug console.</summary>
public sealed class LogHistory(ILogger inner) : ILogger
{
    public const int LinesKept = 200;

    private readonly Queue<(LogLevel Level, string Text)> lines = new();

    /// <summary>The latest line last. Lines that come from other threads wait for a later look.</summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    public static LogHistory? Current => GameLoop.CurrentOrNull?.Logger as LogHistory;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        inner.Log(logLevel, eventId, state, exception, formatter);
        lock (lines)
        {
            lines.Enqueue((logLevel, formatter(state, exception)));
            if (lines.Count > LinesKept)
                lines.Dequeue();
        }
    }

    public bool IsEnabled(LogLevel logLevel) => inner.IsEnabled(logLevel);

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => inner.BeginScope(state);
}
