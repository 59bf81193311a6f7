namespace Duzezadur.Engine.Storage;

/// <summary>
/// The player's data folder. Names are relative, use forward slashes and cannot leave the folder.
/// A change returns at once and is seen by every later read; one that cannot be stored is logged, never thrown.
/// </summary>
public interface IUserFiles
{
    /// <summary>The file's content, or null if there is no such file.</summary>
    /// <exception cref="IOException">The file is there but cannot be read.</exception>
    byte[]? Read(string name);

    bool Exists(string name);

    /// <summary>The file's size in bytes, or null if there is no such file: to refuse one too large to read before reading it.</summary>
    long? SizeOf(string name) => Read(name)?.LongLength;

    /// <summary>The names of the files in and below a folder, in a stable order.</summary>
    IReadOnlyList<string> List(string folder = "");

    /// <summary>Replaces the file as a whole: whatever happens, it holds either the old content or the new.</summary>
    void Write(string name, byte[] content);

    /// <summary>
    /// As <see cref="Write(string, byte[])"/>, for content that is large or costly to make: <paramref name="write"/> writes it into the
    /// file when the file is stored, off the caller's thread where the files allow, and not at all if a newer change to the same file
    /// comes first. It may be called more than once, and must write the same each time, whatever changes meanwhile.
    /// </summary>
    void Write(string name, Action<Stream> write);

    void Delete(string name);

    void Rename(string name, string newName);

    /// <summary>
    /// Why the latest change that reached the disk could not be stored, or <see cref="StorageTrouble.None"/> once one was. Safe to read
    /// on any thread, and cheap enough to read every frame.
    /// </summary>
    StorageTrouble Trouble { get; }

    /// <summary>Waits until every change made so far is stored or has failed.</summary>
    void Flush();
}
