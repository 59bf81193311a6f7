using Duzezadur.Desktop;
using Microsoft.Extensions.Logging;

namespace Duzezadur.Tests.Desktop;

public sealed class HomeTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("duzezadur-home");

    [Fact]
    public void SettingsAreReadAroundCommentsAndKeepTheirOwnEqualSigns()
    {
        var settings = SettingsFile.Parse(
            ["# ours", "", " lan_port = 9000", "cloud_connection_string = Host=h;Password=a#b", "time_servers = a, b", "real_time_drawing = true"], "");
        Assert.Equal((9000, "Host=h;Password=a#b", true), (settings.LanPort, settings.CloudConnectionString, settings.RealTimeDrawing));
        Assert.False(SettingsFile.Parse([], "").RealTimeDrawing);
        Assert.Equal(["a", "b"], settings.TimeServers);
    }

    [Theory]
    [InlineData("secret")]
    [InlineData("secret = 1")]
    [InlineData("lan_port = secret")]
    [InlineData("lan_port = 70000")]
    [InlineData("clans_unlocked = secret")]
    [InlineData("real_time_drawing = secret")]
    public void AMalformedSettingNamesItsLineAndNotItsText(string line)
    {
        var message = Assert.Throws<StartupException>(() => SettingsFile.Parse(["# fine", line], "settings.ini")).Message;
        Assert.StartsWith("settings.ini, line 2: ", message);
        Assert.DoesNotContain("secret", message);
    }

    [Fact]
    public void AFolderHoldsOneGameAtATime()
    {
        using (DataFolder.Claim(folder.FullName))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Claim(folder.FullName)).Message);
        DataFolder.Claim(folder.FullName).Dispose();
    }

    [Fact]
    public void ALockThatIsAFolderStillKeepsASecondGameOut()
    {
        Directory.CreateDirectory(Path.Combine(folder.FullName, "game.lock"));
        using (DataFolder.Claim(folder.FullName))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Claim(folder.FullName)).Message);
    }

    [Fact]
    public void TheLogStaysBoundedAndEndsWithTheNewestLine()
    {
        var path = Path.Combine(folder.FullName, "game.log");
        using (var logger = new FileLogger(path, largestFile: 2000))
        {
            for (var i = 0; i < 2000; i++)
                logger.LogInformation("line {Number}", i);
        }

        Assert.EndsWith("line 1999", File.ReadLines(path).Last());
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), 1, 12_000);
    }

    public void Dispose() => folder.Delete(recursive: true);
}
