namespace Duzezadur.Game.Theme;

/// <summary>What goes before and after a piece of text.</summary>
public readonly record struct Affixes(string Prefix, string Suffix)
{
    public string Wrap(string text) => Prefix + text + Suffix;
}
