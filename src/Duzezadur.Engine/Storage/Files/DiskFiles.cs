namespace Duzezadur.Engine.Storage;

/// <summary>
/// A data folder on disk. Changes are carried out in order on another thread; one that is still waiting is dropped when a newer one
/// for the same file arrives, so a slow disk never builds up a backlog. One that failed is tried again by <see cref="Flush"/>.
/// </summary>
public sealed class DiskFiles(string root) : IUserFiles, IDisposable
{
    private const string TemporarySuffix = ".tmp";

    private readonly object gate = new();

    // Oldest first. A change leaves the list only when the disk holds it, so that reads can be answered from here until then.
    private readonly List<Change> unstored = [];
    private bool isWriting;

    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    public byte[]? Read(string name)
    {
        var path = PathOf(name);
        if (Unstored(path) is { } change)
            return change.Content?.ToArray();
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new IOException(denied.Message, denied);
        }
    }

    public bool Exists(string name) => Unstored(PathOf(name)) is { } change ? change.Content is not null : File.Exists(PathOf(name));

    public IReadOnlyList<string> List(string folder = "")
    {
        Flush();
        var path = folder == "" ? Root : PathOf(folder);
        if (!Directory.Exists(path))
            return [];
        return [.. Directory.EnumerateFiles(path, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Where(file => !file.EndsWith(TemporarySuffix, StringComparison.Ordinal))
            .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }

    public void Write(string name, byte[] content) => Enqueue(new Change(PathOf(name), [.. content]));

    public void Delete(string name) => Enqueue(new Change(PathOf(name), null));

    public void Rename(string name, string newName)
    {
        var (from, to) = (PathOf(name), PathOf(newName));
        Flush();
        Attempt(from, () => File.Move(from, to, overwrite: true));
    }

    public void Flush()
    {
        lock (gate)
        {
            unstored.ForEach(change => change.HasFailed = false);
            StartWriting();
            while (isWriting)
                Monitor.Wait(gate);
        }
    }

    public void Dispose() => Flush();

    private static void Store(Change change)
    {
        if (change.Content is null)
        {
            if (File.Exists(change.Path))
                File.Delete(change.Path);
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(change.Path)!);
        var temporary = change.Path + TemporarySuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(change.Content);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, change.Path, overwrite: true);
    }

    private static bool Attempt(string path, Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {path}: {failure.Message}");
            return false;
        }
    }

    private string PathOf(string name)
    {
        var path = Path.GetFullPath(name, Root);
        return path.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? path
            : throw new ArgumentException($"'{name}' is outside the data folder", nameof(name));
    }

    private Change? Unstored(string path)
    {
        lock (gate)
            return unstored.Find(change => change.Path == path);
    }

    private void Enqueue(Change change)
    {
        lock (gate)
        {
            unstored.RemoveAll(older => older.Path == change.Path);
            unstored.Add(change);
            StartWriting();
        }
    }

    // A thread of its own, because Flush blocks on it and the pool may be busy.
    private void StartWriting()
    {
        if (isWriting || unstored.Count == 0)
            return;
        isWriting = true;
        new Thread(WriteAll) { Name = "Disk writer" }.Start();
    }

    private void WriteAll()
    {
        while (Next() is { } change)
        {
            var stored = Attempt(change.Path, () => Store(change));
            lock (gate)
            {
                change.HasFailed = !stored;
                if (stored)
                    unstored.Remove(change);
            }
        }
    }

    private Change? Next()
    {
        lock (gate)
        {
            var next = unstored.Find(change => !change.HasFailed);
            isWriting = next is not null;
            Monitor.PulseAll(gate);
            return next;
        }
    }

    /// <param name="content">Null deletes the file.</param>
    private sealed class Change(string path, byte[]? content)
    {
        public string Path => path;
        public byte[]? Content => content;
        public bool HasFailed { get; set; }
    }
}
