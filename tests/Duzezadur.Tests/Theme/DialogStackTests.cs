/*
 * Checks how two stacked dialogs share the screen, using the quit dialog twice. Seen gives the
 * visible share of a dialog as a number, and the half-second waits let the opening and closing
 * animations end before it is read.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Tests.Theme;

public sealed class DialogStackTests : HubTest
{
    [Fact]
    public void ADialogOverAnotherHidesTheOneBehindUntilItCloses()
    {
        var popups = game.Get<PopupSpawner>();
        popups.ShowQuitApp(null);
        game.Wait(0.5f);
        // Has to be taken before the next call, after which the property refers to the new dialog.
        var behind = popups.QuitAppUIPopup!;
        popups.ShowQuitApp(null);
        game.Wait(0.5f);
        var front = popups.QuitAppUIPopup!;

        Assert.NotSame(behind, front);
        Assert.Equal(0, Seen(behind.UIPopup));
        Assert.False(UIGroup.Of(behind.UIPopup).Interactable);

        front.Hide();
        game.Wait(0.5f);
        Assert.Equal(1, Seen(behind.UIPopup));
        Assert.True(UIGroup.Of(behind.UIPopup).Interactable);
    }

    [Fact]
    public void ADialogThatClosesWhileCoveredStaysUnseenThroughItsCloseAnimation()
    {
        var popups = game.Get<PopupSpawner>();
        popups.ShowQuitApp(null);
        game.Wait(0.5f);
        var behind = popups.QuitAppUIPopup!.UIPopup;
        popups.ShowQuitApp(null);
        game.Wait(0.5f);
        var front = popups.QuitAppUIPopup!.UIPopup;

        behind.Hide();
        // Without this the loop below could end before its first check and prove nothing.
        Assert.True(behind.IsHiding);
        while (behind.IsHiding)
        {
            Assert.Equal(0, Seen(behind));
            // Short waits sample the closing animation at many points, so a flash in the middle of
            // it is caught too.
            game.Wait(0.02f);
        }

        Assert.Equal(1, Seen(front));
    }

    // How much of a dialog shows: its own group's alpha under that of its content.
    private static float Seen(UIPopup dialog) => UIGroup.Of(dialog).Alpha * dialog.Content.Alpha;
}
