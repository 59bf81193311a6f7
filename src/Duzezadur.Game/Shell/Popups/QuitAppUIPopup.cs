using Duzezadur.Game.Services;

namespace Duzezadur.Game.Shell;

public sealed class QuitAppUIPopup : PopupController
{
    [Inject] private readonly IUserFiles files = null!;
    [Inject] private readonly StringTables strings = null!;

    private Action? onHide;

    public required Label Question { get; init; }

    /// <summary>Says that the progress is saved only while it is.</summary>
    public void Show(Action? onHide)
    {
        this.onHide = onHide;
        Ask();
        Listen<SelectedLocaleChangedEvent>(_ => Ask());
        CloseOnBack();
        UIPopup.Show();
    }

    // The host closes the game as it does for the window's close button: pause first, which saves.
    public void OnConfirmClicked() => GameLoop.Current.RequestQuit();

    public void OnDeclineClicked() => Hide();

    protected override void OnHide() => onHide?.Invoke();

    private void Ask() => Question.Text =
        strings.Get(StringTables.Main, files.Trouble == StorageTrouble.None ? "UI_QUIT_QUESTION" : "UI_QUIT_QUESTION_UNSAVED");
}
