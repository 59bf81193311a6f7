/*
 * Holds the ad configuration as plain data: networks, content and metadata, each with a timestamp
 * of its own, and the interface for reading metadata by key.
 */
namespace Duzezadur.Game.Ads.Library;

public sealed class Configuration
{
    public string ApplicationKey { get; init; } = "";
    public long ConfigurationTimestamp { get; set; }
    public long AdsNetworksTimestamp { get; set; }
    public long ContentTimestamp { get; set; }
    public long MetadataTimestamp { get; set; }
    public AdsNetworkInfo[] AdsNetworks { get; set; } = [];
    /// <summary>
    /// Content and Metadata can be null, unlike AdsNetworks, which starts as an empty array, so
    /// check them before use.
    /// </summary>
    public ContentEntry[]? Content { get; set; }
    public List<MetadataEntry>? Metadata { get; set; }
}

public sealed record AdsNetworkInfo(int Id, int TypeId, string NetworkName, string TypeName, double Weight) : IWeighted;

public enum ContentType { Unknown, Image, Gif, Video }

/// <param name="ValidTo">Seconds since 1970 UTC; 0 for no end.</param>
public record struct ContentEntry(
    string Name, ContentType Type, string FilePath, string Url,
    long ValidTo = 0, int Limit = 0, long MetaTimestamp = 0, long FileTimestamp = 0);

public readonly record struct MetadataEntry(string? Key, string? Value);

/// <summary>The free key and value pairs of the configuration.</summary>
public interface IMetadata
{
    bool HasMetadataKey(string key);

    /// <summary>
    /// Metadata values are kept as strings; the constraint admits types that can be parsed from
    /// one, such as int.
    /// </summary>
    T GetMetadataValue<T>(string key, T defaultValue)
        where T : IParsable<T>;
}
