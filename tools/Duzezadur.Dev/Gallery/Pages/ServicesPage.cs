/*
 * Walks through the consent screens, a rewarded ad, the achievements, the best scores and the loss
 * of the connection, with a still of each. The page keeps hold of the network probe it registers,
 * so that Play can cut the network in mid-session. That comes last, as the network is not restored
 * afterwards.
 */
using Autofac;
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Ads;
using Duzezadur.Game.Services;

namespace Duzezadur.Dev.Gallery;

public sealed class ServicesPage : GalleryPage
{
    private readonly SwitchableNetwork network = new();

    /// <summary>
    /// The registration is added after those the options already carry; Autofac resolves the latest
    /// registration of a service by default, so this probe wins over one made earlier in that
    /// chain.
    /// </summary>
    protected override GameDriver Start(DriverOptions options) =>
        new(options with { Services = options.Services + (services => services.RegisterInstance<INetworkProbe>(network)) });

    protected override void Play(GameDriver game, Action<string> shot)
    {
        Settle("consent");
        game.Click("Consent/ManageData");
        game.Click("Consent/Advertising");
        Settle("consent-settings");
        game.ReachHub();

        // This panel is built and attached by the page itself, so the page also destroys it before
        // going on.
        var withAgeCheck = ConsentPanels.Build(new GDPRMain { AgeControl = true }).Under(game.Loop.Scenes.Active.Root);
        withAgeCheck.EnableGdprPanel(isSecondLaunch: false);
        Settle("consent-age");
        withAgeCheck.Object.Destroy();

        game.Get<AdsManager>().ShowRewardedAd(null, null, "GALLERY");
        // With the wait in Settle, the still comes 1.5 seconds after the ad is asked for.
        game.Wait(0.9f);
        Settle("house-ad");
        game.UntilGone("HouseAd");

        DuzezadurAchievements.UnlockFirstWaveWin();
        DuzezadurAchievements.UnlockTrainingAchievements(140);
        DuzezadurAchievements.UnlockVehicle(0, allVehiclesUnlocked: false);
        DuzezadurAchievements.ShowAchievements();
        Settle("achievements");
        game.Click("Achievements/Close");

        DuzezadurLeaderboards.ReportTrainingScore(140);
        DuzezadurLeaderboards.ReportCups(1250);
        DuzezadurLeaderboards.ReportLevel(7);
        DuzezadurLeaderboards.ReportBattleScore(30, 188);
        DuzezadurLeaderboards.ShowLeaderboards();
        Settle("best-scores");
        game.Click("BestScores/Close");

        network.IsReachable = false;
        game.Get<ConnectionLostController>().ManualCheck();
        Settle("reconnecting");
        game.Until("Disconnected");
        Settle("disconnected");

        void Settle(string name)
        {
            game.Wait(0.6f);
            shot(name);
        }
    }
}
