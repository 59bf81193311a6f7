namespace Duzezadur.Game.Theme;

/// <summary>The ways in which views and popups come and go.</summary>
public static class Transitions
{
    public static Transition Fade { get; } = FadeOver(0.2f);

    /// <summary>Fades in while rising a little: a page of the hub.</summary>
    public static Transition Rise { get; } = Slide(new Vector2(0, -90));

    public static Transition FadeOver(float seconds) => new(seconds, seconds, static (view, shown) => view.Content.Alpha = shown);

    /// <summary>Fades in while moving to its place from <paramref name="away"/>.</summary>
    public static Transition Slide(Vector2 away) => new(0.28f, 0.18f, (view, shown) =>
    {
        view.Content.Alpha = Math.Min(1, 2 * shown);
        view.Content.Object.Rect.Offset = away * (1 - Ease.OutCubic.Evaluate(shown));
    });

    /// <summary>Fades everything in while <paramref name="window"/> springs to its size.</summary>
    public static Transition Spring(INode window)
    {
        UIGroup.Of(window).DrawnWhole = true;
        return new Transition(0.28f, 0.14f, (view, shown) =>
        {
            view.Content.Alpha = Math.Min(1, (view.IsHiding ? 1 : 3) * shown);
            window.Object.Scale = new Vector2(float.Lerp(0.75f, 1, (view.IsHiding ? Ease.OutQuad : Ease.OutBack).Evaluate(shown)));
        });
    }
}
