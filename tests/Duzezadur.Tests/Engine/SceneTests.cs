/*
 * Pins the order in which a scene tree's hooks run, and how loading, pausing, routines, awaits and
 * the bus behave. Spying components write "name.hook" into the shared Trace, and Expect compares
 * what was written since the last Expect or Clear, so an extra or missing call fails as surely as
 * a wrong order. Nothing moves by itself: a test calls Step to run frames.
 */
namespace Duzezadur.Tests.Engine;

public sealed class SceneTests : EngineTest
{
    [Fact]
    public void ATreeIsCreatedThenEnabledThenStartedBeforeAnyFrame()
    {
        // "off" is created with the tree but, being inactive, is not enabled, started or stepped.
        var tree = Spy("a").With(Spy("b"), Spy("off").Inactive());
        Expect("");
        tree.Under(Root);
        Expect("a.create b.create off.create a.enable b.enable");
        // 0.03 seconds is long enough for one fixed step, so the trace shows that starting comes
        // before it.
        Step(seconds: 0.03f);
        Expect("a.start b.start a.fixed b.fixed a.frame b.frame a.late b.late");
    }

    [Fact]
    public void SwitchingReachesChildrenAtOnceAndDestroyingWaitsForTheFramesEnd()
    {
        var parent = Spy("a").With(Spy("b").As(out var child)).Under(Root);
        Step();
        Trace.Clear();

        parent.SetActive(false);
        Expect("a.disable b.disable");
        // The child keeps its own switch on; it is off only through its parent, which is why
        // switching the parent on again enables it.
        Assert.True(child.Object is { ActiveSelf: true, ActiveInHierarchy: false });
        parent.SetActive(true);
        parent.Object.Destroy();
        // Destroying twice must count once: the trace below holds a single a.destroy.
        parent.Object.Destroy();
        Assert.True(child.Exists());
        // A frame of no length runs no fixed step, yet the doomed objects still get their frame
        // and late frame before they are disabled and destroyed.
        Step(seconds: 0);
        Expect("a.enable b.enable a.frame b.frame a.late b.late a.disable b.disable a.destroy b.destroy");
        Assert.False(child.Exists());
    }

    [Fact]
    public void ReparentingCanKeepTheWorldPosition()
    {
        var holder = new SceneObject("holder").Placed(10, 0).Scaled(2).Turned(90).Under(Root);
        var item = new SceneObject("item").Placed(10, 4).Under(Root);
        // The item lies (0, 4) from the holder; turned back by 90 degrees that is (4, 0), and
        // halved for the holder's scale (2, 0).
        item.SetParent(holder, keepWorldPosition: true);
        Assert.Equal((new Vector2(10, 4), new Vector2(2, 0), Vector2.One), (item.Position, item.LocalPosition, item.WorldScale));
    }

    [Fact]
    public void AHeldSceneStopsAtReadyAndItsServicesMayReferToEachOther()
    {
        var (ping, pong) = (new Ping(), new Pong());
        var load = Loop.Scenes.Load("next", new Hosting(ping), new Hosting(pong));
        load.AllowActivation = false;
        Step(5);
        // However many frames pass, a held load stays at Ready and injects nothing, so ping.Other
        // is still null.
        Assert.Equal((SceneLoad.Ready, null), (load.Progress, ping.Other));
        load.AllowActivation = true;
        Step();
        Assert.Equal(("next", pong, ping), (Loop.Scenes.Active.Name, ping.Other, pong.Other));
    }

    [Fact]
    public void ClosingPausesBeforeItQuitsAndAPausedGameStandsStill()
    {
        Spy("a").Under(Root);
        Loop.SetPaused(true);
        Step(3);
        Assert.Equal(0, Time.Now);
        Loop.SetPaused(false);
        // Drops the hooks of pausing and resuming, so that the pause expected below can come only
        // from Dispose.
        Trace.Clear();
        Loop.Dispose();
        Expect("a.pause a.quit a.disable a.destroy");
    }

