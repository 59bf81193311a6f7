namespace Duzezadur.Game.Ads.Library;

/// <summary>The last document that parsed, for starts without a network.</summary>
public static class ConfigurationBackup
{
    public static void SubmitConfig(string json) => Preferences.Set(PlumixSettings.ConfigPrefsKey, json);

    public static string GetLastSavedConfig() => Preferences.Get(PlumixSettings.ConfigPrefsKey, "");
}
