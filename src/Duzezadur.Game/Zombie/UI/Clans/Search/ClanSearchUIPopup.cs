/*
 * Searches for clans by name, language and join type and lists what is found. Show prepares the
 * filters and the row pool, so it must run before a search. Each search empties the list, shows
 * the waiting notice and starts a numbered request; only the newest one may fill the rows. A click
 * on a row opens that clan's details.
 */
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.UI;

public sealed class ClanSearchUIPopup : PopupController
{
    /// <summary>
    /// Upper limit of results asked for in one search; no further page is fetched.
    /// </summary>
    private const int PageSize = 8;

    [Inject] private readonly DuzezadurFirestore firestore = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    [Inject] private readonly Analytics analytics = null!;

    private Pool<ClanUIElement> rows = null!;
    private int latestSearch;

    public required TextField NameInputField { get; init; }
    public required NextPreviousUIElement JoinType { get; init; }
    public required NextPreviousUIElement Language { get; init; }
    public required ScrollView Results { get; init; }
    public required ClanListNotice Notice { get; init; }

    public void Show()
    {
        analytics.ClanStats.ClanJoinBegin();
        CloseOnBack();
        UIPopup.Show();
        NameInputField.MaxLength = ClansManager.ClanNameMaxCharacters;
        NameInputField.Submitted.Add(_ => OnSearchClicked());
        // Offered in the order of JoinTypesTexts, because SearchClans uses the selector's index to
        // look up the type in that same table.
        JoinType.Offer(ClansManager.JoinTypesTexts.Select(row => (row.Main, row.Second)));
        Language.OfferLanguages();
        rows = new Pool<ClanUIElement>(Results.Content, NewRow);
        Notice.Show("icons/search", "UI_CLAN_SEARCH_IDLE");
    }

    public void OnSearchClicked()
    {
        analytics.ClanStats.ClanSearch();
        rows.ReturnAll();
        Notice.ShowWaiting();
        SearchClans(++latestSearch).Forget();
    }

    /// <summary>
    /// The handler is attached once per row but reads row.Clan at the click, so a row reused by a
    /// later search opens the clan it shows then.
    /// </summary>
    private ClanUIElement NewRow()
    {
        var row = ClanSearchLayout.ClanRow();
        row.Get<Button>().OnClick(() => popupSpawner.ShowClanInfoPopup(row.Clan, this));
        return row;
    }

    private async Task SearchClans(int search)
    {
        var joinType = ClansManager.JoinTypesTexts[JoinType.Index].Type;
        // A blank name and the two "any" choices are passed as null, which stands for no filter.
        var found = await firestore.SearchForClans(
            string.IsNullOrWhiteSpace(NameInputField.Text) ? null : NameInputField.Text,
            Language.LanguageId() == ClansManager.AnyLanguage ? null : Language.LanguageId(),
            joinType == ClanData.JoinTypes.Any ? null : joinType,
            PageSize);
        // The popup may have been closed, or another search started, while this one was waiting.
        if (search != latestSearch || IsDestroyed)
            return;

        foreach (var (index, clan) in found.GetResults().Index())
            rows.Take().Configure(row => row.Render(clan)).FadeIn(index);
        Results.Scroll = 0;
        // Failure is tested first, since a failed search can leave the list empty too and would
        // otherwise read as "nothing found".
        if (found.Failed)
            Notice.ShowUnreachable();
        else if (rows.Taken.Count == 0)
            Notice.Show("icons/map", "UI_CLAN_SEARCH_EMPTY");
        else
            Notice.Clear();
    }
}
