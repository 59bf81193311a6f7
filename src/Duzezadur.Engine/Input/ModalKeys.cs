namespace Duzezadur.Engine.Input;

/// <summary>Keeps the keys from the rest of the game for as long as it runs, as a dimmer does with the pointer.</summary>
public sealed class ModalKeys : Component
{
    /// <summary>The key that went down in this frame, unless a later modal screen has taken the keys.</summary>
    public Key? PressedKey => InputState.Current.Modals is [.., var top] && top == this ? InputState.Current.PressedKey : null;

    protected internal override void OnEnable() => InputState.Current.Modals.Add(this);

    protected internal override void OnDisable() => InputState.Current.Modals.Remove(this);
}
