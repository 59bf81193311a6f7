/*
 * Runs the options popup: sound, music, vibration, language, and the ways out to privacy,
 * community and the developer menu. The settings live in their managers, not here. The switches
 * and language steps go through Change, which applies the step and then has Render read the result
 * back into the controls. Show does the same reading before the popup appears.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub.UI;

public sealed class OptionsUIPopup : PopupController
{
    /// <summary>
    /// Seconds that must pass between two accepted language steps.
    /// </summary>
    private const float LanguageChangeTimeDelay = 0.25f;
    private const int DeveloperMenuClicks = 10;

    [Inject] private readonly AudioManager audioManager = null!;
    [Inject] private readonly ConsentManager consentManager = null!;
    [Inject] private readonly StringTables strings = null!;
    [Inject] private readonly GameSettings settings = null!;
    [Inject] private readonly ILinkOpener links = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;

    /// <summary>
    /// Minus infinity lets the first press through, since the time elapsed is then infinite.
    /// </summary>
    private float lastLanguageChange = float.NegativeInfinity;
    /// <summary>
    /// Clicks since the developer menu last opened by clicking. Show does not reset it, so clicks
    /// add up when the same popup is shown again.
    /// </summary>
    private int headerClicks;

    public required Toggle AudioSwitch { get; init; }
    public required Toggle MusicSwitch { get; init; }
    public required Toggle VibrationsSwitch { get; init; }
    public required Label LanguageLabel { get; init; }
    public required Label VersionLabel { get; init; }
    public required INode CommunityButton { get; init; }

    private static HapticFeedbackManager Haptics => HapticFeedbackManager.Instance;

    public void Show()
    {
        CloseOnBack();
        // Without an address the button is hidden, so OnDiscordClicked has something to open
        // whenever it can be clicked.
        CommunityButton.SetActive(settings.CommunityAddress != "");
        VersionLabel.Text = BuildRuntimeInfo.Instance is { } build ? $"{build.Version} ({build.BuildId})" : "";
        Render();
        UIPopup.Show();
    }

    public void OnAudioClicked() => Change(audioManager.SwitchSfx);

    public void OnMusicClicked() => Change(audioManager.SwitchMusic);

    public void OnVibrationsClicked()
    {
        Change(Haptics.SwitchHapticFeedback);
        // Asked for after the switch, when the manager already holds the new setting.
        Haptics.Feedback(HapticFeedbackManager.Feedbacks.Medium);
    }

    public void OnLanguageNextClicked() => ChangeLanguage(LocalizationManager.SetNextLocale);

    public void OnLanguagePreviousClicked() => ChangeLanguage(LocalizationManager.SetPreviousLocale);

    public void OnPrivacyPolicyClicked()
    {
        // Registered before the panel opens, so the choices made there reach the consent manager.
        GDPRMain.SetOnFilledConsentsAction(consentManager.UpdateConsents);
        GDPRMain.EnableGdprPanel();
    }

    /// <summary>Enough clicks open the developer menu, which asks for its password.</summary>
    public void OnHeaderClicked()
    {
        // Clicks one to nine return here; the tenth resets the count and opens the menu, so the
        // next opening takes ten more.
        if (++headerClicks < DeveloperMenuClicks)
            return;
        headerClicks = 0;
        popupSpawner.ShowDeveloperMenu();
    }

    /// <summary>A test build opens the developer menu at once when the header is held.</summary>
    public void OnDeveloperMenuHeld() => popupSpawner.ShowDeveloperMenu();

    public void OnDiscordClicked() => links.Open(settings.CommunityAddress);

    private void ChangeLanguage(Action step)
    {
        // A press that comes too soon is dropped, not queued. It leaves lastLanguageChange alone,
        // so rapid pressing does not extend the wait.
        if (Time.Now - lastLanguageChange < LanguageChangeTimeDelay)
            return;
        lastLanguageChange = Time.Now;
        Change(step);
    }

    private void Change(Action change)
    {
        change();
        Render();
    }

    private void Render()
    {
        (AudioSwitch.IsOn, MusicSwitch.IsOn, VibrationsSwitch.IsOn) = (audioManager.SfxEnabled, audioManager.MusicEnabled, Haptics.HapticFeedbackEnabled);
        LanguageLabel.Text = LocalizationManager.GetText(strings.Selected.Name);
    }
}
