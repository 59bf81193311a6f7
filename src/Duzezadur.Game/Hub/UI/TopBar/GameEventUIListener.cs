using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub.UI;

/// <summary>Draws some state when it is created, and again whenever an event says that screens should.</summary>
public abstract class GameEventUIListener<T> : Component
    where T : GameEventBase
{
    private bool dirty;

    protected override void OnCreate()
    {
        ListenAlways<T>(OnEventInvoked);
        UpdateState();
    }

    protected override void OnEnable()
    {
        if (dirty && AdditionalCondition())
            Redraw();
    }

    /// <summary>Whether a redraw that was missed may be caught up now.</summary>
    protected virtual bool AdditionalCondition() => true;

    protected abstract void UpdateState();

    private void OnEventInvoked(T gameEvent)
    {
        if (!gameEvent.NotifyUI)
            return;
        if (Object.ActiveSelf)
            Redraw();
        else
            dirty = true;
    }

    private void Redraw()
    {
        dirty = false;
        UpdateState();
    }
}
