/*
 * Starts the whole game and checks what a player meets first: consent, greeting, loading texts,
 * saved settings, the menu and its popups. These tests build their own GameDriver, either from a
 * bare start or through AtHub, because language, stored files and restarts must be set per test.
 * Play runs a script of steps, one to a line, and its "until" steps act as checks too.
 * BackInputHandler.Depth is the shared measure of tidiness: back at the hub it must be 1, or a
 * closed screen has left an entry behind.
 */
using System.Globalization;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Journeys;

public sealed class StartupJourneyTests
{
    [Fact]
    public void TheFirstStartAsksIntroducesAndGreetsAndTheSecondGoesStraightToTheHub()
    {
        using var game = new GameDriver();
        game.Wait(3);
        Assert.True(game.Shows("Loading") && game.Shows("Consent"));
        game.Click("Consent/Accept");
        game.UntilReally(() => GameplayTypeManager.IsMapGameplay, "the intro");
        game.Until("Hub");
        Assert.Equal(LocalizationManager.GetText("UI_FIRST_GREETING_MESSAGE"), game.TextOf("Message"));
        Assert.Contains(game.Get<GoldManager>().Gold.ToString(CultureInfo.InvariantCulture), game.TextOf("TopBar"));
        // A new player begins with neither wood nor bagged gold.
        Assert.Equal((0, 0), (game.Get<WoodsManager>().Woods, game.Get<GoldBagManager>().BagGoldAmount));

        game.Restart();
        // The short limit leaves no room for the intro of the first start, and the line below
        // rules out the consent and the greeting.
        game.Until("Hub", timeout: 1.5f);
        Assert.False(game.Shows("Message") || game.Shows("Consent"));
    }

    [Fact]
    public void APreferenceThatCannotBeReadIsResetAloneAndThePlayerIsToldWhich()
    {
        // Both drivers use this one store, so the second start reads what the first wrote and the
        // test then damaged.
        var files = new MemoryFiles();
        // The first game is disposed before its files are edited. The music setting is the witness
        // that the preferences around the damaged one survive.
        using (var first = GameDriver.AtHub(new DriverOptions { Files = files }))
            Preferences.Set(AudioManager.MusicEnabledKey, false);
        // The backup is damaged as well. An intact one could be read in place of the main file and
        // hide what is tested here.
        foreach (var name in new[] { Preferences.FileName, Preferences.BackupName })
        {
            var text = files.ReadText(name)!;
            var index = System.Text.RegularExpressions.Regex.Match(text, "\"SaveManager_FileIndex\": \\d+");
            // Replacing an empty match would throw without a hint, whereas this fails with the
            // file's text.
            Assert.True(index.Success, text);
            // 2147483648 is one more than an int can hold, so the file stays well formed while
            // this single number cannot be read.
            files.WriteText(name, text.Replace(index.Value, "\"SaveManager_FileIndex\": 2147483648"));
        }

        using var game = new GameDriver(new DriverOptions { Files = files });
        game.Until("Hub");
        Assert.False(game.Shows("Consent"));
        // The fallback is true, so false can come from nothing but the stored value.
        Assert.False(Preferences.Get(AudioManager.MusicEnabledKey, true));
        game.Until(() => game.Shows("SaveNotice"), "the notice");
        game.Wait(0.5f);
        // The sentence is split at its placeholder. What is told must begin with the part before
        // it and end with the part after, whatever name stands between.
        var (told, words) = (game.TextOf("SaveNotice/Well/Text"), game.Get<StringTables>().Get("Main", "UI_SETTINGS_RESET").Split("{0}"));
        Assert.True(told.StartsWith(words[0], StringComparison.Ordinal) && told.EndsWith(words[1], StringComparison.Ordinal), told);
        Assert.Contains(LocalizationManager.GetText("UI_SETTINGS_OTHER"), told);
        // The player gets a readable name, not the key under which the value is stored.
        Assert.DoesNotContain("SaveManager_FileIndex", told);
    }

