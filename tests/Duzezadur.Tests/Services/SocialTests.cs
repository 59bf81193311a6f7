/*
 * Follows results from the event bus into the local store of achievements and best scores, and
 * from there to the popups that list them. The tests publish the events a match or training would
 * publish, then read the service directly or press a button that opens a popup. Others restart the
 * game to see what is kept or caught up, and compare the achievement series with the game's own
 * lists.
 */
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Match;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Services;

public sealed class SocialTests : HubTest
{
    private LocalGameService Service => game.Get<LocalGameService>();
    /// <summary>
    /// Ids come in catalogue order, not in the order they were unlocked, and give an empty string
    /// when there are none.
    /// </summary>
    private string Unlocked => string.Join(' ', HubSocial.Instance.Achievements.Select(item => item.Id).Where(Service.IsUnlocked));

    [Fact]
    public void TheBestResultsSurviveARestartAndAreListed()
    {
        Bus.Publish(new TrainingFinishedEvent(false, true, 250, 0));
        // The lower score must not replace 250, which alone reaches both the 100 and the 200 step.
        Bus.Publish(new TrainingFinishedEvent(false, true, 99, 0));
        Bus.Publish(new MergeTurretsEvent(4));
        Bus.Publish(new MergeTurretsEvent(7));
        game.RestartToHub();
        Assert.Equal("TrainingScore100 TrainingScore200 TowerCreatedLevel4", Unlocked);

        Press(new ShowNativeAchievements());
        Assert.Equal(3, game.FindAll("Achievements/Unlocked").Count);
        game.Press(Key.Escape);
        game.UntilGone("Achievements", timeout: 1);
        Press(new ShowNativeLeaderboards { LeaderboardName = "TrainingScore" });
        Assert.Equal("250", game.TextOf("BestScores/Score"));
    }

    /// <summary>
    /// A second place still records its score but unlocks nothing; boss and online matches leave
    /// this best score unset.
    /// </summary>
    [Theory]
    [InlineData(GameType.QuickMatch, 1, "BattleWon1", 120L)]
    [InlineData(GameType.League, 2, "", 120L)]
    [InlineData(GameType.WithBoss, 1, "MasterDefeated1", null)]
    [InlineData(GameType.OnlineQuickMatch, 1, "", null)]
    public void AMatchCountsByItsTypeAndPlace(GameType type, int place, string unlocked, long? best)
    {
        Bus.Publish(new BattleFinishedEvent(false, true, type, 35, new PlayerGameSummaryData { Score = 120, Place = place }, 35));
        Assert.Equal((unlocked, best), (Unlocked, Service.BestScore("BestScore35s")));
    }

    [Fact]
    public void TheStartUpCatchesUpOnCitiesThatWereLeftBehind()
    {
        game.Get<ZombieLocationSpawner>().SetNextLocationSaveData();
        // With the stored file unreadable, the achievement can only come from the saved city
        // progress at the next start.
        game.Get<IUserFiles>().WriteText(LocalGameService.FileName, "{ damaged");
        game.RestartToHub();
        Assert.Equal("TownCompleted1", Unlocked);
    }

    [Fact]
    public void EveryCityLeagueAndVehicleHasItsAchievement()
    {
        // Single makes a missing or doubled series fail here; "{0}" is a literal part of its name.
        int Count(string name) => SocialCatalogue.Load().Achievements.Single(series => series.Name == name).Numbers!.Length;

        Assert.Equal(game.Get<ZombieLocationManager>().LocationsCount(), Count("TownCompleted{0}"));
        Assert.Equal(game.Get<LeagueFinder>().GetLeaguesIds().Count, Count("LeagueCompleted{0}"));
        Assert.Equal(game.Get<VehiclesManager>().GetAllVehiclesIds().Count, Count("VehicleUnlocked{0}"));
    }

    private void Press(Component opener)
    {
        Area().Add(new Button()).Also(opener).Under(game.Loop.Scenes.Active.Root).Click();
        game.Wait(0.5f);
    }
}
