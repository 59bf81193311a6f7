/*
 * Plays league seasons through the real managers and checks joining, ranking, retries and prizes.
 * Join gives exactly the cups that the first league asks for and starts it, Finish adds cups and
 * reports one battle, and PlaySeason repeats that until the league ends. Several tests then
 * restart the game, or start another from copied files, to see what was saved and that a prize is
 * paid once.
 */
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Hub;

public sealed class LeagueTests : EconomyTest
{
    /// <summary>
    /// Looked up at each use, so that after a restart it is the manager of the game now running.
    /// </summary>
    private LeagueManager Leagues => Game.Get<LeagueManager>();

    private List<LeagueData> Ladder => Game.Get<LeagueFinder>().GetAllLeaguesData();

    [Fact]
    public void AWinnerClimbsTheWholeLadderWithinItsBounds()
    {
        foreach (var (id, league) in Ladder.Index())
        {
            Assert.InRange(league.GamesCount, LeagueManager.MinLeagueGamesCount, LeagueManager.MaxLeagueGamesCount);
            Assert.Contains(league.GameDuration, new[] { 30, 35, 40, 45, 50, 55, 60 });
            Assert.InRange(league.PlayersCount, LeagueManager.MinLeaguePlayersCount, LeagueManager.MaxLeaguePlayersCount);
            Assert.Distinct(league.FirstPlacePrizes.Keys.Select(prize => prize.Prize.GetType()));
            // One cup below the requirement must stay silent and the next cup must raise the
            // notice, which pins the limit as inclusive.
            Cups.SetCups(league.RequiredCupsAmount - 1, true);
            Assert.False(Leagues.IsNotifying);
            Cups.AddCups(1, true);
            Assert.Equal((true, id), (Leagues.IsNotifying, Leagues.GetFirstLeagueToCanJoin()));

            Leagues.RestartLeague();
            // The rivals' list leaves out our own player, hence one less than the league's size,
            // and their names must not repeat.
            Assert.Equal(league.PlayersCount - 1, Leagues.CurrentLeaguePlayers.DistinctBy(player => player.Name).Count());
            // We start second or third from last: in a league of 10, a place of 8 or 9 gives 2 or
            // 1.
            Assert.InRange(league.PlayersCount - Leagues.GetOurPlayerPlaceInCurrentLeague(), 1, 2);
            PlaySeason(cupsPerBattle: 10);
            Assert.Equal(1, Leagues.LastLeague!.OurPlayerPlace);
        }

        // With the ladder finished, a further restart must not open a league.
        Leagues.RestartLeague();
        Assert.Equal((10, false), (Leagues.GetTotalCompletedLeaguesCount(), Leagues.IsLeagueActive));
    }

    [Fact]
    public void ASeasonSurvivesARestartAndCupsWonElsewhereDoNotMoveUs()
    {
        Join();
        Finish(GameType.League, 6);
        var place = Leagues.GetOurPlayerPlaceInCurrentLeague();
        // The quick match adds 10 cups to the balance, yet it must change neither our place nor
        // the battles left.
        Finish(GameType.QuickMatch, 10);
        var table = Table();

        Game.RestartToHub();
        Assert.Equal(table, Table());
        Assert.Equal((place, 2), (Leagues.GetOurPlayerPlaceInCurrentLeague(), Leagues.CurrentLeagueRemainGamesCount));

        // Rows become tuples, which compare by value, so tables from before and after the restart
        // can be matched.
        List<(string, int, int, int)> Table() =>
            Leagues.GetAllLeaguePlayersOrdered().ConvertAll(row => (row.Name, row.CharacterId, row.Cups, row.BackgroundIndex));
    }

    [Fact]
    public void ATieGoesToUs()
    {
        Join();
        Assert.True(Leagues.TryGetFirstLeaguePlayerCups(out var best));
        // Our cups only equal the leader's, so first place depends on how a tie is ordered.
        Cups.SetCups(best, true);
        Assert.Equal((1, "YOU"), (Leagues.GetOurPlayerPlaceInCurrentLeague(), Leagues.GetAllLeaguePlayersOrdered()[0].Name));
    }

