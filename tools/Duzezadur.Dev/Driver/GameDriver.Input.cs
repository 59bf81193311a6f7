/*
 * Plays a player's pointer, wheel, keys and text by reporting them to the running game's input and
 * then stepping frames so that the game acts on them. Objects given by name are first turned into
 * a screen point: Reach retries TryReach, frame by frame, until a hit test there finds the object.
 * Looking can itself scroll a list and so advance the game.
 */
namespace Duzezadur.Dev.Driver;

public sealed partial class GameDriver
{
    private const int DragFrames = 12;
    private const float ClickPatience = 2;

    /// <summary>Clicks the named object through the real hit test, scrolling to it and giving animations a moment if need be.</summary>
    public void Click(string name) => Click(Reach(name));

    public void Click(Vector2 point)
    {
        Running.Input.ReportPointerButton(point, down: true);
        Running.Input.ReportPointerButton(point, down: false);
        Step(2);
    }

    /// <summary>
    /// Only the start must be reachable; the end need just be visible, and is located after any
    /// scrolling for the start.
    /// </summary>
    public void Drag(string from, string to) => Drag(Reach(from), CenterOf(Find(to)));

    public void Drag(Vector2 from, Vector2 to)
    {
        Running.Input.ReportPointerButton(from, down: true);
        Step(2);
        for (var i = 1; i <= DragFrames; i++)
            Hover(Vector2.Lerp(from, to, i / (float)DragFrames));
        // Holds the pointer still at the end, so that no movement immediately precedes the
        // release.
        Step(DragFrames);
        Running.Input.ReportPointerButton(to, down: false);
        Step(2);
    }

    public void Hover(Vector2 point)
    {
        Running.Input.ReportPointerMove(point);
        Step();
    }

    public void Wheel(Vector2 point, float notches)
    {
        Hover(point);
        Running.Input.ReportWheel(notches);
        Wait(0.5f);
    }

    public void Press(Key key)
    {
        Running.Input.ReportKey(key, down: true);
        Running.Input.ReportKey(key, down: false);
        Step();
    }

    public void Type(string text)
    {
        Running.Input.ReportText(text);
        Step();
    }

    /// <summary>Whether a click would reach the named object now.</summary>
    public bool CanReach(string name) => FindAll(name).Any(target => TryReach(target) is not null);

    /// <summary>A screen point at which the pointer would reach the named object.</summary>
    public Vector2 Reach(string name)
    {
        Vector2? point = null;
        // Frames that TryReach spends scrolling do not count towards the patience.
        Until(() => (point = FindAll(name).Select(TryReach).FirstOrDefault(found => found is not null)) is not null,
            $"'{name}' to be shown and not covered", ClickPatience);
        return point!.Value;
    }

    private Vector2? TryReach(SceneObject target)
    {
        // The search starts at the parent, so a target that is itself a scroll view is not
        // scrolled within itself.
        if (target.Parent?.FindInParents<ScrollView>() is { } list && !list.Object.Rect.WorldBox.Contains(CenterOf(target)))
            Wheel(CenterOf(list.Object), (list.Scroll - list.ScrollFor(target)) / ScrollView.WheelStep);

        var point = CenterOf(target);
        var top = Running.Pointer.HitTest(point).FirstOrDefault();
        var isControl = target.FindAllInChildren<Graphic>().Any(graphic => graphic.TakesHits) || target.FindInParents<Button>() is not null;
        // A control must be hit itself or through its enclosing button; anything else passes if
        // nothing, or something containing it, is on top.
        var reached = isControl
            ? top is not null && Running.Pointer.Enabled && (top.IsWithin(target) || top == target.FindInParents<Button>()?.Object)
            : top is null || target.IsWithin(top);
        var isSettled = target.FindInParents<UIView>() is null or { State: ViewState.Shown };
        return reached && isSettled && Screen.Bounds.Contains(point) ? point : null;
    }
}
