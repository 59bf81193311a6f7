namespace Duzezadur.Game.Ads.Library;

/// <summary>The order in which the networks of one ad type are asked. The reports concern the network offered last.</summary>
public interface IAdsShowBehaviour
{
    AdsNetworkInfo? Next();

    void ReportNetworkSuccess() { }

    void ReportNetworkFail() { }
}

public static class AdsShowBehaviourFactory
{
    public static IAdsShowBehaviour Create(AdsNetworkInfo[] networks, IMetadata metadata)
    {
        AdsNetworkInfo[] heaviestFirst = [.. networks.OrderByDescending(network => network.Weight)];
        return metadata.GetMetadataValue(PlumixSettings.AdsBehaviourKey, 0) switch
        {
            1 => new AdsShowBehaviourWeightIsPriority(heaviestFirst),
            2 => new AdsShowBehaviourWeightIsPriorityAndSpecified(heaviestFirst, metadata),
            3 => new AdsShowBehaviourWeightIsPriorityAndForce(heaviestFirst),
            _ => new AdsShowBehaviourRandom(networks),
        };
    }
}

public sealed class AdsShowBehaviourRandom(AdsNetworkInfo[] networks) : IAdsShowBehaviour
{
    private readonly RandomWeightedPicker<AdsNetworkInfo> picker = new(networks);

    public AdsNetworkInfo? Next() => picker.Next();
}

/// <summary>Takes turns, from the highest weight down.</summary>
public sealed class AdsShowBehaviourWeightIsPriority(AdsNetworkInfo[] heaviestFirst) : IAdsShowBehaviour
{
    private int current = -1;

    public AdsNetworkInfo Next() => heaviestFirst[current = (current + 1) % heaviestFirst.Length];
}

/// <summary>Offers the lowest weight, and moves up only for as long as networks fail.</summary>
public sealed class AdsShowBehaviourWeightIsPriorityAndForce(AdsNetworkInfo[] heaviestFirst) : IAdsShowBehaviour
{
    private int failures;

    public AdsNetworkInfo Next() => heaviestFirst[^(1 + failures)];

    public void ReportNetworkSuccess() => failures = 0;

    public void ReportNetworkFail() => failures = (failures + 1) % heaviestFirst.Length;
}

/// <summary>From the lowest weight up, each network serves as many shows as the metadata under its name says, or one.</summary>
public sealed class AdsShowBehaviourWeightIsPriorityAndSpecified : IAdsShowBehaviour
{
    private readonly AdsNetworkInfo[] heaviestFirst;
    private readonly IMetadata metadata;
    private int current = -1;
    private int showsLeft;

    public AdsShowBehaviourWeightIsPriorityAndSpecified(AdsNetworkInfo[] heaviestFirst, IMetadata metadata)
    {
        (this.heaviestFirst, this.metadata) = (heaviestFirst, metadata);
        MoveOn();
    }

    private AdsNetworkInfo Current => heaviestFirst[^(1 + current)];

    public AdsNetworkInfo? Next()
    {
        for (var passed = 0; showsLeft < 1; passed++)
        {
            if (passed == heaviestFirst.Length)
                return null;
            MoveOn();
        }

        showsLeft--;
        return Current;
    }

    public void ReportNetworkFail() => MoveOn();

    private void MoveOn()
    {
        current = (current + 1) % heaviestFirst.Length;
        showsLeft = metadata.HasMetadataKey(Current.NetworkName) ? metadata.GetMetadataValue(Current.NetworkName, 0) : 1;
    }
}
