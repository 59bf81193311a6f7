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
    private const string TypesFile = "cache/record-types.txt";

    private static Cache Current => GameLoop.Current.State<Cache>();

    /// <summary>
    /// Builds on a worker the readers of the record types that the game read when it last ran: building a reader costs far more
    /// than using it, and a start reads many. The list lives in the player's folder and is brought up to date whenever the game halts.
    /// </summary>
    public static void PrepareReaders(GameLoop loop, IUserFiles files)
    {
        var known = KnownTypes(files);
        ContentJson.Options.MakeReadOnly(populateMissingResolver: true);
        Task.Run(() =>
        {
            foreach (var type in known)
            {
                // A type that cannot be read fails where the game reads it, with the record's name.
                try
                {
                    ContentJson.Options.GetTypeInfo(type);
                }
                catch (Exception)
                {
                }
            }
        });
        loop.Halted += () =>
        {
            var read = loop.State<Cache>().TypesRead;
            if (!read.IsSubsetOf(known))
                files.Write(TypesFile, Encoding.UTF8.GetBytes(string.Join('\n', known.Union(read).Select(type => type.AssemblyQualifiedName))));
        };
    }

    /// <exception cref="InvalidDataException">The record is missing, or does not fit <typeparamref name="T"/>.</exception>
    public static T Load<T>(string path)
        where T : class => Find<T>(path) ?? throw new InvalidDataException($"Missing resource: {path}");

    /// <summary>Like <see cref="Load{T}"/>, but null if there is no such record.</summary>
    public static T? Find<T>(string path)
        where T : class
    {
        var records = Current.Records;
        if (!records.TryGetValue((path, typeof(T)), out var record))
            records[(path, typeof(T))] = record = Read<T>(path);
        return (T?)record;
    }

    public static bool Exists(string path) => JsonOf(path) is not null;

    private static T? Read<T>(string path)
        where T : class
    {
        Current.TypesRead.Add(typeof(T));
        try
        {
            return JsonOf(path)?.Deserialize<T>(ContentJson.Options);
        }
        catch (JsonException mistake)
        {
            throw new InvalidDataException($"Resource {path} is not a {typeof(T).Name}: {mistake.Message}", mistake);
        }
    }

    private static HashSet<Type> KnownTypes(IUserFiles files)
    {
        try
        {
            var names = files.Read(TypesFile) is { } text ? Encoding.UTF8.GetString(text).Split('\n') : [];
            return [.. names.Select(name => Type.GetType(name, throwOnError: false)).OfType<Type>()];
        }
        catch (IOException)
        {
            return [];
        }
    }

    private static JsonElement? JsonOf(string path)
    {
        var parts = path.Split('#', 2);
        var file = Current.File($"config/{parts[0]}.json");
        return parts.Length == 1 ? file : file?.TryGetProperty(parts[1], out var member) == true ? member : null;
    }

    private sealed class Cache
    {
        private readonly ContentFolder content = Locate.Service<ContentFolder>();
        private readonly Dictionary<string, JsonElement?> files = [];

        public Dictionary<(string Path, Type Type), object?> Records { get; } = [];

        public HashSet<Type> TypesRead { get; } = [];

        public JsonElement? File(string path)
        {
            if (!files.TryGetValue(path, out var json))
                files[path] = json = content.Exists(path) ? JsonElement.Parse(content.ReadText(path), ContentJson.DocumentOptions) : null;
            return json;
        }
    }
}
