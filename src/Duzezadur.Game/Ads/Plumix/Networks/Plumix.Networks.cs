/*
 * Exposes the ad network lookups and outcome reports on the library's entry class by forwarding
 * them to the network system. Until a configuration has been adopted there is no such system:
 * lists are then empty, the next network is None and reports are dropped.
 */
namespace Duzezadur.Game.Ads.Library;

public sealed partial class Plumix
{
    /// <summary>
    /// Assigned in Adopt, after the configuration has parsed.
    /// </summary>
    private AdsNetworksSystem? adsNetworksSystem;

    public IReadOnlyList<SupportedAdsType> SupportedAdsTypes => adsNetworksSystem?.SupportedAdsTypes ?? [];
    public IReadOnlyList<SupportedAdsNetwork> SupportedAdsNetworks => adsNetworksSystem?.SupportedAdsNetworks ?? [];

    public IReadOnlyList<SupportedAdsNetwork> GetSupportedAdsNetworksForType(string adType) =>
        adsNetworksSystem?.GetSupportedAdsNetworksForType(adType) ?? [];

    public SupportedAdsNetwork NextAdNetworkForType(int adTypeId) =>
        adsNetworksSystem?.NextAdNetworkForType(adTypeId) ?? SupportedAdsNetwork.None;

    /// <summary>
    /// Without a system, None comes back silently; with one, an unknown name is also logged as an
    /// error.
    /// </summary>
    public SupportedAdsNetwork NextAdNetworkForType(string adTypeName) =>
        adsNetworksSystem?.NextAdNetworkForType(adTypeName) ?? SupportedAdsNetwork.None;

    public bool IsAdTypeSupported(string adTypeName) => SupportedAdsTypes.Any(type => type.TypeName == adTypeName);

    public bool IsAdNetworkSupported(string networkName) => SupportedAdsNetworks.Any(network => network.NetworkName == networkName);

    public void ReportAdNetworkSuccess(string adTypeName, string networkName) =>
        adsNetworksSystem?.ReportAdNetworkSuccess(adTypeName, networkName);

    public void ReportAdNetworkFail(string adTypeName, string networkName) =>
        adsNetworksSystem?.ReportAdNetworkFail(adTypeName, networkName);
}
