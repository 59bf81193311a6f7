using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Match.UI;

/// <summary>
/// The match clock of the timed modes, in seconds and hundredths. It follows the game clock, so a paused match does not lose time;
/// it marks each of the last three seconds with a sound and a punch, and stops early once every participant it follows has died.
/// </summary>
[Service]
public sealed class OnlineTimer : Component
{
    private const float PunchStrength = 0.2f;
    private const float PunchDuration = 0.3f;
    private const int PunchVibrato = 2;
    private static readonly float[] Marks = [3, 2, 1];

    private readonly bool[] lastSoundsPlayed = new bool[Marks.Length];
    private readonly List<Guid> alivePlayers = [];
    private bool playSoundsOnLastThreeSeconds;
    private string shown = "";

    public required IValueDisplay<string> TimerDisplay { get; init; }
    public required SceneObject TimerParent { get; init; }
    public SoundRef LastSecondsSound { get; init; } = new("Chop", "LastSeconds");
    public SoundRef EndSound { get; init; } = new("Chop", "TimeOut");

    public double TimeLeft { get; private set; } = 60;
    public double TimerStartValue { get; private set; } = 60;
    public bool TimerEnabled { get; private set; }
    public bool IgnoreStart { get; private set; }
    public IReadOnlyList<Guid> AlivePlayers => alivePlayers;

    /// <summary>Shows the clock at its full length and follows the given participants; it counts only once started.</summary>
    public void SetTimer(double seconds, IEnumerable<Guid> players, bool playSoundsOnLastThreeSeconds)
    {
        this.playSoundsOnLastThreeSeconds = playSoundsOnLastThreeSeconds;
        Array.Clear(lastSoundsPlayed);
        TimerParent.SetActive(true);
        TimerEnabled = false;
        (TimeLeft, TimerStartValue) = (seconds, seconds);
        alivePlayers.Clear();
        alivePlayers.AddRange(players);
        IgnoreStart = false;
        UpdateDisplay();
    }

    public void StartTimer()
    {
        if (!IgnoreStart)
            TimerEnabled = true;
    }

    public void StopTimer() => TimerEnabled = false;

    /// <summary>Keeps the clock from starting until it is set again.</summary>
    public void DisableTimer() => (IgnoreStart, TimerEnabled) = (true, false);

    public void HideTimer() => TimerParent.SetActive(false);

    public void UpdateDisplay()
    {
        var text = Shown.Clock(TimeLeft);
        if (text == shown)
            return;
        shown = text;
        TimerDisplay.Display(text);
    }

    protected override void OnEnable() => Listen<OnlinePlayerDeadEvent>(StopTimerOnAllDead);

    protected override void OnFrame()
    {
        if (!TimerEnabled)
            return;
        TimeLeft -= DuzezadurTime.deltaTime;

        // A long step may pass more than one mark: each is heard, in order.
        if (playSoundsOnLastThreeSeconds)
        {
            for (var mark = 0; mark < Marks.Length; mark++)
            {
                if (TimeLeft > Marks[mark] || lastSoundsPlayed[mark])
                    continue;
                lastSoundsPlayed[mark] = true;
                Sounds.Play(LastSecondsSound);
                TimerParent.PunchScale(PunchStrength, PunchDuration, PunchVibrato, 1).SetTarget(this);
            }
        }

        if (TimeLeft <= 0)
        {
            if (playSoundsOnLastThreeSeconds)
                Sounds.Play(EndSound);
            (TimeLeft, TimerEnabled) = (0, false);
            Bus.Publish(new OnlineTimeoutEvent(TimerStartValue));
        }

        UpdateDisplay();
    }

    private void StopTimerOnAllDead(OnlinePlayerDeadEvent dead)
    {
        alivePlayers.Remove(dead.PlayerIdentifier);
        if (alivePlayers.Count == 0)
            TimerEnabled = false;
    }
}
