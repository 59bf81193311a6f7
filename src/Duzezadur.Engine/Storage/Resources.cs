using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using Duzezadur.Engine.Injection;

namespace Duzezadur.Engine.Storage;

/// <summary>
/// The running game's configuration records. "a/b" is the file <c>data/config/a/b.json</c>, and "a/b#c" is its member "c",
/// so that many small records can share a file. Each is read once; see <see cref="ContentJson"/> for what it may hold.
/// </summary>
public static class Resources
{
    private const string RecordsFile = "cache/records-read.txt";

    private static Cache Current => GameLoop.Current.State<Cache>();

    /// <summary>
    /// Reads on workers, in the order in which the game first read them when it last ran, the records that it read then: a start
    /// reads many, and the first reading of each type costs far more than the records themselves. Each is read once, by a worker or by
    /// the game if it asks first; it then takes the record as if it had read it itself. The list lives in the player's folder and is
    /// brought up to date whenever the game halts.
    /// </summary>
    /// <returns>The reading ahead, which is over once every record of the list has been read.</returns>
    public static Task PrepareReaders(GameLoop loop, IUserFiles files)
    {
        ContentJson.Options.MakeReadOnly(populateMissingResolver: true);
        var cache = loop.State<Cache>();
        var known = KnownRecords(files);
        Lazy<object?>[] ahead;
        lock (cache)
            ahead = [.. known.Select(record => cache.Ahead[record] = cache.Reading(record.Path, record.Type))];
        var next = -1;
        var workers = new Task[Math.Clamp(Environment.ProcessorCount / 2, 1, 4)];
        for (var worker = 0; worker < workers.Length; worker++)
        {
            workers[worker] = Task.Run(() =>
            {
                for (int index; (index = Interlocked.Increment(ref next)) < ahead.Length;)
                {
                    // A record that cannot be read fails where the game reads it, with the record's name.
                    try
                    {
                        _ = ahead[index].Value;
                    }
                    catch (Exception)
                    {
                    }
                }
            });
        }

        var written = known;
        loop.Halted += () =>
        {
            List<(string Path, Type Type)> read;
            lock (cache)
                read = [.. cache.RecordsRead.Union(known)];
            if (read.SequenceEqual(written))
                return;
            files.Write(RecordsFile, Encoding.UTF8.GetBytes(string.Join('\n', read.Select(record => $"{record.Path}\t{record.Type.AssemblyQualifiedName}"))));
            written = read;
        };
        return Task.WhenAll(workers);
    }

    /// <exception cref="InvalidDataException">The record is missing, or does not fit <typeparamref name="T"/>.</exception>
    public static T Load<T>(string path)
        where T : class => Find<T>(path) ?? throw new InvalidDataException($"Missing resource: {path}");

    /// <summary>Like <see cref="Load{T}"/>, but null if there is no such record.</summary>
    public static T? Find<T>(string path)
        where T : class
    {
        // A record may be read on a worker that reads ahead, and a record's reader may read another.
        var cache = Current;
        var key = (path, typeof(T));
        Lazy<object?>? reading;
        lock (cache)
        {
            if (cache.Records.TryGetValue(key, out var record))
                return (T?)record;
            if (!cache.Ahead.TryGetValue(key, out reading))
                cache.Ahead[key] = reading = cache.Reading(path, typeof(T));
        }

        var read = reading.Value;
        lock (cache)
        {
            if (cache.Records.TryAdd(key, read))
                cache.RecordsRead.Add(key);
            cache.Ahead.Remove(key);
        }

        return (T?)read;
    }

    public static bool Exists(string path) => Current.Exists(path);

    /// <summary>The records that the game read when it last ran, in the order in which it first read them.</summary>
    private static List<(string Path, Type Type)> KnownRecords(IUserFiles files)
    {
        try
        {
            var lines = files.Read(RecordsFile) is { } text ? Encoding.UTF8.GetString(text).Split('\n') : [];
            return [.. lines.Select(line => line.Split('\t', 2)).Where(parts => parts.Length == 2)
                .Select(parts => (Path: parts[0], Type: Type.GetType(parts[1], throwOnError: false)!)).Where(record => record.Type is not null)
                .Distinct()];
        }
        catch (IOException)
        {
            return [];
        }
    }

    /// <summary>The records read so far, and those being read, under its lock. Workers read records and their files too.</summary>
    private sealed class Cache
    {
        private readonly ContentFolder content = Locate.Service<ContentFolder>();
        private readonly ConcurrentDictionary<string, Lazy<JsonElement?>> files = new();

        public Dictionary<(string Path, Type Type), object?> Records { get; } = [];

        /// <summary>The records that workers read or are reading ahead of the game, which has not asked for them yet.</summary>
        public Dictionary<(string Path, Type Type), Lazy<object?>> Ahead { get; } = [];

        /// <summary>What the game has asked for, in order.</summary>
        public List<(string Path, Type Type)> RecordsRead { get; } = [];

        public bool Exists(string path) => JsonOf(path) is not null;

        /// <summary>The reading of a record, which any thread may do, once.</summary>
        public Lazy<object?> Reading(string path, Type type) => new(() => Read(path, type));

        private object? Read(string path, Type type)
        {
            try
            {
                return JsonOf(path)?.Deserialize(type, ContentJson.Options);
            }
            catch (JsonException mistake)
            {
                throw new InvalidDataException($"Resource {path} is not a {type.Name}: {mistake.Message}", mistake);
            }
        }

        private JsonElement? JsonOf(string path)
        {
            var parts = path.Split('#', 2);
            var file = File($"config/{parts[0]}.json");
            return parts.Length == 1 ? file : file?.TryGetProperty(parts[1], out var member) == true ? member : null;
        }

        private JsonElement? File(string path) => files.GetOrAdd(path, path => new Lazy<JsonElement?>(() =>
            content.Exists(path) ? JsonElement.Parse(content.ReadText(path), ContentJson.DocumentOptions) : null)).Value;
    }
}
