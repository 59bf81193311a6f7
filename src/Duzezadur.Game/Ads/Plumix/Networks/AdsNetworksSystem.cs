/*
 * Splits the configured networks into one group per type id, each with its own show behaviour that
 * picks the next network to ask. Callers take a network, try it and report the outcome by ad type
 * and network name, and the report goes to that group's behaviour. Lookups by type name resolve
 * the group first and log an error when there is none.
 */
namespace Duzezadur.Game.Ads.Library;

public readonly record struct SupportedAdsType(int TypeId, string TypeName);

public readonly record struct SupportedAdsNetwork(int NetworkId, string NetworkName)
{
    /// <summary>
    /// Record structs compare by value, so a result can be checked against this with ==.
    /// </summary>
    public static SupportedAdsNetwork None => new(-1, "");
}

/// <summary>Groups the configured networks by ad type and says which to ask next.</summary>
public sealed class AdsNetworksSystem
{
    private readonly List<AdsNetworksGroup> groups;
    private readonly Logger logger;

    public AdsNetworksSystem(IReadOnlyList<AdsNetworkInfo> networks, IMetadata metadata, Logger logger)
    {
        this.logger = logger;
        groups = [.. networks.GroupBy(network => network.TypeId).Select(group => new AdsNetworksGroup([.. group], metadata))];
        SupportedAdsTypes = [.. groups.Select(group => group.Type)];
        // A network may serve several ad types; it is listed once here, under the name in its
        // first entry.
        SupportedAdsNetworks = [.. networks.DistinctBy(network => network.Id).Select(Describe)];
    }

    public IReadOnlyList<SupportedAdsType> SupportedAdsTypes { get; }
    public IReadOnlyList<SupportedAdsNetwork> SupportedAdsNetworks { get; }

    public IReadOnlyList<SupportedAdsNetwork> GetSupportedAdsNetworksForType(string adTypeName) =>
        GroupNamed(adTypeName)?.CachedNetworks ?? [];

    public SupportedAdsNetwork NextAdNetworkForType(int adTypeId)
    {
        // Null comes from an unknown type id, but also from a behaviour with nothing to offer, for
        // example when all weights are zero. Both end in the error and None below.
        if (groups.Find(group => group.Type.TypeId == adTypeId)?.ShowBehaviour.Next() is { } network)
            return Describe(network);
        logger.Error("couldn't find ad type by id.");
        return SupportedAdsNetwork.None;
    }

    public SupportedAdsNetwork NextAdNetworkForType(string adTypeName) =>
        GroupNamed(adTypeName) is { } group ? NextAdNetworkForType(group.Type.TypeId) : SupportedAdsNetwork.None;

    public void ReportAdNetworkSuccess(string adTypeName, string networkName) =>
        BehaviourOf(adTypeName, networkName)?.ReportNetworkSuccess();

    public void ReportAdNetworkFail(string adTypeName, string networkName) => BehaviourOf(adTypeName, networkName)?.ReportNetworkFail();

    private static SupportedAdsNetwork Describe(AdsNetworkInfo network) => new(network.Id, network.NetworkName);

    /// <summary>
    /// The network name only has to belong to the group; it isn't passed on, so the behaviour
    /// applies the report to its own current state.
    /// </summary>
    private IAdsShowBehaviour? BehaviourOf(string adTypeName, string networkName) =>
        GroupNamed(adTypeName) is { } group && group.CachedNetworks.Any(network => network.NetworkName == networkName)
            ? group.ShowBehaviour
            : null;

    private AdsNetworksGroup? GroupNamed(string adTypeName)
    {
        var group = groups.Find(group => group.Type.TypeName == adTypeName);
        if (group is null)
            logger.Error("couldn't find ad type by name: " + adTypeName);
        return group;
    }

    private sealed class AdsNetworksGroup(AdsNetworkInfo[] networks, IMetadata metadata)
    {
        /// <summary>
        /// GroupBy yields no empty groups, so the first entry exists; its type name stands for the
        /// whole group.
        /// </summary>
        public SupportedAdsType Type { get; } = new(networks[0].TypeId, networks[0].TypeName);
        public IReadOnlyList<SupportedAdsNetwork> CachedNetworks { get; } = [.. networks.Select(Describe)];
        public IAdsShowBehaviour ShowBehaviour { get; } = AdsShowBehaviourFactory.Create(networks, metadata);
    }
}
