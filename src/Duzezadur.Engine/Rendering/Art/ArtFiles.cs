/*
 * Serves drawings out of the art folder, either a file's root element or a symbol directly under
 * it. Names and Find both go through Load, which keeps each parsed file, and null for an absent
 * one, in a concurrent dictionary.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;
using Duzezadur.Engine.Storage;

namespace Duzezadur.Engine.Rendering;

/// <summary>The drawings in <c>art/</c>: "a/b" is the file a/b.svg, or else the symbol "b" of the file a.svg.</summary>
internal sealed class ArtFiles(ContentFolder content) : IArtSource
{
    private const string Folder = "art";
    private const string Extension = ".svg";

    private readonly ConcurrentDictionary<string, XElement?> files = new();

    /// <summary>
    /// Only elements with a viewBox are listed; Find still returns the others, so they can be
    /// pasted as pieces.
    /// </summary>
    public IEnumerable<string> Names =>
        from path in content.List(Folder, "*" + Extension)
        let file = path[(Folder.Length + 1)..^Extension.Length]
        from drawing in Load(file)!.Elements(SvgComposer.Symbol).Prepend(Load(file)!)
        where drawing.Attribute("viewBox") is not null
        select drawing.Parent is null ? file : $"{file}/{drawing.Attribute("id")?.Value}";

    public XElement? Find(string name)
    {
        if (Load(name) is { } whole)
            return whole;
        var slash = name.LastIndexOf('/');
        return slash < 0 ? null : SvgComposer.FindSymbol(Load(name[..slash]), name[(slash + 1)..]);
    }

    /// <summary>
    /// A failed parse is not kept, because the exception leaves GetOrAdd before anything is stored.
    /// </summary>
    private XElement? Load(string file) => files.GetOrAdd(file, _ =>
    {
        var path = $"{Folder}/{file}{Extension}";
        try
        {
            return content.Exists(path) ? XElement.Parse(content.ReadText(path)) : null;
        }
        catch (System.Xml.XmlException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    });
}
