namespace Duzezadur.Desktop;

/// <summary>The player's folder, held against a second game for as long as this one runs.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "game.lock";

    private readonly FileStream? claim;

    private DataFolder(string root, FileStream? claim) => (Root, this.claim) = (root, claim);

    public static string StandardPath =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Duzezadur");

    public string Root { get; }

    public static DataFolder Claim(string path)
    {
        var root = Path.GetFullPath(path);
        var lockFile = Path.Combine(root, LockName);
        try
        {
            Directory.CreateDirectory(root);
            return new DataFolder(root, new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            throw new StartupException($"Duzezadur is already running on {root}. Close it, or give this one another folder with --data.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Progress cannot be saved in {root}: {error.Message}");
            return new DataFolder(root, null);
        }
    }

    public string PathOf(string file) => Path.Combine(Root, file);

    public void Dispose() => claim?.Dispose();
}
