/*
 * Shows a clan picked from the search and lets the player join it or ask to. Show stores the clan,
 * fills the labels from it and starts a separate read for the leader's name. Both buttons pass
 * through TryApply, which checks the cups, and then hand the clan's id to ClanErrands after
 * closing what is no longer needed.
 */
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using static Duzezadur.Game.Zombie.UI.ClanWidgets;

namespace Duzezadur.Game.Zombie.UI;

public sealed class ClanInfoUIPopup : PopupController
{
    [Inject] private readonly DuzezadurFirestore firestore = null!;
    [Inject] private readonly ClanErrands errands = null!;
    [Inject] private readonly CupsManager cupsManager = null!;
    [Inject] private readonly Analytics analytics = null!;

    /// <summary>
    /// Set first in Show, because HasCups, the buttons' state and the owner's name are all worked
    /// out from it.
    /// </summary>
    private ClanFirestoreData clan;
    private ClanSearchUIPopup searchUIPopup = null!;

    public required ClanEmblemUIElement Emblem { get; init; }
    public required Label ClanNameText { get; init; }
    public required Label LeaderNameText { get; init; }
    public required Label DescriptionText { get; init; }
    public required Label MembersText { get; init; }
    public required Label RequestTypeText { get; init; }
    public required Label ReqText { get; init; }
    public required Label ReqCupsText { get; init; }
    public required Label LanguageText { get; init; }
    public required Button JoinClanButton { get; init; }
    public required Button SendRequestButton { get; init; }

    /// <summary>
    /// The limit itself is enough: 500 cups satisfy a requirement of 500. It is compared anew at
    /// each use, so a click goes by the cups of that moment.
    /// </summary>
    private bool HasCups => cupsManager.Cups >= clan.MinimumRequiredTrophiesToJoin;

    public void Show(ClanFirestoreData clanData, ClanSearchUIPopup searchUIPopup)
    {
        (clan, this.searchUIPopup) = (clanData, searchUIPopup);
        CloseOnBack();
        UIPopup.Show();
        // Converted for the emblem and the texts. The leader's label first gets the id that the
        // model holds, until UpdateOwnerName replaces it.
        ClanData model = clan;
        Emblem.Render(model.Emblem);
        (ClanNameText.Text, LeaderNameText.Text, DescriptionText.Text) = (model.Name, model.LeaderPlayerId, model.Description);
        (MembersText.Text, RequestTypeText.Text, LanguageText.Text) = (MembersOf(clan), JoinTypeOf(clan), LanguageOf(clan));
        (ReqText.Text, ReqCupsText.Text) = (CupsCaption(), Number(clan.MinimumRequiredTrophiesToJoin));
        ReqCupsText.Color = HasCups ? Palette.Ink : Palette.Red;
        UpdateButtonsStatus();
        UpdateOwnerName().Forget();
    }

    /// <summary>
    /// Joining ends the search, so the search popup closes too. Sending a request leaves it open
    /// for the player to go on looking.
    /// </summary>
    public void OnJoinClanClicked()
    {
        if (!TryApply())
            return;
        Hide();
        searchUIPopup.Hide();
        errands.JoinClan(clan.ID).Forget();
    }

    public void OnSendRequestClicked()
    {
        if (!TryApply())
            return;
        Hide();
        errands.SendRequest(clan.ID).Forget();
    }

    /// <summary>
    /// Only an attempt with enough cups is counted in the analytics. Otherwise Deny gets the parent
    /// of the cups label, so the response appears at the requirement that was missed.
    /// </summary>
    private bool TryApply()
    {
        if (HasCups)
            analytics.ClanStats.ClanJoinRequest();
        else
            Deny(ReqCupsText.Object.Parent!);
        return HasCups;
    }

    private void UpdateButtonsStatus()
    {
        JoinClanButton.SetActive(clan.OpenStatus);
        SendRequestButton.SetActive(!clan.OpenStatus);
        // Dimmed only marks the button; the click still arrives, and TryApply is what turns it
        // down.
        JoinClanButton.Get<ButtonFeel>().Dimmed = SendRequestButton.Get<ButtonFeel>().Dimmed = !HasCups;
    }

    /// <summary>
    /// If the owner cannot be read, the text set by Show stays.
    /// </summary>
    private async Task UpdateOwnerName()
    {
        if (await firestore.GetPlayerData(clan.OwnerId) is { } owner)
            LeaderNameText.Text = owner.Nickname ?? "";
    }
}
