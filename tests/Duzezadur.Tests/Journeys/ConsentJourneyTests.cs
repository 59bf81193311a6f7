/*
 * Drives the privacy consent panel at first start, when reopened from the settings and with the
 * age check on, and checks what is stored and what the services are told. The stored answers are
 * read from GDPRMain's static methods, while the calls to services are read from the
 * ServiceJournal. The age tests build a panel of their own with ConsentPanels, since they need an
 * AgeControl setting. The last test checks the panel's text table without starting a game.
 */
using Autofac;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Tests.Journeys;

public sealed class ConsentJourneyTests
{
    /// <summary>
    /// Reads the three answers anew at each use, so a comparison sees the state of that moment.
    /// </summary>
    private static (bool Analytics, bool Advertisement, bool Adult) Answers =>
        (GDPRMain.IsAnalyticsConsent(), GDPRMain.IsAdvertisementConsent(), GDPRMain.IsPlayerInAppropriateAge());

    [Fact]
    public void ThePanelShowsOnceAndItsAnswersReachEveryServiceAtEveryStart()
    {
        // Created directly instead of through AtHub, so that the panel of the first start is still
        // waiting for an answer.
        using var game = new GameDriver(new() { Settings = new GameSettings { PrivacyPolicyAddress = "https://privacy.example" } });
        game.Click("Consent/PrivacyPolicy");
        Assert.False(game.Shows("TermsOfService"));
        Assert.Contains("link https://privacy.example", game.Get<ServiceJournal>().Entries);
        game.Click("Consent/ManageData");
        // Turns analytics off and leaves the rest as it was; Enter then accepts, which gives
        // (false, true, true).
        game.Click("Consent/Analytics");
        game.Press(Key.Enter);
        game.UntilGone("Consent", timeout: 1);
        Assert.Equal((false, true, true), Answers);

        game.UntilReally(() => game.Logger.Lines.Contains("Got Firebase loaded!"));
        game.Restart();
        game.Wait(1.2f);
        // The log runs on across the restart, so the second start is recognised by a second copy
        // of the line.
        game.UntilReally(() => game.Logger.Lines.Count(line => line == "Got Firebase loaded!") == 2);
        Assert.False(game.Shows("Consent"));
        // The first argument is the set that must be contained, so other journal entries are
        // allowed. With analytics denied and ads allowed, each service must have received its own
        // form of that pair.
        Assert.Superset(
            new HashSet<string>
            {
                "ads privacy useroveragelimit=true", "ads gdpr consent=true", "engine limit-tracking True", "ga submission False",
                "attribution opted-in False", "firebase consent AdStorage=Granted AnalyticsStorage=Denied",
            },
            game.Get<ServiceJournal>().Entries.ToHashSet());
        // Compares the last such entry, because that is the state the service is left in.
        Assert.Equal("facebook tracking False False False", game.Get<ServiceJournal>().Entries.Last(entry => entry.Contains("k tracking")));
    }

    /// <summary>
    /// Back must throw the change away and Accept must store it. Back is tried first because it has
    /// to find advertising still allowed; after Accept the stored value is false.
    /// </summary>
    [Fact]
    public void TheReopenedSettingsStoreOnlyWhatIsAcceptedAndRequestsInARowGiveOneUpdate()
    {
        using var game = GameDriver.AtHub();
        foreach (var (button, stored) in new[] { ("Back", true), ("Accept", false) })
        {
            GDPRMain.EnableGdprPanel();
            game.Click("Consent/Advertising");
            game.Click("Consent/" + button);
            game.UntilGone("Consent", timeout: 1);
            Assert.Equal((true, stored, true), Answers);
        }

        // Emptied so that only updates requested from here on are counted.
        game.Get<ServiceJournal>().Clear();
        game.Get<ConsentManager>().UpdateConsents();
        game.Wait(0.5f);
        // Leaving and coming back half a second after the explicit request must not add a second
        // update. The wait of two seconds gives an extra one time to show up.
        game.Away(TimeSpan.FromMinutes(1));
        game.Wait(2);
        Assert.Single(game.Get<ServiceJournal>().Entries, "ads gdpr consent=false");
    }

