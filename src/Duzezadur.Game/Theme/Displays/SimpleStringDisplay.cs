namespace Duzezadur.Game.Theme;

/// <summary>Unlike the other displays, it tells its listener only of a change.</summary>
public sealed class SimpleStringDisplay() : ValueDisplay<string>("")
{
    public string Prefix { get; set; } = "";
    public string Suffix { get; set; } = "";

    public override void Display(string value)
    {
        Text.Text = Format(value);
        if (value == CurrentValue)
            return;
        CurrentValue = value;
        OnValueChanged?.Invoke(value);
    }

    protected override string Format(string value) => Prefix + value + Suffix;
}
