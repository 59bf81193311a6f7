using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Persistence;

/// <summary>Tells what became of the player's progress, in the selected language, until the player has read it.</summary>
public sealed class SaveNoticeUIPopup : PopupController
{
    [Inject] private readonly StringTables strings = null!;

    private (string Title, string Text, object[] Arguments) notice;

    public required Label Title { get; init; }
    public required Label Text { get; init; }

    /// <summary>The chopper cheers over a restored save and sits down over a lost or unsaved one.</summary>
    public required SceneObject Glad { get; init; }

    public required SceneObject Sad { get; init; }

    public Action? OnClosed { get; set; }

    public void Show(string titleKey, string textKey, params object[] arguments)
    {
        notice = (titleKey, textKey, arguments);
        Glad.SetActive(titleKey == SaveNotices.RestoredTitle);
        Sad.SetActive(titleKey != SaveNotices.RestoredTitle);
        Translate();
        Listen<SelectedLocaleChangedEvent>(_ => Translate());
        CloseOnBack();
        UIPopup.Show();
    }

    public void OnOkClicked() => Hide();

    protected override void OnHide() => OnClosed?.Invoke();

    // A folder's path reads from left to right in every language; marked so, its slashes stay where they are in a right-to-left text.
    private static object LeftToRight(object argument) => argument is string { Length: > 0 } text ? $"\u200E{text}\u200E" : argument;

    private void Translate()
    {
        Title.Text = strings.Get(StringTables.Main, notice.Title);
        Text.Text = strings.Format(StringTables.Main, notice.Text, [.. notice.Arguments.Select(LeftToRight)]);
    }
}
