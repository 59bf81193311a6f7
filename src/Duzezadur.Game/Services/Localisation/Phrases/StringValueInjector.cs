using System.Text;

namespace Duzezadur.Game.Services;

/// <summary>Fills markers one after the other, so a value that holds a later marker is filled in turn.</summary>
public static class StringValueInjector
{
    /// <summary>Pairs the arguments with "[0]", "[1]" and so on.</summary>
    public static List<(string Marker, string Value)> CreateSimpleMarkers(IEnumerable<string> args) =>
        [.. args.Select((value, index) => (FormattableString.Invariant($"[{index}]"), value))];

    public static string Inject(string text, IEnumerable<string> args) => Inject(text, CreateSimpleMarkers(args));

    public static string Inject(string text, IEnumerable<(string Marker, string Value)> pairs) =>
        Inject(new StringBuilder(text), pairs).ToString();

    public static StringBuilder Inject(StringBuilder text, IEnumerable<string> args) => Inject(text, CreateSimpleMarkers(args));

    public static StringBuilder Inject(StringBuilder text, IEnumerable<(string Marker, string Value)> pairs) =>
        pairs.Aggregate(text, (filled, pair) => filled.Replace(pair.Marker, pair.Value));
}
