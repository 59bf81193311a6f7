using System.Globalization;

namespace Duzezadur.Game.Ads.Library;

/// <summary>When each location may show its next interstitial, in scaled seconds since the start.</summary>
public sealed class InterstitialTimers(IMetadata metadata)
{
    private const float Never = -1;

    private readonly Dictionary<string, float> nextTimes = [];

    public float GetDelay(string location)
    {
        string[] keys = [string.Format(CultureInfo.InvariantCulture, PlumixSettings.InterstitialDelayKeyLocationTemplate, location), PlumixSettings.InterstitialDelayKey];
        return keys.FirstOrDefault(metadata.HasMetadataKey) is { } key
            ? metadata.GetMetadataValue(key, 0)
            : PlumixSettings.DefaultInterstitialDelay;
    }

    public bool CanShow(string location)
    {
        if (!nextTimes.TryGetValue(location, out var next))
        {
            nextTimes[location] = next = GetDelay(location) < 0
                ? Never
                : metadata.GetMetadataValue(PlumixSettings.InterstitialFirstBootKey, PlumixSettings.DefaultInterstitialDelay);
        }

        return next >= 0 && Time.Now >= next;
    }

    public float CalculateNextTime(string location) => GetDelay(location) is >= 0 and var delay ? Time.Now + delay : Never;

    public void Reset(string location) => nextTimes[location] = CalculateNextTime(location);

    /// <summary>Seconds from now to the location's time, negative once it has passed; null if the location was never asked for.</summary>
    public float? Remaining(string location) => nextTimes.TryGetValue(location, out var next) ? next - Time.Now : null;
}
