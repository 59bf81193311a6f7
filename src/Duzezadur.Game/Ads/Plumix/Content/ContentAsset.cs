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

/// <summary>An asset as the local content keeps it: its bytes are in a file of their own, read when they are asked for.</summary>
/// <param name="Asset">The asset's details, without its bytes.</param>
/// <param name="BytesFile">Empty for an asset without bytes.</param>
public readonly record struct StoredAsset(ContentAsset Asset, string BytesFile, int Size);
