using Duzezadur.Game.Chop;
using Duzezadur.Game.Match.UI;

namespace Duzezadur.Game.Match;

/// <summary>Stops the match for everybody while someone is missing, and resumes it through a countdown when all are back.</summary>
[Service]
public sealed class MultiplayerPause : Component
{
    [Inject] private readonly DuzezadurPlayer ourInput = null!;
    [Inject] private readonly OnlineTimer timer = null!;
    [Inject] private readonly RoundsDisplay roundsDisplay = null!;

    public required UIView PauseView { get; init; }

    public bool IsPaused { get; private set; }

    /// <summary>Called when the round resumes; the manager restarts what the pause dropped.</summary>
    public Signal Resumed { get; } = new();

    public void Pause()
    {
        IsPaused = true;
        Log.Info("Lost Connection! Pausing");
        PauseView.Show();
        ourInput.Enabled = false;
        timer.StopTimer();
        DuzezadurTime.SetTimeScale(0, true);
        roundsDisplay.StopCountdown();
    }

    public void UnPause()
    {
        IsPaused = false;
        Log.Info("Connection Restored. Resuming");
        roundsDisplay.BeginCountdown(OnUnPauseComplete);
    }

    public void ServerPause()
    {
        Bus.Publish(new OnlinePauseEvent(true));
        Pause();
    }

    public void ServerUnPause()
    {
        Bus.Publish(new OnlinePauseEvent(false));
        UnPause();
    }

    /// <summary>Forgets any pause, as leaving a match or starting a round does.</summary>
    public void Clear()
    {
        IsPaused = false;
        PauseView.HideInstantly();
        DuzezadurTime.SetTimeScale(1, false);
    }

    protected override void OnEnable() => Listen<OnlinePauseEvent>(ClientPauseOnRequest);

    private void ClientPauseOnRequest(OnlinePauseEvent request)
    {
        if (MultiplayerManager.IsHost)
            return;
        if (request.Pause)
            Pause();
        else
            UnPause();
    }

    private void OnUnPauseComplete()
    {
        DuzezadurTime.SetTimeScale(1, false);
        PauseView.Hide();
        Resumed.Raise();
    }
}