    [Fact]
    public void ALostSeasonIsTriedAgainAfterAnHour()
    {
        Join();
        PlaySeason(cupsPerBattle: 0);
        // After 58 minutes the league is still shut; the 2 more below complete the hour and must
        // announce the reopening once.
        Game.RestartToHub(TimeSpan.FromMinutes(58));
        var reopened = Heard<CanActiveLeagueEvent>();
        Assert.False(Leagues.CanJoinLeague(0));

        Game.Away(TimeSpan.FromMinutes(2));
        Game.Step(3);
        Assert.Single(reopened);
        Assert.True(Leagues.CanJoinLeague(0));
        Leagues.RestartLeague();
        // The same league is played again, counted as the second try.
        Assert.Equal((0, 2), (Leagues.CurrentLeagueId, Leagues.CurrentLeagueTry));
    }

    [Fact]
    public void AnUnclaimedPrizeIsPaidOnceWhenTheGameCloses()
    {
        Join();
        var (gold, diamonds) = (Gold.Gold, Diamonds.Diamonds);
        PlaySeason(cupsPerBattle: 10);
        Game.RestartToHub();
        // The first restart pays the prize; the second would show a double payment.
        Game.RestartToHub();
        Assert.Equal((gold + 150, diamonds + 10), (Gold.Gold, Diamonds.Diamonds));
        Assert.Equal(ChestTypes.Silver, Game.Get<ChestsManager>().GetChestSaveData(0)!.Type);
    }

    [Fact]
    public void AnUnclaimedPrizeOutlivesAKillAndIsPaidOnceAtTheNextStart()
    {
        Join();
        var (gold, diamonds) = (Gold.Gold, Diamonds.Diamonds);
        PlaySeason(cupsPerBattle: 10);
        Game.Step(3);

        // What the disk held when the game was killed, before the prizes were claimed.
        var killed = new MemoryFiles();
        foreach (var name in Game.Files.List())
            killed.Write(name, Game.Files.Read(name)!);
        using var again = GameDriver.AtHub(new DriverOptions { Files = killed });
        var paid = (again.Get<Game.Hub.GoldManager>().Gold, again.Get<Game.Hub.DiamondsManager>().Diamonds);
        Assert.Equal((gold + 150, diamonds + 10), paid);
        Assert.Equal(ChestTypes.Silver, again.Get<ChestsManager>().GetChestSaveData(0)!.Type);
        // A clean restart after the payment must add neither gold, diamonds nor a second chest.
        again.RestartToHub();
        Assert.Equal(paid, (again.Get<Game.Hub.GoldManager>().Gold, again.Get<Game.Hub.DiamondsManager>().Diamonds));
        Assert.Null(again.Get<ChestsManager>().GetChestSaveData(1));
    }

    [Fact]
    public void LesserPlacesGetTheirShareRoundedUpAndTheBonusRoundsToEven()
    {
        // First place earns 150 gold, 10 diamonds and 1 chest. Second gets half; third gets a
        // quarter, 37.5, 2.5 and 0.25, rounded up to 38, 3 and 1.
        Assert.Equal([75, 5, 1], Ladder[0].GetPrize(2).Values);
        Assert.Equal([38, 3, 1], Ladder[0].GetPrize(3).Values);
        var (gold, diamonds, purse) = (Gold.Gold, Diamonds.Diamonds, Game.Get<LeaguePrizePurse>());
        purse.Hold(0, 2);
        // 75 × 1.5 = 112.5 goes to 112 and 5 × 1.5 = 7.5 goes to 8, both to the even neighbour.
        // The second claim finds the purse empty and pays nothing.
        purse.ClaimPrizes(1.5f);
        purse.ClaimPrizes();
        Assert.Equal((gold + 112, diamonds + 8), (Gold.Gold, Diamonds.Diamonds));
        Assert.Null(Game.Get<ChestsManager>().GetChestSaveData(1));
    }

    private void Join()
    {
        Cups.SetCups(Ladder[0].RequiredCupsAmount, true);
        Leagues.RestartLeague();
    }

    /// <summary>
    /// The cups balance and the league's record are separate, so a battle has to update both, the
    /// balance first.
    /// </summary>
    private void Finish(GameType type, int cups)
    {
        Cups.AddCups(cups, false);
        Leagues.RegisterFinishedGame(type, cups);
    }

    private void PlaySeason(int cupsPerBattle)
    {
        // The number of battles is read once, before the loop, because each finished battle lowers
        // it.
        for (var left = Leagues.CurrentLeagueRemainGamesCount; left > 0; left--)
            Finish(GameType.League, cupsPerBattle);
        Assert.False(Leagues.IsLeagueActive);
    }
}
