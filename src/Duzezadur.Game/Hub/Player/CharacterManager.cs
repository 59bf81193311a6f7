/*
 * Keeps the id of the chosen character in memory and copies each change to the save and the cloud.
 * Load takes the id from the save, and PostLoadInitialize relies on it having run. If the hero of
 * that id is not unlocked, the choice falls back to 0 through SetSelectedCharacter, so the
 * correction is announced and stored like any other change.
 */
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Hub;

/// <summary>Remembers which character the player chops with.</summary>
[Service]
public sealed class CharacterManager : Component, ISaveLoadable, IPostLoadInitializable
{
    [Inject] private readonly DuzezadurFirestore firestore = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;

    public int SelectedCharacterId { get; private set; }

    private CharacterManagerDatabaseLinking DatabaseLinking => this.Get<CharacterManagerDatabaseLinking>();

    public void Load() => SelectedCharacterId = DatabaseLinking.SelectedCharacterId;

    public void PostLoadInitialize()
    {
        if (!heroesManager.IsHeroUnlocked(heroesManager.GetHeroId(SelectedCharacterId)))
            SetSelectedCharacter(0);
    }

    public bool IsCustomHeroSelected() =>
        SelectedCharacterId == CustomHeroManager.CustomHeroId && heroesManager.IsHeroUnlocked(CustomHeroManager.CustomHeroId);

    public void SetSelectedCharacter(int id)
    {
        // Taken before the assignment below, as the event carries both characters.
        var old = new PlayerCharacterData(SelectedCharacterId);
        SelectedCharacterId = id;
        Bus.Publish(new CharacterChangedEvent(new PlayerCharacterData(id), old));
        DatabaseLinking.SelectedCharacterId = SelectedCharacterId;
        // Not awaited: the method returns without waiting for the upload.
        firestore.UpdateCharacter(new PlayerCharacterData(id)).Forget();
    }
}
