/*
 * Plays the leagues page, the league table, the vehicle cards and the daily tasks as a player
 * would, by clicking named buttons and letting game time pass, then compares screen texts, purses
 * and manager state. Cups, gold, diamonds and seasons are mostly set straight on their managers to
 * reach a situation quickly, while the step under test goes through the screen. Waits matter,
 * because joining, scrolling and claiming are animated and take effect over several frames.
 * Several tests click the same button twice to prove that it pays or charges once.
 */
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;
using Duzezadur.Tests.Hub;
using static Duzezadur.Dev.Driver.GameDriver;

namespace Duzezadur.Tests.Journeys;

public sealed class EventsJourneyTests : EconomyTest
{
    private LeagueManager Leagues => Game.Get<LeagueManager>();

    [Fact]
    public void ALeagueIsJoinedLookedAtLostAndJoinedAgainForDiamonds()
    {
        // Ten cups are enough to join the first league; with none, as a later test shows, it can't
        // be joined.
        Cups.SetCups(10, true);
        Game.Click("Trophy");
        Game.Click("Join");
        Game.Wait(3.5f);
        Leagues.TryGetFirstLeaguePlayerCups(out var best);
        // Our cups only equal the leading figure, yet the table must name us in row 0, so drawing
        // level is enough for first place.
        Cups.SetCups(best, true);
        Game.Click("Table");
        Game.Reach("Proceed");
        Assert.Equal("YOU", Game.TextOf("LeagueTable/Player#0/Name"));

        Cups.SetCups(10, true);
        Leagues.EndCurrentLeague();
        // Pays away all but two diamonds, so that the paid rejoin is one short of its price of
        // three.
        Diamonds.TryPayDiamonds(Diamonds.Diamonds - 2, "TEST");
        Game.Click("Proceed");
        Game.Click("Join");
        // The refused click must neither start a season nor take the two diamonds.
        Assert.Equal((false, 2), (Leagues.IsLeagueActive, Diamonds.Diamonds));
        // The text is matched only up to the first digit after the minutes, because some seconds
        // of the hour's wait have already run off.
        Assert.StartsWith("Opens again in 59m 5", Game.TextOf("League#0/Message"));

        Diamonds.AddDiamonds(4, true);
        // The button is held as an object so that both clicks hit the same one. Two diamonds plus
        // four make six, and three must remain: a second charge would leave none.
        var join = Game.Reach("Join");
        Game.Click(join);
        Game.Click(join);
        Game.Wait(3.5f);
        Assert.Equal((2, 3), (Leagues.CurrentLeagueTry, Diamonds.Diamonds));

        // Listening has to begin before the click that starts the battle, or the event would be
        // missed.
        var started = Heard<BattleStartedEvent>();
        Game.Click("Events/LeagueBattle");
        Assert.Equal(GameType.League, Assert.Single(started).GameType);
    }

    [Fact]
    public void JoiningSaysItIsUnderWayAndTheTableOpensAtFirstPlaceThenGlidesDownToOurRow()
    {
        Cups.SetCups(10, true);
        Game.Click("Trophy");
        Game.Click("Join");
        // While the padlock opens, the pressed button stays and says that the league is being joined.
        Game.Wait(0.5f);
        Assert.True(Leagues.IsLeagueActive);
        Assert.Equal("Joining…", Game.TextOf("Join"));
        Game.Wait(3);
        Assert.False(Game.Shows("Join"));
        // Without cups our row falls far enough down the table to be out of view while it rests at
        // first place.
        Cups.SetCups(0, true);
        Game.Click("Table");
        Game.Reach("Proceed");
        var table = Game.Get<LeagueLeaderboardUIView>();
        // Only active rows count, and Single also fails if our name stands in two of them.
        var ours = table.Rows.Single(row => row.Object.ActiveSelf && row.NameText.Text == "YOU");
        Assert.Equal((0f, "1"), (table.Scroller.Scroll, table.Rows[0].PlaceText.Text));
        Assert.True(Shown(table.Rows[0]));
        Assert.False(Shown(ours));

        Game.Wait(3);
        Assert.True(Shown(ours));

        // A row counts as shown when its centre lies inside the scroller's box, so one cut at the
        // edge still passes if more than half of it is in view.
        bool Shown(LeaguePlayerElementUI row) => table.Scroller.Object.Rect.WorldBox.Contains(row.Object.Rect.WorldBox.Center);
    }

