/*
 * Plays the clan pages through GameDriver scripts of clicks, keys and waits, then checks the
 * labels, the stored clan and player data and the diamond balance. Tests with several players
 * start one driver per player over the same database and give the later ones a seed of their own.
 * FillInForm leaves the founding form filled but not submitted, so each test decides how and under
 * which conditions Create is pressed. Tests on the PostgreSQL server wait with UntilInRealTime, as
 * its answers do not follow the stepped game clock. Slow and failing calls come from the
 * FlakyWorker, which acts only where a test passes its Bind as the driver's Services.
 */
using Autofac;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;
using Duzezadur.Tests.Cloud;

namespace Duzezadur.Tests.Journeys;

public sealed class ClanTests
{
    /// <summary>
    /// Scripts hold one command per line, so further steps are joined to this one with a line
    /// break.
    /// </summary>
    private const string OpenPage = "click NavigationBar/Leagues";
    /// <summary>
    /// Opening the first result has to stay the last command: the test with three guests cuts the
    /// script at its last line break to wait for the result in real time.
    /// </summary>
    private const string FindFirst = "click Social/Search\nclick ClanSearch/JoinType/Previous\nclick Go\nclick Clan#0";

    /// <summary>
    /// Clans are locked under default settings, so the tests start from these options. Each changes
    /// them through `with`, which makes a copy and leaves this shared instance as it is.
    /// </summary>
    private static readonly DriverOptions Unlocked = new() { Settings = new GameSettings { ClansUnlocked = true } };

    /// <summary>
    /// xUnit creates a new ClanTests for each test, so a Latency or Fails set in one test does not
    /// reach the next.
    /// </summary>
    private readonly FlakyWorker connection = new();

    /// <summary>
    /// Follows one clan through two players who meet only in the shared database, from founding to
    /// the joiner's leaving. The name holds markup on purpose, to prove that what a player types is
    /// drawn as plain text.
    /// </summary>
    [Fact]
    public void OnePlayerFoundsAClanAndAnotherJoinsEarnsAndLeaves()
    {
        using var cloud = new SqliteDatabase(CloudSchema.Collections());
        using var founder = GameDriver.AtHub(Unlocked with { Cloud = cloud });
        var diamonds = FillInForm(founder, "<b>Oaks</b>");
        founder.Play("""
            click ChangeEmblem
            click Shapes/Choice#2
            click ColorTab
            click Colors/Choice#1
            click BadgeTab
            click Badges/Choice#5
            click Accept
            click ClanCreate/Language/Next
            click ClanCreate/Language/Next
            click ClanCreate/Create
            until ClanMember
            """);
        ClanData clan = founder.Clan(founder.Client.OurPlayer?.ClanId)!.Value;
        // The emblem takes shape, badge and colour in that order, while the clicks chose shape 2,
        // colour 1 and badge 5; hence (2, 5, 1). Two clicks on Next end at language 1, and
        // founding costs 500 diamonds.
        Assert.Equal((new ClanEmblem(2, 5, 1), 1, diamonds - 500), (clan.Emblem, clan.LanguageId, DiamondsOf(founder)));
        Assert.True(founder.Find("ClanMember/Name").Get<Label>() is { Text: "<b>Oaks</b>", Style.PlainText: true });

        using var joiner = GameDriver.AtHub(Unlocked with { Cloud = cloud, Seed = 2 });
        // The typed text differs in case from the start of the stored name and must still find it.
        // Enter starts the search here, where other tests click Go.
        joiner.Play($"{OpenPage}\nclick Social/Search\nclick ClanSearch/Name\ntype <B>o\nkey Enter");
        joiner.Play("click Clan#0\nclick Join\nuntil ClanMember");

        // The point is earned in a run in which the clan page has not been opened yet.
        joiner.RestartToHub();
        var tasks = joiner.Get<DailyTasksManager>();
        // The task list is not there straight after the restart, so completing the tasks has to
        // wait until the first one exists.
        joiner.Until(() => tasks.GetDailyTaskByIndex(0) is not null);
        joiner.Do(tasks.CompleteAllTasks);
        joiner.Play("click Tasks\nclick Task#0/TaskButton\nuntil Task#0/Claimed\nkey Escape");
        joiner.UntilGone("DailyTasks");

        // The founder learns of the joiner's point only through the database, so the joiner plays
        // on for a second before the founder restarts and reads the members.
        joiner.Wait(1);
        founder.RestartToHub();
        founder.Play($"{OpenPage}\nclick Social/Members\nuntil ClanMembers/Player#1");
        // The joiner, who earned the point, is listed above the founder. The clan's total is the
        // sum of both rows, 1 + 0 = 1, and 2 of 20 places are taken.
        Assert.Equal(("1", "0"), (founder.TextOf("Player#0/Cups"), founder.TextOf("Player#1/Cups")));
        Assert.Equal(("2/20", "1"), (founder.TextOf("Count/Value"), founder.TextOf("Points/Value")));
        // For the founder, Leave brings up a popup and the clan page stays; for the joiner below,
        // the same click ends on the page of a player without a clan.
        founder.Play("key Escape\nclick Leave\nuntil InfoPopup");
        Assert.True(founder.Shows("ClanMember"));

        joiner.Play($"{OpenPage}\nclick Leave\nuntil ClanEmpty");
        // Player ids follow the order of arrival, and the member count falls from 2 back to 1.
        Assert.Equal(("1", "2", 1), (founder.Client.OurPlayer?.Id, joiner.Client.OurPlayer?.Id, joiner.Clan(clan.Id)?.ClanPlayerCount));
    }

