/*
 * Builds SVG documents for the doll's sprites by name. The constructor reads the pose, character,
 * part and zombie tables and records a Drawing under each sprite name, with AddFrames making one
 * per animation frame. Find later turns a Drawing into an element that refers to the one shared
 * doll figure and passes view, look and pose to it as data attributes.
 */
using System.Text.Json;
using System.Xml.Linq;
using Duzezadur.Engine.Rendering;
using Duzezadur.Engine.Storage;
using Values = System.Collections.Generic.Dictionary<string, string>;

namespace Duzezadur.Game.Theme;

/// <summary>Characters, custom hero parts and zombies: each sprite is one view of the doll, dressed by a look and set in a pose.</summary>
public sealed class DollArt : IArtSource
{
    private const string HeroBox = "-330 -500 660 520";
    private const string ZombieBox = "-420 -600 840 630";
    private const string CardBox = "-245 -470 490 490";
    private const string SquareBox = "0 0 256 256";

    /// <summary>
    /// Pairs a layer with the catalogue that fills it. A catalogue can serve several layers: Skin
    /// part 3 gives frames under custom/Body/3, custom/Head/3 and custom/Arms/3.
    /// </summary>
    private static readonly (string Layer, string PartType)[] CustomLayers =
    [
        ("Body", "Skin"), ("Lower", "Pants"), ("Upper", "Shirt"), ("Head", "Skin"), ("Face", "Face"),
        ("FaceCover", "Hat"), ("Arms", "Skin"), ("ArmsCover", "Shirt"), ("Weapon", "Weapon"),
    ];

    /// <summary>
    /// Names come out in the order of adding, and Add throws if two table rows lead to the same
    /// name.
    /// </summary>
    private readonly OrderedDictionary<string, Drawing> drawings = [];

    public DollArt(ContentFolder content)
    {
        var poses = Read<Poses>(content, "poses");
        foreach (var character in Read<Character[]>(content, "characters"))
        {
            AddFrames($"characters/{character.Key}", new Drawing("whole", HeroBox, character.Look), poses.Hero);
            drawings.Add($"characters/{character.Key}/card", new Drawing("whole", CardBox, character.Look));
            drawings.Add($"characters/{character.Key}/portrait", new Drawing("portrait", SquareBox, character.Look));
        }

        // Must hold a catalogue for each part type in CustomLayers, even an empty one, or the
        // lookup below throws.
        var catalogues = Read<Dictionary<string, Part[]>>(content, "custom");
        foreach (var (layer, partType) in CustomLayers)
        {
            // The look is copied before the layer is added, because the same part is used again
            // for other layers and for its icon.
            foreach (var part in catalogues[partType])
                AddFrames($"custom/{layer}/{part.Id}", new Drawing("layer", HeroBox, new(part.Look) { ["layer"] = layer }), poses.Hero);
        }

        // Icons go by catalogue rather than by layer, so a part gets one icon however many layers
        // it fills.
        foreach (var (partType, parts) in catalogues)
        {
            foreach (var part in parts)
                drawings.Add($"custom/icons/{partType}/{part.Id}", new Drawing($"icon-{partType}", SquareBox, part.Look));
        }

        foreach (var zombie in Read<Zombie[]>(content, "zombies"))
            AddFrames($"zombies/{zombie.City}/{zombie.Level}", new Drawing("whole", ZombieBox, zombie.Look), poses.Zombie);
    }

    public IEnumerable<string> Names => drawings.Keys;

    /// <summary>
    /// An unknown name gives null. Cards, portraits and icons have no pose, and XElement ignores
    /// the null. Slots, their numbered colours, joints and "view" must not share a name, since
    /// XElement rejects a duplicate attribute.
    /// </summary>
    public XElement? Find(string name) => drawings.TryGetValue(name, out var drawing)
        ? new XElement(
            SvgComposer.Svg + "svg",
            new XAttribute("viewBox", drawing.ViewBox),
            Value("view", drawing.View),
            drawing.Look.SelectMany(slot => SlotValues(slot.Key, slot.Value)),
            drawing.Pose?.Select(joint => Value(joint.Key, joint.Value)),
            new XElement(SvgComposer.Svg + "use", new XAttribute("href", "doll/figure/doll")))
        : null;

    // "hat": "beanie #f00 #fff" picks the piece {hat} and gives it the colours {hat1} and {hat2}.
    private static IEnumerable<XAttribute> SlotValues(string slot, string words) =>
        words.Split(' ').Select((word, index) => Value(index == 0 ? slot : $"{slot}{index}", word));

    private static XAttribute Value(string name, string value) => new($"data-{name}", value);

    private static T Read<T>(ContentFolder content, string table) =>
        JsonSerializer.Deserialize<T>(content.ReadText($"art/doll/{table}.json"), JsonSerializerOptions.Web)!;

    /// <summary>
    /// Numbers the frames of a state from 0: a state "run" with two poses adds owner/run0 and
    /// owner/run1. The frames share one look and differ only in pose.
    /// </summary>
    private void AddFrames(string owner, Drawing drawing, Dictionary<string, Values[]> animations)
    {
        foreach (var (state, frames) in animations)
        {
            foreach (var (index, pose) in frames.Index())
                drawings.Add($"{owner}/{state}{index}", drawing with { Pose = pose });
        }
    }

    private sealed record Drawing(string View, string ViewBox, Values Look, Values? Pose = null);

    private sealed record Poses(Dictionary<string, Values[]> Hero, Dictionary<string, Values[]> Zombie);

    private sealed record Character(string Key, Values Look);

    private sealed record Part(int Id, Values Look);

    private sealed record Zombie(int City, int Level, Values Look);
}
