using System.Collections.Concurrent;
using static System.FormattableString;

namespace Duzezadur.Game.Services;

/// <summary>The latest calls to the outside services that the desktop does not have. Nothing in it leaves memory.</summary>
public sealed class ServiceJournal
{
    private const int EntriesKept = 1000;

    private readonly ConcurrentQueue<string> entries = new();

    public IEnumerable<string> Entries => entries;

    public void Record(FormattableString call, IReadOnlyDictionary<string, object>? data = null)
    {
        entries.Enqueue(Invariant(call) + string.Concat(data?.Select(pair => Invariant($" {pair.Key}={pair.Value}")) ?? []));
        if (entries.Count > EntriesKept)
            entries.TryDequeue(out _);
    }

    public void Clear() => entries.Clear();
}
