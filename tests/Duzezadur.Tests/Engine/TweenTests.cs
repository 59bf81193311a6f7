/*
 * Moves one float, value, with tweens and sequences and compares it after a known amount of time.
 * Note makes a callback that records a name, and Expect compares the recorded names in order. The
 * expected numbers rest on a step of 0.1 s and on the linear ease in To, which makes progress
 * proportional to time.
 */
namespace Duzezadur.Tests.Engine;

public sealed class TweenTests : EngineTest
{
    private float value;

    [Fact]
    public void StepsReadTheirStartAsTheyBeginAndKillFollowsCompletion()
    {
        var sequence = Tween.Sequence().Append(To(10, 0.2f)).AppendCallback(() => value = 100).Append(To(200, 0.2f)).PrependInterval(0.1f)
            .OnStart(Note("start")).OnComplete(Note("complete")).OnKill(Note("kill"));
        Assert.Equal(0.5f, sequence.Duration, 4);
        Step(4);
        // At 0.4 s the interval, the first tween and the callback are over, and the last tween is
        // half way from 100 to 200. Had it read its start when it was built, it would run from 0
        // and stand at 100.
        Assert.Equal(150, value, 2);
        Step();
        Assert.Equal(200, value);
        Expect("start complete kill");
    }

    [Fact]
    public void ACallbackMayKillItsOwnSequenceWhichDoesNotComplete()
    {
        var sequence = Tween.Sequence().OnComplete(Note("complete")).OnKill(Note("kill"));
        sequence.AppendCallback(() => sequence.Kill()).AppendCallback(Note("after")).Append(To(1, 0.05f));
        Step();
        Expect("kill");
        Assert.Equal(0, value);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.5f, "tick tick")]
    [InlineData(LoopType.Yoyo, 7.5f, "tick")]
    public void NestedLoopsRestartOrTurnBack(LoopType type, float expected, string ticks)
    {
        var inner = Tween.Sequence().AppendCallback(Note("tick")).Append(To(10, 0.4f));
        var outer = Tween.Sequence().Append(inner).SetLoops(Tween.Forever, type).SetDelay(0.1f).SetClock(TweenClock.Manual);
        Step(3);
        // The manual clock ignores the steps above. Of 0.6 s, 0.1 s is delay and 0.4 s the first
        // pass, so 0.1 s of the second is left: a quarter up is 2.5, a quarter back down 7.5,
        // which has not come back to the callback.
        outer.Advance(0.6f);
        Assert.Equal(expected, value, 2);
        Expect(ticks);
    }

    [Fact]
    public void PausingJumpingAndTheTimeScale()
    {
        var tween = To(10, 1);
        tween.Pause();
        tween.Goto(0.5f);
        Step();
        Assert.Equal(5, value, 3);
        tween.Play();
        Time.Scale = 0;
        Tween.DelayedCall(0.1f, Note("unscaled")).SetClock(TweenClock.Unscaled);
        Step();
        Assert.Equal(5, value, 3);
        Expect("unscaled");
    }

    [Fact]
    public void TweensDieWithTheirTargetAndOverlappingPunchesLeaveNoTrace()
    {
        var (doomed, punched) = (new SceneObject("doomed").Under(Root), new SceneObject("punched").Under(Root));
        doomed.TweenScale(5, 1).OnComplete(Note("complete")).OnKill(Note("kill"));
        doomed.Destroy();
        punched.PunchScale(0.5f, 0.35f);
        Step();
        Assert.NotEqual(1, punched.Scale.X);
        punched.PunchScale(0.5f, 0.65f);
        Step(4);
        // The second punch began while the first had the scale displaced, so killing must return
        // to the scale before both, not to the one the second found.
        punched.KillTweens();
        Assert.Equal(1, punched.Scale.X, 4);
        Expect("kill");
    }

    [Fact]
    public void EveryEaseRunsFromZeroToOne() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        Assert.InRange(ease.Evaluate(0.0001f), -0.02f, 0.02f);
        Assert.InRange(ease.Evaluate(0.9999f), 0.98f, 1.02f);
    });

    private Tween To(float end, float duration) => Tween.To(() => value, now => value = now, end, duration).SetEase(Ease.Linear);
}
