/*
 * Receives a dialog's button index as text and raises it as a number.
 */
using System.Globalization;

namespace Duzezadur.Game.Ads.Library;

public sealed class NativeMessagesEvents : Component
{
    /// <summary>Each handler hears one press.</summary>
    public event Action<int>? OnDialogPopUpButtonPressed;

    public void OnDialogPopUpCallBack(string buttonIndex)
    {
        Log.Info("BUTTON PRESSED: " + buttonIndex);
        if (!int.TryParse(buttonIndex, CultureInfo.InvariantCulture, out var index))
            return;
        OnDialogPopUpButtonPressed?.Invoke(index);
        // Clearing after the call also drops handlers added during it; text that isn't a number
        // returns earlier and keeps them.
        OnDialogPopUpButtonPressed = null;
    }
}
