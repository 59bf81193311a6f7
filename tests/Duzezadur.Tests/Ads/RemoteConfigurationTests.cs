/*
 * Checks how the remote configuration becomes the game's tunable values, and what remains when it
 * is missing, broken or partly unreadable. Most tests run a game against a local host and compare
 * the values that Tunables collects; one calls the parser directly. Together they pin down the
 * fallbacks: a default for a single bad value, and the last good document when the answer cannot
 * be downloaded or is no JSON object.
 */
using System.Globalization;
using Duzezadur.Game.Ads;
using Duzezadur.Game.Ads.Library;
using static Duzezadur.Tests.Ads.ContentHost;

namespace Duzezadur.Tests.Ads;

public sealed class RemoteConfigurationTests : IDisposable
{
    private readonly ContentHost host = new();

    [Fact]
    public void WithoutAHostTheDefaultsAreAnnouncedQuietly()
    {
        using var game = new GameDriver();
        Configure(game);

        Assert.Equal((3, true, false, true, 5), Tunables(game));
        Assert.DoesNotContain(game.Logger.Errors, error => error.Contains("plumix"));
    }

    [Fact]
    public void ASwitchIsOnOnlyForOneAndAnUnreadableValueKeepsItsDefault()
    {
        // The first of the two waves_defeated values wins. A switch set to 2 is off, although its
        // default is on, while "yes" cannot be read and leaves the default, true, with one logged
        // error.
        using var game = host.Start(Document(
            "waves_defeated=7 waves_defeated=8 zombie_defeated_revive_enabled=2 interstitials_enabled=1 training_revive_enabled=yes"));

        Assert.Equal((7, false, true, true, 5), Tunables(game));
        Assert.Single(game.Logger.Errors, error => error.Contains("GetMetadataValue converting error"));
    }

    /// <summary>
    /// The number tells which fallback applied. 9 comes from the backup, used when the download
    /// fails or the text is no JSON object; 3 is the default, left when an object arrives but its
    /// parsing fails.
    /// </summary>
    [Theory]
    [InlineData("missing", "error occurred while downloading", 9)]
    [InlineData("slow", "error occurred while downloading", 9)]
    [InlineData("cut off", "error occurred while downloading", 9)]
    [InlineData("oversized", "error occurred while downloading", 9)]
    [InlineData("<html>", "downloaded config is not a JSON object, trying to reach a backup", 9)]
    [InlineData("null", "downloaded config is not a JSON object, trying to reach a backup", 9)]
    [InlineData("{}", "timestamps parser error", 3)]
    [InlineData("bad network", "ads network parser error", 3)]
    public void ABadAnswerIsLoggedAndLeavesTheLastGoodConfiguration(string answer, string error, int wavesInThatRun)
    {
        // The second document's value of 1 must never show up, since each answer built from it is
        // spoiled.
        var (good, other) = (Document("waves_defeated=9"), Document("waves_defeated=1"));
        using var game = host.Start(good);

        // "slow" sends nothing and runs into the short time limit below. "cut off" claims one byte
        // more than it sends. "oversized" is still valid JSON, padded with spaces to one past the
        // limit, so only its size can rule it out.
        host.Answers[ConfigPath] = answer switch
        {
            "missing" => "HTTP/1.1 404 Not Found\r\n\r\n"u8.ToArray(),
            "slow" => [],
            "cut off" => Ok(other, other.Length + 1),
            "oversized" => Ok(other.PadRight(PlumixDataDownloader.MaxBytes + 1)),
            "bad network" => Ok(other.Replace("0.5", "half")),
            _ => Ok(answer),
        };
        game.Restart();
        Configure(game, downloadSeconds: answer == "slow" ? 0.2 : 30);

        Assert.Contains(game.Logger.Errors, line => line.Contains(error));
        Assert.Equal(wavesInThatRun, Tunables(game).Waves);
        // Whatever the run itself fell back to, the backup must still hold the good document.
        Assert.Equal(good, ConfigurationBackup.GetLastSavedConfig());
        Assert.DoesNotContain("waves_defeated", game.Files.ReadText(Preferences.FileName) ?? "");
    }

    [Fact]
    public void ABackupThatAnOlderGameKeptInThePreferencesMovesToItsOwnFile()
    {
        var files = new MemoryFiles();
        // Serializing the text once more turns it into a quoted and escaped JSON string, which can
        // stand as a value within the preferences.
        var document = System.Text.Json.JsonSerializer.Serialize(Document("waves_defeated=9"));
        files.WriteText(Preferences.FileName, $"{{\"{PlumixSettings.ConfigPrefsKey}\": {document}}}");
        using var game = new GameDriver(host.Options with { Files = files });
        Configure(game);

        Assert.Equal(9, Tunables(game).Waves);
        Assert.DoesNotContain("waves_defeated", files.ReadText(Preferences.FileName));
        Assert.Contains("waves_defeated", files.ReadText(ConfigurationBackup.FileName));
    }

    [Fact]
    public void NumbersAreReadAlikeEverywhereAndABadOneLosesOnlyTheRestOfItsEntry()
    {
        var culture = CultureInfo.CurrentCulture;
        // With the comma as decimal separator and the point for grouping, a culture-dependent
        // parse would not read "0.5" as one half.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        var json = new ConfigurationJson("key", "1", "2", "3", "4", [new("1", "1", "a", "video", "0.5")],
            [new("a", "Video", "a.png", "5", "ten", "u", "6", "7"), new("b", "gif", "b.gif", null, "2", "u", null, "7")]);
        var parsed = new ConfigurationParser(new Logger { EnableErrors = false }).Parse(json, out var configuration);
        // Put back before the assertions, so that one that fails does not leave the odd culture
        // behind.
        CultureInfo.CurrentCulture = culture;

        Assert.True(parsed);
        Assert.Equal(0.5, configuration.AdsNetworks[0].Weight);
        // In "a" the capitalised "Video" is unknown, 5 is kept, and "ten" stops the reading, so 6
        // and 7 are lost. In "b" a missing number simply becomes 0 and the reading goes on to 7.
        Assert.Equal([new("a", ContentType.Unknown, "a.png", "u", 5), new("b", ContentType.Gif, "b.gif", "u", 0, 2, 0, 7)],
            configuration.Content!);
    }

    public void Dispose() => host.Dispose();

    private static (int Waves, bool, bool, bool, int) Tunables(GameDriver game)
    {
        var remote = game.Get<RemoteDataManager>();
        return (remote.WavesCountDefeatedToShowInterstitials, remote.WaitForReviveHeroesAfterLoseWave, remote.InterstitialsEnabled,
            remote.TrainingReviveEnabled, remote.TrainingPlaysToShowReviveOffer);
    }
}
