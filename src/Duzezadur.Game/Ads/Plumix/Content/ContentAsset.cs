namespace Duzezadur.Game.Ads.Library;

/// <param name="Bytes">The file as received; null for a video, which is never downloaded.</param>
/// <param name="ValidTo">Seconds since 1970 UTC; 0 for no end.</param>
public readonly record struct ContentAsset(
    string Id, ContentType Type, string FilePath, byte[]? Bytes, long FileTimestamp, long MetaTimestamp, string TargetUrl, int ShowLimit,
    long ValidTo)
{
    public static ContentAsset From(ContentEntry entry, byte[]? bytes) =>
        new(entry.Name, entry.Type, entry.FilePath, bytes, entry.FileTimestamp, entry.MetaTimestamp, entry.Url, entry.Limit, entry.ValidTo);
}
