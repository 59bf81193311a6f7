/*
 * Turns one game's objects on and the others' off, from tables that the installer fills.
 * `StartMinigame` goes to the controller, which calls back `ActivateMinigame` before it resets its
 * own state. Asking to start a game that has no controller throws.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Chop;

/// <summary>
/// `Main` comes first, so it is the default value and `Current` starts on it.
/// </summary>
public enum Minigames { Main, Cannon, Barrel, Rythm, Fight }

/// <summary>Keeps the objects of exactly one minigame, or of the main game, active.</summary>
[Service]
public sealed class MinigameSwitcher : Component
{
    public Dictionary<Minigames, SceneObject[]> MinigamesObjects { get; } = [];
    public Dictionary<Minigames, Locations> MinigameLocations { get; } = [];
    public Dictionary<Minigames, MinigameController> Controllers { get; } = [];

    /// <summary>The two halves of the window, for whichever minigame runs.</summary>
    public required ChopControls InputCanvas { get; init; }

    public Minigames Current { get; private set; }

    public void StartMinigame(Minigames minigame) => Controllers[minigame].StartMinigame();

    public void ActivateMinigame(Minigames minigame)
    {
        Current = minigame;
        foreach (var (owner, objects) in MinigamesObjects)
            Array.ForEach(objects, it => it.SetActive(owner == minigame));
        InputCanvas.SetActive(minigame != Minigames.Main);
        // `Main` has no entry, so a return to it leaves the selected location as it is.
        if (MinigameLocations.TryGetValue(minigame, out var location))
            PlayerData.SelectedLocation.Set(location);
    }

    public void ActivateMain() => ActivateMinigame(Minigames.Main);

    public void DeactivateMinigameInput() => InputCanvas.SetActive(false);
}
