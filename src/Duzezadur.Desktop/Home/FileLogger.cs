using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Threading.Channels;
using Microsoft.Extensions.Logging;

namespace Duzezadur.Desktop;

/// <summary>
/// Writes the log behind the main loop, for people to read: without the markup that colours the lines on a screen. Each run begins a
/// new file and the last one becomes the ".old" one, as does a file that grows too large, so two files are all there is. The file is
/// always made anew, so a link that stands at its name is replaced, never written through.
/// </summary>
public sealed partial class FileLogger : ILogger, IDisposable
{
    private readonly Channel<string> lines = Channel.CreateBounded<string>(new BoundedChannelOptions(4096) { FullMode = BoundedChannelFullMode.DropWrite });
    private readonly string path;
    private readonly long largestFile;
    private readonly Task writer;
    private FileStream? file;
    private int faults;
    private bool toldUnwritable;

    public FileLogger(string path, long largestFile = 1 << 20)
    {
        (this.path, this.largestFile) = (path, largestFile);
        writer = Task.Run(WriteLines);
    }

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    /// <summary>The text as a person reads it: the tags that colour or size it on a screen are left out, a line break becomes a space.</summary>
    public static string WithoutMarkup(string text) =>
        text.Contains('<', StringComparison.Ordinal) ? MarkupTag().Replace(text, tag => tag.Value.StartsWith("<br", StringComparison.OrdinalIgnoreCase) ? " " : "") : text;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;
        var detail = exception is null ? "" : Environment.NewLine + exception;
        lines.Writer.TryWrite(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:s} {logLevel}: {WithoutMarkup(formatter(state, exception))}{detail}"));
        if (logLevel == LogLevel.Critical && Interlocked.Increment(ref faults) == 1)
            Console.Error.WriteLine($"Something went wrong, but the game goes on. The details are in {path}");
    }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Dispose()
    {
        lines.Writer.TryComplete();
        writer.Wait();
        file?.Dispose();
    }

    // The tags of the game's text; other text in angle brackets, such as a type's arguments in a fault, stays.
    [GeneratedRegex(@"</?(?:color|size|mspace|nobr|sprite|b|i|u|s|br)(?:[= ][^<>]*)?/?>", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex MarkupTag();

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
            if (file is null || file.Length > largestFile)
                Begin();
            var text = Encoding.UTF8.GetBytes(string.Concat(batch.Select(line => line + Environment.NewLine)));
            file!.Write(text);
            file.Flush();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next batch tries again, with a new file; the console is told once.
            file?.Dispose();
            file = null;
            if (!toldUnwritable)
                Console.Error.WriteLine($"The log cannot be written to {path}: {error.Message}");
            toldUnwritable = true;
        }
    }

    // A rename moves a link itself, not what it points to, and a file made new cannot be one.
    private void Begin()
    {
        file?.Dispose();
        file = null;
        if (Path.Exists(path) || new FileInfo(path).LinkTarget is not null)
            File.Move(path, path + ".old", overwrite: true);
        file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
    }
}
