/*
 * Checks how bot opponents are made and how a finished battle is summed up. Recorded player data
 * goes through a BotStyleRequest to become styles, OnlineBotFactory turns styles into bots, and
 * the personality factory sets the rhythm of their chops. The later tests cover the power-ups bots
 * carry and the woods, places and coins of the summaries. Many of the values vary from call to
 * call, so those tests draw many samples and assert ranges or sets instead of single results.
 */
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Match;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Tests.Hub;

namespace Duzezadur.Tests.Match;

public sealed class OpponentsTests : EconomyTest
{
    private static readonly PlayerData[] Records = [new("A", "1", new(3), 40), new("B", "2", new(4), 40), new("C", "3", new(5), 40)];

    [Fact]
    public void AFirstBattleMeetsOneBetterBotOneOfRandomStrengthAndOneWeaker()
    {
        for (var i = 0; i < 200; i++)
        {
            var request = new BotStyleRequest(double.PositiveInfinity, double.PositiveInfinity, 0, 30, false, false, 0);
            // Select passes each record's position as the second argument, and that position
            // decides which strength case applies. The request is built anew in each of the 200
            // passes, so the ranges below have to hold for every draw.
            var styles = Records.Select(request.BotStyleFromPlayerRecord).ToList();
            Assert.InRange(styles[0].AVG_Chop_Delay_ms, 270, 300);
            Assert.InRange(styles[0].AVG_Chop_Streak, 80, 299);
            Assert.InRange(styles[1].AVG_Chop_Delay_ms, 400, 500);
            Assert.InRange(styles[1].AVG_Chop_Streak, 50, 449);
            Assert.InRange(styles[2].AVG_Chop_Delay_ms, 300, 420);
            Assert.InRange(styles[2].AVG_Chop_Streak, 30, 399);
        }

        var recorded = new BotStyleRequest(0.3, 0.3, 0, 30, false, false, 0).BotStyleFromPlayerRecord(Records[0], 0).Match_UTC_Time;
        // Exact equality works only because the time is taken from the game's own clock and that
        // clock stands still between the two reads.
        Assert.Equal(Game.Clock.GetLocalNow().DateTime, recorded);
    }

    /// <summary>
    /// A duration of 0 means no limit and shares the upper bound 449 with 30, while 45 raises it to
    /// 569.
    /// </summary>
    [Theory]
    [InlineData(30, 449)]
    [InlineData(0, 449)]
    [InlineData(45, 569)]
    public void TheStreaksGrowWithTheLengthOfTheMatchAndAMatchWithoutALimitKeepsThemWhole(int duration, int longest)
    {
        // 300 fresh requests for three records give 900 streaks, enough for the smallest and
        // largest to come close to their limits.
        var streaks = Enumerable.Range(0, 300).SelectMany(_ =>
        {
            var request = new BotStyleRequest(0.3, 0.3, 0, duration, false, false, 0);
            return Records.Select((record, index) => request.BotStyleFromPlayerRecord(record, index).AVG_Chop_Streak);
        }).ToList();
        Assert.InRange(streaks.Min(), 30, 60);
        // The largest draw must lie within 40 of the limit, for example 529 to 569 for a duration
        // of 45. This fails both when a streak exceeds the limit and when the range has shrunk.
        // Far fewer samples could miss the window by chance.
        Assert.InRange(streaks.Max(), longest - 40, longest);
    }

