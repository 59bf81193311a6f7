using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Persistence;

/// <summary>
/// Tells the player, in words, when progress is not being kept and why: at the start, and whenever saving stops working again after it
/// had worked. Also tells, once, that a damaged or missing save was restored from the cloud copy, or that a damaged one was lost, and
/// which settings could not be read and are back to their defaults. A notice waits for the hub: opened in a
/// match or a wave, it would take the taps that the player meant for the tree or the heroes.
/// </summary>
public sealed class SaveNotices : Component
{
    public const string TroubleTitle = "UI_SAVE_TROUBLE_TITLE";
    public const string RestoredTitle = "UI_SAVE_RESTORED_TITLE";
    private const string OtherSettings = "UI_SETTINGS_OTHER";

    [Inject] private readonly IUserFiles files = null!;
    [Inject] private readonly SaveManager save = null!;
    [Inject] private readonly PopupSpawner popups = null!;

    private readonly List<(string Title, string Text, string Argument)> waiting = [];
    private StorageTrouble told;
    private bool showing;

    /// <summary>Where the data folder is, for a person to look.</summary>
    private string Folder => files switch
    {
        DiskFiles disk => disk.Root,
        MemoryFiles memory => memory.Root,
        _ => "",
    };

    private static bool AtHub => Locate.Optional<Hub.UI.BotNavigationBarUIView>() is { } tabs && tabs.Get<UIView>().IsVisible;

    public static string TextOf(StorageTrouble trouble) => trouble switch
    {
        StorageTrouble.ReadOnly => "UI_SAVE_TROUBLE_READ_ONLY",
        StorageTrouble.DiskFull => "UI_SAVE_TROUBLE_DISK_FULL",
        _ => "UI_SAVE_TROUBLE_FAILED",
    };

    /// <summary>
    /// Settings by their stored keys, named as the options screen names them and joined as the shown language joins a list. What the
    /// player never sets by hand is named once, last, as the game's other data.
    /// </summary>
    public static string SettingsNamed(IEnumerable<string> keys)
    {
        var named = keys.Select(SettingOf).Distinct().OrderBy(text => text == OtherSettings).ToList();
        return Shown.List(named.Select(LocalizationManager.GetText).ToList());
    }

    private static string SettingOf(string key) => key switch
    {
        AudioManager.MusicEnabledKey => "UI_OPTIONS_MUSIC",
        AudioManager.SfxEnabledKey => "UI_OPTIONS_SOUND",
        HapticFeedbackManager.HapticFeedbackEnabledKey => "UI_OPTIONS_VIBRATION",
        LocalizationManager.LanguagePreference => "UI_LANGUAGE",
        _ when GDPRMain.AnswerKeys.Contains(key) => "UI_OPTIONS_PRIVACY",
        _ => OtherSettings,
    };

    protected override void OnStart()
    {
        if (save.Outcome == ProfileOutcome.Restored)
            Tell(RestoredTitle, "UI_SAVE_RESTORED");
        else if (save.Outcome == ProfileOutcome.RestoredMissing)
            Tell(RestoredTitle, "UI_SAVE_RESTORED_MISSING");
        else if (save.Outcome == ProfileOutcome.Lost)
            Tell("UI_SAVE_LOST_TITLE", "UI_SAVE_LOST");
        if (Preferences.ResetAtStart.Count > 0)
            Tell("UI_SETTINGS_RESET_TITLE", "UI_SETTINGS_RESET", SettingsNamed(Preferences.ResetAtStart));
    }

    // A save fails on the writer's thread; the trouble is read here, at the end of the frame in which the game may next save.
    protected override void OnLateFrame()
    {
        if (waiting.Count > 0)
            ShowNext();
        var trouble = files.Trouble;
        if (trouble == told)
            return;
        told = trouble;
        if (trouble == StorageTrouble.None)
        {
            // What the disk refused reached it with the change that it took, so a notice still waiting for the hub would be untrue.
            waiting.RemoveAll(notice => notice.Title == TroubleTitle);
            Log.Info("Progress is being saved again in " + Folder);
            return;
        }

        Log.Error($"Progress is not being saved in {Folder}: {trouble}");
        Tell(TroubleTitle, TextOf(trouble));
    }

    private void Tell(string title, string text, string? argument = null)
    {
        var notice = (title, text, argument ?? Folder);
        if (!waiting.Contains(notice))
            waiting.Add(notice);
        ShowNext();
    }

    private void ShowNext()
    {
        if (showing || waiting.Count == 0 || !AtHub)
            return;
        var notice = waiting[0];
        waiting.RemoveAt(0);
        if (popups.ShowSaveNotice(notice.Title, notice.Text, notice.Argument) is { } popup)
        {
            showing = true;
            popup.OnClosed = () =>
            {
                showing = false;
                ShowNext();
            };
        }
    }
}
