using System.Xml.Linq;

namespace Duzezadur.Engine.Rendering;

/// <summary>Supplies drawings by name: from files, or put together from other drawings by a table.</summary>
public interface IArtSource
{
    /// <summary>The names of all finished sprites, without the loose pieces that they are made of.</summary>
    IEnumerable<string> Names { get; }

    /// <summary>An <c>svg</c> or <c>symbol</c> element in the notation of <see cref="SvgComposer"/>, or null. Called from any thread.</summary>
    XElement? Find(string name);
}
