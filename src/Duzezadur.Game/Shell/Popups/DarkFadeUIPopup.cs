namespace Duzezadur.Game.Shell;

/// <summary>Covers the screen while the camera or the gameplay is switched.</summary>
public sealed class DarkFadeUIPopup : PopupController
{
    public void Show() => UIPopup.Show();
}
