/*
 * Shows one whole number between Prefix and Suffix; changing either shows at the next Display.
 */
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Theme;

public sealed class SimpleIntDisplay() : ValueDisplay<int>(0)
{
    public string Prefix { get; set; } = "";
    public string Suffix { get; set; } = "";

    protected override string Format(int value) => Prefix + Shown.Whole(value) + Suffix;
}
