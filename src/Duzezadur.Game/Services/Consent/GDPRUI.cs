/*
 * Runs the consent dialogue on the panels that ConsentPanels built. OnCreate sets the switches,
 * links and partner lists; OnStart opens the dialogue if a consent answer is missing, and GDPRMain
 * can reopen it at the settings. Present swaps the visible panel, and an acceptance goes to
 * GDPRMain.HandleConsents, which stores the answers and closes the view.
 */
using System.Globalization;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Services;

/// <param name="Accept">What the confirming keys press.</param>
public sealed record ConsentPanel(SceneObject Root, Button Accept);

/// <param name="States">The words beside the switch: first for on, then for off.</param>
public sealed record ConsentChoice(Toggle Switch, Label[] States, SceneObject Partners);

/// <summary>The consent panels: the age check, the first panel and the settings. The loading scene waits while one is open.</summary>
[Service]
public sealed class GDPRUI : Component
{
    public const int OldestAge = 99;

    [Inject] private readonly ContentFolder content = null!;
    [Inject] private readonly StringTables strings = null!;
    [Inject] private readonly GameSettings settings = null!;
    [Inject] private readonly ILinkOpener links = null!;

    private ConsentPanel? shown;
    private bool isReopened;
    private int playerAge = 17;
    /// <summary>
    /// Stays true unless the age check finds otherwise. That also suits a reopening, which GDPRMain
    /// allows only to a player stored as an adult.
    /// </summary>
    private bool isPlayerAnAdult = true;

    public bool IsPanelActive => View.IsVisible;

    internal ConsentPanels Panels { get; set; } = null!;

    private UIView View => this.Get<UIView>();
    private GDPRMain Main => this.Get<GDPRMain>();

    public void EnableGdprPanel(bool isSecondLaunch)
    {
        isReopened = isSecondLaunch;
        SetTexts();
        // The switches may hold changes that were left unaccepted, so a reopening sets them back
        // to the stored answers.
        if (isSecondLaunch)
            SetChoices(GDPRMain.IsAnalyticsConsent(), GDPRMain.IsAdvertisementConsent());
        // The age is asked only if the target age lies below the age of consent: a target of 13
        // asks where that age is 16, but not where it is 13.
        Present(isSecondLaunch ? Panels.Settings : Main.AgeControl && Main.TargetAge < Main.ConsentAge ? Panels.Age : Panels.First);
        View.Show();
    }

    public void HandleAgeChoice(float share)
    {
        // The cast drops the fraction: a share of 0.2 gives 19.8 and so age 19, and 1 gives 99.
        // Anything below 1/99 is age 0, shown as not chosen.
        playerAge = (int)(share * OldestAge);
        Panels.AgeText.Text = playerAge == 0 ? "_ _" : Shown.Whole(playerAge);
    }

    public void OnAgeAccept()
    {
        if (playerAge < Main.ConsentAge)
        {
            isPlayerAnAdult = false;
            // Both consents are switched off and the way to the settings is hidden below, so
            // accepting the first panel stores two refusals.
            SetChoices(false, false);
        }

        Panels.ManageData.SetActive(isPlayerAnAdult);
        if (Main.ExpressGDPRPopup && isPlayerAnAdult)
            GDPRMain.HandleConsents(true, true, true);
        else
            Present(Panels.First);
    }

    public void HandleToggleClick(bool isAnalyticsToggle) => ShowState(isAnalyticsToggle ? Panels.Analytics : Panels.Advertisement);

    public void OnManageDataClick() => Present(Panels.Settings);

    /// <summary>
    /// A reopened dialogue closes without storing anything. On the first run the switches keep
    /// their positions, and accepting the first panel stores them.
    /// </summary>
    public void OnBackClick()
    {
        if (isReopened)
            Close();
        else
            Present(Panels.First);
    }

    public void OnAcceptConsentsClick() =>
        GDPRMain.HandleConsents(Panels.Analytics.Switch.IsOn, Panels.Advertisement.Switch.IsOn, isPlayerAnAdult);

    public void OpenUrl(string url) => links.Open(url);

    internal void Close() => View.Hide();

    protected override void OnCreate()
    {
        SetChoices(true, true);
        BindLink(Panels.PrivacyPolicy, settings.PrivacyPolicyAddress);
        BindLink(Panels.TermsOfService, settings.TermsOfServiceAddress);
        // Nameless partners are skipped, and a list becomes visible only with its first partner.
        foreach (var partner in Main.PartnersData.Where(partner => partner.PartnerName != ""))
        {
            var holder = (partner.IsAnalyticsPartner ? Panels.Analytics : Panels.Advertisement).Partners;
            ConsentPanels.PartnerLine(partner).Under(holder);
            holder.SetActive(true);
        }
    }

    protected override void OnStart()
    {
        if (!GDPRMain.HasBothConsentAnswers)
            EnableGdprPanel(isSecondLaunch: false);
    }

    protected override void OnFrame()
    {
        // Confirming presses the visible panel's own button, so it takes the same path as a click.
        // Cancelling works in the settings alone, since the other panels have nothing to go back
        // to.
        if (Panels.Keys.PressedKey is Key.Enter or Key.PadConfirm)
            shown?.Accept.Click();
        else if (Panels.Keys.PressedKey is Key.Escape or Key.PadCancel && shown == Panels.Settings)
            OnBackClick();
    }

    private static void ShowState(ConsentChoice choice)
    {
        choice.States[0].SetActive(choice.Switch.IsOn);
        choice.States[1].SetActive(!choice.Switch.IsOn);
    }

    private void SetChoices(bool analytics, bool advertisement)
    {
        (Panels.Analytics.Switch.IsOn, Panels.Advertisement.Switch.IsOn) = (analytics, advertisement);
        ShowState(Panels.Analytics);
        ShowState(Panels.Advertisement);
    }

    private void BindLink(Button link, string address)
    {
        // A link without an address is hidden. Its row starts inactive and is shown as soon as one
        // link in it has an address.
        link.OnClick(() => OpenUrl(address)).SetActive(address != "");
        if (address != "")
            link.Object.Parent!.SetActive(true);
    }

    private void SetTexts()
    {
        // The table is read anew at each opening, so a language selected in between takes effect.
        // A missing file is passed on as null and leaves the labels empty.
        var localization = new GDPRLocalization(Main.EnableDebugMessages, strings.Selected.Name);
        localization.LoadLocalization(content.Exists(Main.LocalizationCsv) ? content.ReadText(Main.LocalizationCsv) : null, Main.GameName);
        foreach (var (label, key) in Panels.Texts)
            label.Text = localization.GetLocalizedString(key);
    }

    private void Present(ConsentPanel panel)
    {
        shown?.Root.SetActive(false);
        (shown = panel).Root.SetActive(true);
        // When the dialogue opens, Present runs before View.Show, so this punch marks a change
        // between panels and does not add to the view's own entrance.
        if (View.IsVisible)
            panel.Root.PunchScale(0.04f, 0.25f).SetClock(TweenClock.Unscaled);
    }
}
