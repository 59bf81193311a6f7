using Duzezadur.Dev.Driver;
using Duzezadur.Game.Shell;

namespace Duzezadur.Tests.Journeys;

/// <summary>The gallery's check of the texts on the screen: what it names and what it leaves alone.</summary>
public sealed class GalleryCheckTests : HubTest
{
    [Fact]
    public void ATextUnderAPanelDrawnAfterItIsCoveredAndOneOverAPanelShrunkAwayOrBehindADimmerIsNot()
    {
        Show(Column(24).With(
            Area("Covered").Size(600, 120).With(Print().Showing("Hidden words").Fill(), Panel(Palette.Blue).Size(300, 120).At(Anchor.Left)),
            Area("Beside").Size(600, 120).With(Print().Showing("Next to it").Aligned(TextAlign.Left).Fill(),
                Panel(Palette.Blue).Size(120, 120).At(Anchor.Right)),
            Area("Over").Size(600, 120).With(Panel(Palette.Blue).Fill(), Caption().Showing("On the panel").Fill()),
            Area("Shrunk").Size(600, 120).With(Print().Showing("Shrunk away").Fill().Named("Gone"), Panel(Palette.Blue).Fill())));
        game.Find("Shrunk/Gone").Scale = Vector2.Zero;

        var covered = game.CoveredTexts();

        Assert.Equal(["Hidden words"], covered.Select(text => text.Split('"')[1]));
        Assert.EndsWith("Covered/Panel", covered[0], StringComparison.Ordinal);
    }

    [Fact]
    public void TagsThatReachTheScreenAreRawAndTagsThatTheMarkupReadsAreNot()
    {
        Show(Column(24).With(
            Print().Plain().Showing("<color=white>plain</color>").Named("Plain"),
            Print().Showing("<\u200Bcolor=white>escaped").Named("Escaped"),
            Print().Showing("<b>bold</b>").Named("Unread"),
            Print().Showing("<color=red>red</color> and <sprite name=\"UI_wood\">").Named("Read"),
            Print().Showing("A <tree> is not a tag").Named("Brackets")));

        var raw = game.RawTexts().Select(text => text.Split(" \"")[0].Split('/')[^1]);

        Assert.Equal(["Plain", "Escaped", "Unread"], raw);
    }

    private void Show(INode node)
    {
        View("Test", Layer.System - 1, Transitions.Fade, Dimmer(), node.CenteredAt(Anchor.Center)).Under(game.Loop.Scenes.Active.Root)
            .ShowInstantly();
        game.Step();
    }
}
