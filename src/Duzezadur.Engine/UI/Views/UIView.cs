/*
 * Runs a view through hidden, showing, shown and hiding. The four public show and hide methods all
 * go through Move, which sets the state, raises the start signal and either tweens the visibility
 * or jumps to Arrive. Arrive settles the final pose and state and raises the finish signal. The
 * transition's Pose does the actual drawing changes, while visibility remembers how far it got.
 */
using Duzezadur.Engine.Messaging;
using Duzezadur.Engine.Tweens;

namespace Duzezadur.Engine.UI;

public enum ViewState { Hidden, Showing, Shown, Hiding }

/// <summary>
/// A screen that is shown and hidden on unscaled time. Only its <see cref="Content"/> is switched off while it is hidden,
/// so a controller on the view's own object keeps running. It takes no input while hiding.
/// </summary>
public class UIView : Component
{
    private Tween? motion;
    private float visibility;

    public required UIGroup Content { get; init; }
    public required Transition Transition { get; init; }
    public bool StartsShown { get; set; }

    public Signal ShowStarted { get; } = new();
    public Signal ShowFinished { get; } = new();
    public Signal HideStarted { get; } = new();
    public Signal HideFinished { get; } = new();

    public ViewState State { get; private set; }
    public bool IsVisible => State is ViewState.Showing or ViewState.Shown;
    public bool IsHiding => State == ViewState.Hiding;

    /// <summary>The view of this name in the running scenes.</summary>
    public static UIView? Find(string name) =>
        GameLoop.Current.Scenes.FindAll<UIView>(includeInactive: true).Find(view => view.Object.Name == name);

    public void Show() => Move(show: true, Transition.ShowSeconds);

    public void Hide() => Move(show: false, Transition.HideSeconds);

    public void ShowInstantly() => Move(show: true, 0);

    public void HideInstantly() => Move(show: false, 0);

    protected internal override void OnCreate()
    {
        // The check of State leaves the content on if the view was already shown before its
        // creation call.
        if (StartsShown)
            ShowInstantly();
        else if (State == ViewState.Hidden)
            Content.SetActive(false);
    }

    private protected virtual void OnHidden() { }

    private void Move(bool show, float seconds)
    {
        // Repeating a request already under way does nothing, except that an instant one cuts the
        // running animation short without raising the start signal again.
        var alreadyOnItsWay = IsVisible == show;
        if (alreadyOnItsWay && (seconds > 0 || State is ViewState.Shown or ViewState.Hidden))
            return;

        motion?.Kill();
        var state = State = show ? ViewState.Showing : ViewState.Hiding;
        Content.Interactable = show;
        Content.SetActive(true);
        Object.Rect.UpdateLayout();
        Pose(visibility);
        if (!alreadyOnItsWay)
            (show ? ShowStarted : HideStarted).Raise();
        // A handler of the start signal may have turned the view round; its own call to Move then
        // owns the motion.
        if (State != state)
            return;
        if (seconds > 0)
        {
            // Starts from the current visibility but takes the full time: hiding at 0.4 goes from
            // 0.4 to 0 over all of HideSeconds.
            motion = Tween.Value(visibility, show ? 1 : 0, seconds, Pose)
                .SetEase(Ease.Linear).SetClock(TweenClock.Unscaled).SetTarget(this).OnComplete(Arrive);
        }
        else
        {
            Arrive();
        }
    }

    private void Pose(float value) => Transition.Pose(this, visibility = value);

    private void Arrive()
    {
        var shown = IsVisible;
        Pose(shown ? 1 : 0);
        State = shown ? ViewState.Shown : ViewState.Hidden;
        Content.SetActive(shown);
        (shown ? ShowFinished : HideFinished).Raise();
        // State is read again because a handler of HideFinished may have shown the view once more,
        // and OnHidden destroys a popup.
        if (State == ViewState.Hidden)
            OnHidden();
    }
}
