using Duzezadur.Engine.Messaging;
using Duzezadur.Engine.Routines;

namespace Duzezadur.Engine.UI;

/// <summary>The behaviour of a button. Its look and sound are the theme's, which reads the state here.</summary>
public class Button : Component, IPressHandler
{
    private Routine? longPress;
    private bool longPressed;

    /// <summary>Raised for every click, before <see cref="Clicked"/>, whose handlers a screen may clear.</summary>
    public event Action? Activated;

    public Signal Clicked { get; } = new();
    public Signal Pressed { get; } = new();
    public Signal Released { get; } = new();
    public Signal LongPressed { get; } = new();

    /// <summary>When set, holding the button this long raises <see cref="LongPressed"/> instead of a click.</summary>
    public float? LongPressSeconds { get; set; }

    public bool Interactable { get; set; } = true;
    public bool IsHovered { get; private set; }
    public bool IsDown { get; private set; }

    /// <summary>Acts as if it had been clicked, for a key that stands for the button.</summary>
    public void Click()
    {
        if (!Interactable || !IsRunning || !UIGroup.AllowsInput(Object))
            return;
        Log.Guard(Activated);
        Clicked.Raise();
    }

    void IPressHandler.OnHover(bool over) => IsHovered = over;

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        (IsDown, longPressed) = (Interactable, false);
        if (!IsDown)
            return;
        if (LongPressSeconds is { } seconds)
            longPress = StartRoutine(Routine.Delayed(Wait.RealSeconds(seconds), RaiseLongPress));
        Pressed.Raise();
    }

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
        longPress?.Stop();
        if (!IsDown)
            return;
        IsDown = false;
        Released.Raise();
    }

    void IPressHandler.OnClick(PointerEvent pointer)
    {
        if (!longPressed)
            Click();
    }

    protected internal override void OnDisable() => IsHovered = IsDown = false;

    private void RaiseLongPress()
    {
        longPressed = true;
        LongPressed.Raise();
    }
}
