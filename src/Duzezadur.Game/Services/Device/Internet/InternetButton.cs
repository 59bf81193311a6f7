/*
 * Sets a button's Interactable from the outcome of a ping test, on enable if AutoTest asks for it
 * or on request. A hard refresh disables the button until the answer comes; a soft one leaves it
 * as it is meanwhile.
 */
namespace Duzezadur.Game.Services;

/// <summary>Lets a button be pressed only while the ping test succeeds.</summary>
public sealed class InternetButton : Component
{
    private bool alreadyTesting;

    public enum AutoMode { DontCheck, HardRefresh, SoftRefresh }

    public required Button TargetButton { get; init; }
    public AutoMode AutoTest { get; init; }

    public void HardRefreshButton()
    {
        Log.Info("Hard Button Refresh");
        TargetButton.Interactable = false;
        Test();
    }

    public void SoftRefreshButton() => Test();

    public void Test()
    {
        Log.Info("Button Test");
        if (alreadyTesting)
            return;
        Log.Info("Testing button");
        // Must be set before the call: a recent success is answered at once, inside it, and Settle
        // clears the flag. Set afterwards, it would stay true and block later tests.
        alreadyTesting = true;
        InternetConnectionTest.TestInternetAccess(() => Settle(true), () => Settle(false), retries: 5, retryDelay: 200);
    }

    protected override void OnEnable()
    {
        if (AutoTest == AutoMode.SoftRefresh)
            SoftRefreshButton();
        else if (AutoTest == AutoMode.HardRefresh)
            HardRefreshButton();
    }

    private void Settle(bool connected)
    {
        Log.Info(connected ? "Button Has Internet Access" : "Button Not Connected");
        alreadyTesting = false;
        if (TargetButton.Object.ActiveInHierarchy)
            TargetButton.Interactable = connected;
    }
}
