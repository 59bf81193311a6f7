/*
 * Searches clans by name prefix, language and open status, a page at a time. SearchForClans hands
 * the filters and QueryClans itself to a ClanQueryWrapper and asks it for the first page.
 * QueryClans returns each page with its last clan, the cursor after which the next page starts. A
 * prefix becomes a range of lower-case names, whose upper end comes from PastPrefix.
 */
using System.Text;

namespace Duzezadur.Game.Cloud;

public sealed partial class DuzezadurFirestore
{
    private const int MaxPageSize = 20;

    public Task<ClanQueryWrapper> SearchForClans(string? beginsWith, int? languageIndex, ClanData.JoinTypes? openStatus, int pageSize) =>
        new ClanQueryWrapper(QueryClans)
        {
            BeginsWith = beginsWith,
            LanguageIndex = languageIndex,
            OpenStatus = openStatus,
            PageSize = pageSize,
        }.NextPage();

    /// <summary>One page in the order of the names, and its last clan to go on from; no list if the query failed.</summary>
    public async Task<(List<ClanFirestoreData>? Clans, ClanFirestoreData? Cursor)> QueryClans(
        string? beginsWith, int? languageIndex, ClanData.JoinTypes? openStatus, int pageSize, ClanFirestoreData? cursor)
    {
        const string SearchName = nameof(ClanFirestoreData.LowercaseName);
        // A size out of range is corrected, not refused: 0 asks for 1 clan and 50 for 20.
        var query = Clans.OrderBy(SearchName).StartAfter(cursor).Limit(Math.Clamp(pageSize, 1, MaxPageSize));
        // "Oak" becomes the range from "oak" up to but not including "oal". A null or empty prefix
        // sets no bounds.
        if (beginsWith?.ToLowerInvariant() is { Length: > 0 } prefix)
            query = query.Where(SearchName, Comparison.AtLeast, prefix).Where(SearchName, Comparison.LessThan, PastPrefix(prefix));
        if (languageIndex is { } language)
            query = query.Where(nameof(ClanFirestoreData.LanguageId), language);
        if (openStatus is { } rule)
            query = query.Where(nameof(ClanFirestoreData.OpenStatus), rule == ClanData.JoinTypes.Open);
        if (pageSize is < 1 or > MaxPageSize)
            Log.Warning(pageSize < 1 ? "Page size less than 1, setting to 1" : "Page size greater than 20, setting to 20");

        try
        {
            var page = await store.Get(query);
            // An empty page is a list without a cursor, which keeps it apart from a failed query,
            // where the list is null too.
            return (page, page is [.., var last] ? (ClanFirestoreData?)last : null);
        }
        catch (DocumentStoreException failure)
        {
            Log.Error("Exception while querying clans: " + failure.Message);
            return (null, null);
        }
    }

    // By code point, not by char: half of a surrogate pair is no text that a database takes.
    private static string PastPrefix(string prefix)
    {
        const int PastSurrogates = 0xE000;
        Rune.DecodeLastFromUtf16(prefix, out var last, out var length);
        // The last code point is raised by one, "oak" to "oal". After U+D7FF come the surrogates,
        // which no Rune can hold, so there the next one is U+E000.
        return prefix[..^length] + new Rune(Rune.IsValid(last.Value + 1) ? last.Value + 1 : PastSurrogates);
    }
}
