/*
 * Answers what parts exist for the custom hero and which frames each one draws. Load builds the
 * record from config, and the lookups by part type go through GetPartsData, which throws for a
 * type without a catalogue. Drawing starts from a layer instead: PartTypeOf turns it into a part
 * type, and GetSpritesForAnim then takes the frames from the part's own data or from the art
 * library.
 */
using Duzezadur.Game.Chop;
using static Duzezadur.Game.Zombie.Progression.CustomHeroCreator;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The catalogue of the custom hero's parts, read from <c>config/custom-hero.json</c>.</summary>
public sealed record CustomHeroPartsManager(
    Dictionary<CustomHeroParts, Sprite> PartTypeIcons,
    Dictionary<Rarity, CustomHeroRarityData> Rarities,
    Dictionary<CustomHeroParts, Dictionary<int, CustomHeroPartData>> Catalogues)
{
    public static CustomHeroPartsManager Load() => Resources.Load<CustomHeroPartsManager>("custom-hero#parts");

    /// <summary>The part type whose part is drawn in a layer.</summary>
    public static CustomHeroParts PartTypeOf(Parts part) => part switch
    {
        Parts.Body or Parts.Head or Parts.Arms => CustomHeroParts.Skin,
        Parts.Lower => CustomHeroParts.Pants,
        Parts.Upper or Parts.ArmsCover => CustomHeroParts.Shirt,
        Parts.Face => CustomHeroParts.Face,
        Parts.FaceCover => CustomHeroParts.Hat,
        Parts.Weapon => CustomHeroParts.Weapon,
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, null),
    };

    public IReadOnlyDictionary<int, CustomHeroPartData> GetPartsData(CustomHeroParts partType) =>
        Catalogues.GetValueOrDefault(partType) ?? throw new ArgumentOutOfRangeException(nameof(partType), partType, null);

    public IReadOnlyDictionary<int, CustomHeroPartData> GetCustomHeroPartsDataById(Parts part) => GetPartsData(PartTypeOf(part));

    /// <summary>
    /// Throws for an id that the catalogue lacks, whereas GetIcon gives null for it.
    /// </summary>
    public CustomHeroPartData GetPartData(CustomHeroParts part, int id) => GetPartsData(part)[id];

    public Sprite? GetIcon(CustomHeroParts part, int id) => GetPartsData(part).GetValueOrDefault(id)?.Icon;

    public int[] GetIds(CustomHeroParts part) => [.. GetPartsData(part).Keys];

    public Dictionary<CustomHeroParts, int[]> GetIdsPerPart() => Catalogues.Keys.ToDictionary(part => part, GetIds);

    public int GetPartCount(CustomHeroParts part) => GetPartsData(part).Count;

    public Sprite? GetPartTypeIcon(CustomHeroParts part) => PartTypeIcons.GetValueOrDefault(part);

    public CustomHeroRarityData? GetCustomHeroRarityData(Rarity rarity) => Rarities.GetValueOrDefault(rarity);

    /// <summary>The frames that a part contributes to a layer; none if the doll has no such part.</summary>
    public Sprite[] GetSpritesForAnim(Parts part, int id, DuzezadurState state, IReadOnlyDictionary<CustomHeroParts, int> currentPartsIds)
    {
        // Stays null for an id outside the catalogue, and the art library is then searched for
        // that id all the same.
        var data = GetCustomHeroPartsDataById(part).GetValueOrDefault(id);
        // A part that depends on another takes its frames from the entry for the other's selected
        // id. If a hat depends on the face and face 4 is selected, byId[4] is read. Both
        // dictionaries are indexed directly, so the selection must hold the other type and byId
        // its id.
        var sprites = data is { DependencyPart: { } other, DependencyPartSpritesData: { } byId }
            ? byId[currentPartsIds[other]].Value[part]
            : LayerOfDoll(part, id);
        return sprites?.GetAnimSprites(state) ?? [];
    }

    private static CustomHeroPartSpriteData? LayerOfDoll(Parts layer, int id)
    {
        // Layer Body, id 2 and state idle give "custom/Body/2/idle". The layer's name is part of
        // the path, so renaming a member of Parts means renaming its art.
        Sprite[] Frames(string state) => Art.Library.FindFrames(FormattableString.Invariant($"custom/{layer}/{id}/{state}"));
        if (Frames("idle") is [_, ..] idle)
            return new CustomHeroPartSpriteData(idle, Frames("chop"), Frames("lose"), Frames("win"));
        // The idle frames alone decide whether the layer exists; without them the caller gets an
        // empty array.
        Log.Error($"Can't find {nameof(CustomHeroPartSpriteData)} for id: {id}");
        return null;
    }
}
