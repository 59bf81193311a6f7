/*
 * Builds the options popup and connects its controls. The nodes come first, because the popup
 * component takes several of them as required properties; the click handlers come last, because
 * they are methods of that finished popup. The language and version labels are created without
 * text, and the popup's Show fills them.
 */
namespace Duzezadur.Game.Hub.UI;

public static class OptionsLayout
{
    /// <summary>
    /// Returns the popup built and wired but with its labels still blank; call Show on it to fill
    /// them and open it.
    /// </summary>
    public static OptionsUIPopup Build()
    {
        var header = Title("UI_OPTIONS");
        var popup = Dialog(Window(header, CloseButton().As(out var close)).With(
                Setting("sound", "UI_OPTIONS_SOUND", Switch("Sound").As(out var sound)),
                Setting("music", "UI_OPTIONS_MUSIC", Switch("Music").As(out var music)),
                Setting("vibration", "UI_OPTIONS_VIBRATION", Switch("Vibration").As(out var vibration)),
                // The arrows keep their sides in every language: the list of languages has no reading order, and a row that
                // mirrored with the language shown would put "back" under the finger that had just pressed "next".
                Well().AsRow(20, new Edges(28, 18)).KeepingDirection().With(
                    RoundArrowButton("PreviousLanguage", "left", alongReading: false).As(out var previous),
                    Row(20).Grow().With(Icon("language", 80), Print(size: TextSize.Large).Named("Language").As(out var language)),
                    RoundArrowButton("NextLanguage", "right", alongReading: false).As(out var next)),
                Button("Privacy", Palette.Blue, Icon("privacy"), Caption("UI_OPTIONS_PRIVACY", TextSize.Large)).As(out var privacy),
                Button("Community", Palette.Purple, Icon("clan"), Caption("UI_OPTIONS_COMMUNITY", TextSize.Large)).As(out var community),
                Print(size: TextSize.Smallest).Tinted(Palette.Bark).As(out var version)))
            .Add(new OptionsUIPopup
            {
                AudioSwitch = sound,
                MusicSwitch = music,
                VibrationsSwitch = vibration,
                LanguageLabel = language,
                VersionLabel = version,
                CommunityButton = community,
            });
        close.OnClick(popup.Hide);
        // The title leads to the developer menu in two ways: OnHeaderClicked counts clicks, while
        // the DeveloperMenuOpener is given OnDeveloperMenuHeld.
        header.QuietlyClickable("Title").OnClick(popup.OnHeaderClicked).Add(new Services.DeveloperMenuOpener { Event = popup.OnDeveloperMenuHeld });
        // A click asks the popup to switch the setting. The popup then writes IsOn back from the
        // managers, so the toggles show what the managers hold.
        sound.OnClick(popup.OnAudioClicked);
        music.OnClick(popup.OnMusicClicked);
        vibration.OnClick(popup.OnVibrationsClicked);
        previous.OnClick(popup.OnLanguagePreviousClicked);
        next.OnClick(popup.OnLanguageNextClicked);
        privacy.OnClick(popup.OnPrivacyPolicyClicked);
        community.OnClick(popup.OnDiscordClicked);
        return popup;
    }

    /// <summary>
    /// One settings row: the text grows to take the free width, which pushes the toggle to the far
    /// end.
    /// </summary>
    private static Image Setting(string icon, string key, Toggle toggle) =>
        Well().AsRow(24, new Edges(32, 22)).With(Icon(icon, 88), Print(key, TextSize.Large).Aligned(TextAlign.Left).Grow(), toggle);
}
