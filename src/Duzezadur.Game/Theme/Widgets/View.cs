/*
 * Wraps showing and hiding a UIView in hooks for subclasses to override. The first Show or Hide
 * finds the view and subscribes the four animation hooks to its signals, so a view shown directly
 * before that does not reach them. OnShow and OnHide are called straight from Show and Hide, after
 * the view has been told, and run even when no view is found.
 */
namespace Duzezadur.Game.Theme;

/// <summary>A base for a controller that follows each step of showing and hiding the <see cref="UIView"/> on its object.</summary>
public class View : Component
{
    private UIView? uiView;

    public bool Debug { get; init; }

    public void Show()
    {
        Initialize();
        Trace("show");
        uiView?.Show();
        OnShow();
    }

    public void Hide()
    {
        Initialize();
        Trace("hide");
        uiView?.Hide();
        OnHide();
    }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    protected virtual void ViewShowOnStart() => Trace("show animation start");

    protected virtual void ViewShowOnFinished() => Trace("show animation end");

    protected virtual void ViewHideOnStart() => Trace("hide animation start");

    protected virtual void ViewHideOnFinished() => Trace("hide animation end");

    private void Initialize()
    {
        if (uiView is not null)
            return;
        // A failed search leaves the field null, so the next call searches again; a found view is
        // kept, which stops the hooks from being subscribed twice.
        if ((uiView = this.Find<UIView>()) is null)
        {
            if (Debug)
                Log.Error("Can't initialize view because component name of uiView is null.");
            return;
        }

        uiView.ShowStarted.Add(ViewShowOnStart);
        uiView.ShowFinished.Add(ViewShowOnFinished);
        uiView.HideStarted.Add(ViewHideOnStart);
        uiView.HideFinished.Add(ViewHideOnFinished);
        if (Debug)
            Log.Info("Initialized view: " + Object.Name);
    }

    private void Trace(string step)
    {
        if (Debug)
            Log.Info($"View {Object.Name} {step}");
    }
}
