/*
 * Checks scene components and factories of the shell by stepping a bare engine loop and reading
 * the state they leave. Objects are put under Root, since components get their updates from the
 * running scene, and Step moves the clock by a tenth of a second unless a length is given. Order
 * is checked through the base class's trace: Note and the TracingView write to it, and Expect
 * compares what has been written since the last Expect. Probe shows which scope a component was
 * injected from.
 */
using Autofac;
using Duzezadur.Game.Shell;
using Duzezadur.Tests.Engine;

namespace Duzezadur.Tests.Shell;

public sealed class SceneHelperTests : EngineTest
{
    [Fact]
    public void APooledObjectIsLentToAParentAndParkedAgain()
    {
        var (park, borrower) = (Area().Under(Root), Area().Under(Root));
        var pool = new SceneObjectPool(park, () => Area(), initialSize: 1);

        var item = pool.Spawn(borrower);
        Assert.Equal((borrower, true), (item.Object.Parent, item.IsRunning));
        item.Dispose();
        Assert.Equal((park, false), (item.Object.Parent, item.IsRunning));
        // Getting the same instance back shows that Dispose parks the item for reuse instead of
        // destroying it.
        Assert.Same(item, pool.Spawn(borrower));
    }

    [Fact]
    public void AFactoryInjectsFromItsOwnScopeUnlessTheScenesIsAskedFor()
    {
        // The string is registered in this child scope alone, so finding "own" proves that the
        // injection came from it and null that it came from the scene's.
        using var own = Root.Scope.BeginLifetimeScope(services => services.RegisterInstance("own"));
        var factory = new TemplateFactory(own);
        var withContext = new SceneObjectContextFactory(own).Create(Area().Under(Root));

        Assert.Equal("own", factory.Create(Root, () => Area().Add(new Probe()), useSceneContext: false).Found);
        // The parent carries the own scope too, yet asking for the scene's context passes it over.
        Assert.Null(factory.Create(withContext, () => Area().Add(new Probe()), useSceneContext: true).Found);
        // Here the factory has no scope of its own and takes the one attached to the object.
        Assert.Equal("own", ((Probe)new ComponentFactory().Create(withContext, typeof(Probe), useObjectContext: true)).Found);
    }

    [Fact]
    public void TasksFromAnotherThreadRunInOrderAndOutliveAFailure()
    {
        Root.Add(new ComponentTaskRunner());
        // The null is skipped, while the throwing action ends the run for that step: "3" stays
        // queued and runs in the next one.
        Action?[] actions = [Note("1"), null, Note("2"), () => throw new InvalidOperationException(), Note("3")];
        var worker = new Thread(() => Array.ForEach(actions, action => ComponentTaskRunner.Tasks.Enqueue(new ComponentTask(action))));
        worker.Start();
        // Joining first makes sure that all five tasks are queued before the step, so the split
        // between the steps is fixed.
        worker.Join();

        Step();
        Expect("1 2");
        Assert.Single(Logger.TakeFaults());
        Step();
        Expect("3");
    }

