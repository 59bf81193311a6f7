namespace Duzezadur.Game.Shell;

public sealed class QuitAppUIPopup : PopupController
{
    private Action? onHide;

    public void Show(Action? onHide)
    {
        this.onHide = onHide;
        CloseOnBack();
        UIPopup.Show();
    }

    // The host closes the game as it does for the window's close button: pause first, which saves.
    public void OnConfirmClicked() => GameLoop.Current.RequestQuit();

    public void OnDeclineClicked() => Hide();

    protected override void OnHide() => onHide?.Invoke();
}
