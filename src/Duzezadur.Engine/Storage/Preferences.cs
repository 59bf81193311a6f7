using Duzezadur.Engine.Injection;

namespace Duzezadur.Engine.Storage;

/// <summary>
/// The running game's key-value store for small settings. It holds the kinds of <see cref="DataTable"/>,
/// and every change is stored at once, in a file and its backup.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";
    public const string BackupName = "preferences.backup.json";

    private static Store Current => GameLoop.Current.State<Store>();

    public static bool Has(string key) => Current.Values.ContainsKey(key);

    /// <summary>The keys whose values could not be read at the start, in either file, and so are back to their defaults.</summary>
    public static IReadOnlyList<string> ResetAtStart => Current.Reset;

    /// <summary>Holds the changes until the result is disposed, and then stores them with one write: for many changes at once.</summary>
    public static IDisposable Batch()
    {
        Current.Held++;
        return new Release(Current);
    }

    /// <summary>The value, or <paramref name="fallback"/> if there is none of that kind.</summary>
    public static T Get<T>(string key, T fallback) =>
        Current.Values.GetValueOrDefault(key) is T and var value ? (T)DataValues.Copy(value) : fallback;

    public static void Set<T>(string key, T value)
        where T : notnull
    {
        if (value.Equals(Current.Values.GetValueOrDefault(key)))
            return;
        Current.Values[key] = DataValues.Copy(value);
        Current.Save();
    }

    public static void Delete(string key)
    {
        if (Current.Values.Remove(key))
            Current.Save();
    }

    /// <summary>Deletes every key that <paramref name="picks"/> picks, with one write.</summary>
    public static void DeleteAll(Func<string, bool> picks)
    {
        // Removing one key at a time from the ordered store would cost the square of their number.
        var kept = Current.Values.Where(pair => !picks(pair.Key)).ToList();
        if (kept.Count == Current.Values.Count)
            return;
        Current.Values.Clear();
        foreach (var (key, value) in kept)
            Current.Values.Add(key, value);
        Current.Save();
    }

    public static void DeleteAll()
    {
        Current.Values.Clear();
        Current.Save();
    }

    private sealed class Store
    {
        private readonly IUserFiles files = Locate.Service<IUserFiles>();

        // A value that cannot be read costs that value alone: the backup's is taken if it reads, and the other values are kept.
        public Store()
        {
            List<string> unreadable = [];
            var values = Read(FileName, unreadable);
            if (values is not null && unreadable.Count == 0)
            {
                Values = values;
                return;
            }

            List<string> unreadableInBackup = [];
            var backup = Read(BackupName, unreadableInBackup);
            Values = values ?? backup ?? [];
            if (values is null)
                unreadable = unreadableInBackup;
            foreach (var key in unreadable)
            {
                if (values is not null && backup is not null && backup.TryGetValue(key, out var kept))
                    Values[key] = kept;
                else
                    Reset.Add(key);
            }

            if (Reset.Count > 0)
                Log.Warning($"These preferences could not be read and are back to their defaults: {string.Join(", ", Reset)}");
        }

        public DataEntry Values { get; }

        public List<string> Reset { get; } = [];

        public int Held { get; set; }

        public bool IsPending { get; set; }

        public void Save()
        {
            IsPending = Held > 0;
            if (IsPending)
                return;
            var text = DataTableText.Write(Values);
            files.WriteText(FileName, text);
            files.WriteText(BackupName, text);
        }

        private DataEntry? Read(string name, List<string> unreadable)
        {
            try
            {
                return files.ReadText(name) is { } text ? DataTableText.ReadEntry(text, unreadable) : null;
            }
            catch (Exception failure) when (failure is IOException or InvalidDataException)
            {
                Log.Warning($"Could not read {name}: {failure.Message}");
                files.SetAside(name);
                return null;
            }
        }
    }

    private sealed class Release(Store store) : IDisposable
    {
        private bool released;

        public void Dispose()
        {
            if (released)
                return;
            released = true;
            if (--store.Held == 0 && store.IsPending)
                store.Save();
        }
    }
}
