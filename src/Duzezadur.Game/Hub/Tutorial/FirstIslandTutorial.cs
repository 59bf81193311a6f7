/*
 * Plays a list of tutorial steps one after another. StartTutorial shows a step, a click on its
 * button or a direct call completes it, and completion advances the index and shows the next step
 * or ends the tutorial. TutorialManager is told of each new index.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub;

[Service]
public sealed class FirstIslandTutorial : Component, ITutorial
{
    [Inject] private readonly TutorialManager tutorialManager = null!;
    [Inject] private readonly TutorialHandUI tutorialHandUI = null!;

    private int currentTutorialStepIndex = -1;
    private int lastStepIndexCompletedInThisSession = int.MinValue;

    public required IReadOnlyList<TutorialStep> TutorialSteps { get; init; }
    public Signal Started { get; } = new();
    public Signal Completed { get; } = new();
    public bool IsTutorialActive { get; private set; }
    public bool IsTutorialCompleted { get; private set; }

    public void StartTutorial(int step)
    {
        IsTutorialActive = true;
        tutorialHandUI.SetHandVisible(false);
        Started.Raise();
        ShowTutorialStep(step);
    }

    public void ShowTutorialStep(int stepIndex)
    {
        Log.Info($"Show tutorial step {stepIndex}");
        var step = TutorialSteps[currentTutorialStepIndex = stepIndex];
        step.OnShow?.Invoke();
        // Starting at step 3 in a new run invokes the callback, as nothing has been completed yet.
        // Coming from step 2 does not, since 2 + 1 is 3.
        if (stepIndex != lastStepIndexCompletedInThisSession + 1)
            step.OnStartupThisStep?.Invoke();
        Schedule(step.OnShowDelayedEvents);
        step.TargetButton?.Clicked.Add(CompleteCurrentTutorialStep);
        if (step.Target is { } target)
            tutorialHandUI.PointAt(target, step.HandOffset);
    }

    /// <summary>
    /// Completion has already advanced the index, so this shows the step that is waiting.
    /// </summary>
    public void ShowNextStep() => ShowTutorialStep(currentTutorialStepIndex);

    public void CompleteCurrentTutorialStep()
    {
        var step = TutorialSteps[lastStepIndexCompletedInThisSession = currentTutorialStepIndex];
        step.OnComplete?.Invoke();
        Schedule(step.OnCompleteDelayedEvents);
        // Without this, a later click on the same button would complete whichever step is current
        // then.
        step.TargetButton?.Clicked.Remove(CompleteCurrentTutorialStep);
        if (step.Target is not null)
            tutorialHandUI.SetHandVisible(false);

        Log.Info($"OnCompleteTutorialStep {currentTutorialStepIndex}");
        // With five steps, completing index 4 ends the tutorial, and the index is not advanced
        // past the list.
        if (currentTutorialStepIndex + 1 == TutorialSteps.Count)
        {
            CompleteTutorial();
            return;
        }

        tutorialManager.SetFirstTutorialStep(++currentTutorialStepIndex);
        if (step.ShowsNextStep)
            ShowNextStep();
    }

    public void CompleteTutorial()
    {
        Log.Info("CompleteTutorial");
        (IsTutorialActive, IsTutorialCompleted) = (false, true);
        // The flags are set first, so listeners already see the tutorial as completed.
        Bus.Publish(new TutorialCompletedEvent(this));
        Completed.Raise();
    }

    private void Schedule(IEnumerable<DelayedEvent> events)
    {
        foreach (var delayed in events)
            After(delayed.Delay, delayed.Event);
    }
}
