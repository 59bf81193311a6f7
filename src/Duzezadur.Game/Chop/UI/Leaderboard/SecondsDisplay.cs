using Duzezadur.Game.Services;

namespace Duzezadur.Game.Chop;

/// <summary>Shows a whole number of seconds with the shown language's unit, as "58 s" or "58 ث".</summary>
public sealed class SecondsDisplay() : ValueDisplay<int>(0)
{
    protected override string Format(int value) => Shown.Seconds(value, places: 0);
}
