/*
 * Tests rewarded and interstitial ads from the game's request to the callback it gets.
 * ShowRewarded and ShowInterstitial write "failed" or "completed" to outcomes, so comparing the
 * whole list checks both the result and that it came once. Tests that need their own ad
 * configuration start the game through ContentHost; the others use a plain GameDriver.
 */
using Duzezadur.Game.Ads;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using static Duzezadur.Tests.Ads.ContentHost;
using Library = Duzezadur.Game.Ads.Library;

namespace Duzezadur.Tests.Ads;

public sealed class AdShowingTests : IDisposable
{
    private readonly ContentHost host = new();
    /// <summary>
    /// xUnit makes a new instance for each test case, so this list starts empty and the host is
    /// fresh each time.
    /// </summary>
    private readonly List<string> outcomes = [];

    [Fact]
    public void ARewardedAdPlaysTheCardInSilencePaysOnceAndRestoresTheVolumes()
    {
        using var game = GameDriver.AtHub();
        var mixer = game.Get<SoundManager>().Mixer;
        // Music is switched off beforehand, so the final volumes of -80 and 0 prove that the old
        // values came back, not that both were simply turned up.
        game.Get<AudioManager>().SwitchMusic();
        game.Get<PopupSpawner>().ShowQuitApp(null);
        game.Wait(0.5f);

        ShowRewarded(game);
        game.Press(Key.Escape);
        game.Wait(2.8f);
        Assert.True(game.Shows("HouseAd"));
        Assert.Equal((-80, -80), (mixer.Music.Volume, mixer.Sfx.Volume));
        Assert.Empty(outcomes);

        game.UntilGone("HouseAd", timeout: 1);
        // The extra seconds give a second payment time to show up in the list.
        game.Wait(4);
        Assert.Equal(["completed"], outcomes);
        Assert.Equal((-80, 0), (mixer.Music.Volume, mixer.Sfx.Volume));
        Assert.Contains("engine event AD_REWARDED_OFFER", game.Get<ServiceJournal>().Entries);
        Assert.True(game.Shows("QuitApp"), "The back key must not reach what is under the card");
    }

    [Theory]
    [InlineData("not initialised")]
    [InlineData("no video type")]
    [InlineData("unknown network")]
    [InlineData("already showing")]
    public void ARefusedRewardedAdFailsExactlyOnce(string why)
    {
        // Each reason is set up differently: a game that has not reached the hub, a document
        // without video ads, one that names a network the game doesn't know, or a good one with an
        // ad already running.
        using var game = why switch
        {
            "not initialised" => new GameDriver(),
            "no video type" => host.Start(Document(adTypes: "interstitial")),
            "unknown network" => host.Start(Document().Replace(AdsManager.NetworkName, "stranger")),
            _ => host.Start(Document()),
        };
        // The first ad has no callbacks, so whatever lands in outcomes comes from the second
        // request.
        if (why == "already showing")
            game.Get<AdsManager>().ShowRewardedAd(null, null, "FIRST");

        ShowRewarded(game);
        game.Step();
        Assert.Equal(why != "not initialised", game.Shows("InfoPopup"));
        // Long enough for a second callback to appear and, in the last case, for the first ad to
        // end and give the sound back.
        game.Wait(4);
        Assert.Equal(["failed"], outcomes);
        Assert.Equal(0, game.Get<SoundManager>().Mixer.Sfx.Volume);
    }

    [Fact]
    public void InterstitialsAreOffByDefaultAndTheCallerGoesOnAtOnce()
    {
        using var game = GameDriver.AtHub();
        ShowInterstitial(game);
        // No frame passes between the request and this check, so the callback has to run inside
        // the call.
        Assert.Equal(["completed"], outcomes);
        Assert.False(game.Shows("HouseAd"));
    }

