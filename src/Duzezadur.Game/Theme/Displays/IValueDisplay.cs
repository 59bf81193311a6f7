namespace Duzezadur.Game.Theme;

/// <summary>Turns a value into text on one label, and tells a listener what it shows.</summary>
public interface IValueDisplay<T>
{
    Action<T>? OnValueChanged { get; set; }

    T CurrentValue { get; }

    void Display(T value);
}
