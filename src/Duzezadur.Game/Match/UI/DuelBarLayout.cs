using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Match.UI;

/// <summary>Our portrait on the left, the opponent's on the right, and the split between them.</summary>
public static class DuelBarLayout
{
    private const float FaceSize = 150;

    public static DuelBar Build()
    {
        var view = Kit.View("DuelBar", Layer.Hud, Transitions.Slide(new Vector2(0, 160)),
            Row(-24).Named("Tug").CenteredAt(Anchor.Top, 0, -130).With(
                Face(Palette.Blue, out var ours),
                Split(out var bar),
                Face(Palette.Red, out var theirs)));
        return view.Object.Add(new DuelBar { OurPlayerFace = ours, EnemyPlayerFace = theirs, OurBar = bar, GUIParent = view });
    }

    // The opponent's share is the red track that our blue fill leaves uncovered.
    private static Image Split(out ProgressBar bar)
    {
        var track = Picture(Shape("track", Palette.Red)).Named("Split").Size(640, 72).With(
            Picture(Shape("fill", Palette.Blue)).Named("Ours").Fill(7).As(out var fill));
        bar = track.Add(new ProgressBar { FillImage = fill });
        return track;
    }

    private static Image Face(Color ring, out OnlinePlayerCharacterDisplay display) =>
        Picture(Shape("round", ring)).Size(FaceSize).With(
            OnlinePlayerCharacterDisplay.Build(FaceSize / 2).Fill(10).As(out display));
}
