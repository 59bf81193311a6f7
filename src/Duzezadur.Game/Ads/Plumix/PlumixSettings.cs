namespace Duzezadur.Game.Ads.Library;

public static class PlumixSettings
{
    public const string LoggerPrefix = "<color=white>plumix</color>:";
    public const int DefaultInterstitialDelay = 60;
    public const string AdsBehaviourKey = "show_type";
    public const string ConfigPrefsKey = "_plumix_config_backup";
    public const string InterstitialAdTypeString = "interstitial";
    public const string RewardedAdTypeString = "video";
    public const string InterstitialDelayKey = "interstitial_delay";
    public const string InterstitialDelayKeyLocationTemplate = "interstitial_{0}_delay";
    public const string InterstitialFirstBootKey = "interstitial_first_boot";
    public const string LocalAssetsFileName = "PlumixData.dat";

    /// <summary>How many content entries of a configuration are taken, in its order; the rest are left out.</summary>
    public const int MaxContentEntries = 64;

    /// <summary>How many bytes the local content may hold in all; a download beyond it counts as failed.</summary>
    public const int MaxContentBytes = 48 << 20;
    public const string GDPRMessage = "This game shows ads. The privacy policy explains what is stored about you, and why.";
}
