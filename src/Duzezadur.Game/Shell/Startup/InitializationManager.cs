/*
 * Finds the components that implement a start-up interface and runs them, the later pass in order
 * of stage.
 */
namespace Duzezadur.Game.Shell;

/// <summary>Runs the two start-up passes over the components of the persistent and the main scene.</summary>
public static class InitializationManager
{
    public static void PreLoadInitialization()
    {
        foreach (var component in FindAll<IPreLoadInitializable>())
            Log.Guard(component.PreLoadInitialize);
    }

    public static void PostLoadInitialization()
    {
        // Statistics run first and City last; the sort is stable, so components of one stage keep
        // the order they were found in.
        foreach (var component in FindAll<IPostLoadInitializable>().OrderBy(component => component.Stage))
            Log.Guard(component.PostLoadInitialize);
    }

    private static T[] FindAll<T>()
        where T : class
    {
        var scenes = GameLoop.Current.Scenes;
        // Distinct keeps a scene that is both persistent and active from being run twice, and the
        // array fixes the set before any component runs.
        T[] found = [.. new[] { scenes.Persistent, scenes.Active }.Distinct().SelectMany(scene => scene.Root.FindAllInChildren<T>())];
        Log.Info($"Found {found.Length} {typeof(T).Name} objects");
        return found;
    }
}
