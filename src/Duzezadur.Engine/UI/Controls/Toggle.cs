using Duzezadur.Engine.Messaging;

namespace Duzezadur.Engine.UI;

/// <summary>A button that flips between on and off.</summary>
public sealed class Toggle : Button
{
    public Toggle() => Activated += () => Changed.Raise(IsOn = !IsOn);

    /// <summary>Raised when the player flips it, not when code sets <see cref="IsOn"/>.</summary>
    public Signal<bool> Changed { get; } = new();

    public bool IsOn { get; set; }
}
