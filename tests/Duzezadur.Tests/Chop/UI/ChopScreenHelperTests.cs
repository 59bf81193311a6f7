/*
 * Checks small components of the chop screen: a number display that shrinks and announces its
 * value, an action tied to our player's game end, and helpers that follow another element's
 * position and size. Each test adds its components under the active scene's root and runs a frame
 * before using them.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Theme;

namespace Duzezadur.Tests.Chop.UI;

public sealed class ChopScreenHelperTests : HubTest
{
    private SceneObject Root => game.Loop.Scenes.Active.Root;

    [Theory]
    [InlineData(1, 0.9f, "<size=100%>")]
    [InlineData(3, 0.9f, "<size=81%>")]
    [InlineData(4, 0.5f, "<size=12%>")]
    public void LongerNumbersAreDrawnSmaller(int digits, float multiplier, string tag) =>
        Assert.Equal(tag, ShieldIntDisplay.StartScaleTag(digits, multiplier));

    [Fact]
    public void TheShieldWritesItsNumberIntoThePhraseOnceForEachNewValue()
    {
        var label = Kit.Caption().Under(Root);
        var star = Kit.Picture("icons/star").Under(Root);
        var envelop = label.Add(new TextImageEnvelop { Label = label, Image = star, StartTag = "<nobr>", EndTag = "</nobr>" });
        var shield = label.Add(new ShieldIntDisplay { Phrase = "UI_LEVEL_NUMBER", Envelop = envelop, ScaleText = true, TextScaleMultiplier = 0.9f });
        var shown = new List<int>();
        shield.OnValueChanged = shown.Add;
        game.Step();

        shield.Display(0);
        Assert.Equal("Level  <nobr><size=100%>0</size></nobr>", label.Text);
        shield.Display(0);
        // The minus sign counts as a digit, so -12 is scaled as three characters, to 81%. The
        // repeated 0 before it raises no second notification.
        shield.Display(-12);
        Assert.Equal("Level    <nobr><size=81%>-12</size></nobr>", label.Text);
        Assert.Equal([0, -12], shown);
    }

    [Fact]
    public void OnlyOurFirstGameEndRunsTheActionAndTakesTheObjectAway()
    {
        var runs = 0;
        var hint = new SceneObject("Hint").Under(Root);
        hint.Add(new DestroyOnOurPlayerGameEndEvent { OnChop = () => runs++, CallOnlyOnce = true, Destroy = true });
        var always = new SceneObject("Always").Under(Root);
        always.Add(new DestroyOnOurPlayerGameEndEvent { OnChop = () => runs += 10 });
        game.Step();

        game.Do(() => Bus.Publish(new OnlinePlayerGameEndEvent(Guid.NewGuid())));
        Assert.Equal(0, runs);
        var us = MultiplayerManager.OurPlayer.Identifier;
        game.Do(() => Bus.Publish(new OnlinePlayerGameEndEvent(us)));
        game.Do(() => Bus.Publish(new OnlinePlayerGameEndEvent(us)));
        game.Step();
        // The hint adds 1 for the first of our two events only, and the other object adds 10 for
        // each: 1 + 10 + 10 = 21.
        Assert.Equal(21, runs);
        Assert.True(hint.IsDestroyed);
        Assert.False(always.IsDestroyed);
    }

    [Theory]
    [InlineData(false, 0.05f, 1)]
    [InlineData(true, 0.05f, 0.5f)]
    [InlineData(true, 0.2f, 1)]
    public void AFollowerStaysOnItsTargetOrEasesThere(bool lerp, float frame, float share)
    {
        var target = Kit.Picture().Size(200, 100).CenteredAt(Anchor.Center, 300, 0).Under(Root).Object;
        var follower = Kit.Picture().Size(50).CenteredAt(Anchor.Center).Under(Root).Object;
        follower.Add(new FollowPositionUIHelper { Target = target, PivotOffset = new Vector2(0.5f, 0), Lerp = lerp });
        follower.Add(new FollowSizeDeltaUIHelper { Target = target, AllowChangeY = false, Offset = new Vector2(10, 0) });
        game.Step();
        // Half of the target's width of 200 puts the goal 100 to its right. The eased share fits
        // ten times the frame time, capped at 1: 0.05 gives 0.5, and 0.2 gives 1.
        var (from, goal) = (follower.Position, target.Position + new Vector2(100, 0));
        game.Loop.Step(frame);
        Assert.Equal(from.X + ((goal.X - from.X) * share), follower.Position.X, 1);
        // The width is the target's 200 plus 10; the height keeps its own 50 because changes in Y
        // are not allowed.
        Assert.Equal(new Vector2(210, 50), follower.Rect.SizeDelta);
    }
}
