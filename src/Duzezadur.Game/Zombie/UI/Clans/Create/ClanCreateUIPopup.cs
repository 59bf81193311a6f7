/*
 * Collects the details of a new clan and has it founded. Show prepares the selectors and counters,
 * OnCreateClicked checks the texts and takes the price, and CreateClan passes the form to
 * ClanErrands. The price is paid before the cloud is asked, and ClanErrands returns it if the
 * founding fails, so nothing is refunded here. The popup can be destroyed during the wait, which
 * is why its nodes are touched afterwards only behind IsDestroyed.
 */
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

public sealed class ClanCreateUIPopup : PopupController
{
    [Inject] private readonly ClanErrands errands = null!;
    [Inject] private readonly PremiumShopManager premiumShopManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    [Inject] private readonly Hub.DiamondsManager diamondsManager = null!;
    [Inject] private readonly Analytics analytics = null!;

    /// <summary>
    /// Keeps the default value of its type until a choice from the emblem editor is accepted.
    /// </summary>
    private ClanEmblem emblem;

    public required TextField NameInputField { get; init; }
    public required TextField DescriptionInputField { get; init; }
    public required Label NameLeftCharactersText { get; init; }
    public required Label DescriptionLeftCharactersText { get; init; }
    public required ClanEmblemUIElement Preview { get; init; }
    public required NextPreviousUIElement JoinType { get; init; }
    public required NextPreviousUIElement RequiredCups { get; init; }
    public required NextPreviousUIElement Language { get; init; }
    public required Label RequiredCupsText { get; init; }
    public required PriceButton CreateButton { get; init; }

    /// <summary>Covers the form while the cloud is at work.</summary>
    public required INode Veil { get; init; }

    public void Show()
    {
        analytics.ClanStats.ClanCreateBegin();
        // OnHide sets this back to true; without that the full shop would stay disallowed after
        // the form closes.
        premiumShopManager.AllowShowFullPremiumShop = false;
        CloseOnBack();
        UIPopup.Show();
        Preview.Render(emblem);
        Limit(NameInputField, ClansManager.ClanNameMaxCharacters, NameLeftCharactersText);
        Limit(DescriptionInputField, ClansManager.ClanDescriptionMaxCharacters, DescriptionLeftCharactersText);
        // ClanFactory receives an index into this filtered list, not into JoinTypesTexts, so the
        // filter and the factory have to agree on the order.
        JoinType.Offer(ClansManager.JoinTypesTexts.Where(row => row.Type != ClanData.JoinTypes.Any).Select(row => (row.Main, row.Second)));
        RequiredCups.Offer(ClansManager.RequiredCupsThresholds.Select(cups => (ClanWidgets.Number(cups), "")), areKeys: false);
        Language.OfferLanguages();
        RequiredCupsText.Text = LocalizationManager.GetText("UI_REQUIRED", DuzezadurUITextHelper.Cup);
        // The purse is compared only when the form opens; the check that counts is TryPayForClan
        // at the press.
        CreateButton.Asking(ClansManager.CreateClanDiamondsCost, diamondsManager.Diamonds >= ClansManager.CreateClanDiamondsCost);
    }

    public void ChangeEmblemClicked() => popupSpawner.ShowClanEmblemChangePopup(emblem, OnClanEmblemChangesAccepted);

    public void OnCreateClicked()
    {
        // The name comes first, so it is the one shaken when both fields are blank; spaces alone
        // count as blank. The button is shaken when diamonds are short or when an earlier founding
        // is still under way.
        if (Array.Find([NameInputField, DescriptionInputField], field => string.IsNullOrWhiteSpace(field.Text)) is { } blank)
            ClanWidgets.Deny(blank);
        else if (errands.TryPayForClan())
            CreateClan(NameInputField.Text, DescriptionInputField.Text).Forget();
        else
            ClanWidgets.Deny(CreateButton);
    }

    protected override void OnHide() => premiumShopManager.AllowShowFullPremiumShop = true;

    private static void Limit(TextField field, int characters, Label counter)
    {
        field.MaxLength = characters;
        field.Changed.Add(Count);
        // Sets the counter before the first edit: with a limit of 20 and 6 characters in the field
        // it shows 14.
        Count(field.Text);

        void Count(string text) => counter.Text = LocalizationManager.GetText("UI_CHARACTERS_LEFT", characters - text.Length);
    }

    private void OnClanEmblemChangesAccepted(ClanEmblem chosen)
    {
        Preview.Render(emblem = chosen);
        Preview.Bounce();
    }

    private async Task CreateClan(string clanName, string clanDescription)
    {
        Veil.SetActive(true);
        // The selectors and the emblem are read inside the callback, after sign-in, because the
        // owner's id is known only then. The veil keeps them unchanged until that moment.
        var wasAsked = await errands.CreateClan(owner =>
            ClanFactory.Create(clanName, clanDescription, JoinType.Index, RequiredCups.Index, Language.LanguageId(), emblem, owner));
        if (!IsDestroyed)
            Veil.SetActive(false);
        // Without a sign-in the form stays open with its contents, ready for another try. After
        // one it closes, whether or not the clan was founded.
        if (!wasAsked)
            return;
        if (!IsDestroyed)
            Hide();
        Bus.Publish(new SocialViewRenderRequestEvent());
    }
}
