namespace Duzezadur.Game.Shell;

/// <summary>The behaviour on a popup's root. Whichever way the popup is closed, and however often, it closes once.</summary>
public abstract class PopupController : Component
{
    [Inject] private readonly BackInputHandler backInputHandler = null!;

    private bool holdsBackEntry;

    public UIPopup UIPopup => this.Get<UIPopup>();

    public void Hide()
    {
        if (!UIPopup.IsVisible)
            return;
        if (holdsBackEntry)
            backInputHandler.RemoveLastOnBackAction();
        StopListening();
        UIPopup.Hide();
        OnHide();
    }

    /// <summary>Lets the back key close the popup. Call it from Show.</summary>
    protected void CloseOnBack()
    {
        holdsBackEntry = true;
        backInputHandler.AddOnBackAction(Hide);
    }

    /// <summary>Closes the popup when a message of this type is published. Call it from Show.</summary>
    protected void CloseOn<T>()
        where T : class => Listen<T>(_ => Hide());

    /// <summary>Runs once, as the popup begins to hide.</summary>
    protected virtual void OnHide() { }
}
