/*
 * Fills the picker with location cards over several frames. Show opens the popup, joins the
 * unlocked and locked ids into one list and starts a routine that takes a card from the pool for
 * each id. A card's click hands its id to the caller's callback and does not close the popup here.
 */
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Chop;

/// <summary>Lets the player pick where to train: the open locations first, then the locked ones.</summary>
public sealed class TrainingLocationUIPopup : PopupController
{
    private const float FadeStagger = 0.01f;

    [Inject] private readonly LocationsManager locationsManager = null!;
    [Inject] private readonly LocationFinder locationFinder = null!;

    private Routine? createLocationsRoutine;

    public required Pool<TrainingLocationUIElement> Elements { get; init; }

    public void Show(Action<int> onLocationClicked)
    {
        CloseOnBack();
        UIPopup.Show();
        locationsManager.GetLocationsForTraining(out var unlocked, out var locked);
        // The count of unlocked ids marks the border in the joined list: with 3 unlocked, indexes
        // 0 to 2 are open and 3 onwards are locked.
        createLocationsRoutine = StartRoutine(CreateLocations([.. unlocked, .. locked], unlocked.Count, onLocationClicked));
    }

    /// <summary>
    /// Hiding early stops the routine, so no more cards are added to a closed popup.
    /// </summary>
    protected override void OnHide() => createLocationsRoutine?.Stop();

    // One a frame: every thumbnail is drawn when it is first seen.
    private IEnumerable<Wait> CreateLocations(int[] ids, int openCount, Action<int> onLocationClicked)
    {
        foreach (var (index, id) in ids.Index())
        {
            yield return Wait.Frame;
            var element = Elements.Take().Named(locationFinder.GetLocationName(id, false));
            element.SetLocation(locationFinder.GetLocationName(id, true), locationFinder.GetLocationSpriteData(id)!.GetThumbnail());
            element.Button.Clicked.Set(() => onLocationClicked(id));
            element.SetLocked(index >= openCount);
            // Each card waits 0.01 s longer than the one before it, so index 10 starts its fade
            // 0.1 s after it is made.
            element.FadeIn(FadeStagger * index);
        }
    }
}
