/*
 * Lays out the training HUD and hands back the parts that change during a game. The low time
 * warning watches the bar by itself, while the score label animates whenever its display reports a
 * new value.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>The time bar and the score over a training game.</summary>
public sealed record TrainingHud(UIView View, ProgressBar TimeBar, Image Flash, IValueDisplay<int> Score)
{
    public static TrainingHud Build()
    {
        var view = Kit.View("Training", Layer.Hud, Transitions.Slide(new Vector2(0, 120)),
            Bar(Palette.Gold, 88).Named("TimeBar").Width(640).CenteredAt(Anchor.Top, 30, -130).As(out var bar).With(
                Picture(Shape("fill", Color.White)).Named("Flash").Fill(8).Tinted(Color.White.WithAlpha(0.55f)).As(out var flash),
                Picture(Shape("round", Palette.Blue)).Size(136).CenteredAt(Anchor.Left, -8).With(Icon("timer", 88)).As(out var clock)),
            BigScore(out var score).CenteredAt(Anchor.Top, 0, -320));
        bar.Add(new LowTimeWarning { Bar = bar, Clock = clock.Object });
        return new TrainingHud(view, bar, flash, score);
    }

    /// <summary>A score that jumps with every point, and higher with every fiftieth.</summary>
    public static Label BigScore(out IValueDisplay<int> display)
    {
        var label = Caption(size: TextSize.Score).Named("Score").Size(800, 240);
        display = label.Add(new SimpleIntDisplay { Text = label });
        display.OnValueChanged = score =>
        {
            // Scores of 50 and 100 count, but the 0 of a fresh game does not.
            var milestone = score > 0 && score % 50 == 0;
            // The last jump is finished rather than cut off, so a quick next point cannot leave
            // the label half scaled or half gold.
            label.KillTweens(complete: true);
            label.Scaled(milestone ? 1.8f : 1.22f).TweenScale(1, milestone ? 0.4f : 0.14f);
            if (!milestone)
                return;
            Sounds.Play("UI", "Sparkle");
            label.Tinted(Palette.Gold);
            // The cubic ease holds the gold: halfway, at 0.6 seconds, only an eighth of the way to
            // white is done. The target lets the next point's KillTweens end the fade.
            Tween.Value(0, 1, 1.2f, t => label.Color = Color.Lerp(Palette.Gold, Color.White, t)).SetEase(Ease.InCubic).SetTarget(label);
        };
        return label;
    }
}
