/*
 * Holds the document store to the same behaviour on SQLite and PostgreSQL. StoreTests has the
 * shared tests, and its subclasses supply Connect, which opens another connection to the same
 * database, so that several clients in one test see each other's writes. Store is the test's main
 * client, and NewClient makes more of them and notes their databases for Dispose. The race at the
 * end puts the game's own client on top and runs twenty of them at once.
 */
using System.Threading.Channels;
using Autofac;
using Duzezadur.Game.Cloud;
using static Duzezadur.Game.Cloud.FirestorePaths;

namespace Duzezadur.Tests.Cloud;

public sealed class SqliteStoreTests : StoreTests
{
    private readonly TempFolder folder = new();

    public override void Dispose()
    {
        // The databases have to close before the folder that holds their file goes.
        base.Dispose();
        folder.Dispose();
    }

    protected override SqlDatabase Connect() => new SqliteDatabase(CloudSchema.Collections(), folder["cloud.db"], Patience);
}

/// <summary>
/// The fixture starts one server for the whole class, and each test instance creates its own
/// database on it.
/// </summary>
public sealed class PostgresStoreTests(PostgresServer server) : StoreTests, IClassFixture<PostgresServer>
{
    private readonly string connectionString = server.NewDatabase();

    [Theory]
    [InlineData("Host=127.0.0.1;Password=se;cret=hunter2")]
    [InlineData("Password=hunter2")]
    public async Task ABrokenConnectionStringFailsWithoutBeingQuoted(string broken)
    {
        using var database = new PostgresDatabase(CloudSchema.Collections(), broken);
        var store = new DocumentStore(database, new BackgroundStoreWorker());
        // Building the database and the store must not throw; the bad string may only show at
        // first use, as the store's own exception. ToString covers inner exceptions too.
        var failure = await Assert.ThrowsAsync<DocumentStoreException>(() => store.Get<PlayerData>(PlayerDataPath("1")));
        Assert.DoesNotMatch("cret|hunter2", failure.ToString());
    }

    protected override SqlDatabase Connect() => new PostgresDatabase(CloudSchema.Collections(), connectionString, Patience);
}

/// <summary>What must hold on either database. Each test has a new one.</summary>
public abstract class StoreTests : IDisposable
{
    /// <summary>
    /// How long a client waits for the database. Racing clients wait for each other's turns, each a write to the disk, which on a
    /// busy disk took up to 1.8 s: the game's own few seconds are for one player, not for twenty in a row.
    /// </summary>
    protected const int Patience = 60;

    private const int Racers = 20;
    private const string Points = nameof(PlayerData.ClanPoints);

    private readonly List<SqlDatabase> connected = [];

    /// <summary>
    /// Made at first use, so a test that does not touch it opens no connection, and the racing
    /// clients below reach the untouched database first.
    /// </summary>
    private DocumentStore Store => field ??= NewClient();

    public virtual void Dispose()
    {
        connected.ForEach(database => database.Dispose());
        GC.SuppressFinalize(this);
    }

    [Fact]
    public async Task DocumentsAreSetUpdatedAndDeleted()
    {
        // Quotes, a semicolon, characters outside ASCII and the smallest long must all come back
        // unchanged.
        var player = new PlayerData { Id = "'; DROP TABLE \"Counters\"; --", Nickname = "Żółw 🪓 '\"", Random = long.MinValue };
        var path = PlayerDataPath(player.Id);
        Dictionary<string, object> change = new() { [Points] = 7L };

        await Assert.ThrowsAsync<DocumentStoreException>(() => Store.Update(path, change));
        await Store.Set(path, player with { ClanId = "old" });
        // Set replaces the whole document: the clan of the line before must be gone in the final
        // comparison.
        await Store.Set(path, player);
        await Store.Update(path, change);
        // An update without fields is accepted and changes nothing.
        await Store.Update(path, new Dictionary<string, object>());
        // Field names end up in the SQL as well, so a name with a quote in it has to be refused.
        Dictionary<string, object> smuggled = new() { ["Random\" = 1, \"Index"] = 1L };
        await Assert.ThrowsAsync<DocumentStoreException>(() => Store.Update(path, smuggled));
        // A new client reads it, so the values come from the database and not from the first
        // client's memory.
        Assert.Equal(player with { ClanPoints = 7 }, await NewClient().Get<PlayerData>(path));

        await Store.Delete(path);
        Assert.Null(await Store.Get<PlayerData>(path));
    }

    [Fact]
    public async Task QueriesFilterOrderByCodePointAndPageThroughTies()
    {
        string[] names = ["ab", "é", "a b", "ab", "z", "ac", "ab", "🪓"];
        foreach (var (id, name) in names.Index())
            await Store.Set(ClanDataPath($"{id}"), new ClanFirestoreData { LowercaseName = name, OpenStatus = id % 2 == 0 });
        const string Name = nameof(ClanFirestoreData.LowercaseName);
        var all = new Query<ClanFirestoreData>(ClansDataCollectionPath());

        // By code point a space sorts before letters and "é" after "z". The three "ab" come in id
        // order, 0, 3, 6, and in reverse when descending.
        Assert.Equal("20365417", await Paged(all.OrderBy(Name)));
        Assert.Equal("71456302", await Paged(all.OrderBy(Name, descending: true)));
        Assert.Equal("036", await Paged(all.Where(Name, Comparison.AtLeast, "ab").Where(Name, Comparison.LessThan, "ac")));
        // A filter alone does not sort by name: "z" with id 4 comes before "ab" with id 6.
        Assert.Equal("046", await Paged(all.Where(nameof(ClanFirestoreData.OpenStatus), true).Where(Name, Comparison.GreaterThan, "a b")));

        // Joins the ids of pages of two until a page is empty. The first page ends inside the "ab"
        // ties, so StartAfter must go on by id as well as by name.
        async Task<string> Paged(Query<ClanFirestoreData> query) => await Store.Get(query.Limit(2)) is [.., var last] page
            ? string.Concat(page.Select(clan => clan.ID)) + await Paged(query.StartAfter(last))
            : "";
    }