    [Fact]
    public void InterstitialsWaitForTheFirstBootAndThenForTheDelayAfterEveryAd()
    {
        using var game = host.Start(Document(
            "interstitials_enabled=1 interstitial_first_boot=5 interstitial_delay=99 interstitial_gameover_delay=8"));
        var hook = game.Get<WodrinAds>();
        game.Until(hook.HasInterstitial);
        Assert.True(Time.Now >= 5);

        ShowInterstitial(game);
        // The 8 second delay decides here, not the 99: at 7.5 s the second request fails, and
        // within one more second an ad is due.
        game.Wait(7.5f);
        ShowInterstitial(game);
        game.Until(hook.HasInterstitial, timeout: 1);

        ShowRewarded(game);
        // After a rewarded ad the delay counts from the end of the card, so the card's own length
        // is added to the wait.
        game.Wait(HouseAdCard.Seconds + 7.5f);
        Assert.False(hook.HasInterstitial());
        game.Until(hook.HasInterstitial, timeout: 1);
        Assert.Equal(["completed", "failed", "completed"], outcomes);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void TheSummaryIsHeldAndLeftOnlyWhenAnInterstitialIsDue(int delay, bool due)
    {
        using var game = host.Start(Document($"interstitials_enabled=1 interstitial_first_boot=0 interstitial_delay={delay}"));
        var back = Area().Add(new Button()).OnClick(() => outcomes.Add("back"));
        var locked = Area().Add(new Button { Interactable = false });
        Area().With(back, locked).Add(new MultiplayerSummaryAds { BackButton = back, SummaryButtons = [back, locked], AdsDelay = 1 })
            .Under(game.Loop.Scenes.Active.Root).AttemptShowAd();

        // When an ad is due, the back button is locked at once. After AdsDelay it is free again
        // and has been clicked once by the code, while the button that was off before stays off.
        Assert.Equal(!due, back.Interactable);
        game.Wait(1.1f);
        Assert.Equal((true, false, due ? 1 : 0), (back.Interactable, locked.Interactable, outcomes.Count));
    }

    [Fact]
    public void TheAdapterPassesAFailedShowOnOnceAndCountsASkippedOneAsCompleted()
    {
        using var game = GameDriver.AtHub();
        Library.IAdsListener adapter = game.Get<Library.AdsNetworkEngine>();
        game.Wait(0.2f);
        // The first round reports a failure and then a completion for the same ad, and only the
        // failure may count. The second reports just a skipped completion.
        foreach (var fails in new[] { true, false })
        {
            ShowRewarded(game);
            if (fails)
                adapter.OnShowFailed(Library.AdsNetworkEngine.DefaultRewardedId, 1, "broken");
            adapter.OnShowComplete(Library.AdsNetworkEngine.DefaultRewardedId, Library.ShowCompletionState.Skipped);
            game.Wait(4);
        }

        Assert.Equal(["failed", "completed"], outcomes);
    }

    [Fact]
    public void ANativeDialogShowsNothingAndItsHandlerHearsOnePress()
    {
        using var game = new GameDriver();
        game.Get<Library.Plumix>().ShowGdprWindow();
        // Of the three presses only "1" reaches the log: "ok" leaves no line, and "0" comes after
        // the one press that counts.
        foreach (var button in new[] { "ok", "1", "0" })
            Library.Messages.Events.OnDialogPopUpCallBack(button);

        Assert.Contains("Native Messages not supported on this platform!", game.Logger.Errors);
        Assert.Equal(["OnDialogButton Pressed: 1"], game.Logger.Lines.Where(line => line.StartsWith("OnDialogButton", StringComparison.Ordinal)));
    }

    public void Dispose() => host.Dispose();

    private void ShowRewarded(GameDriver game) =>
        game.Get<AdsManager>().ShowRewardedAd(() => outcomes.Add("failed"), () => outcomes.Add("completed"), "OFFER");

    private void ShowInterstitial(GameDriver game) =>
        game.Get<AdsManager>().ShowInterstitialAd(() => outcomes.Add("failed"), () => outcomes.Add("completed"));
}
