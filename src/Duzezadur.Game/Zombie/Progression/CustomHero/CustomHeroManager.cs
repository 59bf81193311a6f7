/*
 * Tracks which parts of the dressable hero are owned and which are worn, and supplies the
 * animation frames of the current outfit. Load fills both dictionaries from the save; afterwards
 * SetPartId and UnlockPart change them, each saving before it publishes its event. Frames are
 * composed by the creator at the first request for a state and cached until the outfit changes.
 * The hero itself is unlocked apart from its parts, through the heroes manager, once the player
 * has enough cups.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The hero whom the player dresses: the parts that are owned, the parts that are worn, and the frames that show them.</summary>
[Service]
public sealed class CustomHeroManager : Component, ISaveLoadable
{
    public const int CustomHeroId = 1000;
    public const int CupsToUnlockCustomHero = 100;

    [Inject] private readonly CustomHeroPartsManager partsManager = null!;
    [Inject] private readonly CustomHeroCreator creator = null!;
    [Inject] private readonly CupsManager cupsManager = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly Analytics analytics = null!;

    /// <summary>
    /// Filled for each part type from the start, so lookups by a defined type find an entry even
    /// before Load; until then part 0 is worn.
    /// </summary>
    private readonly Dictionary<CustomHeroParts, int> selectedPartIdByType = PartTypes.ToDictionary(type => type, _ => 0);
    private readonly Dictionary<CustomHeroParts, List<int>> unlockedIds = PartTypes.ToDictionary(type => type, _ => new List<int>());
    /// <summary>
    /// Keyed by state alone, not by outfit, so a change of the worn parts must be followed by
    /// ClearSpritesPerState, as in SetPartId.
    /// </summary>
    private readonly Dictionary<DuzezadurState, Sprite[]> spritesPerState = [];

    public IReadOnlyDictionary<DuzezadurState, int> FpsPerState =>
        field ??= Resources.Load<Dictionary<DuzezadurState, int>>("custom-hero#fps");

    private static CustomHeroParts[] PartTypes => Enum.GetValues<CustomHeroParts>();

    private CustomHeroManagerDatabaseLinking Linking => field ??= this.Get<CustomHeroManagerDatabaseLinking>();

    public void Load()
    {
        var selected = Linking.GetSelectedPartsIds();
        foreach (var type in PartTypes)
        {
            // The enum's number is the position in the saved list; a list too short for a type
            // yields part 0.
            selectedPartIdByType[type] = selected.ElementAtOrDefault((int)type);
            unlockedIds[type] = Linking.GetUnlockedParts(type);
        }

        Save();
        ListenAlways<CupsAmountChangedEvent>(_ => TryUnlockCustomHero());
        // Deferred instead of run within Load, because the check depends on the cups and heroes
        // managers, and nothing here ensures that they have loaded yet.
        After(0, TryUnlockCustomHero);
    }

    public void Save()
    {
        // Enum.GetValues returns the types by ascending value, so each id lands where Load looks
        // for it as long as the values run from 0 without gaps.
        Linking.SetSelectedPartsId([.. PartTypes.Select(GetSelectedPartId)]);
        foreach (var (type, ids) in unlockedIds)
            Linking.SetUnlockedParts(type, ids);
    }

    public bool IsCustomHeroUnlocked() => heroesManager.IsHeroUnlocked(CustomHeroId);

    public bool CanUnlockCustomHero() => cupsManager.Cups >= CupsToUnlockCustomHero;

    public void TryUnlockCustomHero()
    {
        // The second test lets each change of cups call this without registering the hero or
        // publishing the event again.
        if (!CanUnlockCustomHero() || IsCustomHeroUnlocked())
            return;
        heroesManager.RegisterUnlockedHero(CustomHeroId, HeroSaveData.AnyLocation);
        Bus.Publish(new CustomHeroUnlockEvent());
    }

    public int GetSelectedPartId(CustomHeroParts part) => selectedPartIdByType[part];

    /// <summary>
    /// Wears the part whether or not it is unlocked; callers that care ask IsPartUnlocked first.
    /// </summary>
    public void SetPartId(CustomHeroParts part, int partId)
    {
        selectedPartIdByType[part] = partId;
        Save();
        // Cleared before the event goes out, so a listener that asks for frames at once gets the
        // new outfit.
        ClearSpritesPerState();
        Bus.Publish(new CustomHeroPartChangedEvent(part, partId));
        analytics.CustomHero.SelectedPartChanged();
    }

    /// <summary>
    /// Wraps around: with five parts, id 4 is followed by 0. This counts on ids that run from 0 and
    /// on at least one part, and it steps through locked parts too.
    /// </summary>
    public void SetNextPart(CustomHeroParts part) => SetPartId(part, (GetSelectedPartId(part) + 1) % partsManager.GetPartCount(part));

    public bool IsPartUnlocked(CustomHeroParts partType, int partId) => GetUnlockedIdsList(partType).Contains(partId);

    public void UnlockPart(CustomHeroParts partType, int id)
    {
        // Keeps the ids in the list unique and spares listeners an event for a part already owned.
        if (IsPartUnlocked(partType, id))
            return;
        unlockedIds[partType].Add(id);
        Save();
        Bus.Publish(new CustomHeroPartUnlockEvent(partType, id));
    }

    /// <summary>Everything, or only the parts of one type and perhaps one rarity.</summary>
    public void UnlockAllParts(CustomHeroParts? partType = null, Rarity? rarity = null)
    {
        // The parts to unlock are gathered into a new list first, so UnlockPart can add to the
        // unlocked lists during the loop.
        foreach (var (type, id) in rarity is { } only ? GetNotUnlockedParts([only]) : GetNotUnlockedParts())
        {
            // With no partType given, the type is compared with itself and so passes.
            if (type == (partType ?? type))
                UnlockPart(type, id);
        }
    }

    /// <summary>
    /// Hands out the live list, not a copy, so later unlocks show through it. A value outside the
    /// enum throws.
    /// </summary>
    public IReadOnlyList<int> GetUnlockedIdsList(CustomHeroParts partType) =>
        unlockedIds.GetValueOrDefault(partType) ?? throw new ArgumentOutOfRangeException(nameof(partType), partType, null);

    public List<int> GetNotUnlockedIdsList(CustomHeroParts partType) =>
        [.. partsManager.GetIds(partType).Except(GetUnlockedIdsList(partType))];

    /// <summary>
    /// The dictionary is new but its lists are the live ones, whereas GetNotUnlockedIdsPerType
    /// builds new lists that later unlocks leave as they are.
    /// </summary>
    public Dictionary<CustomHeroParts, IReadOnlyList<int>> GetUnlockedIdsPerType() =>
        PartTypes.ToDictionary(type => type, GetUnlockedIdsList);

    public Dictionary<CustomHeroParts, List<int>> GetNotUnlockedIdsPerType() => PartTypes.ToDictionary(type => type, GetNotUnlockedIdsList);

    public List<(CustomHeroParts PartType, int PartId)> GetNotUnlockedParts() =>
        [.. PartTypes.SelectMany(GetNotUnlockedIdsList, (type, id) => (type, id))];

    public List<(CustomHeroParts PartType, int PartId)> GetNotUnlockedParts(IReadOnlyCollection<Rarity> rarities) =>
        GetNotUnlockedParts().FindAll(part => rarities.Contains(partsManager.GetPartData(part.PartType, part.PartId).Rarity));

    /// <summary>
    /// Reads the records of one layer of the hero as it is dressed now, a piece of what <see cref="GetAnim"/> does the first time,
    /// for doing ahead a piece a frame; its frames, whose drawings are parsed only when they are first drawn.
    /// </summary>
    public Sprite[] PrepareLayer(CustomHeroCreator.Parts layer, DuzezadurState state) =>
        partsManager.GetSpritesForAnim(layer, selectedPartIdByType[CustomHeroPartsManager.PartTypeOf(layer)], state, selectedPartIdByType);

    /// <summary>The same frames for every caller, until a part is changed.</summary>
    public Sprite[] GetCurrentCustomHeroStateSprites(DuzezadurState state)
    {
        // An empty result, which the creator gives when the layers do not match, is cached like
        // any other and not retried until the cache is cleared.
        if (!spritesPerState.TryGetValue(state, out var frames))
            spritesPerState[state] = frames = creator.Create(selectedPartIdByType, state);
        return frames;
    }

    /// <summary>
    /// The state needs an entry in FpsPerState, or the lookup throws.
    /// </summary>
    public SpriteAnimationData GetAnim(DuzezadurState state) =>
        new(GetCurrentCustomHeroStateSprites(state), FpsPerState[state], AnimationPlayMode.Simple, mirrorToRight: true);

    /// <summary>Composed anew at every call.</summary>
    public Sprite[] GetCustomHeroStateSprites(DuzezadurState state, int skin, int face, int hat, int weapon, int shirt, int pants) =>
        creator.Create(PartTypes.Zip([skin, face, hat, weapon, shirt, pants]).ToDictionary(), state);

    /// <summary>
    /// Only forgets the cached arrays; a caller that still holds one goes on showing the old outfit
    /// until it asks again.
    /// </summary>
    public void ClearSpritesPerState() => spritesPerState.Clear();

    public Color GetColorForRarity(Rarity rarity) => rarity switch
    {
        Rarity.Common => Color.Parse("#45a0ea"),
        Rarity.Rare => Color.Parse("#ff6daf"),
        Rarity.Epic => Color.Parse("#ffd05c"),
        _ => Color.White,
    };
}
