/*
 * Shows the worn part of one type and opens the choice of others on a click. The selected id is
 * not kept here but read from CustomHeroManager at each redraw.
 */
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The part of one type that is being worn. A click offers the others.</summary>
public sealed class CustomHeroPartSlotUIElement : Component
{
    [Inject] private readonly CustomHeroManager customHeroManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;

    public required CustomHeroParts Part { get; init; }

    public required CustomHeroPartUIElement Tile { get; init; }

    public void OnClicked() => popupSpawner.ShowCustomHeroPartSelectUIPopup(Part);

    protected override void OnEnable()
    {
        // Drawn once without the punch, so only a change of this slot's own part makes the tile
        // jump.
        UpdateState();
        Listen<CustomHeroPartChangedEvent>(
            _ =>
            {
                UpdateState();
                Tile.PunchScale(0.2f, 0.5f);
            },
            changed => changed.Part == Part);
    }

    private void UpdateState() => Tile.Render(Part, customHeroManager.GetSelectedPartId(Part));
}