    [Fact]
    public void BotsFollowTheirRecordsOrTheAveragesAndOneOfThemMayDieEarly()
    {
        var factory = Game.Get<OnlineBotFactory>();
        // One style for three bots: the first must copy it, and the other two have to be filled in
        // without a record.
        BotGamestyle[] styles = [new() { Player_Nickname = "Ash", Character_ID = 4, AVG_Chop_Streak = 120, AVG_Chop_Delay_ms = 250 }];
        var bots = factory.Create(styles, [], 3, includeBotTag: false, [], [], null);
        Assert.Equal(("Ash", 4L, 120), (bots[0].Name, bots[0].SelectedCharacter.CharacterId, bots[0].TargetChops));
        // The 250 ms of the style become 0.25 s, and both ends of the range are equal, so a
        // recorded bot has no spread in its base delay.
        Assert.Equal(new Vector2(0.25f), bots[0].Personality.ChopDelayRange);
        Assert.All(bots.Skip(1), bot => Assert.DoesNotContain(OnlineBot.BotTag, bot.Name));
        Assert.Equal(3, bots.Select(bot => bot.SelectedCharacter.CharacterId).Distinct().Count());
        Assert.Equal(3, bots.Select(bot => bot.PersonalityType).Distinct().Count());

        // Without records, one bot of three is made to fall at the first third of the fallback target.
        var early = Enumerable.Range(0, 20).Select(_ => factory.Create([], [], 3, true, [], [], null).Count(bot => bot.TargetChops == 21)).ToList();
        // One or two bots at 21 are accepted in each of the 20 line-ups. None would mean that no
        // bot falls early, three that all do.
        Assert.All(early, count => Assert.InRange(count, 1, 2));
        Assert.StartsWith(OnlineBot.BotTag, factory.Create([], [], 1, true, [10, 13], [0.3f], null)[0].Name);
        // 10 and 13 average 11.5, and the expected 11 shows that the fraction is dropped; rounding
        // would give 12.
        Assert.Equal(11, factory.CalculateBotStats([10, 13], []).TargetBase);
    }

    [Fact]
    public void EveryRhythmKeepsItsMeanWaitNearThePlainOneOnTheTreesThatTheGameGrows()
    {
        var (factory, spawner) = (Game.Get<BotPersonalityFactory>(), Game.Get<Game.Chop.Duzezadur>().Tree.Spawner);
        List<BotPersonalityType> taken = [];
        for (var i = 0; i < 3; i++)
        {
            // The types already handed out are passed back in, so that the passes can cover
            // different rhythms. A delay range of one to one makes the plain wait exactly 1, so
            // the mean below reads directly as a ratio.
            var bot = factory.Create(taken, Vector2.One);
            taken.Add(bot.PersonalityType);
            // The chops are numbered from 1 and made in ascending order by the same bot, against
            // the sides the real spawner yields. Over 3000 of them the mean may stray at most 3 %
            // from the plain wait.
            var mean = Enumerable.Range(1, 3000).Average(chop => bot.Chop(spawner.SideAt(chop)).Delay);
            Assert.True(mean is > 0.97f and < 1.03f, $"{bot.PersonalityType} waits {mean:0.000} of the plain wait on average");
        }
    }

    [Fact]
    public void ABotTakesTheStunOfItsHeroAtOneOfTheFirstFiveLevelsAtEachRoundStart()
    {
        var heroes = Game.Get<HeroesManager>();
        BotGamestyle[] styles = [new() { Player_Nickname = "Ash", Character_ID = 4, AVG_Chop_Streak = 120, AVG_Chop_Delay_ms = 250 }];
        var bot = Game.Get<OnlineBotFactory>().Create(styles, [], 1, includeBotTag: false, [], [], null)[0];
        var hero = heroes.GetHeroId(4);
        // Levels 0 to 4 of the hero behind character 4. Being a set, it merges levels that share a
        // duration.
        var levels = Enumerable.Range(0, 5).Select(level => heroes.GetHeroStunDuration(hero, level)).ToHashSet();
        // The same bot is started 80 times because the stun is chosen anew at each start. Equality
        // of the sets demands that every level turns up and nothing else does; with five equally
        // likely levels, missing one in 80 starts is a chance of about one in ten million.
        var seen = Enumerable.Range(0, 80).Select(_ =>
        {
            bot.StartBot();
            return bot.RaceStunDuration;
        }).ToHashSet();
        Assert.Equal(levels, seen);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(20, 9)]
    public void BotsCarryPowerUpsFromTheSecondFinishedRoadOn(int cycles, int most)
    {
        // Each reset counts as one finished road: after none or one the bots must carry nothing,
        // after 20 the three together may carry up to 9.
        for (var i = 0; i < cycles; i++)
            Game.Get<Game.Zombie.Battle.WavesRoadManager>().ResetWaveRoadStep();
        var lists = Enumerable.Range(0, 30).Select(_ => Game.Get<MultiplayerManager>().GiveBotsPowerUps(3)).ToList();
        Assert.All(lists, line =>
        {
            Assert.InRange(line.Sum(bot => bot.Count), 0, most);
            // As many distinct types as entries means that no bot holds the same power-up twice.
            Assert.All(line, bot => Assert.Equal(bot.Count, bot.Select(power => power.Item1.Type).Distinct().Count()));
            Assert.All(line, bot => Assert.All(bot, power => Assert.Equal(1, power.Item2)));
        });
        // The upper bound alone would also pass with empty hands, so at least one of the 30
        // line-ups has to carry more than two power-ups.
        if (most > 0)
            Assert.Contains(lists, line => line.Sum(bot => bot.Count) > 2);
    }

