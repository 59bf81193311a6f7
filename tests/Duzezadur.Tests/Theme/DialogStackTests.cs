using Duzezadur.Dev.Driver;
using Duzezadur.Game.Shell;

namespace Duzezadur.Tests.Theme;

public sealed class DialogStackTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtHub();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ADialogOverAnotherHidesTheOneBehindUntilItCloses()
    {
        var popups = game.Get<PopupSpawner>();
        popups.ShowQuitApp(null);
        game.Wait(0.5f);
        var behind = popups.QuitAppUIPopup!;
        popups.ShowQuitApp(null);
        game.Wait(0.5f);
        var front = popups.QuitAppUIPopup!;

        Assert.NotSame(behind, front);
        Assert.Equal(0, behind.UIPopup.Content.Alpha);
        Assert.False(behind.UIPopup.Content.Interactable);

        front.Hide();
        game.Wait(0.5f);
        Assert.Equal(1, behind.UIPopup.Content.Alpha);
        Assert.True(behind.UIPopup.Content.Interactable);
    }
}
