/*
 * Runs the same clan tests on two databases: the subclasses only choose the database, and the
 * abstract class holds the tests. Its constructor starts a game on that database and signs in as
 * player 1. The tests follow a join request through joining, leaving and creating clans, and check
 * the length limit of clan names both when they are created and when they are read.
 */
using Duzezadur.Game.Cloud;

namespace Duzezadur.Tests.Cloud;

public sealed class EmbeddedClanRequestTests() : ClanRequestTests(new SqliteDatabase(CloudSchema.Collections()));

/// <summary>
/// The server is shared by the tests of this class, but each test gets a new instance and with it a
/// new database, so no documents carry over.
/// </summary>
public sealed class PostgresClanRequestTests(PostgresServer server)
    : ClanRequestTests(new PostgresDatabase(CloudSchema.Collections(), server.NewDatabase())), IClassFixture<PostgresServer>;

/// <summary>What joining does to a request, and the names that clans may have, on either database. We are player 1.</summary>
public abstract class ClanRequestTests : IDisposable
{
    private readonly SqlDatabase database;
    private readonly GameDriver game;
    private readonly DuzezadurFirestore client;

    protected ClanRequestTests(SqlDatabase database)
    {
        this.database = database;
        game = GameDriver.AtHub(new DriverOptions { Cloud = database });
        client = game.Client;
        game.Await(client.LoginToFirestore);
    }

    public void Dispose()
    {
        // The game goes first because it still uses the database, which this class disposes
        // although the subclass created it.
        game.Dispose();
        database.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void ARequestEndsWhenItsPlayerJoinsAnyClan()
    {
        game.Put(Clan("oaks", open: false) with { OwnerId = "9" });
        game.Put(Clan("elms", open: true));
        // An older game left the request of a player who then joined another clan.
        game.Put(new PlayerData { Id = "2", ClanId = "elms", InviteClanId = "oaks" });
        game.Put(new PlayerData { Id = "3", InviteClanId = "oaks" });

        Assert.True(game.Await(() => client.RequestInviteToClan("1", "oaks")));
        // Player 2 is missing although its document still names the clan, because it is already a
        // member of another.
        Assert.Equal(["1", "3"], Waiting());
        Assert.True(game.Await(() => client.JoinOpenClan("1", "elms")));
        Assert.Equal(["3"], Waiting());
        Assert.Equal(("", ""), (game.Player("1")?.InviteClanId, client.OurPlayer?.InviteClanId));

        // We leave by kicking ourselves, which frees us to ask again and then to create a clan.
        Assert.True(game.Await(() => client.KickPlayerFromClan("1")));
        Assert.True(game.Await(() => client.RequestInviteToClan("1", "oaks")));
        Assert.NotNull(game.Await(() => client.CreateClan(ClanFactory.Create("Ashes", "", 0, 0, 0, default, "1"))));
        Assert.Equal(["3"], Waiting());
        Assert.Equal(("", ""), (game.Player("1")?.InviteClanId, client.OurPlayer?.InviteClanId));

        List<string> Waiting() =>
            [.. game.Await(() => client.GetClanRequestedInvites("oaks"))!.Select(player => player.Id!).Order(StringComparer.Ordinal)];
    }

    [Fact]
    public void AClanNameIsBoundedAsTheCreationScreenBoundsIt()
    {
        var longest = new string('a', ClansManager.ClanNameMaxCharacters);
        var draft = ClanFactory.Create(longest + "b", "", 0, 0, 0, default, "1");
        Assert.Null(game.Await(() => client.CreateClan(draft)));
        Assert.Contains("32 characters at most", game.Logger.Errors.Last());
        // The limit applies after trimming: 34 characters with the spaces, 32 without.
        Assert.Equal(longest, game.Await(() => client.CreateClan(draft with { Name = $" {longest} " }))?.Name);

        // Other clients write documents as they please; a pair of surrogates that makes one character is never cut in two.
        game.Put(Clan("oaks", open: true));
        Assert.True(game.Await(() => FirestoreHelper.Update(
            FirestorePaths.ClanDataPath("oaks"), new Dictionary<string, object> { ["Name"] = longest[1..] + "🪓" + new string('x', 5000) })));
        // The emoji takes two UTF-16 units, the 32nd and 33rd here. A cut at 32 would split it, so
        // it is dropped whole and 31 letters remain.
        var read = longest[1..];
        Assert.Equal(read, game.Clan("oaks")?.Name);
        var found = game.Await(() => client.SearchForClans(null, null, null, 8)).GetResults();
        Assert.Equal([read, longest], found.Select(clan => clan.Name).Order(StringComparer.Ordinal));
    }

    private static ClanFirestoreData Clan(string id, bool open)
    {
        ClanFirestoreData clan = new ClanData { Id = id, Name = id, JoinType = open ? ClanData.JoinTypes.Open : ClanData.JoinTypes.OnRequest };
        return clan with { ClanPlayerCount = 1 };
    }
}
