/*
 * Flattens a drawing and all it pastes into one SVG document. Compose hands the given values to
 * Paste, which copies a drawing's children through Copy; Copy meets a use element, looks its piece
 * up and calls Paste again with the values in force there. Every attribute passes through Fill,
 * which replaces the placeholders. The value sets are immutable, so a change made for one element
 * reaches its descendants but not its siblings, and source elements are copied rather than
 * altered.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Values = System.Collections.Immutable.ImmutableDictionary<string, string>;

namespace Duzezadur.Engine.Rendering;

/// <summary>
/// Turns a drawing into plain SVG. <c>&lt;use href="file/symbol" data-roof="#f00"/&gt;</c> pastes another drawing, and
/// <c>{roof}</c>, <c>{roof.dark}</c> or <c>{roof.light}</c> in any attribute stands for the nearest <c>data-roof</c> handed down,
/// else the drawing's own <c>data-roof</c>, else the palette's colour of that name.
/// </summary>
public sealed partial class SvgComposer(Func<string, XElement?> find, IReadOnlyDictionary<string, string> palette)
{
    private const string ValuePrefix = "data-";

    public static XNamespace Svg { get; } = "http://www.w3.org/2000/svg";

    internal static XName Symbol { get; } = Svg + "symbol";

    internal static XElement? FindSymbol(XElement? file, string id) =>
        file?.Elements(Symbol).FirstOrDefault(symbol => symbol.Attribute("id")?.Value == id);

    /// <summary>A self-contained document whose top left corner is that of <paramref name="viewBox"/>.</summary>
    internal string Compose(XElement drawing, Box viewBox, IEnumerable<KeyValuePair<string, string>> values)
    {
        var body = Paste(drawing, values.ToImmutableDictionary());
        // The shift moves the box's corner to the origin: a viewBox of "-8 -16 16 16" gives
        // translate(8 16).
        var stage = new XElement(
            Svg + "g",
            new XAttribute("transform", FormattableString.Invariant($"translate({-viewBox.Min.X} {-viewBox.Min.Y})")),
            new XAttribute("stroke-linejoin", "round"),
            new XAttribute("stroke-linecap", "round"),
            body);
        return new XElement(Svg + "svg", new XAttribute("width", viewBox.Width), new XAttribute("height", viewBox.Height), stage)
            .ToString(SaveOptions.DisableFormatting);
    }

    private XElement Paste(XElement drawing, Values handedDown)
    {
        var values = handedDown;
        foreach (var (name, value) in ValuesOf(drawing))
        {
            // A value handed down beats the drawing's own, which is only a default. Defaults are
            // added in attribute order, so a later one may refer to an earlier one.
            if (!values.ContainsKey(name))
                values = values.Add(name, Fill(value, values));
        }

        // Symbols are left out because they show only where a use element pastes them. A child for
        // which Copy returns null adds nothing.
        var group = new XElement(Svg + "g", Attributes(drawing, values, "id", "viewBox", "width", "height"));
        group.Add(drawing.Elements().Where(child => child.Name != Symbol).Select(child => Copy(child, values)));
        return group;
    }

    private XElement? Copy(XElement element, Values inherited)
    {
        // Values are filled from the inherited set, not from each other, so
        // data-roof="{roof.dark}" darkens the outer roof instead of referring to itself.
        var values = inherited.SetItems(ValuesOf(element).Select(pair => KeyValuePair.Create(pair.Name, Fill(pair.Value, inherited))));
        if (element.Name.LocalName != "use")
            return new XElement(element.Name, Attributes(element, values), element.Elements().Select(child => Copy(child, values)));

        var href = Fill(element.Attribute("href")?.Value ?? "", values);
        // A placeholder in the href can thus switch a piece off: "hats/{hat}" with hat set to none
        // pastes nothing.
        if (href == "none" || href.EndsWith("/none", StringComparison.Ordinal) || href == "#none")
            return null;
        // A leading # searches the root of the tree that this element stands in, so a pasted piece
        // finds the symbols of its own file and not those of the drawing that pasted it.
        var piece = href.StartsWith('#') ? FindSymbol(element.AncestorsAndSelf().Last(), href[1..]) : find(href);
        var group = new XElement(Svg + "g", Attributes(element, values, "href", "x", "y"));
        if (element.Attribute("x") is not null || element.Attribute("y") is not null)
        {
            // The offset goes before the element's own transform and is therefore not turned or
            // scaled by it: x="4" with rotate(90) becomes "translate(4 0) rotate(90)".
            var offset = Fill($"translate({element.Attribute("x")?.Value ?? "0"} {element.Attribute("y")?.Value ?? "0"})", values);
            group.SetAttributeValue("transform", $"{offset} {group.Attribute("transform")?.Value}".TrimEnd());
        }

        group.Add(Paste(piece ?? throw new InvalidDataException($"No drawing is named '{href}'"), values));
        return group;
    }

    private IEnumerable<XAttribute> Attributes(XElement element, Values values, params string[] except) =>
        from attribute in element.Attributes()
        let name = attribute.Name.LocalName
        where !attribute.IsNamespaceDeclaration && !name.StartsWith(ValuePrefix, StringComparison.Ordinal) && !except.Contains(name)
        select new XAttribute(attribute.Name, Fill(attribute.Value, values));

    private static IEnumerable<(string Name, string Value)> ValuesOf(XElement element) =>
        from attribute in element.Attributes()
        where attribute.Name.LocalName.StartsWith(ValuePrefix, StringComparison.Ordinal)
        select (attribute.Name.LocalName[ValuePrefix.Length..], attribute.Value);

    private string Fill(string text, Values values) => !text.Contains('{') ? text : Placeholder().Replace(text, match =>
    {
        var name = match.Groups["name"].Value;
        // Placeholders inside a given value are filled with no values at hand, so they can only
        // name palette colours, and the recursion ends.
        var value = values.TryGetValue(name, out var given) ? Fill(given, Values.Empty) : palette.GetValueOrDefault(name);
        if (value is null)
            throw new InvalidDataException($"Nothing gives a value to {{{name}}}");
        // Tones apply from left to right, and each step drops the alpha. With roof as #f00,
        // {roof.dark} gives 0.76 * 255, rounded to 194, so "#C20000".
        foreach (Capture tone in match.Groups["tone"].Captures)
            value = "#" + (tone.Value == "dark" ? Color.Parse(value).Shade() : Color.Parse(value).Highlight()).ToHex();
        return value;
    });

    [GeneratedRegex(@"\{(?<name>[\w-]+)(\.(?<tone>dark|light))*\}")]
    private static partial Regex Placeholder();
}
