/*
 * Sets up closing by the back action before showing the popup.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Services;

public sealed class GameServicePopup : PopupController
{
    public void Show()
    {
        CloseOnBack();
        UIPopup.Show();
    }
}
