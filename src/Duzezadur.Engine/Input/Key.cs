namespace Duzezadur.Engine.Input;

/// <summary>The keys and gamepad buttons that the game knows.</summary>
public enum Key
{
    Left, Right, Up, Down, A, D, Space, Escape, Enter, Backspace, Delete, Home, End, Tab, O, F1, F2, F3,
    PadLeft, PadRight, PadConfirm, PadCancel,
}

/// <summary>What a key means. <see cref="Exit"/> is also "back".</summary>
public enum InputAction { Left, Right, Boost, Exit }
