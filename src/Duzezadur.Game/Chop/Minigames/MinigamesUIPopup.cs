/*
 * Hides itself before it hands the chosen minigame to the gameplay manager, and sets up closing on
 * back whenever shown.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

public sealed class MinigamesUIPopup : PopupController
{
    [Inject] private readonly GameplayManager gameplayManager = null!;

    public void Show()
    {
        CloseOnBack();
        UIPopup.Show();
    }

    public void Play(Minigames minigame)
    {
        Hide();
        gameplayManager.OnMinigame(minigame);
    }
}
