namespace Duzezadur.Engine.Storage;

/// <summary>
/// A data folder on disk. Changes are carried out in order on another thread; one that is still waiting is dropped when a newer one
/// for the same file arrives, so a slow disk never builds up a backlog. One that failed is tried again by <see cref="Flush"/>, and
/// when the disk next takes a change.
/// </summary>
public sealed class DiskFiles : IUserFiles, IDisposable
{
    private const string TemporarySuffix = ".tmp";

    // Somewhat more than a save, so that a disk with room for the probe alone still counts as full.
    private const int ProbeSize = 256 << 10;

    private readonly object gate = new();

    // Oldest first. A change leaves the list only when the disk holds it, so that reads can be answered from here until then.
    private readonly List<Change> unstored = [];
    private readonly HashSet<string> failing = [];
    private bool isWriting;
    private volatile StorageTrouble trouble;

    /// <summary>
    /// Clears the temporary files that a game which was stopped while writing left behind, and tries a write at once, so that a folder
    /// that cannot hold a save is known before anything is played.
    /// </summary>
    public DiskFiles(string root)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        ClearLeftovers();
        var probe = PathOf("write-probe" + TemporarySuffix);
        if (Attempt(probe, () => Store(new Change(probe, stream => stream.Write(new byte[ProbeSize])))) is StorageTrouble.None)
            Attempt(probe, () => File.Delete(probe));
    }

    public string Root { get; }

    public StorageTrouble Trouble => trouble;

    /// <summary>
    /// The full path of a file that another program writes itself, such as a database, with whatever link stood at its name removed,
    /// so that the program writes in the folder and nowhere else.
    /// </summary>
    public string OwnPathOf(string name)
    {
        var path = PathOf(name);
        if (IsLink(path))
        {
            Log.Warning($"Removing the link {path}, which the game does not write through");
            File.Delete(path);
        }

        return path;
    }

    public byte[]? Read(string name)
    {
        var path = PathOf(name);
        if (Unstored(path) is { } change)
            return change.Content;
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new IOException(denied.Message, denied);
        }
    }

    public long? SizeOf(string name)
    {
        var path = PathOf(name);
        if (Unstored(path) is { } change)
            return change.Content?.LongLength;
        var file = new FileInfo(path);
        return file.Exists ? file.Length : null;
    }

    public bool Exists(string name) => Unstored(PathOf(name)) is { } change ? !change.Deletes : File.Exists(PathOf(name));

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

    public void Write(string name, byte[] content)
    {
        byte[] copy = [.. content];
        Enqueue(new Change(PathOf(name), stream => stream.Write(copy)));
    }

    public void Write(string name, Action<Stream> write) => Enqueue(new Change(PathOf(name), write));

    public void Delete(string name) => Enqueue(new Change(PathOf(name), null));

    public void Rename(string name, string newName)
    {
        var (from, to) = (PathOf(name), PathOf(newName));
        Flush();
        var result = Attempt(from, () => File.Move(from, to, overwrite: true));
        lock (gate)
            UpdateTrouble(result);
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

    private void Store(Change change)
    {
        if (change.Deletes)
        {
            if (File.Exists(change.Path))
                File.Delete(change.Path);
            return;
        }

        var folder = Path.GetDirectoryName(change.Path)!;
        Directory.CreateDirectory(folder);
        RefuseLinkedFolder(folder);
        var temporary = change.Path + TemporarySuffix;
        try
        {
            using (var stream = CreateNew(temporary))
            {
                change.WriteTo(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, change.Path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A full disk leaves a partial temporary file behind, and the space it holds is what the next try needs.
            try
            {
                if (File.Exists(temporary) && !IsLink(temporary))
                    File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // The failure that matters is the first.
            }

            throw;
        }
    }

    // The file is made anew, never opened: whatever stands at its name, a link to a file outside the folder among them, is removed
    // rather than written through. Removing a link removes only the link.
    private static FileStream CreateNew(string path)
    {
        try
        {
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path) || IsLink(path))
        {
            File.Delete(path);
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (Directory.Exists(path))
        {
            throw new UnauthorizedAccessException($"A folder stands at {path}, where the game writes a file");
        }
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    // A folder of the data folder that is a link leads out of it; the folder itself may be one, as the player chose it.
    private void RefuseLinkedFolder(string folder)
    {
        for (var inner = folder; inner.Length > Root.Length; inner = Path.GetDirectoryName(inner)!)
        {
            if (new DirectoryInfo(inner).LinkTarget is not null)
                throw new IOException($"{inner} is a link out of the data folder, which the game does not write through");
        }
    }

    // Those of the folder and its own folders; a link to a folder elsewhere is not followed.
    private void ClearLeftovers()
    {
        try
        {
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = FileAttributes.ReparsePoint };
            foreach (var leftover in Directory.Exists(Root) ? Directory.EnumerateFiles(Root, "*" + TemporarySuffix, options) : [])
            {
                Log.Info($"Removing {leftover}, which a game that was stopped while saving left behind");
                File.Delete(leftover);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not clear the temporary files of {Root}: {failure.Message}");
        }
    }

    /// <summary>What a failure says about the disk. The numbers are those of Linux and macOS, then those of Windows.</summary>
    public static StorageTrouble TroubleOf(Exception failure) => failure switch
    {
        UnauthorizedAccessException => StorageTrouble.ReadOnly,
        IOException { HResult: 30 or unchecked((int)0x80070013) } => StorageTrouble.ReadOnly,
        IOException { HResult: 28 or 122 or 69 or unchecked((int)0x80070070) or unchecked((int)0x80070027) } => StorageTrouble.DiskFull,
        _ => StorageTrouble.Failed,
    };

    // A file's trouble is logged when it begins, not at every try that meets it again.
    private StorageTrouble Attempt(string path, Action change)
    {
        try
        {
            change();
            lock (gate)
                failing.Remove(path);
            return StorageTrouble.None;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            bool first;
            lock (gate)
                first = failing.Add(path);
            if (first)
                Log.Error($"Could not write {path}: {failure.Message}. Progress is not being saved until the disk takes it.");
            return trouble = TroubleOf(failure);
        }
        catch (Exception defect)
        {
            // Content that could not be made; the writer goes on with the other changes.
            Log.Fault(defect);
            return trouble = StorageTrouble.Failed;
        }
    }

    // Called with the gate held. The folder is in trouble while a change that failed waits to be tried again.
    private void UpdateTrouble(StorageTrouble latest)
    {
        if (latest == StorageTrouble.None && !unstored.Exists(change => change.Trouble != StorageTrouble.None))
            trouble = StorageTrouble.None;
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
            var result = Attempt(change.Path, () => Store(change));
            lock (gate)
            {
                (change.HasFailed, change.Trouble) = (result != StorageTrouble.None, result);

                // A disk that takes a change may have room again: what failed before is tried once more.
                if (result == StorageTrouble.None)
                {
                    unstored.Remove(change);
                    unstored.ForEach(waiting => waiting.HasFailed = false);
                }

                UpdateTrouble(result);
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

    /// <param name="write">Null deletes the file.</param>
    private sealed class Change(string path, Action<Stream>? write)
    {
        public string Path => path;
        public bool Deletes => write is null;

        /// <summary>Made anew for a read that comes before the disk holds it.</summary>
        public byte[]? Content
        {
            get
            {
                if (write is null)
                    return null;
                using var stream = new MemoryStream();
                write(stream);
                return stream.ToArray();
            }
        }

        public void WriteTo(Stream stream) => write!(stream);
        public bool HasFailed { get; set; }

        /// <summary>Why the last try failed; kept while the change waits to be tried again.</summary>
        public StorageTrouble Trouble { get; set; }
    }
}
