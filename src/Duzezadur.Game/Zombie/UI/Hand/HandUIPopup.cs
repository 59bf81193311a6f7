using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>
/// The pointing hand of hints: it taps on a point, or slides between two, until it is hidden. It is drawn right over the screen that
/// it points at, so that a page or popup opened over that screen covers the hand as well, and gives it back when it closes.
/// </summary>
public sealed class HandUIPopup : PopupController
{
    private Camera? camera;
    private Func<bool>? actionInvokeFunc;
    private Action? action;
    private Sequence? sequence;
    private bool turnedOver;

    /// <summary>Its pivot is the fingertip.</summary>
    public required SceneObject Hand { get; init; }

    public void Show(Camera? camera)
    {
        this.camera = camera;
        UIPopup.Show();
    }

    public void SetActionInvokeFunc(Func<bool> hideInvokeFunc) => actionInvokeFunc = hideInvokeFunc;

    public void SetAction(Action onHideAction) => action = onHideAction;

    /// <summary>Lets the first press anywhere take the hand away.</summary>
    public void HideOnPress()
    {
        SetActionInvokeFunc(static () => InputState.Current.PointerPressed);
        SetAction(Hide);
    }

    /// <summary>Draws the hand right over the screen that holds this target, or over the world and its bars if the target is in the world.</summary>
    public void StayOver(INode target)
    {
        if (target.FindInParents<Canvas>() is { WorldSpace: false } screen)
            this.Get<Canvas>().PlaceOver(screen);
        else
            StayOverTheWorld();
    }

    public void StartMoveHandLoop(Vector2 startWorldPosition, Vector2 endWorldPosition, float duration)
    {
        StayOverTheWorld();
        Slide(() => OnScreen(startWorldPosition), () => OnScreen(endWorldPosition), duration);

        // Turned over, its palm lies beside the turret that it drags, and not over the level badge at the turret's right foot.
        turnedOver = true;
    }

    public void StartMoveHandLoopScreenPositionInScreenSpace(Vector2 startScreenPosition, Vector2 endScreenPosition, float duration) =>
        Slide(() => startScreenPosition, () => endScreenPosition, duration);

    public void StartClickHandLoopWorldPosition(Vector2 worldPosition, float duration)
    {
        StayOverTheWorld();
        Tap(() => OnScreen(worldPosition), duration);
    }

    public void StartClickHandLoopScreenPosition(Vector2 screenPosition, float duration) => Tap(() => screenPosition, duration);

    /// <summary>All screen canvases share one space, so this is the same loop.</summary>
    public void StartClickHandLoopScreenPositionInScreenSpace(Vector2 screenPosition, float duration) =>
        StartClickHandLoopScreenPosition(screenPosition, duration);

    /// <summary>
    /// Taps on an interface object, and stays on it while its window springs in. <paramref name="at"/> is the point of the object's
    /// box that the finger taps, from its bottom left; by default a little under its middle.
    /// </summary>
    public void StartClickHandLoopOn(INode target, float duration, Vector2? at = null)
    {
        StayOver(target);
        var point = at ?? new Vector2(0.5f, 0.35f);
        Tap(() => target.Object.Rect.WorldBox.At(point), duration);
    }

    protected override void OnFrame()
    {
        if (turnedOver != Hand.Scale.X < 0)
            Hand.Scale = Hand.Scale with { X = -Hand.Scale.X };
        if (actionInvokeFunc?.Invoke() == true)
            action?.Invoke();
    }

    protected override void OnHide() => sequence?.Kill();

    private void StayOverTheWorld() => this.Get<Canvas>().Restack(Layer.Hud);

    // Projected anew in every frame, because hints often begin while the camera is still on its way.
    private Vector2 OnScreen(Vector2 worldPosition) => camera?.WorldToScreen(worldPosition) ?? worldPosition;

    private void Slide(Func<Vector2> from, Func<Vector2> to, float duration)
    {
        Hand.Position = from();
        NewLoop().Append(Tween.Value(0, 1, duration, t => Hand.Position = Vector2.Lerp(from(), to(), t)));
    }

    private void Tap(Func<Vector2> point, float duration)
    {
        (Hand.Position, Hand.Scale) = (point(), Vector2.One);
        NewLoop().Append(Hand.TweenScale(0.8f, duration / 2)).Append(Hand.TweenScale(1, duration / 2)).AppendInterval(0.5f)
            .OnUpdate(() => Hand.Position = point()).SetClock(TweenClock.Unscaled);
    }

    private Sequence NewLoop()
    {
        turnedOver = false;
        sequence?.Kill();
        return sequence = Tween.Sequence().SetLoops(Tween.Forever).SetTarget(this);
    }
}