    [Fact]
    public void SummariesPlaceByChopsAndMoveTheWoodOfTheRowsBelowOurs()
    {
        var (players, chops) = Table(57, 33, 33, 8);
        var battle = new BattleGameSummaryData(players, chops, 30);
        Assert.Equal([57, 33, 33, 8], battle.PlayersData.Select(row => row.Score));
        // Ten chops make one wood and the rest is dropped: 57 gives 5, 33 gives 3, 8 gives 0. We
        // stand first, so we take 3 + 3 + 0 = 6 from the rows below.
        Assert.Equal([5, 3, 3, 0], battle.PlayersData.Select(row => row.WoodsFromScore));
        // Two rows tie at 33, and the one that comes first among the players stays ahead.
        Assert.Equal(players.Values.ElementAt(1).Name, battle.PlayersData[1].Name);
        Assert.Equal((1, 6), (battle.OurPlayerData.Place, battle.OurPlayerData.StolenWoods));

        (players, chops) = Table(25, 12, 9, 0);
        var first = new BattleGameSummaryData(players, chops, 30);
        Assert.Equal((1, 30), (first.OurPlayerData.StolenWoods, first.OurPlayerData.GetCoins()));
        Assert.Equal(0, first.PlayersData[1].GetCoins());

        (players, chops) = Table(12, 40);
        // The result flag outranks the chops in a duel. We win with 12 against 40 and take the 4
        // woods of the other row; below, we lose with 50 against 40, so we are placed second and
        // take nothing.
        var won = new MasterDuelGameSummaryData(players, chops, 30, ourPlayerWin: true);
        // The chops of a second table fit the players of the first because Table derives the
        // identifiers from the index and so repeats them on each call.
        var lost = new MasterDuelGameSummaryData(players, Table(50, 40).Chops, 30, ourPlayerWin: false);
        Assert.Equal((1, 4), (won.OurPlayerData.Place, won.OurPlayerData.StolenWoods));
        Assert.Equal((2, 0), (lost.OurPlayerData.Place, lost.OurPlayerData.StolenWoods));
        Assert.True(won.PlayersData[0].IsOurPlayer);
    }

    /// <summary>
    /// Builds matching players and chop counts. The first score is ours and the others belong to
    /// P1, P2 and so on. At least one score is needed, since with none the range below gets a
    /// negative count and throws.
    /// </summary>
    private static (Dictionary<Guid, OnlinePlayer> Players, Dictionary<Guid, int> Chops) Table(params int[] scores)
    {
        var players = new Dictionary<Guid, OnlinePlayer> { [MultiplayerManager.OurPlayer.Identifier] = MultiplayerManager.OurPlayer };
        foreach (var index in Enumerable.Range(1, scores.Length - 1))
        {
            var other = new OnlinePlayer { Name = $"P{index}", SelectedCharacter = new PlayerCharacterData(index), Identifier = new Guid(index, 0, 0, new byte[8]) };
            players[other.Identifier] = other;
        }

        // Scores are paired with keys by position, which relies on the dictionary enumerating in
        // the order of insertion, as it does while nothing is removed.
        return (players, players.Keys.Zip(scores).ToDictionary(pair => pair.First, pair => pair.Second));
    }
}
