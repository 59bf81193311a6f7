using Duzezadur.Dev.Driver;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Match;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Journeys;

public sealed class MatchJourneyTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtHub();
    private readonly MatchPlayer player;

    public MatchJourneyTests() => player = new MatchPlayer(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFirstQuickMatchRunsFromTheBattleButtonToTheHubAndPaysOnce()
    {
        var (gold, cups, road) = (game.Get<GoldManager>(), game.Get<CupsManager>(), game.Get<WavesRoadManager>());
        var (goldBefore, cupsBefore, chestsBefore, stepBefore) = (gold.Gold, cups.Cups, Chests().Count, road.WaveRoadStep);

        game.Click("Hub/Battle");
        game.Until("Matchmaking/Seat#3/Connected", timeout: 10);
        Assert.Equal(Locations.Forest, GameplayManager.LastLocation);
        game.Until(() => player.Hero.Playing, "the round", timeout: 10);
        var bots = MultiplayerManager.AllPlayers.Values.OfType<OnlineBot>().ToList();
        Assert.Equal(3, bots.Select(bot => bot.PersonalityType).Distinct().Count());
        Assert.True(game.Shows("LanMatch/Clock"));

        player.PlayRound(chopsPerSecond: 5);
        game.Until(GameplayPopups.YouWin, timeout: 2);
        var summary = player.Sell();
        Assert.Equal(MultiplayerManager.OurPlayer.Name, game.TextOf("GameSummary/Player#0/Name"));
        Assert.True(gold.Gold > goldBefore);
        Assert.Equal(cupsBefore + 10, cups.Cups);
        Assert.Equal([.. Chests().Take(chestsBefore), ChestTypes.Bronze], Chests());
        Assert.Equal(stepBefore + 1, road.WaveRoadStep);

        var paid = gold.Gold;
        var leaving = 0;
        summary.OkButtonClicked.Add(_ => leaving++);
        summary.OnOkButtonClicked();
        summary.OnOkButtonClicked();
        Assert.Equal(1, leaving);
        player.BackToHub(exit: null);
        Assert.Equal(cupsBefore + 10, cups.Cups);
        Assert.True(gold.Gold <= paid);
        Assert.Equal(MultiplayerType.Offline, MultiplayerManager.MultiplayerType);

        // A lost wave steps the road back before a battle, where training is offered.
        road.OnWaveEnd(false);
        game.Loop.Scenes.FindAll<IslandButtons>().Single().Render();
        var chopper = new ChopPlayer(game);
        game.Click("Hub/Training");
        game.Wait(1);
        game.Click("TrainingLocation/Forest");
        game.Until(GameplayPopups.TapTap);
        chopper.ChopSafely(20);
        Assert.Equal(20, chopper.Hero.Chops);
        Assert.Single(MultiplayerManager.AllPlayers);
    }

    [Fact]
    public void ALeagueIsJoinedItsBattlesMoveUsUpTheTableAndItsEndPays()
    {
        var (leagues, cups, gold, diamonds) = (game.Get<LeagueManager>(), game.Get<CupsManager>(), game.Get<GoldManager>(), game.Get<DiamondsManager>());
        cups.SetCups(game.Get<LeagueFinder>().GetLeagueData(0).RequiredCupsAmount, true);
        game.Click("Trophy");
        game.Click("League#0/Thumbnail");
        game.Click("Join");
        game.Until(() => leagues.IsLeagueActive, "the season", timeout: 10);
        var games = leagues.CurrentLeagueRemainGamesCount;
        var duration = leagues.GetCurrentLeagueData().GameDuration;
        var table = game.Get<LeagueLeaderboardUIView>();
        List<int> places = [];
        while (leagues.IsLeagueActive)
        {
            game.Until("League#0/LeagueBattle", timeout: 10);
            player.Play("League#0/LeagueBattle", chopsPerSecond: 6);
            Assert.Equal(duration, game.Get<GameplayManager>().LastGameDuration);
            player.Sell();
            var (goldBefore, diamondsBefore) = (gold.Gold, diamonds.Diamonds);
            player.BackToHub();
            places.Add(leagues.IsLeagueActive ? leagues.GetOurPlayerPlaceInCurrentLeague() : leagues.LastFinishedLeagueOurPlayerPlace);
            if (!leagues.IsLeagueActive)
                Assert.True(gold.Gold > goldBefore && diamonds.Diamonds > diamondsBefore);

            // A won wave between two battles.
            game.Get<WavesRoadManager>().OnWaveEnd(true);
            game.Click("Trophy");
        }

        Assert.Equal(games, places.Count);
        Assert.Equal(1, places[^1]);
        Assert.True(places[0] >= places[^1]);
        Assert.Equal(0, leagues.LastFinishedLeagueId);
    }

    [Fact]
    public void ALostSeasonPaysItsConsolationAndIsRestartedForDiamonds()
    {
        var (leagues, cups, diamonds) = (game.Get<LeagueManager>(), game.Get<CupsManager>(), game.Get<DiamondsManager>());
        cups.SetCups(game.Get<LeagueFinder>().GetLeagueData(0).RequiredCupsAmount, true);
        leagues.RestartLeague();
        while (leagues.CurrentLeagueRemainGamesCount > 1)
            leagues.RegisterFinishedGame(GameType.League, 0);

        game.Click("Trophy");
        player.Play("League#0/LeagueBattle", chopsPerSecond: 0.5f);
        player.Sell();
        player.BackToHub();
        Assert.False(leagues.IsLeagueActive);
        Assert.True(leagues.IsWaitingForRestartLeague);

        var before = diamonds.Diamonds;
        game.Click("Trophy");
        game.Click("League#0/Join");
        game.Until(() => leagues.IsLeagueActive, "the season", timeout: 10);
        Assert.Equal((before - LeagueManager.DiamondsToInstantRestartLeague, 2), (diamonds.Diamonds, leagues.CurrentLeagueTry));
    }

    private List<ChestTypes> Chests() =>
        [.. Enumerable.Range(0, ChestsManager.MaxChestsCount).Select(game.Get<ChestsManager>().GetChestSaveData).OfType<ChestSaveData>().Select(chest => chest.Type)];
}
