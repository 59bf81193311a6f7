using System.Globalization;
using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Match.UI;

/// <summary>The match clock of the timed modes. It follows the game clock, so a paused match does not lose time.</summary>
[Service]
public sealed class OnlineTimer : Component
{
    private float duration;
    private float left;
    private bool running;
    private int shownSeconds = -1;

    public required Label Text { get; init; }
    public required SceneObject Holder { get; init; }

    public void SetTimer(float seconds)
    {
        (duration, left, running) = (seconds, seconds, false);
        Holder.SetActive(true);
        Show();
    }

    public void StartTimer() => running = duration > 0;

    public void StopTimer() => running = false;

    public void HideTimer()
    {
        (running, duration) = (false, 0);
        Holder.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!running)
            return;
        left = MathF.Max(0, left - DuzezadurTime.deltaTime);
        Show();
        if (left > 0)
            return;
        running = false;
        Bus.Publish(new OnlineTimeoutEvent(duration));
    }

    private void Show()
    {
        var seconds = (int)MathF.Ceiling(left);
        if (seconds == shownSeconds)
            return;
        if (running && seconds is > 0 and <= 3)
            Sounds.Play("Chop", "LastSeconds");
        shownSeconds = seconds;
        Text.Text = seconds.ToString(CultureInfo.InvariantCulture);
        Text.Color = seconds <= 5 ? Palette.Red : Color.White;
    }
}
