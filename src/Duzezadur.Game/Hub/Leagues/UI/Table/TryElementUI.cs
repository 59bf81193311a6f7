namespace Duzezadur.Game.Hub.Leagues;

/// <summary>The marker of one battle of a season, lit while the battle is still to be played.</summary>
public sealed class TryElementUI : Component
{
    public required Image ActiveImage { get; init; }

    public void Render(bool active)
    {
        ActiveImage.SetActive(active);
        ActiveImage.Color = Color.White;
    }

    public Sequence FadeToInactiveSequence() => Tween.Sequence()
        .Append(ActiveImage.PunchScale(0.2f, 0.3f, vibrato: 2))
        .Insert(0.15f, ActiveImage.TweenAlpha(0, 0.15f))
        .AppendCallback(() => Render(active: false));
}
