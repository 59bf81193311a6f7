namespace Duzezadur.Game.Persistence;

/// <summary>The cloud copy of the save, which on a desktop is one more file in the data folder.</summary>
public static class DuzezadurCloudSaving
{
    public const string FileName = "cloud/MyCloudSave";

    private static IUserFiles Files => Locate.Service<IUserFiles>();

    private static Switch Pushes => GameLoop.Current.State<Switch>();

    public static void SaveData(string text) => SaveData(stream => stream.Write(System.Text.Encoding.UTF8.GetBytes(text)));

    /// <summary>A copy whose content is written when it is stored; see <see cref="IUserFiles.Write(string, Action{Stream})"/>.</summary>
    public static void SaveData(Action<Stream> write)
    {
        if (!Pushes.AllowSaving)
            return;
        Log.Debug("CloudSaving: SaveData");
        Files.Write(FileName, write);
    }

    public static string? GetData()
    {
        Log.Info("CloudSaving: GetData");
        return Files.ReadText(FileName);
    }

    /// <summary>Removes the copy, and pushes no other until the game restarts.</summary>
    public static void ClearData()
    {
        Log.Info("CloudSaving: ClearData");
        Files.Delete(FileName);
        Pushes.AllowSaving = false;
    }

    /// <summary>Answers in the next frame. A local copy has nothing to fetch, so it always succeeds.</summary>
    public static void Synchronize(Action<bool> onComplete)
    {
        Log.Info("CloudSaving: Start synchronize.");
        GameLoop.Current.Post(() =>
        {
            Log.Info("CloudSaving: Received synchronize finish callback. Status: True");
            onComplete(true);
        });
    }

    private sealed class Switch
    {
        public bool AllowSaving { get; set; } = true;
    }
}
