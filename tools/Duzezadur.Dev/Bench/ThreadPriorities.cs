using System.Globalization;

namespace Duzezadur.Dev.Bench;

/// <summary>
/// How the system schedules a process's threads, read from the system's table of them: how many run in real time and how many at
/// each niceness. A frame's time beside other programs depends on it, and a player may be granted less than the benchmark was.
/// </summary>
internal static class ThreadPriorities
{
    // The fields after the name in a thread's line: its state is the first, its niceness the 17th and its policy the 39th.
    private const int Niceness = 16;
    private const int Policy = 38;

    /// <summary>For instance "30 in real time, 4 at niceness -10, 20 at 0", or "unknown" where there is no such table.</summary>
    public static string Describe(int process)
    {
        var folder = $"/proc/{process}/task";
        if (!Directory.Exists(folder))
            return "unknown";
        var kinds = new List<(bool RealTime, int Niceness)>();
        foreach (var task in Directory.EnumerateDirectories(folder))
        {
            try
            {
                var line = File.ReadAllText(Path.Combine(task, "stat"));
                var fields = line[(line.LastIndexOf(')') + 2)..].Split(' ');
                kinds.Add((fields[Policy] is "1" or "2", int.Parse(fields[Niceness], CultureInfo.InvariantCulture)));
            }
            catch (IOException)
            {
                // The thread has ended meanwhile.
            }
        }

        return string.Join(", ", kinds.GroupBy(static kind => kind.RealTime ? (RealTime: true, Niceness: 0) : kind)
            .OrderByDescending(static kind => kind.Key.RealTime).ThenBy(static kind => kind.Key.Niceness)
            .Select(static kind => $"{kind.Count()} {(kind.Key.RealTime ? "in real time" : $"at niceness {kind.Key.Niceness}")}"));
    }
}
