namespace Duzezadur.Game.Zombie.UI;

/// <summary>A scrolling list that makes one card a frame, so that no frame has to draw them all for the first time.</summary>
public abstract class CardsGroup : Component
{
    public required ScrollView ScrollView { get; init; }

    public abstract void Render();

    /// <summary>Goes back to the top and starts filling, in place of any filling that is under way.</summary>
    protected void FillWith<T>(IEnumerable<T> items, Func<T, FadingElement> create)
    {
        StopAllRoutines();
        ScrollView.Stop();
        ScrollView.Scroll = 0;
        StartRoutine(OnePerFrame([.. items], create));
    }

    private static IEnumerable<Wait> OnePerFrame<T>(T[] items, Func<T, FadingElement> create)
    {
        foreach (var item in items)
        {
            yield return Wait.Frame;
            var element = create(item);
            element.FadeOutInstant();
            element.FadeIn();
        }
    }
}