    [Fact]
    public void TheLadderIsMadeWhileHiddenAndShowsTheLeaguesAsTheyAreWhenItOpens()
    {
        // The list is taken before the page is opened, so the checks that follow see what was
        // built while it was still hidden.
        var list = Game.Get<EventsUIView>().Leagues.List;
        Game.UntilReally(() => Game.Get<AheadOfTime>().IsDone);
        Assert.Equal(Game.Get<LeagueFinder>().GetAllLeaguesData().Count, list.Scroller.Content.Children.Length);
        Assert.Equal(LeagueElementUI.States.Locked, list.LeagueElements[0].State);

        Cups.SetCups(10, true);
        // The season starts behind the closed page, so the card made as Locked must be brought up
        // to date by the opening.
        Leagues.RestartLeague();
        Game.Click("Trophy");
        Assert.Equal(LeagueElementUI.States.Active, list.LeagueElements[0].State);
        Assert.True(list.LeagueElements[0].ActiveFrame.Object.ActiveInHierarchy);
    }

    [Fact]
    public void TheJoinTurnsFreeWhenTheWaitEndsInFrontOfUs()
    {
        Cups.SetCups(10, true);
        Leagues.RestartLeague();
        // Starting and ending a season on the manager sets the hour's wait running without playing
        // through the screens.
        Leagues.EndCurrentLeague();
        Game.Click("Trophy");
        // The last seconds of the wait count down to a formatted zero.
        Game.Away(TimeSpan.FromSeconds(3598));
        // The set keeps one copy of each text, however many frames it stays up, so 300 frames come
        // down to the few different messages.
        HashSet<string> shown = [];
        for (var frame = 0; frame < 300; frame++)
        {
            shown.Add(Game.TextOf("League#0/Message"));
            Game.Step();
        }
        Assert.Equal(["Opens again in 1s", "Opens again in 0s"], shown.Where(text => text.StartsWith("Opens", StringComparison.Ordinal)));
        // A brace would mean that a placeholder of the message reached the screen unfilled.
        Assert.DoesNotContain(shown, text => text.Contains('{', StringComparison.Ordinal));
        Game.Away(TimeSpan.FromHours(1));
        Assert.Equal("Join", Game.TextOf("Join"));
    }

    /// <summary>
    /// Between seasons the list centres on the first league that can be joined, else on the one after the last finished: after a lost
    /// first season whose wait is over, with too few cups to join it again, that is the second league.
    /// </summary>
    [Fact]
    public void AfterALostSeasonWithTooFewCupsToJoinAgainTheListCentresOnTheLeagueAfterIt()
    {
        Cups.SetCups(10, true);
        Game.Click("Trophy");
        Game.Click("Join");
        Game.Wait(3.5f);
        // The cups go before the season ends, so it is lost and can't be joined again once the
        // wait is over.
        Cups.SetCups(0, true);
        Leagues.EndCurrentLeague();
        // The page is left before the time passes, so that the list has to choose its place anew
        // when it is opened.
        Game.Click("Island");
        Game.Away(TimeSpan.FromHours(1));
        Assert.False(Leagues.IsWaitingForRestartLeague || Leagues.CanJoinLeague(0));

        var list = OpenLadder();
        // If both cards asked for the same scroll position, the next check would pass whichever
        // league the list had centred on.
        Assert.NotEqual(list.Scroller.ScrollFor(list.LeagueElements[0]), list.Scroller.ScrollFor(list.LeagueElements[1]));
        Assert.Equal(list.Scroller.ScrollFor(list.LeagueElements[1]), list.Scroller.Scroll, 1f);
    }

    /// <summary>With every league won, the one after the last has no card, and the list stays where it stood.</summary>
    [Fact]
    public void WithEveryLeagueWonTheListStaysWhereItStood()
    {
        var count = Game.Get<LeagueFinder>().GetLeaguesCount();
        for (var league = 0; league < count; league++)
        {
            Leagues.RestartLeague();
            // The season is waited for, not taken as started at once, since the win and the end
            // below need an active one.
            Game.Until(() => Leagues.IsLeagueActive, "the season");
            Leagues.SetAsFirstPlaceInLeague();
            Leagues.EndCurrentLeague();
        }

        // League ids count from zero, so the last one won is count - 1 and the next id, count,
        // belongs to no league.
        Assert.Equal((count, count - 1), (Leagues.GetTotalCompletedLeaguesCount(), Leagues.LastFinishedLeagueId));
        var list = Game.Get<EventsUIView>().Leagues.List;
        var before = list.Scroller.Scroll;
        OpenLadder();
        // A list without room to scroll would stay put in any case and prove nothing.
        Assert.True(list.Scroller.MaxScroll > 0);
        Assert.Equal(before, list.Scroller.Scroll, 1f);
    }

