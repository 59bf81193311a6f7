using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Chop;

/// <summary>Opens the celebrations of what the player has just won, for every part of the game that unlocks something.</summary>
[Service]
public sealed class SpawnNewUnlockPopup : Component
{
    public const string NewUnlockPopupName = "NewUnlockPopup";

    [Inject] private readonly PopupLibrary library = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly CharacterManager characterManager = null!;

    /// <param name="index">A character id; <see cref="Zombie.Progression.CustomHeroManager.CustomHeroId"/> is the custom hero.</param>
    /// <param name="onHide">Told, once the hero's popup closes, whether the player chose to play as the hero.</param>
    public void SpawnHeroPopup(int index, Action<bool>? onHide) => Open<NewUnlockAnimation>(NewUnlockPopupName)?.BeginHeroAnimation(true, index, onHide);

    /// <summary>
    /// Celebrates a hero who has just joined the player, remembers the player's choice of switching to new heroes, and switches to
    /// this one if so.
    /// </summary>
    /// <param name="characterId">The hero's character; <see cref="CustomHeroManager.CustomHeroId"/> is the custom hero.</param>
    /// <param name="onClosed">Runs once the celebration is over, or at once if it cannot be shown.</param>
    public void CelebrateHero(int characterId, Action? onClosed = null)
    {
        var animation = Open<NewUnlockAnimation>(NewUnlockPopupName);
        if (animation is null)
        {
            onClosed?.Invoke();
            return;
        }

        animation.BeginHeroAnimation(true, characterId, autoSelect =>
        {
            heroesManager.AutoSelectNewUnlockedHero = autoSelect;
            if (autoSelect)
                characterManager.SetSelectedCharacter(characterId);
            onClosed?.Invoke();
        });
    }

    /// <param name="index">A location id.</param>
    public void SpawnStagePopup(int index) => Open<NewUnlockAnimation>(NewUnlockPopupName)?.BeginHeroAnimation(false, index, null);

    /// <param name="ourPlayerPlace">From 1.</param>
    public void SpawnLeagueRewardPopup(int leagueId, LeagueData leagueData, int ourPlayerPlace, Action? onHide) =>
        Open<NewUnlockAnimation>(NewUnlockPopupName)?.BeginLeagueRewardAnimation(leagueId, leagueData, ourPlayerPlace, onHide);

    /// <summary>A consolation is not celebrated: its popup opens at once.</summary>
    public void SpawnLeagueConsolationRewardPopup(int leagueId, LeagueData leagueData, int ourPlayerPlace, int ourPlayerCups, Action? onHide) =>
        popupSpawner.ShowLeagueRewardPopup(leagueId, leagueData, ourPlayerPlace, ourPlayerCups, onHide);

    /// <summary>A fresh, injected instance of the named popup, still hidden.</summary>
    internal T? Open<T>(string name)
        where T : Component
    {
        if (library.Create(name) is { } popup)
            return popup.Get<T>();
        Log.Missing("popup", name);
        return null;
    }
}
