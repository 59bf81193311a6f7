/*
 * Builds small SVG documents for buildings by name. The constructor reads the table once and
 * indexes each row under one name per level; Find then composes the element on request. The result
 * holds no shapes itself: it refers to the drawing shared by that level and carries the row's look
 * as data attributes.
 */
using System.Text.Json;
using System.Xml.Linq;
using Duzezadur.Engine.Rendering;
using Duzezadur.Engine.Storage;

namespace Duzezadur.Game.Theme;

/// <summary>The sprites "buildings/id/level": each row of the building table, drawn at each level.</summary>
public sealed class BuildingArt : IArtSource
{
    /// <summary>
    /// Levels run from 0 to 3.
    /// </summary>
    public const int LevelCount = 4;

    /// <summary>
    /// Spans x from -112 to 112 and y from -262 to 26, so the origin is centred near the bottom.
    /// </summary>
    private const string ViewBox = "-112 -262 224 288";

    private readonly Dictionary<string, (Building Building, int Level)> sprites;

    public BuildingArt(ContentFolder content)
    {
        var table = JsonSerializer.Deserialize<Building[]>(content.ReadText("art/buildings/buildings.json"), JsonSerializerOptions.Web)!;
        // ToDictionary throws on a repeated key, so ids in the table must be unique.
        sprites = table.SelectMany(_ => Enumerable.Range(0, LevelCount), (building, level) => (building, level))
            .ToDictionary(sprite => SpriteName(sprite.building.Id, sprite.level));
    }

    public IEnumerable<string> Names => sprites.Keys;

    public static string SpriteName(int buildingId, int level) => FormattableString.Invariant($"buildings/{buildingId}/{level}");

    public XElement? Find(string name)
    {
        if (!sprites.TryGetValue(name, out var sprite))
            return null;

        return new XElement(
            SvgComposer.Svg + "svg",
            new XAttribute("viewBox", ViewBox),
            sprite.Building.Look.Select(value => new XAttribute("data-" + value.Key, value.Value)),
            new XElement(SvgComposer.Svg + "use", new XAttribute("href", FormattableString.Invariant($"buildings/levels/level{sprite.Level}"))));
    }

    private sealed record Building(int Id, Dictionary<string, string> Look);
}