    [Fact]
    public void APaidRestartStartsTheSeasonEvenWhenItsListClosesAtOnce()
    {
        Cups.SetCups(10, true);
        Leagues.RestartLeague();
        Game.Wait(1);
        Leagues.EndCurrentLeague();
        Game.Click("Trophy");
        var (list, before) = (Game.Loop.Scenes.FindAll<LeaguesListUI>().Single(), Diamonds.Diamonds);
        // The click handler and the closing of the list run in one go, with no frame between them,
        // so the start of the season can't depend on the list staying active.
        Game.Do(() =>
        {
            list.OnJoinNowButtonClicked(list.LeagueElements[0]);
            list.Object.SetActive(false);
        });
        Game.Wait(3.5f);
        Assert.Equal((true, before - LeagueManager.DiamondsToInstantRestartLeague), (Leagues.IsLeagueActive, Diamonds.Diamonds));
    }

    /// <summary>
    /// The second of waiting lets the list settle, so that callers can read its scroll position
    /// straight away.
    /// </summary>
    private LeaguesListUI OpenLadder()
    {
        Game.Click("Trophy");
        Game.Wait(1);
        return Game.Get<EventsUIView>().Leagues.List;
    }

    [Fact]
    public void OurRowClimbsAndEveryRowItPassesDropsOnePlace()
    {
        var us = new LeaguePlayer("YOU", 0, 5, 0);
        // The rivals hold 14, 12, 10, 8, 6, 4 and 2 cups, which puts our 5 sixth, between E and F.
        var before = LeaguePlayer.Ranked([.. "ABCDEFG".Select((name, i) => new LeaguePlayer($"{name}", i, 14 - 2 * i, 0))], us);
        var proceeded = 0;
        Game.Get<BotNavigationBarUIView>().Hide();
        Game.Get<LeagueLeaderboardUIView>()
            .ShowLeagueWithAnimation(Game.Get<LeagueFinder>().GetLeagueData(0), before, us, 1, 5, 1, 5, 13, () => proceeded++);
        Game.Until("LeagueTable/Proceed");
        Game.Click("Proceed");
        // The second click must not call back again, which the count at the end checks.
        Game.Click("Proceed");

        // Rows are sorted by where they stand on the screen, highest first, because the climb
        // moves them and their order in the tree need not follow.
        var rows = Game.FindAll("LeagueTable/Player").OrderByDescending(row => CenterOf(row).Y)
            .Select(row => row.Get<LeaguePlayerElementUI>());
        // With 13 cups we pass B, C, D and E, whose places go from 2 to 5 up to 3 to 6, while A, F
        // and G keep theirs.
        Assert.Equal(
            ["1 A 14", "2 YOU 13", "3 B 12", "4 C 10", "5 D 8", "6 E 6", "7 F 4", "8 G 2"],
            rows.Select(row => $"{row.PlaceText.Text} {row.NameText.Text} {row.CupsText.Text}"));
        Assert.Equal(1, proceeded);
    }

    /// <summary>
    /// First place pays 150 and is heard as a completed league; fifth place, claimed through the
    /// video, pays 60 and is not.
    /// </summary>
    [Theory]
    [InlineData("Claim", 1, 150, 1)]
    [InlineData("ClaimMore", 5, 60, 0)]
    public void ASeasonsPrizeIsPaidOnce(string button, int place, int prize, int completions)
    {
        var (gold, completed, closed) = (Gold.Gold, Heard<LeagueCompletedEvent>(), 0);
        Game.Get<PopupSpawner>().ShowLeagueRewardPopup(0, Game.Get<LeagueFinder>().GetLeagueData(0), place, 20, () => closed++);
        Game.Wait(2);
        var claim = Game.Reach(button);
        Game.Click(claim);
        Game.Click(claim);
        // Only this button plays a video, and the popup's callback tells when it is over.
        if (button == "ClaimMore")
            Game.Until(() => closed > 0, "the video to end", timeout: 10);

        // The gold is compared after a restart, so the prize must have been saved and not only
        // shown.
        Game.RestartToHub();
        Assert.Equal((gold + prize, 1, completions), (Gold.Gold, closed, completed.Count));
    }