    [Fact]
    public void RoutinesBeginInsideTheCallNestAndFollowTheirClocks()
    {
        // With the scaled clock stopped, only the nested RealSeconds wait can end; the outer
        // Seconds wait needs the scale back at 1.
        Time.Scale = 0;
        new SceneObject("runner").Under(Root).Add(new Plain()).StartRoutine(Steps());
        Expect("first nested");
        Step(3);
        Expect("real");
        Time.Scale = 1;
        Step(2);
        Expect("scaled end");

        IEnumerable<Wait> Steps()
        {
            Trace.Add("first");
            yield return Wait.For(Nested());
            yield return Wait.Seconds(0.15f);
            Trace.Add("scaled");
            yield return Wait.EndOfFrame;
            Trace.Add("end");
        }

        IEnumerable<Wait> Nested()
        {
            Trace.Add("nested");
            yield return Wait.RealSeconds(0.15f);
            Trace.Add("real");
        }
    }

    [Fact]
    public void ARoutineDiesWithItsOwnerEvenIfThatComesBack()
    {
        var owner = new SceneObject("owner").Under(Root).Add(new Plain());
        owner.After(0.1f, Note("dead"));
        // Switching the owner off ends its routines for good, so "dead" is not written although
        // the owner is on again before its time.
        owner.SetActive(false);
        owner.SetActive(true);
        owner.After(0.1f, Note("stopped")).Stop();
        owner.After(0.1f, Note("alive"));
        Step(3);
        Expect("alive");
    }

    [Fact]
    public void AwaitComesBackOnTheLoop()
    {
        var thread = 0;
        Loop.Run(() => Work().Forget());
        // The await can resume only while the loop is stepped, so this thread keeps stepping it,
        // for at most 30 seconds, until the continuation has noted its thread.
        Assert.True(SpinWait.SpinUntil(() => { Step(); return thread != 0; }, 30_000));
        Assert.Equal(Environment.CurrentManagedThreadId, thread);

        async Task Work()
        {
            await Task.Run(() => Thread.Sleep(5));
            thread = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void TheBusSurvivesChangesAndFailuresDuringDelivery()
    {
        // Publishing "inner" from within "outer" reaches the third subscriber and the late one,
        // but not the disposed second, nor the first, whose filter wants "outer". After the throw,
        // "outer" still goes on to the third; the late one joined during that delivery and misses
        // it. A subscriber to object hears no strings.
        IDisposable second = null!;
        Bus.Subscribe<string>(_ =>
        {
            second.Dispose();
            Bus.Subscribe<string>(text => Trace.Add("late:" + text));
            Bus.Publish("inner");
            throw new InvalidOperationException();
        }, text => text == "outer");
        second = Bus.Subscribe<string>(Trace.Add);
        Bus.Subscribe<string>(text => Trace.Add("third:" + text));
        Bus.Subscribe<object>(_ => Trace.Add("base type"));

        Bus.Publish("outer");

        Expect("third:inner late:inner third:outer");
        Assert.Single(Logger.TakeFaults());
    }

    private Spying Spy(string name) => new SceneObject(name).Add(new Spying(Trace));

    private sealed class Plain : Component;

    [Service]
    private sealed class Ping : Component
    {
        [Inject] public Pong? Other = null;
    }

    [Service]
    private sealed class Pong : Component
    {
        [Inject] public Ping? Other = null;
    }

    private sealed class Hosting(Component component) : IInstaller
    {
        public void Install(SceneBuilder scene) => scene.Host(component);
    }

    /// <summary>
    /// OnPause drops its flag, so pausing and resuming would leave the same word.
    /// </summary>
    private sealed class Spying(List<string> trace) : Component
    {
        protected override void OnCreate() => Note("create");
        protected override void OnEnable() => Note("enable");
        protected override void OnStart() => Note("start");
        protected override void OnFixedStep() => Note("fixed");
        protected override void OnFrame() => Note("frame");
        protected override void OnLateFrame() => Note("late");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");
        protected override void OnPause(bool paused) => Note("pause");
        protected override void OnQuit() => Note("quit");

        private void Note(string hook) => trace.Add($"{Object.Name}.{hook}");
    }
}
