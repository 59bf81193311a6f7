namespace Duzezadur.Game.Theme;

/// <summary>Shows the text that stands for a number.</summary>
public sealed class IntKeyDisplay() : ValueDisplay<int>(0)
{
    public required Dictionary<int, string> DisplayValues { get; init; }
    public string FallbackValue { get; init; } = "";

    protected override string Format(int value) => DisplayValues.GetValueOrDefault(value, FallbackValue);
}
