/*
 * Replaces the pending notifications with a new one whenever chests change. PostLoadInitialize
 * schedules once and then subscribes to four chest events, each of which runs
 * ScheduleNotifications again from the chests' current state, ignoring the event's payload. Init
 * may be reached first from OnStart or from scheduling, and its IsInitialized check lets both call
 * it.
 */
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Services;

/// <summary>Keeps exactly one reminder pending: for a chest that has long to go, or else for tomorrow morning.</summary>
public sealed class NotificationsManager : Component, IPostLoadInitializable
{
    private const string LargeIcon = "notification_icon_large_0";
    private const string SmallIcon = "notification_icon_small_0";
    private const int EarliestHour = 8;
    private const int LatestHour = 12;

    [Inject] private readonly INotificationService manager = null!;
    [Inject] private readonly ChestsManager chestsManager = null!;
    [Inject] private readonly TimeProvider clock = null!;

    public void PostLoadInitialize()
    {
        ScheduleNotifications();
        ListenAlways<ChestBecameReadyToOpenEvent>(UpdateNotifications);
        ListenAlways<ChestSetAsWhileUnlockingEvent>(UpdateNotifications);
        ListenAlways<ChestsCountChangedEvent>(UpdateNotifications);
        ListenAlways<ChestSpeedUpEvent>(UpdateNotifications);
    }

    public void ScheduleNotifications()
    {
        Init();
        manager.CancelAll();
        var now = clock.GetLocalNow();
        if (chestsManager.FindChestForNotification() is { } chest)
        {
            // The time left is worked out in UTC and added to the local clock: at 14:00 local and
            // 12:00 UTC, an unlock at 15:00 UTC gives 17:00 local.
            Schedule(LocalizationManager.GetText("NOTIFICATION_CHEST_HEADER"), LocalizationManager.GetText("NOTIFICATION_CHEST_BODY"),
                now.DateTime + (chest.UnlockTime - now.UtcDateTime));
        }
        else
        {
            // The upper bound is exclusive, so the hour is a whole one from 8 to 12, drawn anew on
            // each call.
            Schedule(LocalizationManager.GetText("NOTIFICATION_GENERAL_HEADER"), LocalizationManager.GetText("NOTIFICATION_GENERAL_BODY"),
                now.Date.AddDays(1).AddHours(Rng.Range(EarliestHour, LatestHour + 1)));
        }
    }

    protected override void OnStart()
    {
        manager.RequestPermission("android.permission.POST_NOTIFICATIONS");
        Init();
    }

    private void Init()
    {
        if (!manager.IsInitialized)
            manager.Initialize(new NotificationChannel("0", "Default Game Channel", "General notifications"));
    }

    private void UpdateNotifications(object payload) => ScheduleNotifications();

    private void Schedule(string title, string body, DateTime deliveryTime)
    {
        // A failure is logged and goes no further, so that loading and the chest events carry on
        // without a reminder.
        try
        {
            manager.Schedule(new Notification(title, body, LargeIcon, SmallIcon, deliveryTime));
            Log.Info($"SCHEDULED NOTIFICATION: {title}:{body}:{deliveryTime:s}");
        }
        catch (Exception failure)
        {
            Log.Warning(failure.ToString());
        }
    }
}
