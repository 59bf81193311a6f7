/*
 * Joins a list of numbers into one label text, wrapping each in the affixes for its position and
 * the whole in TextPrefix and TextSuffix.
 */
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Theme;

/// <summary>Several numbers in one text, such as "5/10". Only their affixes separate them.</summary>
public sealed class MultiIntDisplay() : ValueDisplay<IReadOnlyList<int>>([])
{
    public string TextPrefix { get; set; } = "";
    public string TextSuffix { get; set; } = "";
    public Dictionary<int, Affixes> ElementsPreSuffixes { get; init; } = [];

    protected override string Format(IReadOnlyList<int> value) => TextPrefix + string.Concat(value.Select(Element)) + TextSuffix;

    /// <summary>
    /// A position without an entry gets default affixes, whose null strings add nothing. For
    /// "5/10", only index 1 needs an entry, with the prefix "/".
    /// </summary>
    private string Element(int number, int index) =>
        ElementsPreSuffixes.GetValueOrDefault(index).Wrap(Shown.Whole(number));
}
