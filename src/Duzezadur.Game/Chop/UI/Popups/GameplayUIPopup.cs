/*
 * Defines the popups shown during play and how each one ends. A verdict plays its sound and hides
 * after a fixed time, while the tap hint stays until the hero's state or a match event dismisses
 * it.
 */
using Duzezadur.Game.Match;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>A popup over a running game. It takes no input and goes by itself.</summary>
public abstract class GameplayUIPopup : PopupController
{
    public abstract void Show();
}

public sealed class VerdictUIPopup : GameplayUIPopup
{
    private const float Seconds = 1.15f;

    public required SoundRef Sound { get; init; }

    public override void Show()
    {
        Sounds.Play(Sound);
        UIPopup.Show();
        After(Seconds, Hide);
    }
}

public sealed class TapHintUIPopup : GameplayUIPopup
{
    [Inject] private readonly Duzezadur hero = null!;

    public override void Show()
    {
        UIPopup.Show();
        // These two events also end the hint when a match is over before the player has tapped.
        CloseOn<OnlineTimeoutEvent>();
        CloseOn<OnlineDuelEndEvent>();
    }

    protected override void OnLateFrame()
    {
        // Checked each frame, so the hint goes at the first chop or as soon as the hero is not
        // running.
        if (hero.CurrentState == DuzezadurState.Chop || !hero.IsRunning)
            Hide();
    }
}
