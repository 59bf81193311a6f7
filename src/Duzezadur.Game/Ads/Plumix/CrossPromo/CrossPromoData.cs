using System.Globalization;

namespace Duzezadur.Game.Ads.Library;

/// <summary>A promotion and its stored count of shows left, which is refilled whenever the video or its details have changed.</summary>
public sealed class CrossPromoData
{
    private static readonly string[] Prefixes = ["ShowCounter_", "FileTimestamp_", "MetaTimestamp_"];

    private readonly Lazy<Sprite?>? staticFrame;

    /// <param name="still">Makes the still picture, the first time that it is asked for.</param>
    public CrossPromoData(ContentAsset videoAsset, Func<Sprite?>? still = null)
    {
        VideoAsset = videoAsset;
        staticFrame = still is null ? null : new Lazy<Sprite?>(still);
        if (!IsStale(FileTimestamp, videoAsset.FileTimestamp) && !IsStale(MetaTimestamp, videoAsset.MetaTimestamp))
            return;
        ShowCounter = videoAsset.ShowLimit;
        FileTimestamp = videoAsset.FileTimestamp;
        MetaTimestamp = videoAsset.MetaTimestamp;
    }

    public ContentAsset VideoAsset { get; }
    /// <summary>The still picture, decoded when it is first shown.</summary>
    public Sprite? StaticFrame => staticFrame?.Value;
    public string PrefId => VideoAsset.Id;

    public int ShowCounter
    {
        get => Preferences.Get("ShowCounter_" + PrefId, 0);
        set => Preferences.Set("ShowCounter_" + PrefId, value);
    }

    public long FileTimestamp
    {
        get => ReadStamp("FileTimestamp_");
        set => WriteStamp("FileTimestamp_", value);
    }

    public long MetaTimestamp
    {
        get => ReadStamp("MetaTimestamp_");
        set => WriteStamp("MetaTimestamp_", value);
    }

    /// <summary>Deletes the stored counters and stamps of every promotion but these.</summary>
    public static void ForgetAllBut(IReadOnlySet<string> ids) => Preferences.DeleteAll(key =>
        Prefixes.FirstOrDefault(prefix => key.StartsWith(prefix, StringComparison.Ordinal)) is { } prefix && !ids.Contains(key[prefix.Length..]));

    private static bool IsStale(long stored, long listed) => stored == 0 || stored < listed;

    private long ReadStamp(string prefix) =>
        long.TryParse(Preferences.Get(prefix + PrefId, ""), CultureInfo.InvariantCulture, out var stamp) ? stamp : 0;

    private void WriteStamp(string prefix, long stamp) => Preferences.Set(prefix + PrefId, stamp.ToString(CultureInfo.InvariantCulture));
}
