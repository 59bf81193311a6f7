/*
 * Checks how a sequencer starts and plays its animation steps. The Element helpers build one under
 * the root and run a frame before handing it over, and a test then starts it directly or by
 * publishing the event of its type. Values are read after a counted number of frames, ten of which
 * make up one second here.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Tests.Engine;

namespace Duzezadur.Tests.Chop.UI;

public sealed class UISequencerTests : EngineTest
{
    [Theory]
    [InlineData(true, 0f, 0f)]
    [InlineData(false, 0.8f, 0f)]
    public void AStepWithAStartValueTakesItAtOnceOrWhenItsDelayHasPassed(bool instantPrep, float duringDelay, float atStepStart)
    {
        var element = Element(UISequenceType.MultiplayerSummary, out var group,
            new UIFadeAnimation { From = 0, To = 1, Delay = 0.5f, Duration = 1, Ease = Ease.Linear, InstantPrep = instantPrep });
        group.Alpha = 0.8f;
        element.PublishSequenceEvent();
        // After 0.3 seconds the delay of 0.5 still runs, so only an instant preparation shows the
        // start value. Two frames later the fade begins at 0, and five more bring it halfway, to
        // 0.5.
        Step(3);
        Assert.Equal(duringDelay, group.Alpha, 3);
        Step(2);
        Assert.Equal(atStepStart, group.Alpha, 3);
        Step(5);
        Assert.Equal(0.5f, group.Alpha, 3);
    }

    [Fact]
    public void AStepWithoutAStartValueGoesOnFromWhereTheElementIsAndStepsRunTogether()
    {
        var sequencer = Element(UISequenceType.RaceSummary, out _,
            new UIMoveAnimation { To = new Vector2(100, 0), Duration = 1, Ease = Ease.Linear },
            new UIScaleAnimation { From = Vector2.Zero, Duration = 0.5f, Ease = Ease.Linear });
        sequencer.Object.Rect.Offset = new Vector2(50, 0);
        sequencer.StartSequence();
        // After half a second the move is halfway from 50 to 100, and the scale, without a stated
        // end, has reached 1. Played one after the other, the steps could not both be there.
        Step(5);
        Assert.Equal(75, sequencer.Object.Rect.Offset.X, 2);
        Assert.Equal(1, sequencer.Object.Scale.X, 3);
    }

    [Fact]
    public void OnlySequencersOfTheEventsTypeThatListenStart()
    {
        var none = Element(UISequenceType.NONE, out var noneGroup, Fade());
        Element(UISequenceType.MultiplayerSummary, out var summaryGroup, Fade());
        var asleep = Element(UISequenceType.NONE, out var asleepGroup, Fade());
        var alwaysListening = Element(UISequenceType.NONE, out var alwaysGroup, listenOnCreate: true, [Fade()]);
        asleep.Object.SetActive(false);
        alwaysListening.Object.SetActive(false);
        Step();

        none.PublishSequenceEvent();
        // No frame runs after the publish, so an alpha of 0 marks a sequence that has started. Of
        // the two inactive elements, only the one that listens from creation does.
        Assert.Equal((0, 1, 1, 0), (noneGroup.Alpha, summaryGroup.Alpha, asleepGroup.Alpha, alwaysGroup.Alpha));
    }

    private static UIFadeAnimation Fade() => new() { From = 0, To = 1, Duration = 1 };

    private UISequencer Element(UISequenceType type, out UIGroup group, params UISequenceAnimation[] steps) =>
        Element(type, out group, false, steps);

    private UISequencer Element(UISequenceType type, out UIGroup group, bool listenOnCreate, UISequenceAnimation[] steps)
    {
        var element = new SceneObject("Element").Under(Root);
        var sequencer = element.Add(new UISequencer { SequenceType = type, ListenOnCreate = listenOnCreate, SequenceAnimations = [.. steps] });
        group = sequencer.CanvasGroup;
        Step();
        return sequencer;
    }
}