    /// <summary>
    /// The age limit depends on the country: 16 passes and 15 fails in PL, 13 passes and 12 fails
    /// in US. With no known country 15 fails, so the lower limit of US is not used as the default.
    /// </summary>
    [Theory]
    [InlineData("PL", 16, true)]
    [InlineData("PL", 15, false)]
    [InlineData(null, 15, false)]
    [InlineData("US", 13, true)]
    [InlineData("US", 12, false)]
    public void WithTheAgeCheckOnAMinorConsentsToNothing(string? country, int age, bool adult)
    {
        using var game = GameDriver.AtHub(new() { Services = services => services.RegisterInstance(new DeviceRegion(country)) });
        var partners = new[] { new PartnerData("Owl", "owl.example", true), new PartnerData("", "nobody.example", false) };
        var ui = ConsentPanels.Build(new GDPRMain { AgeControl = true, PartnersData = partners }).Under(game.Loop.Scenes.Active.Root);
        ui.EnableGdprPanel(isSecondLaunch: false);
        game.Until("AgeSlider");
        Assert.Equal((0f, "_ _"), (game.Find("AgeSlider").Get<Slider>().Value, game.TextOf("Years")));
        // The handler takes a fraction of the oldest age. Half a year is added so that rounding in
        // the division cannot slip to the year below; 15.5 still has to count as 15.
        ui.HandleAgeChoice((age + 0.5f) / GDPRUI.OldestAge);
        game.Click("Consent/Ok");
        Assert.Equal(adult, game.Shows("ManageData"));
        game.Click("Consent/Accept");
        // A minor can press Accept, but all three answers stay false.
        Assert.Equal((adult, adult, adult), Answers);

        // Only an adult can open the panel again. The partner list is therefore searched with
        // inactive objects included, as for a minor the panel is hidden.
        GDPRMain.EnableGdprPanel();
        Assert.Equal(adult, ui.IsPanelActive);
        Assert.Single(ui.FindAllInChildren<Label>(includeInactive: true), label => label.Text.StartsWith('●'));
    }

    /// <summary>The scale under the age bar reads the way the bar fills: a press on a number chooses that age, right to left too.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void APressOnTheAgeScalesNumberChoosesThatAge(string language)
    {
        using var game = GameDriver.AtHub(new() { Language = language });
        var ui = ConsentPanels.Build(new GDPRMain { AgeControl = true }).Under(game.Loop.Scenes.Active.Root);
        ui.EnableGdprPanel(isSecondLaunch: false);
        game.Until("AgeSlider");
        var bar = GameDriver.CenterOf(game.Find("AgeSlider"));
        foreach (var age in new[] { "20", "80" })
        {
            var mark = game.Find("Consent/Scale").FindAllInChildren<Label>().Single(label => label.Text == age);
            // Takes X from the printed number and Y from the bar. If only one of the two were
            // mirrored for Arabic, 20 and 80 would come out as other ages.
            game.Click(new Vector2(GameDriver.CenterOf(mark.Object).X, bar.Y));
            Assert.Equal(age, game.TextOf("Years"));
        }
    }

    /// <summary>
    /// One small table covers the cases: a quoted cell with a comma, the game's name put in for
    /// {GAME_NAME}, mixed line ends and a blank line. An empty Polish cell and an unknown language
    /// both give the English text, the first of two rows with the same key wins, and a missing key
    /// gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("Polish", "quoted", "Graj, Axe")]
    [InlineData("Polish", "short", "Only")]
    [InlineData("Klingon", "quoted", "Play, Axe")]
    [InlineData("English", "absent", "")]
    public void TextsFallBackToEnglish(string language, string key, string expected)
    {
        var table = new GDPRLocalization(areDebugMessagesEnabled: false, language);
        table.LoadLocalization(
            ",English,Polish\r\n\nquoted,\"Play, {GAME_NAME}\",\"Graj, {GAME_NAME}\"\r\nshort,Only,\nshort,Later,Later", "Axe");
        Assert.Equal(expected, table.GetLocalizedString(key));
    }
}