    /// <summary>
    /// The first greeting is the first text a player reads: in every language it fits its bubble at its full size, and the bubble
    /// hides none of the tags of the city that it talks about, nor the level badges on the board below.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("ar")]
    [InlineData("ja")]
    public void TheFirstGreetingFitsItsBubbleWithoutShrinkingAndHidesNoneOfTheCity(string language)
    {
        using var game = new GameDriver(new DriverOptions { Language = language });
        game.ReachHub();
        var greeting = game.Find("Message").FindAllInChildren<Label>().Single(label => label.Text.Length > 0);
        Assert.Equal(LocalizationManager.GetText("UI_FIRST_GREETING_MESSAGE"), greeting.Text);
        // The drawn size equals the size the style asks for, and the text does not overflow: it
        // fits without being shrunk.
        Assert.Equal((greeting.Style.Size, false), (greeting.Layout.FontSize, greeting.Layout.Overflows));

        var bubble = greeting.Object.Parent!.Rect.WorldBox;
        var tags = game.Find("ZombieWorld").FindAllInChildren<Label>().Where(label => label.Object.ActiveInHierarchy && label.Text.Length > 0).ToList();
        // Makes sure that the city's tags were found, since the checks below would pass on an
        // empty list.
        Assert.Contains(tags, tag => tag.Text.Contains("UI_wood", StringComparison.Ordinal));
        Assert.All(tags, tag => Assert.False(OnScreen(tag.Object).Overlaps(bubble), $"\"{tag.Text}\" under the greeting"));
        // The buildings stand above their tags: a bubble that lies below the tags of the lowest row leaves its buildings in sight.
        var town = tags.Where(tag => tag.Text.Contains("<sprite", StringComparison.Ordinal)).ToList();
        // Y grows upwards, so a tag's lower edge must be at or above the bubble's top.
        Assert.All(town, tag => Assert.True(OnScreen(tag.Object).Min.Y >= bubble.Max.Y, $"\"{tag.Text}\" below the greeting"));

        static Box OnScreen(SceneObject target)
        {
            // The tags stand in the world and the bubble on the screen, so their boxes cannot be
            // compared directly. Where a camera shows the object, both corners are converted to
            // screen coordinates; without one the box is used as it is.
            var (box, camera) = (target.Rect.WorldBox, Camera.Showing(target));
            return camera is null ? box : Box.Between(camera.WorldToScreen(box.Min), camera.WorldToScreen(box.Max));
        }
    }

    [Theory]
    [InlineData("de", "Laden", false)]
    [InlineData("ar", "جار التحميل", true)]
    public void TheFirstStartLoadsInTheComputersLanguageAndReadsItsWay(string language, string caption, bool rightToLeft)
    {
        using var game = new GameDriver(new DriverOptions { Language = language });
        // A short wait, to read the labels while the loading screen is still up.
        game.Wait(0.2f);
        var labels = game.Find("Loading").FindAllInChildren<Label>().Where(label => label.Text.Length > 0).ToList();
        // Single throws unless exactly one label matches, so a missing or doubled caption fails
        // here.
        var (text, percent) = (labels.Single(label => label.Text == caption), labels.Single(label => label.Text.EndsWith('%')));
        // In a language read from right to left the percentage stands left of the caption,
        // otherwise right of it.
        Assert.Equal(rightToLeft, GameDriver.CenterOf(percent.Object).X < GameDriver.CenterOf(text.Object).X);
    }

    [Fact]
    public void EscapeClosesTheTopPopupThenAsksToQuitAndLeavesNoStaleEntry()
    {
        using var game = GameDriver.AtHub();
        game.Play("click Hub/Menu \n click HubMenu/Options \n key Escape");
        game.UntilGone("Options");
        // The second round shows that staying leaves Escape working: the question must come up
        // again and close again.
        for (var i = 0; i < 2; i++)
        {
            game.Play("key Escape \n click QuitApp/Stay");
            game.UntilGone("QuitApp");
        }

        Assert.Equal(1, game.Get<BackInputHandler>().Depth);
    }

    [Fact]
    public void EveryMenuEntryOpensItsScreenAndEscapeGoesBackToTheHub()
    {
        using var game = GameDriver.AtHub();
        // Menu entries and the screens they open differ in name in places, as Masters opens
        // Champions, so both are listed.
        foreach (var (entry, screen) in new[]
                 {
                     ("Minigames", "Minigames"), ("Masters", "Champions"), ("Leaderboards", "BestScores"), ("Achievements", "Achievements"),
                     ("Options", "Options"),
                 })
        {
            game.Play($"click Hub/Menu \n click HubMenu/{entry} \n until {screen}");
            game.UntilGone("HubMenu");
            game.Press(Key.Escape);
            game.UntilGone(screen);
            Assert.True(game.Shows("Hub/Battle") && game.Shows("NavigationBar"), entry);
        }

        // Closes a screen by its own button this time, which must clear the back entry just as
        // Escape does.
        game.Play("click Hub/Menu \n click HubMenu/Masters \n click Champions/Ok");
        game.UntilGone("Champions");
        Assert.Equal((1, true), (game.Get<BackInputHandler>().Depth, game.Shows("NavigationBar/Island")));
    }

