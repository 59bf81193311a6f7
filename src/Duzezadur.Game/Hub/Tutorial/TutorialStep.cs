namespace Duzezadur.Game.Hub;

public sealed record DelayedEvent(float Delay, Action Event);

/// <summary>One step of a tutorial, as a layout describes it.</summary>
public sealed class TutorialStep
{
    /// <summary>What the hand points at while the step is shown: an interface object, or one in the world.</summary>
    public SceneObject? Target { get; init; }

    public Vector2 HandOffset { get; init; }

    /// <summary>A click on it completes the step.</summary>
    public Button? TargetButton { get; init; }

    /// <summary>Otherwise the next step waits for <see cref="FirstIslandTutorial.ShowNextStep"/>.</summary>
    public bool ShowsNextStep { get; init; } = true;

    public Action? OnShow { get; init; }
    public Action? OnComplete { get; init; }

    /// <summary>Runs when the tutorial resumes at this step, without the one before having been played in this run.</summary>
    public Action? OnStartupThisStep { get; init; }

    public IReadOnlyList<DelayedEvent> OnShowDelayedEvents { get; init; } = [];
    public IReadOnlyList<DelayedEvent> OnCompleteDelayedEvents { get; init; } = [];
}