    [Fact]
    public void NewVehiclesArePresentedInTurnAndEachPaysOnce()
    {
        var (vehicles, gold) = (Game.Get<VehiclesManager>(), Gold.Gold);
        // Two vehicles are unlocked before the tab opens, so their presentations have to queue up
        // one behind the other.
        vehicles.TryUnlockVehicle(3);
        vehicles.TryUnlockNewVehicle();
        Game.Click("Trophy");
        Game.Click("VehiclesTab");
        foreach (var name in new[] { "Log Truck", "Log Cart" })
        {
            Game.Until("VehicleReward/Proceed");
            Assert.Equal(name, Game.TextOf("VehicleReward/Name"));
            Game.Click("VehicleReward/Proceed");
            Game.Wait(0.5f);
        }

        Assert.Equal(2, Game.FindAll("VehicleCard/New").Count);
        Game.Click("VehicleCard#0");
        Game.Click("VehicleCard#0");
        Game.Until("InfoPopup");
        // The 1500 is what both vehicles pay together, and none may be left to claim.
        Assert.Equal((gold + 1500, false), (Gold.Gold, vehicles.HasAnyNotClaimedVehicle));
        Assert.True(Game.Get<PremiumShopManager>().AllowShowFullPremiumShop);
    }

    [Fact]
    public void AnUnfinishedTaskLeadsToWhereItIsDone()
    {
        var pool = Resources.Load<DailyTaskPools>("tasks").Tasks;
        var dressUp = pool.Single(task => task.Value.Kind == nameof(ChangeCustomHeroPartDailyEvent));
        // The task is planted in the saved data of slot 0, and the restart makes the game load it
        // from there.
        Game.Get<SaveManager>().SetData("DailyTasks", "0", "Id", dressUp.Key);
        Game.RestartToHub();
        Game.Click("Tasks");
        Game.Click("Task#0/TaskButton");
        Game.UntilGone("DailyTasks");
        Assert.True(Game.Get<HeroesCardsUIView>().CustomHeroTeaser.Object.ActiveInHierarchy);
    }

    [Fact]
    public void FromRightToLeftATasksIconLeadsItsRowFromTheRight()
    {
        // Takes the first language marked as right to left, whichever it is.
        LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.RightToLeft));
        Game.Click("Tasks");
        Game.Wait(0.5f);
        for (var slot = 0; slot < DailyTasksManager.TasksPerDay; slot++)
        {
            // Centres are compared, so the three parts must stand in falling order of X: icon,
            // description, button.
            var x = new[] { "Icon", "Description", "TaskButton" }.Select(part => CenterOf(Game.Find($"Task#{slot}/{part}")).X).ToArray();
            Assert.True(x[0] > x[1] && x[1] > x[2], $"Task {slot} reads {string.Join(", ", x)} from the left.");
        }
    }

    [Fact]
    public void FinishedTasksAreClaimedAndOpenTheDailyChest()
    {
        // Gold and diamonds are added into one sum, so the test need not know which of the two a
        // task pays.
        var (tasks, purse, chests) = (Game.Get<DailyTasksManager>(), Gold.Gold + Diamonds.Diamonds, Heard<ChestRewardViewRequestEvent>());
        tasks.CompleteAllTasks();
        Game.Click("Tasks");
        for (var slot = 0; slot < DailyTasksManager.TasksPerDay; slot++)
        {
            var claim = Game.Reach($"Task#{slot}/TaskButton");
            Game.Click(claim);
            Game.Click(claim);
            // Each reward is added once although its button was clicked twice, so a double payment
            // would show in the sum.
            purse += tasks.GetDailyTaskReward(tasks.GetDailyTaskByIndex(slot)!)!.Value;
        }

        Game.Wait(3);
        Assert.Equal((purse, 3), (Gold.Gold + Diamonds.Diamonds, Game.FindAll("Task/Claimed").Count));
        Assert.Equal($"{Gold.Gold}", Game.Get<TopDetailsUIView>().GoldTextUI.Text.Text);
        Game.Click("WeeklyBonus");
        // A chest ready to be claimed stands clear of the button that claims it.
        Assert.False(Game.Find("DailyBonus/Chest").Rect.WorldBox.Overlaps(Game.Find("DailyBonus/Claim").Rect.WorldBox));
        Game.Click("DailyBonus");
        // The whole list is compared, so exactly one chest, a silver one, may have been asked for.
        Assert.Equal([new(ChestTypes.Silver)], chests);
        Game.Until("ChestReward/Tap");
        Assert.False(tasks.Notify);
    }
}
