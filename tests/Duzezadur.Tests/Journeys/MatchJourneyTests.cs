/*
 * Plays whole matches as a player would, from the hub's buttons through matchmaking, the round and
 * the sale of the wood back to the hub, and checks what each one paid and what the screens showed
 * on the way. The game and the player that chops come from the base class, and the managers are
 * read before and after a match to tell its gain. Where a journey needs a late state, such as a
 * boss, a league's last game or a power-up in its slot, the managers are set directly and the
 * hub's buttons are rendered again. After that a match keeps one order: play, sell, then go back
 * to the hub.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Match;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Tests.Journeys;

public sealed class MatchJourneyTests : MatchTest
{
    /// <summary>The hand changes what is drawn where it is: nothing covers it.</summary>
    private bool Seen(HandUIPopup hand)
    {
        using var renderer = new FrameRenderer(game.Loop);
        // The picture is taken at a quarter of the screen's size, so the hand's centre is divided
        // by 4: a centre at (400, 800) is looked for at (100, 200).
        var point = hand.Hand.Rect.WorldBox.Center / 4;
        SkiaSharp.SKColor Pixel()
        {
            using var picture = renderer.Capture(0.25f);
            // World heights count from the bottom and picture rows from the top, so the row is
            // turned over: in a picture 480 high, height 200 is row 480 - 1 - 200 = 279.
            return picture.GetPixel((int)point.X, picture.Height - 1 - (int)point.Y);
        }

        // The same pixel is read with the hand and without it. Under a cover, switching the hand
        // off changes nothing there and both colours are equal. The hand is switched on again
        // before the answer is returned, so the lesson goes on as it was.
        var seen = Pixel();
        hand.Hand.SetActive(false);
        var unseen = Pixel();
        hand.Hand.SetActive(true);
        return seen != unseen;
    }

    [Fact]
    public void OnceTheWoodIsSoldTheSummaryStillShowsEveryPlaceAndScore()
    {
        game.Click("Hub/Battle");
        // Seats count from 0, so seat 3 is the fourth and last to connect.
        game.Until("Matchmaking/Seat#3/Connected", timeout: 10);
        game.Until(() => player.Hero.Playing, "the round", timeout: 10);
        player.PlayRound(chopsPerSecond: 3, chops: 20);
        var summary = player.Sell();

        // The rows were rendered in place order; all but ours have faded for ours to stand alone.
        var rows = summary.PlayerGameSummaryElements.Where(row => row.Object.ActiveSelf).ToList();
        Assert.Equal(4, rows.Count);
        // Faded rows have an alpha of 0 but stay active, which is why the filter above still finds
        // all four.
        Assert.Equal(3, rows.Count(row => row.CanvasGroup.Alpha == 0));
        foreach (var (place, row) in rows.Index())
        {
            // The standings count from 0 in the same order as the rows, so one index serves both.
            var line = $"GameSummary/Standings/Standing#{place}";
            Assert.True(game.Shows(line), line);
            Assert.Equal(row.ScoreText.Text, game.TextOf(line + "/Score"));
            Assert.Equal(row.PlayerNameText.Text, game.TextOf(line + "/Name"));
        }

        // Ours, enlarged in the middle, has closed up on its place, hero and name and stands whole on the screen.
        var ours = rows.Single(row => row.CanvasGroup.Alpha == 1);
        var box = ours.Object.Rect.WorldBox;
        // The wood's container has shrunk to no width, which lets the rest of the row close up.
        Assert.Equal(0, ours.WoodsContainer.Rect.Width);
        Assert.True(box.Min.X >= 0 && box.Max.X <= Screen.Width, $"our row spans {box.Min.X}..{box.Max.X}");
        Assert.InRange(box.Center.X, (Screen.Width / 2) - 1, (Screen.Width / 2) + 1);
        Assert.True(ours.PlayerNameText.Object.Rect.WorldBox.Max.X <= box.Max.X, "our name inside our row");

        Assert.True(game.CanReach("GameSummary/OkButtons/Ok"));
    }

    [Fact]
    public void TheFirstQuickMatchRunsFromTheBattleButtonToTheHubAndPaysOnce()
    {
        var (gold, cups, road) = (game.Get<GoldManager>(), game.Get<CupsManager>(), game.Get<WavesRoadManager>());
        // Everything that a match can pay is noted first, for the checks below compare gains and
        // not fixed balances.
        var (goldBefore, cupsBefore, chestsBefore, stepBefore) = (gold.Gold, cups.Cups, Chests().Count, road.WaveRoadStep);

        game.Click("Hub/Battle");
        game.Until("Matchmaking/Seat#3/Connected", timeout: 10);
        Assert.Equal(Locations.Forest, GameplayManager.LastLocation);
        game.Until(() => player.Hero.Playing, "the round", timeout: 10);
        var bots = MultiplayerManager.AllPlayers.Values.OfType<OnlineBot>().ToList();
        Assert.Equal(3, bots.Select(bot => bot.PersonalityType).Distinct().Count());
        Assert.True(game.Shows("LanMatch/Clock"));

        var music = game.Get<BackgroundMusicPlayer>();
        Assert.Equal(BackgroundMusic.Gameplay, music.LastPlayedMusic);

        // Some way in, one of the four leads and wears the crown on its score row.
        player.PlayRound(chopsPerSecond: 5, chops: 40);
        // Single fails on no crown as well as on two, so exactly one of the four wears it.
        Assert.Single(game.FindAll("LanMatch/Scores/Player/Well/Crown"));
        player.PlayRound(chopsPerSecond: 5);
        game.Until(GameplayPopups.YouWin, timeout: 2);
        // The music is silent while the win is announced, and the menu's music begins only after
        // the sale.
        Assert.Equal(BackgroundMusic.None, music.LastPlayedMusic);
        game.UntilGone(GameplayPopups.YouWin, timeout: 1.6f);
        var summary = player.Sell();
        Assert.Equal(BackgroundMusic.Menu, music.LastPlayedMusic);
        // The rows go by place, so our name in the first row means that we won.
        Assert.Equal(MultiplayerManager.OurPlayer.Name, summary.PlayerGameSummaryElements[0].PlayerNameText.Text);

        // Sold, our row stands alone between the header and the scores, which now tell its score.
        var (ours, header, scores) = (summary.PlayerGameSummaryElements[0].Object.Rect.WorldBox, summary.Header.Rect.WorldBox,
            summary.ScoresCanvasGroup.Object.Rect.WorldBox);
        // The centre keeps half a row's height from both neighbours, so our row overlaps neither.
        // With the scores' top at 300, the header's bottom at 700 and a row 100 high, it must lie
        // between 350 and 650.
        Assert.InRange(ours.Center.Y, scores.Max.Y + (ours.Height / 2), header.Min.Y - (ours.Height / 2));
        // The gaps above and below the row are equal, which puts it in the middle of the free
        // space.
        Assert.Equal(Math.Abs(header.Min.Y - ours.Max.Y), Math.Abs(ours.Min.Y - scores.Max.Y), 1);
        // The row's own score is transparent by now, since the scores beside it tell the same
        // number.
        Assert.Equal(0, summary.PlayerGameSummaryElements[0].ScoreText.Color.A);
        Assert.True(gold.Gold > goldBefore);
        Assert.Equal(cupsBefore + 10, cups.Cups);
        // The chests held before stay in their order and the won one comes last.
        Assert.Equal([.. Chests().Take(chestsBefore), ChestTypes.Bronze], Chests());
        Assert.Equal(stepBefore + 1, road.WaveRoadStep);

        var paid = gold.Gold;
        var leaving = 0;
        summary.OkButtonClicked.Add(_ => leaving++);
        // A second press while the summary is already leaving must not raise the event again.
        summary.OnOkButtonClicked();
        summary.OnOkButtonClicked();
        Assert.Equal(1, leaving);
        // The way out has been taken above, so no exit button is named for the player to click.
        player.BackToHub(exit: null);
        Assert.Equal(cupsBefore + 10, cups.Cups);
        // Gold may be spent at the hub but not gained there, so the balance can only stay or fall.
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
        // Training drops the bots of the match before it: only our own player is left.
        Assert.Single(MultiplayerManager.AllPlayers);
    }

    /// <summary>The hand of the first lesson points at the turrets, so the shop and the city's bank, opened over them, cover it too.</summary>
    [Theory]
    [InlineData("shop", "Shop/Close")]
    [InlineData("bank", "GoldBagInfo/Close")]
    public void TheFirstLessonsHandIsCoveredByAScreenOpenedOverItsTurretsAndComesBackWhenItCloses(string cover, string close)
    {
        player.Play("Hub/Battle");
        player.Sell();
        player.UntilTheMergeLesson();
        // Single also proves that just one hand is active at this point, and fails if there is
        // none.
        var hand = game.Loop.Scenes.FindAll<HandUIPopup>().Single(popup => popup.Object.ActiveInHierarchy);
        Assert.True(Seen(hand));

        // The shop opens from the gold in the top bar. The bank opens from the city itself, by a
        // click 50 above the point where its gold bag stands on the screen.
        if (cover == "shop")
            game.Click("TopBar/Gold/Reach");
        else
            game.Click(Camera.ScreenPointOf(game.City().GoldBag) + new Vector2(0, 50));
        game.Until(close, timeout: 5);
        // The opening takes time, and a pixel read too early could still show the hand.
        game.Wait(1);
        Assert.False(Seen(hand));
        // The lesson's words make way for a dialog, not to be read as its own, and come back after it.
        var words = game.Loop.Scenes.FindAll<MessageUIPopup>().Single(popup => popup.Object.ActiveInHierarchy).Text.Object;
        // The words stay active under the shop and are switched off only for the bank's dialog.
        Assert.Equal(cover == "shop", words.ActiveInHierarchy);
        if (cover == "shop")
        {
            // Opened from the gold, with no bottom bar under it, the shop shows every gold pack whole.
            var list = game.Find("ShopList").Rect.WorldBox;
            // A rectangle whose lowest and highest corners both lie in the list lies in it whole.
            Assert.All(game.FindAll("Shop/GoldOffer"), offer => Assert.True(list.Contains(offer.Rect.WorldBox.Min) && list.Contains(offer.Rect.WorldBox.Max)));
        }

        // The pixel tells that something covers the hand. The order of the canvases tells that it
        // is the screen just opened.
        Assert.True(game.Find(close).FindInParents<Canvas>()!.IsDrawnOver(hand.Get<Canvas>()));

        game.Click(close);
        game.UntilGone(close, timeout: 5);
        game.Wait(1);
        Assert.True(game.Shows("Hand") && Seen(hand) && words.ActiveInHierarchy);
    }

    /// <summary>
    /// Runs the same match twice, once chopping and once not at all. Only the first wins gold, so
    /// only there may the summary offer to multiply it.
    /// </summary>
    [Theory]
    [InlineData(true, "GameSummary/MultipleButtons/Multiply")]
    [InlineData(false, "GameSummary/OkButtons/Ok")]
    public void OnceAFewBattlesWerePlayedTheSummaryOffersToDoubleOnlyGoldThatWasWon(bool chop, string exit)
    {
        // Four published starts count as battles for whoever listens, without playing them.
        for (var i = 0; i < 4; i++)
            game.Loop.Bus.Publish(new BattleStartedEvent(false, true, GameType.QuickMatch));
        // Null leaves the number of chops open, while 0 lets the round run out without a single
        // one.
        player.Play("Hub/Battle", chops: chop ? null : 0);
        game.Until(() => !player.Hero.Playing, "the round to end", timeout: 40);
        player.Sell();

        Assert.True(game.Shows(exit));
        // The multiplying buttons must be missing when nothing was won, and not merely be out of
        // reach.
        Assert.Equal(chop, game.Shows("GameSummary/MultipleButtons"));
    }

    [Fact]
    public void TheFirstLessonsWordsLeaveTheTownsRowAndItsBadgesInView()
    {
        player.Play("Hub/Battle");
        player.Sell();
        player.UntilTheMergeLesson();
        game.Wait(1);
        Assert.True(game.Shows("Message"));
        // A covered text is reported with its cover after " under ", so the last piece names what
        // lies on top. In "Hub/Name under Scene/Message/Box" that is "Scene/Message/Box", which
        // would fail here.
        Assert.DoesNotContain(game.CoveredTexts(), text => text.Split(" under ")[^1].Contains("/Message/", StringComparison.Ordinal));
    }

    [Fact]
    public void TheFirstBuyLessonPointsUnderThePriceAndAtTheFieldAgainWhenItsMenuIsClosedWithoutABuy()
    {
        var (turrets, slots) = (game.Get<TurretsManager>(), game.Get<TurretSlotsManager>());
        player.Play("Hub/Battle");
        player.Sell();
        player.UntilTheMergeLesson();
        // The turrets' cells are looked up by their ids, so the drag does not depend on where the
        // first two were placed.
        var (from, to) = (slots.FindSlotIdWithTurretId(turrets.TurretsSaveData[0].ID), slots.FindSlotIdWithTurretId(turrets.TurretsSaveData[1].ID));
        game.Drag(Dev.Bench.BattleSetup.Cell(from), Dev.Bench.BattleSetup.Cell(to));
        // The merge ends the first lesson, and the hand that appears next belongs to the lesson of
        // buying.
        game.Until("Hand", timeout: 10);

        game.Click(Dev.Bench.BattleSetup.Cell(38));
        game.Until("BuildTurret/Buy", timeout: 5);
        game.Wait(1);
        var price = game.Loop.Scenes.FindAll<BuildTurretUIPopup>().Single().BuyButtonTextRectTransform.WorldBox.Center;
        var pointer = game.Loop.Scenes.FindAll<HandUIPopup>().Single(popup => popup.Object.ActiveInHierarchy).Hand;
        // The hand may lie near the button but not over the middle of its price.
        Assert.False(pointer.Rect.WorldBox.Contains(price), "the hand on the buy button hides its price");
        game.Click("BuildTurret/Close");
        game.UntilGone("BuildTurret", timeout: 5);
        game.Wait(1);
        var hand = game.Loop.Scenes.FindAll<HandUIPopup>().Single(popup => popup.Object.ActiveInHierarchy);
        // With the menu closed and nothing bought, the hand must be back within 200 of cell 38,
        // where the menu was opened.
        Assert.True(game.Shows("Hand") && Vector2.Distance(hand.Hand.Position, Dev.Bench.BattleSetup.Cell(38)) < 200);

        game.Click(Dev.Bench.BattleSetup.Cell(38));
        game.Until("BuildTurret/Buy", timeout: 5);
        game.Click("BuildTurret/Buy#0");
        player.BackToHub(exit: null);
        // The merge made one turret out of two and the purchase added one, which makes two.
        Assert.Equal(2, turrets.Turrets.Count);
    }

    /// <summary>
    /// Plays a whole season of the first league, battle after battle, until the league itself says
    /// that it is over.
    /// </summary>
    [Fact]
    public void ALeagueIsJoinedItsBattlesMoveUsUpTheTableAndItsEndPays()
    {
        var (leagues, cups, gold, diamonds) = (game.Get<LeagueManager>(), game.Get<CupsManager>(), game.Get<GoldManager>(), game.Get<DiamondsManager>());
        // The league can be joined only with its required cups, so exactly that many are set.
        cups.SetCups(game.Get<LeagueFinder>().GetLeagueData(0).RequiredCupsAmount, true);
        game.Click("Trophy");
        game.Click("League#0/Thumbnail");
        game.Click("Join");
        game.Until(() => leagues.IsLeagueActive, "the season", timeout: 10);
        // This number counts down with each battle, so it is read before the first one.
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
            // The balances are noted after the sale, so the gain checked below is the season's
            // prize and not the match's own gold.
            var (goldBefore, diamondsBefore) = (gold.Gold, diamonds.Diamonds);
            player.BackToHub();
            // After the last battle no league is current any more, and our place is then read from
            // the finished one.
            places.Add(leagues.IsLeagueActive ? leagues.GetOurPlayerPlaceInCurrentLeague() : leagues.LastFinishedLeagueOurPlayerPlace);
            if (!leagues.IsLeagueActive)
                Assert.True(gold.Gold > goldBefore && diamonds.Diamonds > diamondsBefore);

            // A won wave between two battles.
            game.Get<WavesRoadManager>().OnWaveEnd(true);
            // The table is opened again for the next turn of the loop. After the last battle the
            // click only leads to a page that nothing more is asked of.
            game.Click("Trophy");
        }

        Assert.Equal(games, places.Count);
        Assert.Equal(1, places[^1]);
        // A smaller number is a better place, so the first may not be below the last.
        Assert.True(places[0] >= places[^1]);
        Assert.Equal(0, leagues.LastFinishedLeagueId);
    }

    /// <summary>
    /// Loses a season on purpose, then pays to start the same league again.
    /// </summary>
    [Fact]
    public void ALostSeasonPaysItsConsolationAndIsRestartedForDiamonds()
    {
        var (leagues, cups, diamonds) = (game.Get<LeagueManager>(), game.Get<CupsManager>(), game.Get<DiamondsManager>());
        cups.SetCups(game.Get<LeagueFinder>().GetLeagueData(0).RequiredCupsAmount, true);
        leagues.RestartLeague();
        // The games are registered with a score of 0 until one is left: a season of 5 games takes
        // 4 such calls. Only the last battle is really played, for its end is what closes the
        // season.
        while (leagues.CurrentLeagueRemainGamesCount > 1)
            leagues.RegisterFinishedGame(GameType.League, 0);

        game.Click("Trophy");
        player.Play("League#0/LeagueBattle", chopsPerSecond: 0.5f);
        player.Sell();
        player.BackToHub();
        Assert.False(leagues.IsLeagueActive);
        Assert.True(leagues.IsWaitingForRestartLeague);

        // The diamonds are counted after the consolation was paid, so the difference below is the
        // price of the restart alone.
        var before = diamonds.Diamonds;
        game.Click("Trophy");
        game.Click("League#0/Join");
        game.Until(() => leagues.IsLeagueActive, "the season", timeout: 10);
        Assert.Equal((before - LeagueManager.DiamondsToInstantRestartLeague, 2), (diamonds.Diamonds, leagues.CurrentLeagueTry));
    }

    /// <summary>
    /// After a won season's prize the ladder raises the league's cup, moves on to the next league and opens its padlock, its Join
    /// popping in; once still, the next card is drawn locked again, grey behind its padlock with the Join beneath.
    /// </summary>
    [Fact]
    public void AWonSeasonsCupRisesOnTheLadderAndTheNextLeaguesPadlockOpens()
    {
        var (leagues, cups) = (game.Get<LeagueManager>(), game.Get<CupsManager>());
        cups.SetCups(game.Get<LeagueFinder>().GetLeagueData(0).RequiredCupsAmount, true);
        leagues.RestartLeague();
        while (leagues.CurrentLeagueRemainGamesCount > 1)
            leagues.RegisterFinishedGame(GameType.League, 0);
        // First place is set before the last battle is played, so that winning it ends the season
        // at the top.
        leagues.SetAsFirstPlaceInLeague();
        // The cups reach what the next league requires, and Math.Max keeps them from falling if we
        // already have more. Without enough of them the next league would not be open to us.
        cups.SetCups(Math.Max(cups.Cups, game.Get<LeagueFinder>().GetLeagueData(1).RequiredCupsAmount), true);

        game.Click("Trophy");
        player.Play("League#0/LeagueBattle", chopsPerSecond: 6);
        player.Sell();
        game.Click("GameSummary/OkButtons/Ok");
        game.Until(() => game.CanReach("LeagueTable/Proceed"), "the table", timeout: 20);
        game.Click("LeagueTable/Proceed");
        game.Until(() => game.CanReach("LeagueRewardPopup/Claim"), "the prize", timeout: 10);
        game.Wait(1.5f);
        game.Click("LeagueRewardPopup/Claim");

        game.Until("Leagues", timeout: 5);
        var page = game.Get<LeaguesUIView>();
        var (won, next) = (page.List.LeagueElements[0], page.List.LeagueElements[1]);
        // The celebration starts with the cup still transparent and with the pointer off, so no
        // click can disturb it.
        Assert.Equal((0f, false), (won.WonCup.Alpha, game.Loop.Pointer.Enabled));
        game.Wait(1.6f);
        Assert.Equal((1f, LeagueElementUI.States.Completed), (won.WonCup.Alpha, won.State));
        Assert.Contains(game.SoundsPlayed, sound => sound.Name == "Sparkle");

        // About 5.3 seconds in, 1.6 + 3.7, the padlock has faded and the thumbnail is winning its
        // colours back. This moment has to be caught before the card is drawn locked again.
        game.Wait(3.7f);
        Assert.Equal((0f, true), (next.Padlock.Color.A, next.Thumbnail.Look.Greyscale < 1));
        Assert.True(next.JoinNowButton.Object.ActiveInHierarchy);
        game.Until(() => game.CanReach("Leagues/Proceed"), "the celebration to end", timeout: 5);
        Assert.Equal(
            (LeagueElementUI.States.Locked, 1f, 1f, 1f),
            (next.State, next.Padlock.Color.A, next.Thumbnail.Look.Greyscale, next.Buttons.Alpha));
        // The pointer must be given back at the end, or the page could not be left.
        Assert.True(game.Loop.Pointer.Enabled);

        game.Click("Leagues/Proceed");
        player.BackToHub(exit: null);
        Assert.False(game.CanReach("Leagues/Proceed"));
    }

    /// <summary>
    /// Declines the offer once, accepts it when it comes back, and follows the won duel to the
    /// champions' board.
    /// </summary>
    [Fact]
    public void AMasterDuelIsOfferedWithABetAndWon()
    {
        var (masters, rank, gold) = (game.Get<MasterDuelManager>(), game.Get<RankManager>(), game.Get<GoldManager>());
        var rankBefore = rank.Rank;
        GoToBoss();
        game.Click("Hub/MasterDuel");
        game.Until("MasterDuelOffer/Accept", timeout: 10);
        game.Click("MasterDuelOffer/Decline");
        game.UntilGone("MasterDuelOffer", timeout: 5);
        // No button is clicked between the two offers: the second one comes by itself after the
        // first was declined.
        game.Until("MasterDuelOffer/Accept", timeout: 10);
        game.Wait(0.5f);
        game.Click("MasterDuelOffer/Accept");
        var bet = masters.AcceptedBet;
        Assert.InRange(bet, MasterDuelManager.MinBaseBet, masters.GetMaxBaseBet());

        game.Until(() => player.Hero.Playing, "the duel", timeout: 20);
        // A duel has only us and the boss, so the clock and the score rows of a match for four
        // stay away and the duel's bar takes their place.
        Assert.Equal(2, MultiplayerManager.AllPlayers.Count);
        Assert.False(game.Shows("LanMatch/Clock") || game.Shows("LanMatch/Scores/Player"));
        Assert.True(game.Shows("DuelBar"));
        // The gold is noted after the offer was accepted, so the bet has to show up as a gain on
        // top of it.
        var goldBefore = gold.Gold;
        player.PlayRound(chopsPerSecond: 10);
        Assert.True(masters.LastMasterDuelWin);
        player.Sell();
        // The match's own gold comes on top of the bet, so the bet is only the least that the
        // balance may grow by.
        Assert.True(gold.Gold >= goldBefore + bet);
        Assert.Equal(rankBefore + 1, rank.Rank);
        Assert.Contains(masters.MasterDuelChampions, champion => champion.CharacterId == masters.AcceptedCharacterId && champion.IsDefeated);
        game.Click("GameSummary/OkButtons/Ok");
        game.Until("Champions/ChampionsBoard/Ok", timeout: 10);
        game.Wait(1.5f);

        // The top bar stays over the board, and the rank counts up to the one just won.
        Assert.Equal($"{rank.Rank}", game.TextOf("TopBar/Rank"));
        player.BackToHub(exit: null);
        Assert.False(game.Shows("DuelBar"));
    }

    /// <summary>
    /// Loses three duels in a row against the same boss: the one offered, the rematch for diamonds
    /// and the rematch for an ad.
    /// </summary>
    [Fact]
    public void ALostMasterDuelOffersBothRematches()
    {
        var (masters, diamonds, road) = (game.Get<MasterDuelManager>(), game.Get<DiamondsManager>(), game.Get<WavesRoadManager>());
        GoToBoss();
        game.Click("Hub/MasterDuel");
        game.Until("MasterDuelOffer/Accept", timeout: 10);
        game.Click("MasterDuelOffer/Accept");
        var boss = masters.AcceptedCharacterId;
        var before = diamonds.Diamonds;
        // Each turn plays a duel to its loss and then clicks its rematch, so the duel after the
        // second click is still to be played when the loop ends.
        foreach (var rematch in new[] { "GameSummary/BossFailButtons/DiamondsRematch", "GameSummary/BossFailButtons/AdRematch" })
        {
            game.Until(() => player.Hero.Playing, "the duel", timeout: 20);
            Assert.Equal(boss, (int)MultiplayerManager.AllPlayers.Values.OfType<OnlineBot>().Single().SelectedCharacter.CharacterId);
            player.PlayRound(chopsPerSecond: 0.5f);
            Assert.False(masters.LastMasterDuelWin);
            var summary = player.Sell();

            // The rows go by place, and each takes its wood from its own data.
            Assert.Equal(masters.AcceptedCharacterNickname, summary.PlayerGameSummaryElements[0].PlayerNameText.Text);
            // The boss holds the first row, so ours is the second, and with so few chops it has no
            // wood to show.
            Assert.Equal(0, summary.PlayerGameSummaryElements[1].ShownWoods);
            game.Click(rematch);
        }

        // Two rematches were taken but only one price is missing, so the ad's rematch cost no
        // diamonds.
        Assert.Equal(before - GameSummaryUIView.DiamondsRematchCost, diamonds.Diamonds);
        game.Until(() => player.Hero.Playing, "the duel", timeout: 20);
        player.PlayRound(chopsPerSecond: 0.5f);

        // Our score, hidden once the last summary was sold, shows again.
        var last = player.UntilSellButton();
        Assert.Equal(1, last.PlayerGameSummaryElements[1].ScoreText.Color.A);
        player.Sell();
        player.BackToHub(exit: "GameSummary/BossFailButtons/Ok");
        // A loss does not move the road: we still stand before the boss and can challenge him
        // again.
        Assert.Equal(WavesRoadManager.LastBattleStep, road.WaveRoadStep);
    }

    /// <summary>
    /// Plays matches with every slot filled until each kind of power-up has been seen from both
    /// sides, as far as that side is expected to use it.
    /// </summary>
    [Fact]
    public void EachDuelPowerUpFiresForUsAndAgainstUs()
    {
        var (powerUps, slots, road) = (game.Get<PowerUpsManager>(), game.Get<PowerUpsSlotsManager>(), game.Get<WavesRoadManager>());
        var types = Enum.GetValues<PowerUpType>().Where(type => type != PowerUpType.NONE).ToList();
        var fired = new List<(Guid User, PowerUpType Type, IReadOnlyList<Guid> Victims)>();
        // The controller reports each shot with its user and its victims, and the list gathers
        // them over all the matches.
        game.Get<PowerUpController>().Fired.Add(fired.Add);
        slots.UnlockAllSlots();
        for (var cycle = 0; cycle < 20; cycle++)
            road.ResetWaveRoadStep();

        var us = MultiplayerManager.OurPlayer.Identifier;
        // The loop ends as soon as nothing is left to see, and after 8 matches at the latest, so a
        // power-up that does not fire fails the checks below and does not hang the test.
        for (var match = 0; match < 8 && types.Any(type => !Fired(type, ours: true) || !Fired(type, ours: false)); match++)
        {
            // The first aid kit is filtered out before the counting, so the slots are numbered
            // from 0 without a gap.
            foreach (var (slot, type) in types.Where(type => type != PowerUpType.FirstAidKit).Index())
            {
                var id = powerUps.GetPowerUpData(type)!.Id;
                powerUps.AddPowerUpCards(id, 5);

                // Every match spends a use of each, and a match more than its first uses may be needed.
                game.Get<GoldManager>().AddGold(powerUps.GetPowerUpUseGoldCost(id), notifyUI: false);
                // The gold added just before is the price of one use, so the purchase does not
                // depend on what the matches paid.
                powerUps.TryBuyUse(id, out _);
                slots.TrySetPowerUpOnSlot(slot, id);
            }

            GoToBattle();
            game.Click("Hub/Battle");
            game.Until(() => player.Hero.Playing, "the round", timeout: 40);
            // Each filled slot must have its bar in the match, whatever number of slots there is.
            Assert.Equal(slots.GetPowerUpSlotsSaveData().Count(slot => !slot.IsFree), game.Get<MatchPowerUps>().OurBars.Count);
            game.Wait(0.5f);
            Assert.True(game.Shows("PowerUpHud/Bar/Equipped/Icon"), game.Tree());
            player.PlayRound(chopsPerSecond: 8);
            player.Sell();
            player.BackToHub();
        }

        Assert.All(types.Where(type => type != PowerUpType.FirstAidKit), type => Assert.True(Fired(type, ours: true), $"our {type}"));
        Assert.All(types.Where(type => type != PowerUpType.Zap), type => Assert.True(Fired(type, ours: false), $"a bot's {type}"));
        // Bots must be able to hit us too: at least one freeze or bomb of another player has to
        // name us among its victims.
        Assert.Contains(fired, shot => shot.Type is PowerUpType.Freeze or PowerUpType.Bomb && shot.User != us && shot.Victims.Contains(us));

        // Our first aid kit and a bot's zap count as fired from the start, for neither is waited
        // for. Fired(PowerUpType.Zap, ours: false) is true even with an empty list, while our own
        // zap needs a real shot.
        bool Fired(PowerUpType type, bool ours) => fired.Exists(shot => shot.Type == type && (shot.User == us) == ours)
            || (type == PowerUpType.FirstAidKit && ours) || (type == PowerUpType.Zap && !ours);
    }

    [Fact]
    public void AMatchThatCannotBeSettledStillEndsAndGoesBackToTheHub()
    {
        game.Click("Hub/Battle");
        game.Until(() => player.Hero.Playing, "the round", timeout: 20);

        // Somebody the round's tables never heard of makes the summary fail.
        var stranger = new OnlinePlayer { Name = "Stranger", SelectedCharacter = new Game.Cloud.PlayerCharacterData(2), Identifier = Guid.NewGuid() };
        // He joins the players in the middle of the round, after its tables were made, so only the
        // settling stumbles over him.
        MultiplayerManager.AllPlayers.Add(stranger.Identifier, stranger);
        player.PlayRound(chopsPerSecond: 5);
        player.BackToHub(exit: null);
        // The phase has reached the summary although its screen is not shown, so the way home does
        // not hang on that screen.
        Assert.Equal(MultiplayerGamePhase.Summary, game.Get<MultiplayerManager>().GamePhase);
        Assert.False(game.Shows("GameSummary"));
    }

    /// <summary>
    /// Goes into training after three kinds of match, each of which could leave its players, its
    /// type or its displays behind.
    /// </summary>
    [Theory]
    [InlineData("league battle")]
    [InlineData("won master duel")]
    [InlineData("lost master duel")]
    public void TrainingRightAfterAMatchIsPlayedAloneOnItsOwnTree(string match)
    {
        var (masters, gold) = (game.Get<MasterDuelManager>(), game.Get<GoldManager>());
        if (match == "league battle")
        {
            game.Get<CupsManager>().SetCups(game.Get<LeagueFinder>().GetLeagueData(0).RequiredCupsAmount, true);
            game.Click("Trophy");
            game.Click("League#0/Thumbnail");
            game.Click("Join");
            game.Until("League#0/LeagueBattle", timeout: 10);
            player.Play("League#0/LeagueBattle", chopsPerSecond: 6);
            player.Sell();
            player.BackToHub();
        }
        else
        {
            var win = match == "won master duel";
            GoToBoss();
            game.Click("Hub/MasterDuel");
            game.Until("MasterDuelOffer/Accept", timeout: 10);
            game.Click("MasterDuelOffer/Accept");
            game.Until(() => player.Hero.Playing, "the duel", timeout: 20);
            // Ten chops a second beat the boss and one in two seconds loses to him, so the speed
            // alone decides the case.
            player.PlayRound(chopsPerSecond: win ? 10 : 0.5f);
            Assert.Equal(win, masters.LastMasterDuelWin);
            player.Sell();
            // A lost duel ends on other buttons than a won one, so the exit depends on the result.
            player.BackToHub(win ? "GameSummary/OkButtons/Ok" : "GameSummary/BossFailButtons/Ok");
        }

        // The match may have left the road on a step without training, so it is moved on to one
        // before a battle.
        GoToBattle();
        var goldBefore = gold.Gold;
        var chopper = new ChopPlayer(game);
        game.Click("Hub/Training");
        game.Wait(1);
        // The choice of a location is not shown in every case, so it is answered only when it can
        // be reached.
        if (game.CanReach("TrainingLocation/Forest"))
            game.Click("TrainingLocation/Forest");
        game.Until(GameplayPopups.TapTap);
        Assert.Equal((MultiplayerType.Offline, GameType.SinglePlayer), (MultiplayerManager.MultiplayerType, game.Get<GameplayManager>().LastGameType));
        Assert.Equal([MultiplayerManager.OurPlayer.Identifier], MultiplayerManager.AllPlayers.Keys);
        // Nothing of the match may remain on the screen: neither the duel's bar, the clock and the
        // power-ups nor the other players.
        Assert.False(game.Shows("DuelBar") || game.Shows("LanMatch/Clock") || game.Shows("PowerUpHud") || game.Shows("Others"));
        Assert.True(game.Shows("Training/Score"));

        chopper.ChopSafely(40);
        Assert.Equal(40, chopper.Hero.Chops);
        // A chop into a branch ends the training, and only then is its gold paid, some time after
        // the game over appears.
        chopper.ChopIntoBranch();
        game.Until("GameOver", timeout: 5);
        game.Until(() => gold.Gold > goldBefore, "the training's gold", timeout: 15);
    }

    private void GoToBattle()
    {
        var road = game.Get<WavesRoadManager>();
        // The road only moves forward here, and not at all when it already stands before a battle.
        while (!road.IsBeforeBattle)
            road.IncreaseStep();
        // The road was changed behind the hub's back, so its buttons are rendered again before one
        // of them is clicked.
        game.Loop.Scenes.FindAll<IslandButtons>().Single().Render();
    }

    private void GoToBoss()
    {
        // Jumps to the boss without playing the waves before him. The buttons need the same new
        // rendering as above to offer the duel.
        game.Get<WavesRoadManager>().SetStepToBoss();
        game.Loop.Scenes.FindAll<IslandButtons>().Single().Render();
    }

    /// <summary>
    /// Reads the slots in order, and OfType drops the empty ones, which are null. A bronze chest,
    /// an empty slot and another bronze chest give a list of two.
    /// </summary>
    private List<ChestTypes> Chests() =>
        [.. Enumerable.Range(0, ChestsManager.MaxChestsCount).Select(game.Get<ChestsManager>().GetChestSaveData).OfType<ChestSaveData>().Select(chest => chest.Type)];
}