    /// <summary>The search list has room for the longest name on two lines, where one line would cut it short.</summary>
    [Fact]
    public void AClanWithTheLongestNameIsFoundWithItsNameWhole()
    {
        const string name = "Branch Dodgers of the Wild Woods";
        // Ties the name to the limit: if the maximum changes, this fails first, instead of the
        // test quietly measuring a name that is no longer the longest.
        Assert.Equal(ClansManager.ClanNameMaxCharacters, name.Length);
        using var cloud = new SqliteDatabase(CloudSchema.Collections());
        using var founder = GameDriver.AtHub(Unlocked with { Cloud = cloud });
        FillInForm(founder, name);
        founder.Play("click ClanCreate/Create\nuntil ClanMember");

        using var finder = GameDriver.AtHub(Unlocked with { Cloud = cloud, Seed = 2 });
        finder.Play($"{OpenPage}\nclick Social/Search\nclick ClanSearch/JoinType/Previous\nclick Go\nuntil Clan#0/Name");
        var label = finder.Find("Clan#0/Name").Get<Label>();
        Assert.Equal(name, label.Text);
        Assert.False(label.Layout.Overflows);
        // No overflow alone would also hold for a name that fits on one line. At a font size of
        // 40, the height has to exceed 60, which takes a second line.
        Assert.True(label.Layout.Size.Y > 1.5f * label.Layout.FontSize, "the name takes two lines");
    }

    /// <summary>
    /// Covers both sides of the lock. With clans locked, a click on the tab gives only a popup;
    /// with clans open, merely looking at the page must not create the database file.
    /// </summary>
    [Fact]
    public void TheClansTabStartsLockedAndAGuestWhoOpensItTouchesNoDatabase()
    {
        using (var locked = GameDriver.AtHub())
        {
            locked.Play($"{OpenPage}\nuntil InfoPopup");
            Assert.False(locked.Shows("Social"));
        }

        // Declared before the game because using variables are disposed in reverse order: the game
        // is shut down before its data folder goes.
        using var folder = new TempFolder();
        using var game = GameDriver.AtHub(Unlocked with { DataFolder = folder.Path });
        // The two seconds give a delayed database call time to leave its file behind before the
        // check.
        game.Play($"{OpenPage}\nuntil ClanEmpty\nwait 2");
        Assert.False(File.Exists(folder[CloudServices.FileName]));
    }

    /// <summary>
    /// Follows the balance through a name already in use, a form without a description and a
    /// restart in the middle of founding. The 500 diamonds go at the click, before the cloud
    /// answers, so each path without a clan has to end at the starting balance.
    /// </summary>
    [Fact]
    public void ThePriceIsPaidOnceAndComesBackWheneverNoClanIsFounded()
    {
        using var game = GameDriver.AtHub(Unlocked with { Services = connection.Bind });
        game.Put(new ClanData { Id = "taken", Name = "Oaks" });
        var diamonds = FillInForm(game, "Oaks");
        // Set only now, so that filling in the form is not slowed. The delay keeps the first
        // request open while the next two attempts arrive.
        connection.Latency = 0.3f;
        var button = game.Reach("ClanCreate/Create");
        game.Click(button);
        game.Click(button);
        // Calls the handler past the button, so a button that merely stops taking clicks is not
        // enough: the handler itself must ignore a repeat, or 1000 would be gone instead of 500.
        game.Do(game.Find("ClanCreate").Get<ClanCreateUIPopup>().OnCreateClicked);
        Assert.Equal(diamonds - 500, DiamondsOf(game));
        game.UntilGone("ClanCreate");
        Assert.Contains("taken", game.TextOf("InfoPopup"));
        Assert.Equal(diamonds, DiamondsOf(game));

        game.Until("ClanEmpty");
        // The new form has a name but no description yet, so Create charges nothing. Once the
        // description is typed, the same click takes the 500.
        game.Play("click Social/Create\nclick ClanCreate/Name\ntype Elms\nclick ClanCreate/Create");
        Assert.Equal(diamonds, DiamondsOf(game));
        game.Play("click ClanCreate/Description\ntype Hello\nclick ClanCreate/Create");
        Assert.Equal(diamonds - 500, DiamondsOf(game));
        // Calls still take 0.3 seconds, so the restart comes before the founding is answered, and
        // the price has to be back in the next run.
        game.RestartToHub();
        Assert.Equal(diamonds, DiamondsOf(game));
    }

