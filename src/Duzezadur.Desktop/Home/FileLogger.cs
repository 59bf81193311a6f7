using System.Globalization;
using System.Threading.Channels;
using Microsoft.Extensions.Logging;

namespace Duzezadur.Desktop;

/// <summary>Writes the log behind the main loop. A file that grows too large becomes the ".old" one, so two files are all there is.</summary>
public sealed class FileLogger : ILogger, IDisposable
{
    private readonly Channel<string> lines = Channel.CreateBounded<string>(new BoundedChannelOptions(4096) { FullMode = BoundedChannelFullMode.DropWrite });
    private readonly string path;
    private readonly long largestFile;
    private readonly Task writer;
    private int faults;
    private bool toldUnwritable;

    public FileLogger(string path, long largestFile = 1 << 20)
    {
        (this.path, this.largestFile) = (path, largestFile);
        writer = Task.Run(WriteLines);
    }

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;
        var detail = exception is null ? "" : Environment.NewLine + exception;
        lines.Writer.TryWrite(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:s} {logLevel}: {formatter(state, exception)}{detail}"));
        if (logLevel == LogLevel.Critical && Interlocked.Increment(ref faults) == 1)
            Console.Error.WriteLine($"Something went wrong, but the game goes on. The details are in {path}");
    }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Dispose()
    {
        lines.Writer.TryComplete();
        writer.Wait();
    }

    private async Task WriteLines()
    {
        var batch = new List<string>();
        while (await lines.Reader.WaitToReadAsync())
        {
            batch.Clear();
            while (batch.Count < 64 && lines.Reader.TryRead(out var line))
                batch.Add(line);
            Append(batch);
        }
    }

    private void Append(List<string> batch)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length > largestFile)
                file.MoveTo(path + ".old", overwrite: true);
            File.AppendAllLines(path, batch);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next batch tries again; the console is told once.
            if (!toldUnwritable)
                Console.Error.WriteLine($"The log cannot be written to {path}: {error.Message}");
            toldUnwritable = true;
        }
    }
}
