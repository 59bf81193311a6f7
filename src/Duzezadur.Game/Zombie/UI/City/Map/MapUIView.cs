/*
 * Lays a title and a back button over the map and leads the player back to the island. The button
 * and the back key share one handler, which starts Leave. That routine darkens the screen, swaps
 * the map for the zombie gameplay behind the dark, and then lifts it. Show and Hide also add and
 * remove the back key's action.
 */
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The title and the way back that lie over the map of the islands.</summary>
[Service]
public sealed class MapUIView : Component
{
    [Inject] private readonly GameplayTypeManager gameplayTypeManager = null!;
    [Inject] private readonly IslandUIView islandUIView = null!;
    [Inject] private readonly ZombieInputManager input = null!;
    [Inject] private readonly ZombieCameraManager cameraManager = null!;
    [Inject] private readonly MapSpawner mapSpawner = null!;
    [Inject] private readonly PopupSpawner popups = null!;
    [Inject] private readonly BackInputHandler backInputHandler = null!;

    private UIView UIView => this.Get<UIView>();

    public static MapUIView Build()
    {
        var view = View("MapView", Layer.Page, Transitions.Fade,
                Ribbon(Title("UI_MAP_TITLE"), Palette.Blue).Width(640).At(Anchor.Top, 0, -40),
                Button("Back", Palette.Gold, Arrow("left", 60), Caption("UI_MAP_BACK", TextSize.Large))
                    .At(Anchor.Bottom, 0, 60).As(out var back))
            .Add(new MapUIView());
        back.OnClick(view.OnBackFromMapClicked);
        return view;
    }

    public void Show()
    {
        // Hide removes whichever back action was added last, so every Show needs one Hide, and
        // anything that adds an action in between must take it away first.
        backInputHandler.AddOnBackAction(OnBackFromMapClicked);
        UIView.Show();
    }

    public void Hide()
    {
        backInputHandler.RemoveLastOnBackAction();
        UIView.Hide();
    }

    public void OnBackFromMapClicked()
    {
        // The back key still comes through while one of the two passages has the input switched off.
        if (PointerRouter.Current.Enabled)
            StartRoutine(Leave());
    }

    /// <summary>
    /// Input is off throughout, and that is also what stops a second back press from starting this
    /// again. The one-second wait lets the dark cover the screen before the camera jumps and the
    /// map is destroyed.
    /// </summary>
    private IEnumerable<Wait> Leave()
    {
        input.SetEventSystemEnabled(false);
        popups.ShowDarkFadePopup();
        yield return Wait.Seconds(1);
        Hide();
        cameraManager.ResetCameraPosition();
        mapSpawner.DestroyMap();
        gameplayTypeManager.ActivateZombiesGameplay();
        islandUIView.Show();
        yield return Wait.Seconds(0.3f);
        popups.HideDarkFadePopup();
        yield return Wait.Seconds(0.3f);
        input.SetEventSystemEnabled(true);
    }
}
