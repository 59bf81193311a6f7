/*
 * Tests what the desktop program does around its data folder without opening a window: parsing
 * settings, claiming the folder for one game, and writing the log. Tests that need files first lay
 * them out in a temporary folder, then run the real class on them and look at what is left on
 * disk. The test framework makes a new instance for each case, so cases never share that folder,
 * and Dispose deletes it.
 */
using Duzezadur.Desktop;
using Microsoft.Extensions.Logging;

namespace Duzezadur.Tests.Desktop;

public sealed class HomeTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("duzezadur-home");

    [Fact]
    public void SettingsAreReadAroundCommentsAndKeepTheirOwnEqualSigns()
    {
        // The connection string holds a second equal sign and a # inside its value: only the first
        // equal sign divides name from value, and # opens a comment only at the start of a line.
        var settings = SettingsFile.Parse(["# ours", "", " lan_port = 9000", "cloud_connection_string = Host=h;Password=a#b", "time_servers = a, b"], "");
        Assert.Equal((9000, "Host=h;Password=a#b"), (settings.LanPort, settings.CloudConnectionString));
        Assert.Equal(["a", "b"], settings.TimeServers);
    }

    [Theory]
    [InlineData("secret")]
    [InlineData("secret = 1")]
    [InlineData("lan_port = secret")]
    [InlineData("lan_port = 70000")]
    [InlineData("clans_unlocked = secret")]
    public void AMalformedSettingNamesItsLineAndNotItsText(string line)
    {
        // The bad line comes second, so the message must count lines from one. 70000 is a
        // well-formed number but above 65535, the highest port.
        var message = Assert.Throws<StartupException>(() => SettingsFile.Parse(["# fine", line], "settings.ini")).Message;
        Assert.StartsWith("settings.ini, line 2: ", message);
        Assert.DoesNotContain("secret", message);
    }

    /// <summary>
    /// Each action gets the data folder and a path outside it, and puts something in the way of the
    /// lock before the first claim.
    /// </summary>
    private static readonly Dictionary<string, Action<string, string>> AtTheLockNames = new()
    {
        ["nothing"] = (_, _) => { },
        ["a read-only file"] = (root, _) =>
        {
            File.WriteAllBytes(Path.Combine(root, "game.lock"), []);
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(Path.Combine(root, "game.lock"), UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            else
                File.SetAttributes(Path.Combine(root, "game.lock"), FileAttributes.ReadOnly);
        },
        ["folders"] = (root, _) =>
        {
            Directory.CreateDirectory(Path.Combine(root, "game.lock"));
            Directory.CreateDirectory(Path.Combine(root, "game.lock.file"));
        },
        ["a link out of the folder"] = (root, outside) => File.CreateSymbolicLink(Path.Combine(root, "game.lock"), outside),
    };

    /// <summary>
    /// The cases travel as names, which the test looks up again, so that each shows up readably in
    /// the test report.
    /// </summary>
    public static TheoryData<string> LockNameKinds => [.. AtTheLockNames.Keys];

    [Theory]
    [MemberData(nameof(LockNameKinds))]
    public void AFolderHoldsOneGameAtATimeWhateverLiesAtTheLocksName(string kind)
    {
        // The outside path is never created, so the link dangles, and opening the lock through it
        // would create the file that the last assertion looks for.
        var (root, outside) = (Path.Combine(folder.FullName, "data"), Path.Combine(folder.FullName, "outside"));
        Directory.CreateDirectory(root);
        AtTheLockNames[kind](root, outside);
        using (DataFolder.Claim(root))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Claim(root)).Message);
        // Claiming again after the first claim is disposed shows that the lock is released,
        // whatever stood at its name.
        DataFolder.Claim(root).Dispose();
        Assert.False(Path.Exists(outside));
    }

    [Fact]
    public void TheLogStaysBoundedAndEndsWithTheNewestLine()
    {
        var path = Path.Combine(folder.FullName, "game.log");
        using (var logger = new FileLogger(path, largestFile: 2000))
        {
            // The messages alone come to 16,890 characters, so a log that dropped nothing would
            // break the limit of 12,000 bytes for the whole folder.
            for (var i = 0; i < 2000; i++)
                logger.LogInformation("line {Number}", i);
        }

        Assert.EndsWith("line 1999", File.ReadLines(path).Last());
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), 1, 12_000);
    }

    [Fact]
    public void TheLogIsPlainTextInANewFileEachRunAndNeverWrittenThroughALink()
    {
        var (path, outside) = (Path.Combine(folder.FullName, "game.log"), Path.Combine(folder.FullName, "outside"));
        File.WriteAllText(outside, "mine");
        File.CreateSymbolicLink(path, outside);
        using (var logger = new FileLogger(path))
        {
            logger.LogInformation("<color=white>plumix</color>: Downloading");
            logger.LogInformation("<color=#00dd00>Analytics</color> Initialized, <size=65>x1.5</size><br>and a List<int> of <b>three</b>");
        }

        Assert.Equal("mine", File.ReadAllText(outside));
        // Cuts each line at its first ": " only, so the logger's own prefix goes and "plumix:
        // Downloading" stays whole. Styling tags vanish, a line break tag becomes a space, and
        // List<int> is kept because it is no such tag.
        Assert.Equal(["plumix: Downloading", "Analytics Initialized, x1.5 and a List<int> of three"], File.ReadLines(path).Select(line => line.Split(": ", 2)[1]));

        // The run before is kept beside it.
        using (var logger = new FileLogger(path))
            logger.LogInformation("again");
        Assert.EndsWith("again", File.ReadAllText(path).Trim());
        Assert.Contains("plumix: Downloading", File.ReadAllText(path + ".old"));
    }

    public void Dispose() => folder.Delete(recursive: true);
}
