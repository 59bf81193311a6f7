using System.Globalization;
using Duzezadur.Game.Persistence;
using PlayerKeys = Duzezadur.Game.Persistence.Initial_KEYS.Player;
using StatsKeys = Duzezadur.Game.Persistence.Initial_KEYS.Player.StatsManager;

namespace Duzezadur.Dev.Autoplay;

/// <summary>
/// A data folder that a session starts from in place of a new save, such as one that a long plain run kept. The session plays on a
/// copy, so that the folder can start any number of sessions, and its calendar goes on from the time the save was last closed.
/// </summary>
public sealed class StartingSave : IDisposable
{
    /// <summary>How long the game stays closed between the save's last session and this one.</summary>
    public static readonly TimeSpan ClosedFor = TimeSpan.FromHours(1);

    private readonly bool ownsCopy;

    /// <param name="into">The folder to copy into, which must be empty or absent; by default a new temporary one, removed afterwards.</param>
    public StartingSave(string from, string? into = null)
    {
        if (!ProfileFiles.FileNames.Any(name => File.Exists(Path.Combine(from, name))))
            throw new ArgumentException($"{from} holds no saved game");
        ownsCopy = into is null;
        Folder = into ?? Path.Combine(Path.GetTempPath(), $"duzezadur-save-{Guid.NewGuid():N}");
        if (Directory.Exists(Folder) && Directory.EnumerateFileSystemEntries(Folder).Any())
            throw new ArgumentException($"{Folder} is not empty; a starting save is copied only into an empty folder");
        Copy(new DirectoryInfo(from), Directory.CreateDirectory(Folder));
        Start = LastClosed(Folder) + ClosedFor;
    }

    /// <summary>The copy that the session plays on.</summary>
    public string Folder { get; }

    /// <summary>When the session begins on the game's calendar.</summary>
    public DateTimeOffset Start { get; }

    /// <summary>The latest close time that any of the folder's profile files records, or the driver's first day if none does.</summary>
    public static DateTimeOffset LastClosed(string folder)
    {
        var closes = ProfileFiles.FileNames.Select(name => Path.Combine(folder, name)).Where(File.Exists)
            .Select(path => CloseTimeIn(File.ReadAllText(path)))
            .Select(text => long.TryParse(text, CultureInfo.InvariantCulture, out var binary) ? DateTime.FromBinary(binary) : default)
            .Where(date => date != default)
            .Select(date => new DateTimeOffset(DateTime.SpecifyKind(date, DateTimeKind.Utc)))
            .ToList();
        return closes.Count > 0 ? closes.Max() : new Driver.SteppedClock().Now;
    }

    private static string CloseTimeIn(string profile)
    {
        try
        {
            return DataTable.Parse(profile).Get(PlayerKeys.TableName, StatsKeys.EntryName, StatsKeys._LastCloseAppDateTime, "");
        }
        catch (InvalidDataException)
        {
            // The game falls back to another of its files when one is damaged; so does this.
            return "";
        }
    }

    public void Dispose()
    {
        if (ownsCopy)
            Directory.Delete(Folder, recursive: true);
    }

    private static void Copy(DirectoryInfo from, DirectoryInfo into)
    {
        foreach (var file in from.EnumerateFiles())
            file.CopyTo(Path.Combine(into.FullName, file.Name));
        foreach (var folder in from.EnumerateDirectories())
            Copy(folder, into.CreateSubdirectory(folder.Name));
    }
}
