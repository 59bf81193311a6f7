using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using LiteNetLib;

namespace Duzezadur.Game.Net.Lan;

/// <summary>
/// Takes the networking library's own lines into the game's log, where without it they would go to standard output. A peer that
/// sends junk makes the library speak for every packet, on its own threads, so each game writes one of its lines a second at most
/// and says how many it held back.
/// </summary>
public sealed class LibraryLog : INetLogger
{
    public const double Seconds = 1;

    private static readonly LibraryLog Shared = new();

    private readonly ConditionalWeakTable<GameLoop, Quota> quotas = [];

    private LibraryLog()
    {
    }

    public static void Install() => NetDebug.Logger = Shared;

    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        // The library's threads start in the game that started them, and take it along.
        if (GameLoop.CurrentOrNull is not { } game || quotas.GetValue(game, static _ => new Quota()).Take() is not { } held)
            return;
        var line = Format(str, args) + (held > 0 ? $" ({held} more held back)" : "");
        if (level is NetLogLevel.Error or NetLogLevel.Warning)
            Log.Warning($"Network: {line}");
        else
            Log.Info($"Network: {line}");
    }

    private static string Format(string text, object[] args)
    {
        if (args.Length == 0)
            return text;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    /// <summary>One line a second: the lines that come sooner are counted, and the count goes with the next line written.</summary>
    private sealed class Quota
    {
        private readonly Lock gate = new();
        private long lastWritten = long.MinValue;
        private int held;

        /// <summary>The number of lines held back since the last one written, or null when this one is held back too.</summary>
        public int? Take()
        {
            lock (gate)
            {
                var now = Stopwatch.GetTimestamp();
                if (lastWritten != long.MinValue && Stopwatch.GetElapsedTime(lastWritten, now).TotalSeconds < Seconds)
                {
                    held++;
                    return null;
                }

                lastWritten = now;
                var count = held;
                held = 0;
                return count;
            }
        }
    }
}
