/*
 * Base for displays that turn a value into label text. Display stores the value, tells the
 * listener and writes what the subclass's Format returns.
 */
namespace Duzezadur.Game.Theme;

public abstract class ValueDisplay<T>(T initial) : Component, IValueDisplay<T>
{
    /// <summary>By default the label on the same object.</summary>
    public Label Text { get => field ??= this.Get<Label>(); init; }

    public Action<T>? OnValueChanged { get; set; }
    public T CurrentValue { get; protected set; } = initial;

    public virtual void Display(T value)
    {
        CurrentValue = value;
        // The listener runs before Format, so a prefix that it changes already shows in this text.
        // It is also told of a repeated value.
        OnValueChanged?.Invoke(value);
        Text.Text = Format(value);
    }

    protected abstract string Format(T value);
}
