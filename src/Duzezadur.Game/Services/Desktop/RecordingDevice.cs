/*
 * Stands in for the device's link opener, store review and notifications. Links and review steps
 * only go to the journal, while scheduled notifications are held in a list that can be inspected.
 */
namespace Duzezadur.Game.Services;

internal sealed class RecordingLinkOpener(ServiceJournal journal) : ILinkOpener
{
    public void Open(string address) => journal.Record($"link {address}");
}

/// <summary>Always succeeds, because a failure would open the store page without the player having asked.</summary>
internal sealed class RecordingReviewService(ServiceJournal journal) : IReviewService
{
    /// <summary>
    /// The info must not be null, since AppRating takes null as a refusal and may open the store
    /// page.
    /// </summary>
    public Task<ReviewInfo?> RequestReviewFlow()
    {
        journal.Record($"review request");
        return Task.FromResult<ReviewInfo?>(new ReviewInfo());
    }

    public Task<bool> LaunchReviewFlow(ReviewInfo? info)
    {
        journal.Record($"review launch");
        return Task.FromResult(true);
    }
}

/// <summary>
/// Permission requests and the channel go to the journal, but scheduling and cancelling change only
/// the pending list. Nothing here delivers a notification or drops it once its time has passed.
/// </summary>
public sealed class RecordingNotificationService(ServiceJournal journal) : INotificationService
{
    private readonly List<Notification> pending = [];

    public IReadOnlyList<Notification> Pending => pending;
    public bool IsInitialized { get; private set; }

    public void RequestPermission(string permission) => journal.Record($"notifications permission {permission}");

    public void Initialize(NotificationChannel channel)
    {
        IsInitialized = true;
        journal.Record($"notifications channel {channel.Id} {channel.Name}");
    }

    public void CancelAll() => pending.Clear();

    public void Schedule(Notification notification) => pending.Add(notification);
}
