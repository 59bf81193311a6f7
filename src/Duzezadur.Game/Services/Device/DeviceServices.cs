namespace Duzezadur.Game.Services;

/// <param name="CountryCode">Two upper-case letters, or null if the system does not say.</param>
public sealed record DeviceRegion(string? CountryCode);

/// <summary>Shows a web page. Call it only for a click of the player's.</summary>
public interface ILinkOpener
{
    void Open(string address);
}

public interface INetworkProbe
{
    /// <summary>Whether the game's cloud can be reached in principle. No traffic is sent.</summary>
    bool IsReachable { get; }

    /// <summary>Sends one echo request; false for any failure.</summary>
    Task<bool> Ping(TimeSpan timeout);
}

public sealed record ReviewInfo;

/// <summary>The store's own rating dialog.</summary>
public interface IReviewService
{
    /// <summary>Null if the store refuses.</summary>
    Task<ReviewInfo?> RequestReviewFlow();

    /// <summary>False if the store reports an error.</summary>
    Task<bool> LaunchReviewFlow(ReviewInfo? info);
}

public sealed record NotificationChannel(string Id, string Name, string Description);

/// <param name="DeliveryTime">In local time.</param>
public sealed record Notification(string Title, string Body, string LargeIcon, string SmallIcon, DateTime DeliveryTime);

public interface INotificationService
{
    bool IsInitialized { get; }

    /// <summary>Asks the player, unless the permission is granted already.</summary>
    void RequestPermission(string permission);

    void Initialize(NotificationChannel channel);

    void CancelAll();

    void Schedule(Notification notification);
}
