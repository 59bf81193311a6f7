using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Persistence;

/// <summary>
/// Tells the player, in words, when progress is not being kept and why: at the start, and whenever saving stops working again after it
/// had worked. Also tells, once, that a damaged save was restored from the cloud copy or lost.
/// </summary>
public sealed class SaveNotices : Component
{
    public const string TroubleTitle = "UI_SAVE_TROUBLE_TITLE";

    [Inject] private readonly IUserFiles files = null!;
    [Inject] private readonly SaveManager save = null!;
    [Inject] private readonly PopupSpawner popups = null!;

    private readonly Queue<(string Title, string Text)> waiting = [];
    private StorageTrouble told;
    private bool showing;

    /// <summary>Where the data folder is, for a person to look.</summary>
    private string Folder => files is DiskFiles disk ? disk.Root : "";

    public static string TextOf(StorageTrouble trouble) => trouble switch
    {
        StorageTrouble.ReadOnly => "UI_SAVE_TROUBLE_READ_ONLY",
        StorageTrouble.DiskFull => "UI_SAVE_TROUBLE_DISK_FULL",
        _ => "UI_SAVE_TROUBLE_FAILED",
    };

    protected override void OnStart()
    {
        if (save.Outcome == ProfileOutcome.Restored)
            Tell("UI_SAVE_RESTORED_TITLE", "UI_SAVE_RESTORED");
        else if (save.Outcome == ProfileOutcome.Lost)
            Tell("UI_SAVE_LOST_TITLE", "UI_SAVE_LOST");
    }

    // A save fails on the writer's thread; the trouble is read here, at the end of the frame in which the game may next save.
    protected override void OnLateFrame()
    {
        var trouble = files.Trouble;
        if (trouble == told)
            return;
        told = trouble;
        if (trouble == StorageTrouble.None)
        {
            Log.Info("Progress is being saved again in " + Folder);
            return;
        }

        Log.Error($"Progress is not being saved in {Folder}: {trouble}");
        Tell(TroubleTitle, TextOf(trouble));
    }

    private void Tell(string title, string text)
    {
        waiting.Enqueue((title, text));
        ShowNext();
    }

    private void ShowNext()
    {
        if (showing || !waiting.TryDequeue(out var notice))
            return;
        if (popups.ShowSaveNotice(notice.Title, notice.Text, Folder) is { } popup)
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
