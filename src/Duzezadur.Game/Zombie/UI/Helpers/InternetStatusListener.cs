using static Duzezadur.Game.Services.ConnectionLostController;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>Tells a screen when the network goes and comes, and how things stand whenever it is shown.</summary>
public sealed class InternetStatusListener : Component
{
    public Signal InternetLost { get; } = new();
    public Signal InternetRestored { get; } = new();

    protected override void OnCreate()
    {
        OnInternetLost += InternetLost.Raise;
        OnInternetRestored += InternetRestored.Raise;
    }

    protected override void OnEnable() =>
        (Status is InternetConnectionStatus.Unknown or InternetConnectionStatus.Connected ? InternetRestored : InternetLost).Raise();

    protected override void OnDestroy()
    {
        OnInternetLost -= InternetLost.Raise;
        OnInternetRestored -= InternetRestored.Raise;
    }
}
