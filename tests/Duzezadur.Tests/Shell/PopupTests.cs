/*
 * Drives popups through PopupSpawner in a game standing at the hub, by keys, clicks and waiting.
 * Popups are found by name in the scene, and the callbacks record in which order they close.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Tests.Shell;

public sealed class PopupTests : HubTest
{
    private PopupSpawner Popups => game.Get<PopupSpawner>();

    [Fact]
    public void BackClosesTheLaterPopupFirstAndEachClosesOnce()
    {
        var closed = new List<string>();
        Popups.ShowQuitApp(() => closed.Add("first"));
        Popups.ShowQuitApp(() => closed.Add("second"));
        // The spawner's property refers to the popup shown last, so this is the second one.
        var second = Popups.QuitAppUIPopup!;

        game.Press(Key.Escape);
        // The popup is already closing after the key; hiding it again must neither repeat its
        // callback nor keep the next key from the first popup.
        second.Hide();
        game.Press(Key.Escape);
        game.UntilGone("QuitApp");

        Assert.Equal(["second", "first"], closed);
    }

    [Fact]
    public void ConfirmingAsksTheHostToQuit()
    {
        Popups.ShowQuitApp(null);
        game.Click("QuitApp/Quit");
        Assert.True(game.Loop.QuitRequested);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void ASecondInfoMessageNeedsLeave(bool allowed, int shown)
    {
        Popups.ShowInfoUIPopup("one", false, 1);
        Popups.ShowInfoUIPopup("two", allowed, 1);
        Assert.Equal(shown, game.FindAll("InfoPopup").Count);
        // Nothing is clicked: the messages have to leave by themselves within the timeout.
        game.UntilGone("InfoPopup", timeout: 2);
    }

}