    [Fact]
    public async Task ATransactionIsAllOrNothingAndReadsFirst()
    {
        var path = PlayerDataPath("1");
        await Assert.ThrowsAsync<DocumentStoreException>(() => Store.RunTransaction(transaction =>
        {
            transaction.Set(path, new PlayerData());
            // Updating a missing document fails and must take the earlier Set with it.
            transaction.Update(PlayerDataPath("missing"), (Points, 1L));
            return true;
        }));
        await Assert.ThrowsAsync<InvalidOperationException>(() => Store.RunTransaction(transaction =>
        {
            transaction.Set(path, new PlayerData());
            // Reading after a write is refused, even for the document just written.
            return transaction.Get<PlayerData>(path);
        }));
        Assert.Null(await Store.Get<PlayerData>(path));
    }

    [Fact]
    public async Task AListenerHearsTheDocumentAndThenItsChanges()
    {
        var heard = Channel.CreateUnbounded<PlayerData?>();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        using var registration = Store.Listen<PlayerData>(PlayerDataPath("1"), player => heard.Writer.TryWrite(player));
        // The first call reports the current state, null as there is no document yet. The token
        // turns a missing call into a failure after 30 s instead of a hang.
        Assert.Null(await heard.Reader.ReadAsync(patience.Token));

        await NewClient().Set(PlayerDataPath("1"), new PlayerData { Nickname = "Ann" });
        Assert.Equal("Ann", (await heard.Reader.ReadAsync(patience.Token))?.Nickname);
    }

    [Fact]
    public void TwentyRacingClientsEndWithDistinctIdsOneClanAndExactTotals()
    {
        using var game = GameDriver.AtHub();
        // Each client sits in its own context with its own store. ToList matters: a lazy sequence
        // would create new clients for every race.
        var clients = Enumerable.Range(0, Racers).Select(_ => NewClient()).Select(store => new SceneObject("Client")
            .Also(new ObjectContext(services => services.RegisterInstance(store)))
            .Add(new DuzezadurFirestore()).Under(game.Loop.Scenes.Active.Root)).ToList();

        // The first use of the database is a race too, for creating its tables.
        var ids = Race((client, _) => client.GetNextID());
        // Drawn ids are distinct and without gaps, 1 to 20.
        Assert.Equal(Enumerable.Range(1, Racers), ids.Select(int.Parse).Order());
        Race(async (client, index) =>
        {
            var player = new PlayerData { Id = ids[index] };
            await Store.Set(PlayerDataPath(player.Id), player);
            return await client.InitPlayerData(() => player, setAsOurs: true);
        });

        var founded = Race((client, index) => client.CreateClan(new ClanData { Name = "Oaks", LeaderPlayerId = ids[index] }));
        // All twenty found the same name and one may succeed; OfType drops the nulls of the
        // others.
        var clanId = Assert.Single(founded.OfType<ClanData>()).Id;
        // Sets the count to 17 by hand, so that three places are left of 20 and exactly three of
        // the racers get in.
        Settled(() => Store.RunTransaction(transaction =>
        {
            transaction.Update(ClanDataPath(clanId), (nameof(ClanFirestoreData.ClanPlayerCount), 17L));
            return true;
        }));

        Assert.Equal(3, Race((client, index) => client.JoinOpenClan(ids[index], clanId)).Count(joined => joined));
        Assert.All(Race((client, _) => client.AddClanPointsOnly(clanId, 5, allowNegativePoints: false)), Assert.True);
        // Only the founder and the three who joined have a clan to earn points for. The total is
        // 20 × 5 + 4 = 104.
        Assert.Equal(4, Race((client, _) => client.AddOurPlayerClanPoints(1, allowNegativePoints: false)).Count(added => added));

        var clan = Assert.Single(Settled(() => Store.Get(new Query<ClanFirestoreData>(ClansDataCollectionPath()))));
        Assert.Equal((20, 5 * Racers + 4), (clan.ClanPlayerCount, clan.ClanPoints));
        Assert.Equal([1L, 1, 1, 1], Settled(() => clients[0].GetClanMembers(clanId))!.Select(member => member.ClanPoints));

        // Starts the operation on every client before waiting for any; the results are in the
        // order of the clients.
        T[] Race<T>(Func<DuzezadurFirestore, int, Task<T>> operation) => Settled(() => Task.WhenAll(clients.Select(operation)));

        T Settled<T>(Func<Task<T>> operation)
        {
            Task<T> task = null!;
            game.Do(() => task = operation());
            // The stores work on background threads, so the game is stepped in real time.
            // GetResult then rethrows the operation's own exception, without an AggregateException
            // around it.
            game.UntilInRealTime(() => task.IsCompleted);
            return task.GetAwaiter().GetResult();
        }
    }

    protected abstract SqlDatabase Connect();

    private DocumentStore NewClient()
    {
        connected.Add(Connect());
        return new DocumentStore(connected[^1], new BackgroundStoreWorker());
    }
}