    [Fact]
    public void ASmoothedLineFollowsItsChords()
    {
        var smoother = Root.Add(new LineRenderer()).Add(new LineRendererSmoother());
        smoother.SmoothPath([new(0, 0), new(1, 0), new(2, 0)]);

        // Three points make two curves. Measured from their ends the controls lie 2 after 0, 4
        // before 1, 4 after 1 and 4 before 2; the first reaches half as far because no chord comes
        // before it.
        Assert.Equal([(2, -3), (5, -2)], smoother.Curves.Select(curve => (curve.StartControl.X, curve.EndControl.X)));
        // The three given points are replaced by 20, ten for each curve.
        Assert.Equal(20, Root.Get<LineRenderer>().Points.Count);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void MotionDoesNotDependOnTheFrameRate(int rate)
    {
        var thing = Area().Also(new Rotator { Speed = 1 }).Also(new ScaleWithTime { MinScale = 1, MaxScale = 2, Period = 2 }).Under(Root);
        // Half a second at either rate: 15 steps of 1/30 or 60 steps of 1/120. Speed 1 therefore
        // means 60 degrees a second, and a quarter of the period brings the scale halfway from 1
        // to 2.
        Step(rate / 2, 1f / rate);

        Assert.Equal(30, thing.Rotation, 0.01f);
        Assert.Equal(1.5f, thing.Scale.X, 0.01f);
    }

    [Fact]
    public void OnlyTheCanvasesThatWereSwitchedOffTakeHitsAgain()
    {
        // The deaf canvas lies above the open one and is shut by its group from the start, so
        // switching everything on afterwards would show up in the hit test.
        var (open, deaf) =
            (Canvas.OnScreen("Open", 0).TakingHits(), Canvas.OnScreen("Deaf", 1).TakingHits().Also(new UIGroup { TakesHits = false }));
        var disabler = new SceneObject("Screens").With(open, deaf).Add(new GraphicRaycasterDisabler()).Under(Root);

        disabler.DisableRaycasters();
        Assert.Empty(Loop.Pointer.HitTest(Screen.Bounds.Center));
        disabler.EnableLastDisabled();
        Assert.Equal([open.Object], Loop.Pointer.HitTest(Screen.Bounds.Center));
    }

    [Fact]
    public void FollowersTakeTheirSizeScaleAndAimFromAnotherObject()
    {
        var parent = Area().Size(400, 200).Under(Root);
        var filler = Area().Size(10).Also(new RectTransformFillParent { FillHeight = false }).Under(parent);
        var follower = Area().Also(new ScaleFollower { Reference = parent, ReferenceValue = 800 }).Under(Root);
        var watcher =
            new SceneObject("Watcher").Placed(0, -5).Also(new LookAtEditorHelper { Target = parent, RotationOffset = 10 }).Under(Root);
        var scaler = Area().Also(new ScreenAspectScaler { ReferenceScreenSize = new Vector2(1080, 1380) }).Under(Root);
        Step();

        // The width comes from the parent; the height keeps its own 10 because FillHeight is off.
        Assert.Equal(new Vector2(400, 10), filler.Rect.Size);
        // The follower's scale is 400 / 800 = 0.5. The watcher looks straight up from (0, -5),
        // which is 90 degrees, plus the offset of 10.
        Assert.Equal([0.5, 100, 0.5], new[] { follower.Scale.X, watcher.Rotation, scaler.Scale.X }.Select(value => Math.Round(value, 3)));
    }

    [Fact]
    public void OneShotsStartFromTheirOwnValuesAndATextCanWait()
    {
        var label = Caption().Placed(50, 50).Under(Root);
        label.Add(new SetText { Label = label, Text = "late", FrameDelay = 3 });
        label.Add(new UIMove { To = new Vector2(100, 0), Ease = Ease.Linear, Duration = 0.4f }).Move();
        label.Add(new UIScale { To = Vector2.One, Ease = Ease.Linear, Duration = 0.4f }).Scale();

        Step(2);
        // Two steps are half of 0.4 s. Starting from zero, the move is at (50, 0); starting from
        // the label's place (50, 50) it would be at (75, 25).
        Assert.Equal((new Vector2(50, 0), 0.5f, ""), (label.Object.LocalPosition, label.Object.Scale.X, label.Text));
        Step();
        Assert.Equal("late", label.Text);
    }

    [Fact]
    public void PulsesRestAtTheirOwnScale()
    {
        var badge = Area().Also(new NotificationAnimatorUI { Interval = 0.1f }).Under(Root);
        var swelling = Area().Also(new LerpScaleWithTime { MinScale = Vector2.One, MaxScale = new Vector2(2), FrequencyMultiplier = 10 });
        swelling.Under(Root);
        Step(2);
        Assert.True(badge.Scale.X > 1 && swelling.Scale.X > 1);

        // Switching off and on must reset the scale at once, since no step runs before the check.
        badge.Inactive().SetActive(true);
        Assert.Equal(Vector2.One, badge.Scale);
        Step(2);
        Assert.Equal(Vector2.One, swelling.Scale);
    }

    [Fact]
    public void AGradientMapNeedsASprite()
    {
        var sprite = SpriteRenderer.Create("Sprite").Also(new GradientMapper { Testing = true }).Under(Root);
        // Root has no sprite renderer, so this mapper has nothing to colour and removes itself.
        var stray = Root.Add(new GradientMapper { Testing = true });
        Step();

        Assert.Equal((1, true), (sprite.Look.GradientMap, stray.IsDestroyed));
    }

    [Fact]
    public void AViewHooksItsAnimationOnce()
    {
        var view = View("Page", 0, Transitions.Fade).Add(new TracingView(Trace)).Under(Root);
        view.Show();
        // The second call comes while the first fade is still running; a finish hook added again
        // would trace "shown" twice.
        view.Show();
        Step(3);

        Expect("shown");
    }

    private sealed class TracingView(List<string> trace) : View
    {
        protected override void ViewShowOnFinished() => trace.Add("shown");
    }

    private sealed class Probe : Component
    {
        /// <summary>
        /// Filled by injection; being optional, it stays null when the scope has no string.
        /// </summary>
        [Inject(Optional = true)] private readonly string? found = null;

        public string? Found => found;
    }
}
