/*
 * Refreshes the hero image when it is enabled and when the character changes. Both paths wait a
 * frame and then read the selected id from the manager, so the event only triggers the update and
 * its contents are not used.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Hub.UI;

/// <summary>Keeps the image on its object showing the selected hero.</summary>
public sealed class SelectedCharacterUI : Component
{
    [Inject] private readonly CharacterFinder characterFinder = null!;
    [Inject] private readonly CharacterManager characterManager = null!;
    [Inject] private readonly CustomHeroManager customHeroManager = null!;

    protected override void OnEnable()
    {
        Listen<CharacterChangedEvent>(_ => UpdateImageNextFrame());
        UpdateImageNextFrame();
    }

    private void UpdateImageNextFrame() => StartRoutine(Routine.Delayed(Wait.Frame, UpdateImage));

    /// <summary>
    /// When the finder gives no sprite for the id, the first idle sprite of the custom hero is
    /// used; that list must hold at least one.
    /// </summary>
    private void UpdateImage() => this.Get<Image>().Sprite =
        characterFinder.GetCharacterSpriteData(characterManager.SelectedCharacterId)?.BasicSprite()
        ?? customHeroManager.GetCurrentCustomHeroStateSprites(DuzezadurState.Idle)[0];
}
