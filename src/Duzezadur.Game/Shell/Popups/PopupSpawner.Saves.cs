/*
 * Opens the save notice from text keys and arguments, and returns it, or null.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Shell;

public sealed partial class PopupSpawner
{
    public SaveNoticeUIPopup? ShowSaveNotice(string titleKey, string textKey, params object[] arguments) =>
        Open<SaveNoticeUIPopup>("SaveNotice")?.Configure(popup => popup.Show(titleKey, textKey, arguments));
}
