using System.Collections.Concurrent;

namespace Duzezadur.Engine.Storage;

/// <summary>A data folder without a disk. Hand the same one to a second game to restart with what the first one saved.</summary>
public sealed class MemoryFiles : IUserFiles
{
    private readonly ConcurrentDictionary<string, byte[]> files = [];

    /// <summary>Where the folder is said to be, in the words that name it to a player.</summary>
    public string Root { get; init; } = "";

    /// <summary>Set to make every change fail, as a disk that refuses would.</summary>
    public StorageTrouble Trouble { get; set; }

    public byte[]? Read(string name) => files.GetValueOrDefault(name)?.ToArray();

    public bool Exists(string name) => files.ContainsKey(name);

    public long? SizeOf(string name) => files.GetValueOrDefault(name)?.LongLength;

    public IReadOnlyList<string> List(string folder = "") => [.. files.Keys
        .Where(name => folder == "" || name.StartsWith(folder + "/", StringComparison.Ordinal))
        .Order(StringComparer.Ordinal)];

    public void Write(string name, byte[] content)
    {
        if (Trouble == StorageTrouble.None)
            files[name] = [.. content];
    }

    public void Write(string name, Action<Stream> write)
    {
        using var stream = new MemoryStream();
        write(stream);
        Write(name, stream.ToArray());
    }

    public void Delete(string name)
    {
        if (Trouble == StorageTrouble.None)
            files.TryRemove(name, out _);
    }

    public void Rename(string name, string newName)
    {
        if (Trouble == StorageTrouble.None && files.TryRemove(name, out var content))
            files[newName] = content;
    }

    public void Flush()
    {
    }
}