    /// <summary>
    /// Stores a clan with values the game's own form would not produce and checks that its page
    /// still draws and works. Language 99 reads as "Any", and an owner id with no stored player is
    /// shown as it stands.
    /// </summary>
    [Fact]
    public void AStrangeClanIsDrawnAndTakesARequestFromAPlayerWithEnoughCups()
    {
        using var game = GameDriver.AtHub(Unlocked);
        game.Put(new ClanFirestoreData
        {
            ID = "odd",
            OwnerId = "a/b",
            FlagCustomization = 0x7fff_ffff_0400,
            LanguageId = 99,
            MinimumRequiredTrophiesToJoin = 100,
        });
        // The login comes first because the steps below read and change player "1", the record of
        // this game's own player.
        game.Await(game.Client.LoginToFirestore);
        game.Get<CupsManager>().SetCups(99, notifyUI: true);
        game.Play($"{OpenPage}\n{FindFirst}\nclick SendRequest\nwait 1");
        Assert.Equal(("Any", "a/b"), (game.TextOf("ClanInfo/Language/Value"), game.TextOf("ClanInfo/Leader/Value")));

        // The minimum is inclusive: 99 cups were one short, while 100 meet a requirement of 100
        // and the request is stored on the player.
        game.Get<CupsManager>().SetCups(100, notifyUI: true);
        game.Play("click SendRequest\nuntil InfoPopup");
        Assert.Equal("odd", game.Player("1")?.InviteClanId);

        // Writes the membership straight into the cloud instead of playing an owner's acceptance.
        // The page then has to be rendered again to read it, and a row Player#1 shows that both
        // members are drawn.
        game.Put(game.Clan("odd")!.Value with { OwnerId = "2" });
        game.Put(new PlayerData { Id = "2", ClanId = "odd", CharacterId = 987654 });
        game.Put(game.Player("1")!.Value with { ClanId = "odd" });
        game.Press(Key.Escape);
        game.Do(game.Get<SocialUIView>().Render);
        game.Play("click Social/Members\nuntil ClanMembers/Player#1");
    }