    [Fact]
    public void OptionsWorkAndAreRemembered()
    {
        using var game = GameDriver.AtHub();
        game.Play("""
            click Hub/Menu
            click HubMenu/Options
            click Options/Music
            click Options/Sound
            click Options/Vibration
            """);
        var mixer = game.Get<AudioMixer>();
        Assert.Equal((0, 0), (mixer.Music.Gain, mixer.Sfx.Gain));

        // Three steps lead to German. The pause before the last one lets the earlier change
        // settle.
        game.Play("""
            click NextLanguage
            click NextLanguage
            wait 0.3
            click NextLanguage
            """);

        // The greeting behind the options is written anew in the language just chosen.
        Assert.Equal((LocalizationManager.GetText("UI_FIRST_GREETING_MESSAGE"), "de"), (game.TextOf("Message"), game.Get<StringTables>().Selected.Code));
        game.Play("""
            restart
            hub
            click Hub/Menu
            click HubMenu/Options
            until Options/Language
            """);

        Assert.Equal("Deutsch", game.TextOf("Options/Language"));
        Assert.Equal((0, 0), (game.Get<AudioMixer>().Music.Gain, game.Get<AudioMixer>().Sfx.Gain));
        // Read after the restart, so the toggles show stored values and not those left in memory.
        Assert.All(["Music", "Sound", "Vibration"], name => Assert.False(game.Find("Options/" + name).Get<Toggle>().IsOn));
        game.Play("click Options/Privacy \n until Consent");
    }

    [Fact]
    public void TheLockedClansTabKeepsTheHubAndTheOthersShareTheBackground()
    {
        using var game = GameDriver.AtHub();
        game.Play("click NavigationBar/Leagues \n until InfoPopup");
        Assert.True(game.Shows("Hub"));
        // Checked a moment after changing from one tab to another: the background must still be
        // fully shown, not fading out and in again.
        game.Play("click NavigationBar/Character \n wait 0.5 \n click NavigationBar/Trophy \n wait 0.1");
        Assert.Equal(ViewState.Shown, game.Find("MenuBackground").Get<UIView>().State);
        game.Click("NavigationBar/Island");
        game.UntilGone("MenuBackground");
        game.Reach("Hub/Battle");
    }

    /// <summary>
    /// The second value is the price in diamonds: nothing for the video, one for the direct way.
    /// </summary>
    [Theory]
    [InlineData("ReviveByAd", 0)]
    [InlineData("ReviveByDiamonds", 1)]
    public void TheReviveCountdownCanBeSkipped(string button, int price)
    {
        using var game = GameDriver.AtHub();
        var (revive, diamonds) = (game.Get<ReviveHeroesManager>(), game.Get<DiamondsManager>().Diamonds);
        // The revive is set up by hand. Going to another tab and back then shows the island with
        // the countdown running.
        revive.SetIsWhileReviving(true, 1);
        game.Play($"click NavigationBar/Trophy \n click NavigationBar/Island \n wait 2 \n click {button}");
        game.Until("Hub/Battle", timeout: 5);
        Assert.Equal(diamonds - price, game.Get<DiamondsManager>().Diamonds);
    }

    [Fact]
    public void TheStepTutorialPointsAtItsButtonAndEndsWithItsClick()
    {
        using var game = GameDriver.AtHub();
        game.Get<TutorialManager>().ShowFirstIslandTutorial(0);
        game.Until("Tutorial/Hand");
        // The hand must point inside the button's box, wherever the layout puts that button.
        Assert.True(game.Find("Hub/Battle").Rect.WorldBox.Contains(game.Find("Tutorial/Hand").Position));
        game.Click("Hub/Battle");
        Assert.True(game.Get<TutorialManager>().FirstIslandTutorialCompleted);
    }
}
