/*
 * Exercises the cloud client's clan and player operations against a store whose calls can be made
 * to fail. The constructor starts a game with that connection and signs in, so each test begins as
 * player 1 without a clan. Tests write documents directly with Put, call the client through Await,
 * and check the returned value, the last logged error and the stored documents. Where an operation
 * also changes our player, the client's own copy is compared as well.
 */
using Duzezadur.Game.Cloud;

namespace Duzezadur.Tests.Cloud;

/// <summary>We are player 1, signed in and in no clan.</summary>
public sealed class ClanOperationsTests : IDisposable
{
    /// <summary>
    /// Fails picks the steps that fail by their type, and Calls counts the calls made.
    /// </summary>
    private readonly FlakyWorker connection = new();
    private readonly GameDriver game;
    private readonly DuzezadurFirestore client;

    public ClanOperationsTests()
    {
        game = GameDriver.AtHub(new DriverOptions { Services = connection.Bind });
        client = game.Client;
        game.Await(client.LoginToFirestore);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AClanIsStoredTrimmedWithItsEmblemAndOnlyUnderAFreeName()
    {
        game.Put(Clan("Äxte"));
        var draft = ClanFactory.Create(" ÄXTE ", "Hello", 1, 13, 3, new ClanEmblem(2, 5, 1), "1");
        Refused("Empty clan name", draft with { Name = " " });
        Refused("Invalid Join Type Any", draft with { JoinType = ClanData.JoinTypes.Any });
        // The name is trimmed before it is compared, so this clashes with the stored \"Äxte\".
        // Letter case does count here, since the draft's \"ÄXTE\" is accepted below.
        Refused("Clan exists or connection issue", draft with { Name = "Äxte " });
        // Only reads of clan lists fail, which is enough to refuse the clan: when the name cannot
        // be looked up, it is not taken to be free.
        connection.Fails = step => step == typeof(List<ClanFirestoreData>);
        Refused("Clan exists or connection issue", draft);
        connection.Fails = _ => false;

        var id = game.Await(() => client.CreateClan(draft))!.Id;
        var expected = new ClanFirestoreData
        {
            ID = id,
            Name = "ÄXTE",
            LowercaseName = "äxte",
            Description = "Hello",
            OwnerId = "1",
            FlagCustomization = 0x0001_0005_0002,
            LanguageId = 3,
            MinimumRequiredTrophiesToJoin = 5000,
            ClanPlayerCount = 1,
        };
        Assert.Equal(expected, game.Clan(id));
        // Creating a clan also makes its owner a member, both in the client's copy and in the
        // stored document.
        Assert.Equal((id, id), (client.OurPlayer?.ClanId, game.Player("1")?.ClanId));
        Refused("Player already in a clan", draft with { Name = "Another" });

        // CreateClan returns a clan or null, so this turns its result into the true or false that
        // AssertRefused expects.
        void Refused(string error, ClanData clan) => AssertRefused(error, async () => await client.CreateClan(clan) is not null);
    }

    [Fact]
    public void OnlyAnOpenClanWithASeatIsJoined()
    {
        game.Put(Clan("full") with { ClanPlayerCount = 20 });
        game.Put(Clan("closed") with { OpenStatus = false });
        // The last seat of 20 is free. The cup minimum does not hold back a join to an open clan,
        // as our player is given no cups here.
        game.Put(Clan("oaks") with { ClanPlayerCount = 19, MinimumRequiredTrophiesToJoin = 5000 });
        AssertRefused("Clan is full", () => client.JoinOpenClan("1", "full"));
        AssertRefused("Clan is closed", () => client.JoinOpenClan("1", "closed"));
        AssertRefused("Empty clan Id", () => client.JoinOpenClan("1", " "));
        // The id becomes part of a document path, so one with extra path segments is refused
        // rather than resolved to the clan it would lead to.
        AssertRefused("is not the path of a document", () => client.JoinOpenClan("1", "oaks/../oaks"));
        Assert.Null(game.Player("../Counters/PlayerIdentity"));

        Assert.True(game.Await(() => client.JoinOpenClan("1", "oaks")));
        Assert.Equal(("oaks", 20), (client.OurPlayer?.ClanId, game.Clan("oaks")?.ClanPlayerCount));
        AssertRefused("Player already in a clan", () => client.JoinOpenClan("1", "full"));
    }

    [Fact]
    public void TheOwnerKicksAndLeavesLastWhileAMemberOnlyLeaves()
    {
        game.Put(Clan("oaks") with { OwnerId = "2", ClanPlayerCount = 1 });
        game.Put(new PlayerData { Id = "2", ClanId = "oaks", ClanPoints = 9 });
        game.Put(new PlayerData { Id = "3", ClanId = "elms" });
        game.Await(() => client.JoinOpenClan("1", "oaks"));
        AssertRefused("We lack the authority", () => client.KickPlayerFromClan("2"));

        // Rewriting the stored clan makes us its owner, with player 2 still a member and the count
        // at 2.
        game.Put(game.Clan("oaks")!.Value with { OwnerId = "1" });
        AssertRefused("(oaks != elms)", () => client.KickPlayerFromClan("3"));
        // Kicking oneself is how a player leaves. An owner may not do so while others remain, so
        // this fails now and succeeds once player 2 is gone.
        AssertRefused("We lack the authority", () => client.KickPlayerFromClan("1"));
        Assert.True(game.Await(() => client.KickPlayerFromClan("2")));
        // The kicked player's clan points are cleared along with the clan id.
        Assert.Equal(new PlayerData { Id = "2", ClanId = "" }, game.Player("2"));
        Assert.True(game.Await(() => client.KickPlayerFromClan("1")));
        // The last member's leaving deletes the clan document.
        Assert.Equal(("", null), (client.OurPlayer?.ClanId, game.Clan("oaks")));
    }

    [Fact]
    public void ARequestNeedsCupsAndIsAnsweredByTheOwner()
    {
        var closed = Clan("oaks") with { OpenStatus = false, OwnerId = "9", MinimumRequiredTrophiesToJoin = 100 };
        game.Put(closed);
        game.Put(Clan("open"));
        // The minimum of 100 is inclusive: 100 cups are enough and 99 are not.
        foreach (var (id, cups) in new[] { ("2", 100), ("3", 100), ("4", 99) })
            game.Put(new PlayerData { Id = id, LeaguePoints = cups });
        AssertRefused("Clan is open", () => client.RequestInviteToClan("2", "open"));
        AssertRefused("not have enough trophies", () => client.RequestInviteToClan("4", "oaks"));
        Assert.All(["2", "3"], id => Assert.True(game.Await(() => client.RequestInviteToClan(id, "oaks"))));
        AssertRefused("already requested", () => client.RequestInviteToClan("2", "oaks"));
        AssertRefused("not the owner", () => client.AcceptPlayerToClan("2", "oaks"));
        AssertRefused("not the owner", () => client.RejectClanInvite("3", "oaks"));
        Assert.Equal(2, game.Await(() => client.GetClanRequestedInvites("oaks"))?.Count);

        // This replaces the whole clan document, yet the requests survive, because they are kept
        // on the players' documents.
        game.Put(closed with { OwnerId = "1" });
        // Player 4's request was refused earlier, so there is nothing to accept, even for the
        // owner.
        AssertRefused("does not want to join", () => client.AcceptPlayerToClan("4", "oaks"));
        Assert.True(game.Await(() => client.AcceptPlayerToClan("2", "oaks")));
        Assert.True(game.Await(() => client.RejectClanInvite("3", "oaks")));
        Assert.Equal(("oaks", null, 2), (game.Player("2")?.ClanId, game.Player("3")?.ClanId, game.Clan("oaks")?.ClanPlayerCount));
        Assert.Empty(game.Await(() => client.GetClanRequestedInvites("oaks"))!);
    }

    [Fact]
    public void PointsMoveBothTotalsOrNeither()
    {
        game.Put(Clan("oaks") with { ClanPoints = 120 });
        game.Await(() => client.JoinOpenClan("1", "oaks"));
        AssertRefused("zero points", () => client.AddOurPlayerClanPoints(0, true));
        AssertRefused("cannot add negative points", () => client.AddOurPlayerClanPoints(-3, false));
        // Negative points pass only with the flag set. The clan goes from 120 to 125 to 122, and
        // our player from 0 to 5 to 2.
        Assert.All([5, -3], points => Assert.True(game.Await(() => client.AddOurPlayerClanPoints(points, true))));

        // The stored player loses its clan while the client's copy still names it. The call must
        // then fail before either total moves.
        game.Put(game.Player("1")!.Value with { ClanId = "" });
        AssertRefused("Our player data is invalid!", () => client.AddOurPlayerClanPoints(1, false));
        Assert.Equal((2, 122), (game.Player("1")?.ClanPoints, game.Clan("oaks")?.ClanPoints));
    }

    [Fact]
    public void TheSearchMatchesPrefixesInAnyCaseAndPages()
    {
        // Even positions get language 0 and odd ones language 1; only \"OAT\" at position 2 is
        // closed.
        foreach (var (index, name) in new[] { "Oak", "oar", "OAT", "Obi", "Elm", "🪓s", "🪔" }.Index())
            game.Put(Clan(name) with { LanguageId = index % 2, OpenStatus = index != 2 });
        Assert.Equal("Oak oar OAT", Names(Search("oA")));
        // The two emoji are neighbouring code points, so an upper bound for the prefix that is one
        // step too wide would let the second in.
        Assert.Equal("🪓s", Names(Search("🪓")));
        Assert.Equal("Oak", Names(Search("o", 0, ClanData.JoinTypes.Open)));
        Assert.Equal("OAT", Names(Search(null, null, ClanData.JoinTypes.OnRequest)));

        var search = Search("o", pageSize: 3);
        // Results build up over the pages: the first call adds \"Obi\" to the three already there,
        // and the second finds nothing more and changes nothing.
        Assert.All([1, 2], _ => Assert.Equal("Oak oar OAT Obi", Names(game.Await(search.NextPage))));

        ClanQueryWrapper Search(string? prefix, int? language = null, ClanData.JoinTypes? rule = null, int pageSize = 8) =>
            game.Await(() => client.SearchForClans(prefix, language, rule, pageSize));

        static string Names(ClanQueryWrapper found) => string.Join(' ', found.GetResults().Select(clan => clan.Name));
    }

    [Fact]
    public void RealOpponentsAreOtherPlayersAndAFailingFetchEnds()
    {
        foreach (var index in new[] { 0, 2000, 3000 })
            game.Put(new PlayerData { Id = $"{index}", Index = index });
        Assert.Equal(["0", "2000", "3000"], Opponents().Select(player => player.Id));

        connection.Fails = _ => true;
        var before = connection.Calls;
        Assert.Empty(Opponents());
        // The retries are bounded: after 12 failed calls the callback still runs, with an empty
        // list, so a caller is not left waiting.
        Assert.Equal(12, connection.Calls - before);

        List<PlayerData> Opponents()
        {
            List<PlayerData>? found = null;
            // The result arrives through a callback, so the game is stepped until it has come. A
            // fresh variable in each call keeps an earlier answer from ending the wait.
            game.Do(() => client.GetRandomPlayers(players => found = players, 5, localRandomData: false));
            game.Until(() => found is not null);
            return found!;
        }
    }

    [Fact]
    public void TheHarnessMakesClansAndPlayersWithoutChangingWhoWeAre()
    {
        var harness = game.Get<FirebaseTester>();
        var clan = game.Await(harness.CreateQuickClan)!;
        Assert.Null(game.Await(harness.CreateQuickClan));
        Assert.Equal(("1", "Guest_1"), (client.OurPlayer?.Id, client.OurPlayer?.Nickname));
        Assert.Equal("Foreman", game.Player(clan.LeaderPlayerId)?.Nickname);
        Assert.True(game.Await(() => harness.JoinClan("1", clan.Id)));
        // We must leave first, because a player who is in a clan cannot create one.
        Assert.True(game.Await(harness.LeaveClan));
        Assert.True(game.Await(() => harness.CreateClan("Test Two", open: false, 0)));

        harness.PlayersToGenerate = 3;
        game.Do(() => harness.SearchForClans("test").Forget());
        game.Do(() => Task.WhenAll(harness.GenerateRandomMatches(true), harness.GenerateRandomMatches(false)).Forget());
        game.Wait(0.5f);
        Assert.Contains("Found Clans:\nTest Timber\nTest Two", game.Logger.Lines);
        var madeUp = new Query<PlayerData>(FirestorePaths.PlayersDataCollectionPath())
            .Where(nameof(PlayerData.Index), Comparison.LessThan, 0);
        // Made-up players are recognised by a negative index. The two overlapping runs leave three
        // of them in all, not six.
        Assert.Equal(3, game.Await(() => game.Store.Get(madeUp)).Count);
    }

    [Fact]
    public void WritesThatNobodyAwaitsArriveAndTheirFailureIsNoFault()
    {
        List<PlayerData> heard = [];
        var path = FirestorePaths.PlayerDataPath("1");
        game.Do(() => FirestoreHelper.Listen<PlayerData>(path, heard.Add));
        Action[] writes = [() => client.TryUpdateLanguage(4), () => FirestoreHelper.Delete(path), () => client.TryUpdateLanguage(5)];
        foreach (var write in writes)
        {
            // The pause lets the previous write arrive, so that the listener hears each state by
            // itself.
            game.Wait(1.5f);
            game.Do(write);
        }

        game.Wait(1.5f);
        // The first entry is the document as it stood when listening began, and the deletion is
        // heard as an empty player. The last update finds no document and adds nothing.
        Assert.Equal([("1", 0), ("1", 4), (null, 0)], heard.Select(player => (player.Id, player.LanguageIndex)));
    }

    [Fact]
    public void ARandomClanSurvivesBeingStored()
    {
        var clan = game.Get<ClanFactory>().CreateRandom();
        game.Put(clan);
        ClanData stored = game.Clan(clan.Id)!.Value;
        Assert.Equal((clan.Emblem, clan.LanguageId, clan.Points), (stored.Emblem, stored.LanguageId, stored.Points));
    }

    /// <summary>
    /// The cast binds tighter than with, so the count is set on the stored form. The name doubles
    /// as the id.
    /// </summary>
    private static ClanFirestoreData Clan(string name) =>
        (ClanFirestoreData)new ClanData { Id = name, Name = name } with { ClanPlayerCount = 1 };

    private void AssertRefused(string error, Func<Task<bool>> operation)
    {
        Assert.False(game.Await(operation));
        // Only the last error is examined, so the refusal must be the latest error logged.
        Assert.Contains(error, game.Logger.Errors.Last());
    }
}