    /// <summary>
    /// Three guests of one shared world: each is numbered by the world's counter, the owner of a clan that takes members on
    /// request answers two requests by clicks, and each requester finds the answer on their next look at the clan page.
    /// </summary>
    [Fact]
    public void AnOwnerLetsOneGuestInAndTurnsAnotherDownAndEachGuestHasANameOfItsOwn()
    {
        using var server = new PostgresServer();
        // NewDatabase is called once here, so the drivers built from these options share one
        // world. Loopback answers the network check, which leaves the database as the only
        // connection that matters.
        var world = Unlocked with
        {
            Settings = Unlocked.Settings with { CloudConnectionString = server.NewDatabase() },
            Services = services => services.RegisterInstance<INetworkProbe>(new Loopback()),
        };
        using var owner = GameDriver.AtHub(world);
        FillInForm(owner, "Oaks");
        // One step of Next turns the join type into joining on request, which the SendRequest
        // clicks below depend on.
        owner.Play("click ClanCreate/JoinType/Next\nclick ClanCreate/Create");
        owner.UntilInRealTime(() => owner.Shows("ClanMember"));

        using GameDriver welcome = GameDriver.AtHub(world with { Seed = 2 }), turnedDown = GameDriver.AtHub(world with { Seed = 3 });
        foreach (var guest in new[] { welcome, turnedDown })
        {
            // The search asks the shared database, which answers in real time however fast the game is stepped.
            guest.Play($"{OpenPage}\n{FindFirst[..FindFirst.LastIndexOf('\n')]}");
            guest.UntilInRealTime(() => guest.Shows("Clan#0"));
            guest.Click("Clan#0");
            guest.Click("SendRequest");
            guest.UntilInRealTime(() => guest.Shows("InfoPopup"));
            guest.UntilGone("InfoPopup");
            // Leaves the clan's page and the search, then renders the view again so that it reads
            // the request just stored and shows it as pending.
            guest.Play("key Escape\nkey Escape");
            guest.Do(guest.Get<SocialUIView>().Render);
            guest.UntilInRealTime(() => guest.Shows("ClanEmpty/Pending"));
            Assert.Contains("Oaks", guest.TextOf("ClanEmpty/Pending"));
        }

        // The order of this array gives the indices used below: 0 is the owner, 1 the guest let
        // in, 2 the guest turned down.
        var names = new[] { owner, welcome, turnedDown }.Select(game => game.Client.OurPlayer?.Nickname).ToList();
        Assert.All(names, name => Assert.Matches("^Guest_[0-9]+$", name));
        Assert.Equal(3, names.Distinct().Count());

        owner.Play("click Social/Members");
        owner.UntilInRealTime(() => owner.FindAll("ClanMembers/Request").Count == 2);
        Answer(names[1]!, "Accept");
        // Waits for both effects of Accept, one request fewer and one member more, so the next
        // answer is not clicked on a list that is still changing.
        owner.UntilInRealTime(() => owner.FindAll("ClanMembers/Request").Count == 1 && owner.FindAll("ClanMembers/Player").Count == 2);
        Answer(names[2]!, "Reject");
        owner.UntilInRealTime(() => !owner.Shows("ClanMembers/Request") && owner.FindAll("ClanMembers/Player").Count == 2);
        // Sorting makes the check independent of the order of the rows. The owner joined the world
        // first and so sorts before the welcomed guest.
        Assert.Equal([names[0], names[1]], owner.FindAll("ClanMembers/Player/Name").Select(name => name.Get<Label>().Text).Order());

        welcome.Do(welcome.Get<SocialUIView>().Render);
        welcome.UntilInRealTime(() => welcome.Shows("ClanMember") && welcome.Shows("InfoPopup"));
        Assert.Contains("Oaks", welcome.TextOf("InfoPopup"));
        welcome.Play("key Escape");
        welcome.Click("Social/Members");
        welcome.UntilInRealTime(() => welcome.FindAll("ClanMembers/Player").Count == 2);
        Assert.Equal([names[0], names[1]], welcome.FindAll("ClanMembers/Player/Name").Select(name => name.Get<Label>().Text).Order());
        Assert.False(welcome.Shows("ClanMembers/Request"));

        turnedDown.Do(turnedDown.Get<SocialUIView>().Render);
        turnedDown.UntilInRealTime(() => turnedDown.Shows("ClanEmpty") && turnedDown.Shows("InfoPopup"));
        Assert.Contains("Oaks has turned down your request.", turnedDown.TextOf("InfoPopup"));
        Assert.False(turnedDown.Shows("ClanEmpty/Pending"));

        // A path cannot pick a row by the guest's name, so this finds the one request row with
        // that label, then the named button within it, and clicks its centre. Single throws if the
        // guest has no row or more than one.
        void Answer(string guest, string button) =>
            owner.Click(GameDriver.CenterOf(owner.FindAll("ClanMembers/Request")
                .Single(row => row.FindAllInChildren<Label>().Any(label => label.Text == guest))
                .FindAllInChildren<Button>().Single(found => found.Object.Name == button).Object));
    }

    /// <summary>
    /// A failed read must not be taken for a refusal: no popup appears and the request stays
    /// pending until the clan can be read again.
    /// </summary>
    [Fact]
    public void AClanThatCannotBeReadHasNotTurnedTheRequestDown()
    {
        using var game = GameDriver.AtHub(Unlocked with { Services = connection.Bind });
        game.Put(new ClanFirestoreData { ID = "oaks", Name = "Oaks", OwnerId = "9", ClanPlayerCount = 1 });
        game.Await(game.Client.LoginToFirestore);
        // Sends the request through the client rather than by clicks, which needs the login above
        // to have finished.
        Assert.True(game.Await(() => game.Client.RequestInviteToClan("1", "oaks")));
        game.Play($"{OpenPage}\nwait 1");
        Assert.Contains("Oaks", game.TextOf("ClanEmpty/Pending"));

        // The predicate sees the type of each call's result. Only calls that return a nullable
        // ClanFirestoreData fail, so the player's own record can still be read.
        connection.Fails = type => type == typeof(ClanFirestoreData?);
        game.Do(game.Get<SocialUIView>().Render);
        game.Play("wait 1");
        Assert.False(game.Shows("InfoPopup"));
        Assert.Contains("Oaks", game.TextOf("ClanEmpty/Pending"));

        // The request was kept, so the answer is still told once the clan can be read.
        connection.Fails = _ => false;
        // Clearing the invite while the player has no clan is what a refusal looks like from the
        // requester's side.
        game.Put(game.Player("1")!.Value with { InviteClanId = "" });
        game.Do(game.Get<SocialUIView>().Render);
        game.Play("until InfoPopup");
        Assert.Contains("Oaks has turned down your request.", game.TextOf("InfoPopup"));
    }

