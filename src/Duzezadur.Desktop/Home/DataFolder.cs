using System.Runtime.InteropServices;

namespace Duzezadur.Desktop;

/// <summary>
/// The player's folder, held against a second game for as long as this one runs. On Linux the lock is on the folder itself, which no
/// file put at some name in it can stand in for or keep from being locked; elsewhere it is on <c>game.lock</c>.
/// </summary>
public sealed partial class DataFolder : IDisposable
{
    private const string LockName = "game.lock";

    private readonly IDisposable claim;

    private DataFolder(string root, IDisposable claim) => (Root, this.claim) = (root, claim);

    public static string StandardPath =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Duzezadur");

    public string Root { get; }

    /// <summary>
    /// Holds the folder. Whether saves can then be stored is the data files' to find out and the game's to tell.
    /// </summary>
    /// <exception cref="StartupException">Another game holds the folder, or it cannot be held, and nothing may be written.</exception>
    public static DataFolder Claim(string path)
    {
        var root = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(root);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Duzezadur cannot make its folder {root} ({error.Message}). Give it another folder with --data.");
        }

        try
        {
            return new DataFolder(root, OperatingSystem.IsLinux() ? FolderLock.Take(root) : FileLock(Path.Combine(root, LockName)));
        }
        catch (HeldException)
        {
            throw new StartupException($"Duzezadur is already running on {root}. Close it, or give this one another folder with --data.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(
                $"Duzezadur cannot make sure that no other game uses {root} ({error.Message}), so it does not start there. "
                + "Give it another folder with --data.");
        }
    }

    public string PathOf(string file) => Path.Combine(Root, file);

    public void Dispose() => claim.Dispose();

    // Read access is enough for the lock, so a read-only file at the name holds it as well as any.
    private static FileStream FileLock(string lockFile)
    {
        try
        {
            return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            throw new HeldException();
        }
    }

    private sealed class HeldException : Exception;

    /// <summary>An advisory lock on the folder's own descriptor, which the system lets go when the process ends, however it ends.</summary>
    private sealed partial class FolderLock(int descriptor) : IDisposable
    {
        private const string Library = "libc.so.6";
        private const int ExclusiveNow = 2 | 4;
        private const int SetDescriptorFlags = 2;
        private const int CloseOnExec = 1;
        private const int WouldBlock = 11;

        private int descriptor = descriptor;

        public static FolderLock Take(string root)
        {
            var opened = Open(root, 0);
            if (opened < 0)
                throw new IOException($"{root} cannot be opened: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

            // A browser that the game starts must not inherit the lock and hold the folder after the game has gone.
            var held = new FolderLock(opened);
            try
            {
                if (Control(opened, SetDescriptorFlags, CloseOnExec) < 0 || Lock(opened, ExclusiveNow) < 0)
                {
                    var error = Marshal.GetLastPInvokeError();
                    throw error == WouldBlock ? new HeldException() : new IOException($"{root} cannot be locked: {Marshal.GetPInvokeErrorMessage(error)}");
                }

                return held;
            }
            catch
            {
                held.Dispose();
                throw;
            }
        }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref descriptor, -1) is >= 0 and var open)
                _ = Close(open);
        }

        [LibraryImport(Library, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int Open(string path, int flags);

        [LibraryImport(Library, EntryPoint = "fcntl", SetLastError = true)]
        private static partial int Control(int descriptor, int command, int argument);

        [LibraryImport(Library, EntryPoint = "flock", SetLastError = true)]
        private static partial int Lock(int descriptor, int operation);

        [LibraryImport(Library, EntryPoint = "close")]
        private static partial int Close(int descriptor);
    }
}
