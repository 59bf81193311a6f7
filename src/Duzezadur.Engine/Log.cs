using Microsoft.Extensions.Logging;

namespace Duzezadur.Engine;

/// <summary>
/// The running game's log, usable from any thread. An error is something the game expects and handles;
/// a fault (logged as critical) is a defect, and fails any test that meets it.
/// </summary>
public static class Log
{
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message, Exception? cause = null) => Write(LogLevel.Error, message, cause);

    /// <summary>An exception that should never have happened.</summary>
    public static void Fault(Exception exception) => Write(LogLevel.Critical, exception.Message, exception);

    /// <summary>The fault of asking for content that does not exist.</summary>
    public static void Missing(string kind, string name) => Write(LogLevel.Critical, $"Missing {kind}: {name}");

    /// <summary>Runs a callback; an exception in it is logged as a fault and play goes on.</summary>
    public static void Guard(Action? callback)
    {
        if (callback is not null)
            Guard(callback, static action => action());
    }

    /// <inheritdoc cref="Guard(Action?)"/>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Fault(exception);
        }
    }

    /// <summary>Lets a task run on by itself; an exception in it is logged as a fault.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Fault(exception);
        }
    }

    private static void Write(LogLevel level, string message, Exception? exception = null) =>
        GameLoop.CurrentOrNull?.Logger.Log(level, default, message, exception, static (text, _) => text);
}
