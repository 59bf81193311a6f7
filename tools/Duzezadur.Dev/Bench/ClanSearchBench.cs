/*
 * Fills a database with generated clans, then measures how long the game's own client takes to
 * return pages of clan search results. MillisecondsPerPage sets up the database and a game driver
 * over it, then runs Populate before TimePages, since the searches need the stored clans. The
 * times come back in milliseconds and are reduced to their mean and maximum.
 */
using System.Diagnostics;
using Autofac;
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Cloud;

namespace Duzezadur.Dev.Bench;

/// <summary>Times the game's clan search over a crowded world, with every mix of filters, from the call to the finished page.</summary>
public static class ClanSearchBench
{
    public const int ClanCount = 100_000;

    private const int Batch = 2000;
    private const int PageSize = 8;
    private const int PagesPerSearch = 3;

    /// <param name="connectionString">An empty PostgreSQL database to fill; by default the embedded one, in a temporary file.</param>
    public static (double Mean, double Worst) MillisecondsPerPage(string? connectionString = null)
    {
        var folder = Directory.CreateTempSubdirectory("duzezadur-bench-");
        try
        {
            using SqlDatabase database = connectionString is null
                ? new SqliteDatabase(CloudSchema.Collections(), Path.Combine(folder.FullName, CloudServices.FileName))
                : new PostgresDatabase(CloudSchema.Collections(), connectionString);
            // Disposed before the database it uses, because using declarations unwind in reverse
            // order.
            using var game = new GameDriver(new DriverOptions
            {
                Cloud = database,
                Services = services => services.RegisterType<BackgroundStoreWorker>().As<IStoreWorker>(),
            });
            var (store, client) = (game.Get<DocumentStore>(), game.Get<DuzezadurFirestore>());
            // Running on the thread pool keeps the awaits from needing the calling thread, which
            // blocks here until the work ends.
            var times = Task.Run(async () =>
            {
                await Populate(store);
                return await TimePages(client);
            }).GetAwaiter().GetResult();
            return (times.Average(), times.Max());
        }
        finally
        {
            // Both using declarations sit inside the try, so the database is disposed before its
            // folder is deleted, even after an exception.
            folder.Delete(recursive: true);
        }
    }

    private static async Task Populate(DocumentStore store)
    {
        // The fixed seed repeats the same clans on each run, provided the lazy sequence below is
        // enumerated only once, in order.
        var random = new Random(1);
        var clans = Enumerable.Range(0, ClanCount).Select(number => (ClanFirestoreData)new ClanData
        {
            Id = $"{number:D6}",
            Name = $"{random.GetString("abcdefghijklmnopqrstuvwxyz", 6)} {number}",
            Description = "We chop together.",
            LanguageId = random.Next(-1, 13),
            JoinType = (ClanData.JoinTypes)random.Next(2),
        });
        // 100,000 clans in batches of 2,000 make 50 transactions.
        foreach (var batch in clans.Chunk(Batch))
        {
            await store.RunTransaction(transaction =>
            {
                Array.ForEach(batch, clan => transaction.Set(FirestorePaths.ClanDataPath(clan.ID), clan));
                return batch.Length;
            });
        }
    }

    private static async Task<List<double>> TimePages(DuzezadurFirestore client)
    {
        // One untimed query first, so start-up costs stay out of the measurements.
        await client.QueryClans("a", 0, ClanData.JoinTypes.Open, PageSize, null);
        var searches =
            from prefix in new[] { null, "m", "zq", "nobody" }
            from language in new int?[] { null, 3, 99 }
            from rule in new ClanData.JoinTypes?[] { null, ClanData.JoinTypes.Open, ClanData.JoinTypes.OnRequest }
            select new ClanQueryWrapper(client.QueryClans)
            {
                BeginsWith = prefix,
                LanguageIndex = language,
                OpenStatus = rule,
                PageSize = PageSize,
            };
        List<double> times = [];
        // Repeat yields the same wrapper three times, so successive NextPage calls continue one
        // search: 4 × 3 × 3 = 36 searches give 108 timings.
        foreach (var search in searches.SelectMany(search => Enumerable.Repeat(search, PagesPerSearch)))
        {
            var began = Stopwatch.GetTimestamp();
            if ((await search.NextPage()).Failed)
                throw new DriverException("A search failed");
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }

        return times;
    }
}
