/*
 * Keeps two flags for the live scene in the current game loop's state.
 */
namespace Duzezadur.Game.Shell;

/// <summary>Tells the persistent scene's components which scene is live.</summary>
public static class DuzezadurSceneManager
{
    public static bool IsLoadingSceneActive { get => State.Loading; set => State.Loading = value; }
    /// <summary>
    /// Independent of the loading flag: setting one leaves the other, so a scene change must set
    /// both.
    /// </summary>
    public static bool IsMainSceneActive { get => State.Main; set => State.Main = value; }

    private static Flags State => GameLoop.Current.State<Flags>();

    private sealed class Flags
    {
        public bool Loading { get; set; }
        public bool Main { get; set; }
    }
}
