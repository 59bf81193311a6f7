namespace Duzezadur.Desktop;

/// <summary>The player's folder, held against a second game for as long as this one runs.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "game.lock";

    // Held in place of the usual lock when something else stands at its name.
    private const string SpareLockName = "game.lock.file";

    private readonly FileStream? claim;

    private DataFolder(string root, FileStream? claim) => (Root, this.claim) = (root, claim);

    public static string StandardPath =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Duzezadur");

    public string Root { get; }

    /// <summary>
    /// Holds the folder, writing the lock so that a folder that cannot be written is told at once. Whether saves can be stored is
    /// the data files' to find out and the game's to tell.
    /// </summary>
    public static DataFolder Claim(string path)
    {
        var root = Path.GetFullPath(path);
        var lockFile = Path.Combine(root, LockName);
        if (Directory.Exists(lockFile))
        {
            Console.Error.WriteLine($"{lockFile} is a folder, not a file: the game holds {SpareLockName} against a second game instead.");
            lockFile = Path.Combine(root, SpareLockName);
        }

        try
        {
            Directory.CreateDirectory(root);
            return new DataFolder(root, new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (IsHeld(lockFile))
        {
            throw new StartupException($"Duzezadur is already running on {root}. Close it, or give this one another folder with --data.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder that can be read but not written holds nothing that a second game could spoil.
            Console.Error.WriteLine($"Progress cannot be saved in {root}: {error.Message}");
            return new DataFolder(root, null);
        }
    }

    public string PathOf(string file) => Path.Combine(Root, file);

    public void Dispose() => claim?.Dispose();

    // Another game holds the lock when it can still be opened for reading alone, which a read-only folder allows too.
    private static bool IsHeld(string lockFile)
    {
        try
        {
            using (new FileStream(lockFile, FileMode.Open, FileAccess.Read, FileShare.None))
                return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return File.Exists(lockFile);
        }
    }
}
