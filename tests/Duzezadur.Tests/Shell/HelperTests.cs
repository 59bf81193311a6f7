/*
 * Checks small shell helpers: time texts, colour blending, random picks, sprite alignment,
 * start-count conditions, back input and objects kept across scenes. xUnit builds a new instance
 * for each test case, so the rig field gives each one its own game loop and Dispose ends it. The
 * first four tests work on plain values, while the later ones go through that loop or through
 * player data reached by static members.
 */
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Shell;
using Duzezadur.Tests.Persistence;
using static Duzezadur.Game.Shell.AppOpenTimesCondition;

namespace Duzezadur.Tests.Shell;

public sealed class HelperTests : IDisposable
{
    private readonly SaveRig rig = new();

    /// <summary>
    /// Root of the persistent scene, so what hangs here does not depend on which scene is active.
    /// </summary>
    private SceneObject Root => rig.Loop.Scenes.Persistent.Root;

    /// <summary>
    /// The largest unit of a face is not wrapped: 3725.5 s is 3725 s and 50 hundredths, or 62 min 5
    /// s 50, or 1 h 2 min 5 s.
    /// </summary>
    [Theory]
    [InlineData(3.07f, "03:07", "00:03:07", "00:00:03")]
    [InlineData(59.9996f, "59:00", "01:00:00", "00:01:00")]
    [InlineData(3725.5f, "3725:50", "62:05:50", "01:02:05")]
    public void ClockFaces(float time, string seconds, string minutes, string hours) => Assert.Equal(
        (seconds, minutes, hours),
        (FloatTime.MakeSecondsTime(time, 2, 2), FloatTime.MakeTime(time, 2, 2, 2), FloatTime.MakeHourTime(time, 2, 2, 2)));

    [Fact]
    public void ColoursBlendWithStraightAlpha()
    {
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), Color.Black.Blend(Color.White.WithAlpha(0.5f)));
        // Over a clear ground the colour stays full white and just the alpha is 0.5; a
        // premultiplied result would be grey.
        Assert.Equal(Color.White.WithAlpha(0.5f), Color.Clear.Blend(Color.White.WithAlpha(0.5f)));
        // Two clear colours give a resulting alpha of zero, which must not end in a division by
        // it.
        Assert.Equal(Color.Clear, Color.Clear.Blend(Color.Clear));
    }

    [Fact]
    public void PicksReachEveryElementAndReplacementsLeaveTheSourceAlone()
    {
        int[] source = [1, 2, 2, 3];
        // With 100 even draws from four elements, the chance of missing one that stands there once
        // is 0.75^100, so the sets below are stable.
        var draws = Enumerable.Range(0, 100);
        Assert.Equal([1, 2, 3], draws.Select(_ => source.RandomObject()).Distinct().Order());
        Assert.Equal([1, 2, 3], draws.Select(_ => source.RandomObjects(1).Single()).Distinct().Order());
        Assert.Equal([1, 2, 3], draws.Select(_ => new Vector2Int(1, 3).Random()).Distinct().Order());
        // Asking for 7 of 4 elements gives the four, each place used once.
        Assert.Equal(source, source.RandomObjects(7).Order());
        Assert.Equal([1, 9, 2, 3], source.ReplaceSingleObject(value => value == 2, 9));
        Assert.Equal([1, 9, 9, 3], source.ReplaceAllMatchingObjects(value => value == 2, 9));
    }

    [Fact]
    public void AnImageTakesTheSpritesSizeAndPivot()
    {
        var image = new SceneObject("Image").Add(new Image());
        image.Object.Rect.AnchoredPosition = new Vector2(5);
        // Scaled by 2 the sprite is 200 x 100, and its pivot puts the lower left corner at -0.25 *
        // 200 = -50 and -0.2 * 100 = -20.
        image.AlignTransformWithSpritePivot(new Sprite("s", new Vector2(100, 50), _ => { }) { Pivot = new Vector2(0.25f, 0.2f) }, true, 2);
        Assert.Equal((new Box(-50, -20, 200, 100), Vector2.Zero), (image.Object.Rect.Box, image.Object.Rect.AnchoredPosition));
    }

    /// <summary>
    /// The start count is the left operand and the target the right: LessOrEqual holds for targets
    /// 3 and 4 because 3 &lt;= 3 and 3 &lt;= 4.
    /// </summary>
    [Theory]
    [InlineData(ConditionType.LessOrEqual, "3, 4")]
    [InlineData(ConditionType.Less, "4")]
    [InlineData(ConditionType.Equal, "3")]
    [InlineData(ConditionType.Greater, "2")]
    [InlineData(ConditionType.GreaterOrEqual, "2, 3")]
    [InlineData(ConditionType.NotEqual, "2, 4")]
    public void TheThirdStartMeetsTheseTargets(ConditionType method, string targets)
    {
        FrameworkPlayerData.AppStartups.Set(3);
        Assert.Equal(targets, Enumerable.Range(2, 3)
            .Where(target => new AppOpenTimesCondition { CheckMethod = method, TargetOpenValue = target }.ConditionCheck()).ToLog());
    }

    [Fact]
    public void AConditionIsAskedAgainOnlyWhenItsSwitchIsEnabledAgain()
    {
        var firstStart = new AppOpenTimesCondition { CheckMethod = ConditionType.Equal, TargetOpenValue = 1 };
        var hint = new SceneObject("Hint").Inactive();
        // The empty or-gate has to count as met, or the and-gate could not switch the hint on.
        var gate = new AndConditionGate { Conditions = [new OrConditionGate(), firstStart] };
        var enabler = Root.Add(new EnableOnCondition { Condition = gate, ToEnable = [hint] });
        FrameworkPlayerData.AppStartups.Set(2);
        Assert.True(hint.ActiveSelf);

        // The count is already 2 here, but the hint goes off only through this switch, which asks
        // the condition again.
        enabler.Enabled = false;
        enabler.Enabled = true;
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void AScreenButtonPressesTheBackKeyAndTheTopActionStaysOnTheStack()
    {
        var heard = new List<string>();
        var back = Root.Add(new BackInputHandler());
        var button = Root.Add(new InputMapButtonHelper { Button = Key.Escape });
        back.AddOnBackAction(() => heard.Add("lower"));
        back.AddOnBackAction(() => heard.Add("top"));
        Click();
        Click();
        back.SetBlockInput(true);
        back.SetBlockInput(true);
        // Two blocks need two restores, so after this single one the third click is still
        // swallowed.
        back.RestoreBlockInput();
        Click();
        Assert.Equal(["top", "top"], heard);

        void Click()
        {
            button.ClickButton();
            rig.Wait(0.5f);
        }
    }

    [Fact]
    public void AnObjectKeptAcrossScenesOutlivesItsScene()
    {
        rig.Loop.Scenes.Load("First");
        rig.Wait(0.2f);
        // Both objects go under the active scene's root; under the persistent one they would
        // outlive the change anyway.
        var kept = new SceneObject("Kept").Also(new KeepAcrossScenes()).Under(rig.Loop.Scenes.Active.Root);
        var left = new SceneObject("Left").Under(rig.Loop.Scenes.Active.Root);
        rig.Loop.Scenes.Load("Second");
        rig.Wait(0.2f);
        Assert.Equal((true, false), (kept.ActiveInHierarchy, left.Exists()));
    }

    public void Dispose() => rig.Dispose();
}
