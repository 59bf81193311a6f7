namespace Duzezadur.Game.Ads.Library;

/// <summary>
/// The last document that parsed, for starts without a network. It is a file of its own: what a server sends may be large, and the
/// preferences are written whole at every change.
/// </summary>
public static class ConfigurationBackup
{
    public const string FileName = "plumix-config.json";

    private static IUserFiles Files => Locate.Service<IUserFiles>();

    public static void SubmitConfig(string json)
    {
        if (GetLastSavedConfig() != json)
            Files.WriteText(FileName, json);
    }

    /// <summary>The stored document; one that an older game kept in the preferences moves to the file.</summary>
    public static string GetLastSavedConfig()
    {
        if (Preferences.Has(PlumixSettings.ConfigPrefsKey))
        {
            Files.WriteText(FileName, Preferences.Get(PlumixSettings.ConfigPrefsKey, ""));
            Preferences.Delete(PlumixSettings.ConfigPrefsKey);
        }

        try
        {
            return Files.ReadText(FileName) ?? "";
        }
        catch (IOException failure)
        {
            Log.Error("Could not read the configuration's backup: " + failure.Message);
            return "";
        }
    }
}
