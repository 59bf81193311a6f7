/*
 * Starts the game at the hub on in-memory files that report a full disk, waits for the notice this
 * brings up, then raises four more notices directly through the popup spawner. Each notice is
 * dismissed and waited out before the next, since they share the name SaveNotice and a click could
 * otherwise reach the one that is leaving.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Dev.Gallery;

/// <summary>What the player is told when progress cannot be kept, and when a damaged or missing save was restored, or a damaged one lost.</summary>
public sealed class SavesPage : GalleryPage
{
    private const string Folder = "/home/player/.local/share/Duzezadur";

    protected override GameDriver Start(DriverOptions options) =>
        GameDriver.AtHub(options with { Files = new MemoryFiles { Trouble = StorageTrouble.DiskFull, Root = Folder } });

    protected override void Play(GameDriver game, Action<string> shot)
    {
        ShotWhenShown(game, shot, "SaveNotice", "not-saving", 0.5f);
        game.Click("SaveNotice/Ok");
        game.UntilGone("SaveNotice");

        var popups = game.Get<PopupSpawner>();
        foreach (var (title, text, name) in new[]
        {
            ("UI_SAVE_RESTORED_TITLE", "UI_SAVE_RESTORED", "restored"), ("UI_SAVE_RESTORED_TITLE", "UI_SAVE_RESTORED_MISSING", "restored-missing"),
            ("UI_SAVE_LOST_TITLE", "UI_SAVE_LOST", "lost"), ("UI_SETTINGS_RESET_TITLE", "UI_SETTINGS_RESET", "settings-reset"),
        })
        {
            // The settings notice is given the names of two settings as its detail; the other
            // three are given the folder that is also the root of the in-memory files.
            popups.ShowSaveNotice(title, text, name == "settings-reset" ? SaveNotices.SettingsNamed([AudioManager.MusicEnabledKey, LocalizationManager.LanguagePreference]) : Folder);
            game.Wait(0.5f);
            shot(name);
            game.Click("SaveNotice/Ok");
            game.UntilGone("SaveNotice");
        }
    }
}
