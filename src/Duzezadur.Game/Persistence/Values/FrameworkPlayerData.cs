/*
 * Declares application-wide saved values, each tying a key to a default and, for some, an action
 * run after a set. Consent has its own wrapper, which turns the enum into a byte and announces
 * changes.
 */
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Persistence;

/// <summary>The named saved values that belong to the application rather than to the game.</summary>
public static class FrameworkPlayerData
{
    /// <summary>
    /// Each read yields a separate object, so count on it and then set it.
    /// </summary>
    public static PlayerDataValue<GameTypeStats> AnalyticsLevelTypesStats { get; } =
        new("AnalyticsLevelTypesStats", () => new GameTypeStats());

    public static PlayerDataValue<int> AppStartups { get; } = new("AppStartups", 0);
    public static PlayerDataValue<bool> LanguageSaved { get; } = new("LanguageSaved", false);

    /// <summary>In local time.</summary>
    public static PlayerDataValue<DateTime> FirstBootTime { get; } =
        new("FirstBootTime", () => Locate.Service<TimeProvider>().GetLocalNow().DateTime.AddSeconds(-(int)Time.Real));

    /// <summary>
    /// Only a set raises LanguageSaved. Until then each read follows the selected language, so the
    /// flag tells a stored choice from a default.
    /// </summary>
    public static PlayerDataValue<string> Language { get; } =
        new("Language", () => Locate.Optional<StringTables>()?.Selected.Name ?? "English", _ => LanguageSaved.Set(true));

    public static class UserAnalyticsConsent
    {
        /// <summary>
        /// Saved as a number, so renumbering the enum would change the meaning of existing saves.
        /// </summary>
        private static readonly PlayerDataValue<byte> Saved = new("UserAnalyticsConsent", (byte)AnalyticsConsentStatus.Unknown);

        public static AnalyticsConsentStatus Get(string sender, bool checkSystemSettings = false)
        {
            if (checkSystemSettings)
                return AnalyticsConsent.CheckSystemConsent(sender);
            var status = (AnalyticsConsentStatus)Saved.Get();
            Log.Info($"{sender} Asked For Saved Consent: {status}");
            return status;
        }

        public static void Set(AnalyticsConsentStatus status)
        {
            // Stored before publishing, so a listener that reads the consent finds the new status.
            Saved.Set((byte)status);
            Bus.Publish(new AnalyticsConsentPayload(status));
        }
    }
}
