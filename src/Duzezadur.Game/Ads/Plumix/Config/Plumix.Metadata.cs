/*
 * Answers metadata lookups from the configuration held in memory, by a linear search that each
 * lookup repeats. Until there is a configuration, reads give their empty or default results and
 * SetMetadataValue does nothing.
 */
using System.Globalization;

namespace Duzezadur.Game.Ads.Library;

public sealed partial class Plumix : IMetadata
{
    private Configuration? configuration;

    public string AppKey => configuration?.ApplicationKey ?? "";

    public bool HasMetadataKey(string key) => IndexOfMetadata(key) >= 0;

    public string? GetMetadataValueRaw(string key) => IndexOfMetadata(key) is >= 0 and var at ? configuration!.Metadata![at].Value : null;

    public T GetMetadataValue<T>(string key, T defaultValue)
        where T : IParsable<T>
    {
        try
        {
            // A key that is present with a null value also gives the default, without an error.
            return GetMetadataValueRaw(key) is { } text ? T.Parse(text, CultureInfo.InvariantCulture) : defaultValue;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            logger.Error($"GetMetadataValue converting error: {failure.Message}");
            return defaultValue;
        }
    }

    public void SetMetadataValue(string key, string value)
    {
        if (IndexOfMetadata(key) is >= 0 and var at)
            configuration!.Metadata![at] = new MetadataEntry(key, value);
        else
            configuration?.Metadata?.Add(new MetadataEntry(key, value));
    }

    /// <summary>
    /// -1 stands for no configuration, no list or no such key, so an index from 0 up proves that
    /// both objects exist, which the callers' ! relies on.
    /// </summary>
    private int IndexOfMetadata(string key) => configuration?.Metadata?.FindIndex(entry => entry.Key == key) ?? -1;
}