    /// <summary>
    /// The first search, with no name, takes a second; the second, for "o", is answered at once
    /// with Oaks alone. The wait of 1.5 seconds outlasts the slow answer, which would bring Elms
    /// into the list if it were still accepted.
    /// </summary>
    [Fact]
    public void OfOverlappingSearchesTheLatestWins()
    {
        using var game = GameDriver.AtHub(Unlocked with { Services = connection.Bind });
        game.Put(new ClanData { Id = "1", Name = "Elms" });
        game.Put(new ClanData { Id = "2", Name = "Oaks" });
        connection.Latency = 1;
        game.Play($"{OpenPage}\nclick Social/Search\nclick Go");
        connection.Latency = 0;
        game.Play("click ClanSearch/Name\ntype o\nclick Go\nwait 1.5");
        Assert.Equal("Oaks", Assert.Single(game.FindAll("Clan/Name")).Get<Label>().Text);
    }

    /// <summary>
    /// Stops a real server under a player who is already logged in, so that the failure hits the
    /// founding itself and not the login.
    /// </summary>
    [Fact]
    public void WhenTheServerStopsTheScreenSaysSoAndPlayGoesOnOnceItIsBack()
    {
        using var server = new PostgresServer();
        var connectionString = server.NewDatabase();
        using var game = GameDriver.AtHub(new DriverOptions
        {
            Settings = Unlocked.Settings with { CloudConnectionString = connectionString },
            Services = services => services.RegisterInstance<INetworkProbe>(new Loopback()),
        });
        var diamonds = FillInForm(game, "Oaks");
        // The login is started without being awaited, as it finishes in real time; the next line
        // steps the game until it is done.
        game.Do(() => game.Client.LoginToFirestore().Forget());
        game.UntilInRealTime(game.Client.AreWeLoggedInToFirestore);

        server.Stop();
        game.Click("ClanCreate/Create");
        game.UntilInRealTime(() => game.Shows("NoConnection"), timeout: 15);
        Assert.Contains("out of reach", game.TextOf("InfoPopup"));
        // The price is returned when the server cannot be reached, just as when the cloud refuses
        // the clan.
        Assert.Equal(diamonds, DiamondsOf(game));

        server.Start();
        game.Click("Retry");
        // Retry leads to the page without a clan, so the interrupted founding left none behind.
        game.UntilInRealTime(() => game.Shows("ClanEmpty"));
        // Connection errors are a likely way for a connection string to reach the log, so the
        // password is looked for in each line after the outage.
        var password = new Npgsql.NpgsqlConnectionStringBuilder(connectionString).Password!;
        Assert.DoesNotContain(game.Logger.Lines, line => line.Contains(password));
    }

    private static int DiamondsOf(GameDriver game) => game.Get<DiamondsManager>().Diamonds;

    /// <summary>Returns the diamonds that the player has, which are enough for two clans.</summary>
    private static int FillInForm(GameDriver game, string name)
    {
        game.Get<DiamondsManager>().AddDiamonds(1000, notifyUI: true);
        // The name goes into the script as it is, so it must not contain a line break, which would
        // start a new command.
        game.Play($"{OpenPage}\nclick Social/Create\nclick ClanCreate/Name\ntype {name}\nclick ClanCreate/Description\ntype We chop.");
        return DiamondsOf(game);
    }

    /// <summary>
    /// Reports the network as up whatever the machine's own state, so a lost connection in these
    /// tests can come only from the database server.
    /// </summary>
    private sealed class Loopback : INetworkProbe
    {
        public bool IsReachable => true;

        public Task<bool> Ping(TimeSpan timeout) => Task.FromResult(true);
    }
}
