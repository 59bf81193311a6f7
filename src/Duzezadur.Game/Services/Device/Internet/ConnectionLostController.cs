/*
 * Tracks one network status and shows a blocking or a waiting view when the network is gone.
 * OnStart resets the status, and OnFrame then either probes at intervals or, after ManualCheck,
 * runs the reconnect countdown. CheckInternetConnection turns a probe into a status change, a
 * signal and view updates, while the countdown falls back to Disconnected when its time is up.
 * Status and signals live in the current GameLoop's state, which the static events and the
 * instance share.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Services;

/// <summary>Watches whether the network is reachable. Only a player who has no cloud id yet is blocked when it is not.</summary>
[Service]
public sealed class ConnectionLostController : Component
{
    [Inject] private readonly INetworkProbe network = null!;
    [Inject] private readonly TimeProvider clock = null!;

    private DateTimeOffset lastInternetCheckTime;
    private DateTimeOffset reconnectBeganTime;
    private int shownSeconds;

    public static event Action OnInternetLost { add => State.Lost.Add(value); remove => State.Lost.Remove(value); }

    public static event Action OnInternetRestored { add => State.Restored.Add(value); remove => State.Restored.Remove(value); }

    /// <summary>The first check found a network.</summary>
    public static event Action OnInternetConfirmed { add => State.Confirmed.Add(value); remove => State.Confirmed.Remove(value); }

    public enum InternetConnectionStatus { Unknown, Connected, Disconnected, Reconnecting }

    public static InternetConnectionStatus Status
    {
        get => State.Status;
        private set => State.Status = value;
    }

    public TimeSpan InternetCheckInterval { get; init; } = TimeSpan.FromSeconds(5);
    public TimeSpan ReconnectTimeout { get; init; } = TimeSpan.FromSeconds(4);
    public required UIView DisconnectedView { get; init; }
    public required UIView ReconnectingView { get; init; }
    public required Label ReconnectTimerDisplay { get; init; }

    private static Shared State => GameLoop.Current.State<Shared>();

    public void CheckInternetConnection()
    {
        lastInternetCheckTime = clock.GetUtcNow();
        // Pairs without a case change nothing: Connected and reachable, or Disconnected or
        // Reconnecting and still unreachable. A failed retry thus stays in Reconnecting until the
        // countdown ends.
        switch (Status, network.IsReachable)
        {
            case (InternetConnectionStatus.Unknown, true):
                Announce(InternetConnectionStatus.Connected, State.Confirmed);
                break;
            case (InternetConnectionStatus.Disconnected or InternetConnectionStatus.Reconnecting, true):
                DisconnectedView.Hide();
                ReconnectingView.Hide();
                Announce(InternetConnectionStatus.Connected, State.Restored);
                break;
            case (InternetConnectionStatus.Unknown or InternetConnectionStatus.Connected, false):
                Announce(InternetConnectionStatus.Disconnected, State.Lost);
                if (PlayerData.FirestoreID.Get() is null)
                    DisconnectedView.Show();
                break;
        }
    }

    public void ManualCheck()
    {
        Status = InternetConnectionStatus.Reconnecting;
        reconnectBeganTime = clock.GetUtcNow();
        ShowSeconds((int)ReconnectTimeout.TotalSeconds);
        DisconnectedView.Hide();
        ReconnectingView.Show();
        // The views are switched first, because a reachable network makes this check hide both of
        // them at once.
        CheckInternetConnection();
    }

    protected override void OnStart()
    {
        Status = InternetConnectionStatus.Unknown;
        CheckInternetConnection();
    }

    protected override void OnPause(bool paused)
    {
        // Resuming checks in any status, so it can also end a Disconnected status that is not
        // being polled.
        if (!paused)
            CheckInternetConnection();
    }

    protected override void OnFrame()
    {
        if (Status == InternetConnectionStatus.Reconnecting)
            CountDown();
        else if (IsPolling && lastInternetCheckTime + InternetCheckInterval < clock.GetUtcNow())
            CheckInternetConnection();
    }

    /// <summary>
    /// Outside zombie gameplay a Disconnected status stops the polling; it then takes a direct
    /// check, ManualCheck or a resume to probe again.
    /// </summary>
    private static bool IsPolling => Status != InternetConnectionStatus.Disconnected || Shell.GameplayTypeManager.IsZombieGameplay;

    private static void Announce(InternetConnectionStatus status, Signal signal)
    {
        // Set before the signal is raised, so that handlers reading Status see the new value.
        Status = status;
        signal.Raise();
    }

    private void CountDown()
    {
        // Rounds up: with 4 s allowed, 0.5 s gone shows 4, 3.2 s gone shows 1, and at 4 s the
        // result is 0 and the wait ends.
        var left = (int)Math.Ceiling((reconnectBeganTime + ReconnectTimeout - clock.GetUtcNow()).TotalSeconds);
        if (left >= 1)
        {
            ShowSeconds(left);
            return;
        }

        // Set without Announce, so a retry that times out does not raise Lost.
        Status = InternetConnectionStatus.Disconnected;
        ReconnectingView.Hide();
        DisconnectedView.Show();
    }

    private void ShowSeconds(int seconds)
    {
        if (seconds != shownSeconds)
            ReconnectTimerDisplay.Text = Shown.Whole(shownSeconds = seconds);
    }

    private sealed class Shared
    {
        public InternetConnectionStatus Status { get; set; }
        public Signal Lost { get; } = new();
        public Signal Restored { get; } = new();
        public Signal Confirmed { get; } = new();
    }
}
