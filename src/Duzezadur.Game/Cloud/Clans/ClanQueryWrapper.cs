namespace Duzezadur.Game.Cloud;

/// <summary>One clan search: its filters and the pages found so far. A filter that is null lets every clan through.</summary>
public sealed class ClanQueryWrapper(ClanQueryWrapper.GetNextResultDelegate getNextResult)
{
    private readonly List<ClanFirestoreData> results = [];
    private ClanFirestoreData? queryCursor;

    public delegate Task<(List<ClanFirestoreData>? Clans, ClanFirestoreData? Cursor)> GetNextResultDelegate(
        string? beginsWith, int? languageIndex, ClanData.JoinTypes? openStatus, int pageSize, ClanFirestoreData? cursor);

    public string? BeginsWith { get; init; }
    public int? LanguageIndex { get; init; }
    public ClanData.JoinTypes? OpenStatus { get; init; }
    public required int PageSize { get; init; }
    public bool Searching { get; private set; }

    /// <summary>The latest page could not be fetched, which is not the same as finding nothing.</summary>
    public bool Failed { get; private set; }

    public List<ClanFirestoreData> GetResults() => [.. results];

    public void AddToResults(IEnumerable<ClanFirestoreData> page) => results.AddRange(page);

    public async Task<ClanQueryWrapper> NextPage()
    {
        if (Searching)
        {
            Log.Warning("Already searching");
            return this;
        }

        Searching = true;
        try
        {
            var (page, cursor) = await getNextResult(BeginsWith, LanguageIndex, OpenStatus, PageSize, queryCursor);
            Failed = page is null;
            AddToResults(page ?? []);
            queryCursor = cursor ?? queryCursor;
            return this;
        }
        finally
        {
            Searching = false;
        }
    }
}
