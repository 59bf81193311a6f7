using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>Opens the celebrations of what the player has just won, for every part of the game that unlocks something.</summary>
[Service]
public sealed class SpawnNewUnlockPopup : Component
{
    public const string NewUnlockPopupName = "NewUnlockPopup";

    [Inject] private readonly PopupLibrary library = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;

    /// <param name="index">A character id; <see cref="Zombie.Progression.CustomHeroManager.CustomHeroId"/> is the custom hero.</param>
    /// <param name="onHide">Told, once the hero's popup closes, whether the player chose to play as the hero.</param>
    public void SpawnHeroPopup(int index, Action<bool>? onHide) => Open<NewUnlockAnimation>(NewUnlockPopupName)?.BeginHeroAnimation(true, index, onHide);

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
