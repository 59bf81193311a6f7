/*
 * Checks how AdsNetworksSystem picks the next network for an ad type under different show_type
 * settings. SystemOf builds a system with two video networks, A and B, and an interstitial network
 * C that must not turn up among the video offers. One test follows a script of offers and reports,
 * the other counts random draws.
 */
using Duzezadur.Game.Ads.Library;

namespace Duzezadur.Tests.Ads;

public sealed class AdNetworkChoiceTests
{
    /// <param name="steps">A letter is the network offered next, "?" none; "+" and "-" report on the last one offered.</param>
    [Theory]
    [InlineData("show_type=1", "BAB-A+B")]
    [InlineData("show_type=3", "AA-BB-A-B+A")]
    [InlineData("show_type=2 A=2", "AABAABA-BA")]
    [InlineData("show_type=2 A=0", "BBB")]
    [InlineData("show_type=2 A=0 B=0", "???")]
    public void ThePriorityBehavioursFollowWeightsCountsAndReports(string meta, string steps)
    {
        // With A=2, two offers of A come before each B, and a failure reported on A brings B at
        // once: AAB, AAB, A, fail, B, A. A=0 leaves A out.
        var system = SystemOf(meta, 10, 30);
        var offered = "";
        foreach (var step in steps)
        {
            if (step == '+')
                system.ReportAdNetworkSuccess("video", offered);
            else if (step == '-')
                system.ReportAdNetworkFail("video", offered);
            else
                Assert.Equal($"{step}".Trim('?'), offered = system.NextAdNetworkForType("video").NetworkName);
        }
    }

    [Fact]
    public void TheRandomBehaviourDrawsByWeight()
    {
        using var game = new GameDriver();
        var system = SystemOf("show_type=9", 1, 3);

        // Weights 1 and 3 give B three quarters of the draws, about 1500 of 2000; the margin of
        // 100 is some five standard deviations, so chance alone hardly fails it.
        Assert.InRange(Enumerable.Range(0, 2000).Count(_ => system.NextAdNetworkForType("video").NetworkName == "B"), 1400, 1600);
        Assert.Equal(SupportedAdsNetwork.None, SystemOf("show_type=0", 0, 0).NextAdNetworkForType("video"));
        Assert.Equal(SupportedAdsNetwork.None, system.NextAdNetworkForType("banner"));
    }

    private static AdsNetworksSystem SystemOf(string meta, double weightA, double weightB) => new(
        [new(1, 2, "A", "video", weightA), new(3, 1, "C", "interstitial", 1), new(2, 2, "B", "video", weightB)],
        new Metadata(meta.Split(' ').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1])),
        new Logger { EnableErrors = false });

    private sealed class Metadata(Dictionary<string, string> values) : IMetadata
    {
        public bool HasMetadataKey(string key) => values.ContainsKey(key);

        /// <summary>
        /// A missing key throws here instead of giving defaultValue, so a caller has to ask
        /// HasMetadataKey first.
        /// </summary>
        public T GetMetadataValue<T>(string key, T defaultValue)
            where T : IParsable<T> => T.Parse(values[key], null);
    }
}
