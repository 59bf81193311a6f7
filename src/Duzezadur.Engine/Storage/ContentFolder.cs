namespace Duzezadur.Engine.Storage;

/// <summary>The read-only files that ship with the game. Paths are relative and use forward slashes.</summary>
public sealed class ContentFolder(string root)
{
    public string Root { get; } = root;

    /// <summary>Finds the <c>data</c> folder beside the program or, in a checkout, above it.</summary>
    public static ContentFolder Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "data");
            if (Directory.Exists(Path.Combine(candidate, "art")))
                return new ContentFolder(candidate);
        }

        throw new DirectoryNotFoundException($"The game's data folder was not found at or above {AppContext.BaseDirectory}");
    }

    public bool Exists(string path) => File.Exists(Path.Combine(Root, path));

    public string ReadText(string path) => File.ReadAllText(Path.Combine(Root, path));

    /// <summary>The files below <paramref name="folder"/> that match, in a stable order.</summary>
    public IEnumerable<string> List(string folder, string pattern)
    {
        var full = Path.Combine(Root, folder);
        if (!Directory.Exists(full))
            return [];
        return Directory.EnumerateFiles(full, pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }
}
