/*
 * Answers questions about characters from their rows in the main data table. The constructor reads
 * each row's id once into a map from id to name; overloads that take an id or a player's data turn
 * it into a name through NameOf and go on to the overloads by name. Sprite data is put together on
 * first request and cached by name, while the other values are read from the table on each call.
 */
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Persistence.MainDataTable_KEYS.Characters;
using static Duzezadur.Game.Persistence.MainDataTable_KEYS.Characters.Values;

namespace Duzezadur.Game.Chop;

/// <summary>
/// Finds a character's content by its id, by a player's look, or by its name, which is its entry's key in the table "Characters".
/// Ids also arrive from other players, so one that the table lacks stands for the first character.
/// </summary>
public sealed class CharacterFinder
{
    public const string CustomCharacterName = "Custom";

    private const string PowerUpProtection = "PowerUpProtection";

    private readonly MainDataTable table;
    /// <summary>
    /// Keeps the table's order, which decides the first character and lets a random index pick an
    /// entry. Two rows with the same id make Add throw in the constructor.
    /// </summary>
    private readonly OrderedDictionary<int, string> idToDataTableKey = [];
    /// <summary>
    /// A null is cached too, so a character whose data failed to load is neither looked up nor
    /// logged again.
    /// </summary>
    private readonly Dictionary<string, CharacterSpriteData?> sprites = [];

    public CharacterFinder(MainDataTable mainDataTable)
    {
        table = mainDataTable;
        foreach (var name in table.EntryNames(TableName))
            idToDataTableKey.Add(GetID(name), name);
    }

    /// <summary>
    /// Throws if the table has no characters, so each fallback to the first character needs at
    /// least one row.
    /// </summary>
    private string FirstName => idToDataTableKey.GetAt(0).Value;

    public float GetYOffset(PlayerCharacterData character) => character.IsCustomCharacter ? 0 : GetYOffset((int)character.CharacterId);

    public float GetYOffset(int id) => GetYOffset(NameOf(id));

    public float GetYOffset(string characterName) => table.Get(TableName, characterName, LazyBird._GameYOffset, 0f);

    /// <summary>Any character, the custom hero included.</summary>
    public int GetRandomCharacterId() => idToDataTableKey.GetAt(Rng.Range(0, idToDataTableKey.Count)).Key;

    /// <inheritdoc cref="GetCharacterSpriteData(string)"/>
    public CharacterSpriteData? GetCharacterSpriteData(PlayerCharacterData character) => GetCharacterSpriteData((int)character.CharacterId);

    /// <inheritdoc cref="GetCharacterSpriteData(string)"/>
    public CharacterSpriteData? GetCharacterSpriteData(int characterId)
    {
        // Only logs: NameOf below still turns the unknown id into the first character, so the
        // caller gets that one's sprites.
        if (!idToDataTableKey.ContainsKey(characterId))
            Log.Error($"Could not find sprite data for character id: {characterId}");
        return GetCharacterSpriteData(NameOf(characterId));
    }

    /// <summary>Null for the custom hero, whose look is put together from its parts.</summary>
    public CharacterSpriteData? GetCharacterSpriteData(string characterName)
    {
        if (characterName == CustomCharacterName)
            return null;
        // The row refers to a motion that several characters can share, and For joins it to the
        // drawings under this character's own name, such as characters/{name}/idle. The cache
        // therefore goes by character and not by motion.
        if (!sprites.TryGetValue(characterName, out var data))
            sprites[characterName] = data = GetCharacterData<CharacterMotion>(characterName, _SpriteData)?.For(characterName);
        return data;
    }

    /// <summary>
    /// Holds only while the table's first row is not the custom hero and has a motion that loads;
    /// otherwise the result is null in spite of the signature.
    /// </summary>
    public CharacterSpriteData GetDefaultSpriteData() => GetCharacterSpriteData(FirstName)!;

    public CharacterAudioData GetCharacterAudioData(PlayerCharacterData character) => GetCharacterAudioData((int)character.CharacterId);

    public CharacterAudioData GetCharacterAudioData(int id) => GetCharacterAudioData(NameOf(id))!;

    public CharacterAudioData? GetCharacterAudioData(string characterName) =>
        GetCharacterData<CharacterAudioData>(characterName, _AudioData);

    public string[] GetAllCharacters(bool exceptCustom) => [.. GetAllCharactersIds(exceptCustom).Select(NameOf)];

    /// <summary>
    /// The ids come in the table's order, and GetAllCharacters keeps it, so both arrays match index
    /// by index when called with the same argument.
    /// </summary>
    public int[] GetAllCharactersIds(bool exceptCustom) =>
        [.. idToDataTableKey.Keys.Where(id => !exceptCustom || id != PlayerCharacterData.CustomCharacterId)];

    /// <summary>The entry's key; empty for the custom hero.</summary>
    public string GetCharacterName(PlayerCharacterData data) => data.IsCustomCharacter ? "" : NameOf((int)data.CharacterId);

    /// <summary>
    /// The inner call passes a string and so picks the overload that looks up the localized text;
    /// without displayName the raw key is returned.
    /// </summary>
    public string GetCharacterName(int id, bool displayName = false) => displayName ? GetCharacterName(NameOf(id)) : NameOf(id);

    /// <summary>The name shown to the player, in the selected language.</summary>
    public string GetCharacterName(string databaseName) =>
        LocalizationManager.GetText(table.Get<string>(TableName, databaseName, _DisplayName));

    public int GetCharacterLocationIdForTraining(int characterId) => table.Get<int>(TableName, NameOf(characterId), _LocationIdForTraining);

    public int GetID(string characterName) => table.Get<int>(TableName, characterName, _ID);

    public string TextWhenLocked(string characterName) =>
        new LocalizedString(table.Get(TableName, characterName, Devil._TextWhenLocked, "")).GetLocalizedString();

    public float? GetCustomHeroSelectWidth(string characterName) => Custom<float>(characterName, Wodrinbot._HeroSelectWidth, "Width");

    public Vector2? GetCustomMugshotPivot(string characterName) => Custom<Vector2>(characterName, Wodrinbot._MugShotPivot, "Mugshot Pivot");

    public int GetRequiredLevel(string characterName) => table.Get<int>(TableName, characterName, _RequiredLevel);

    /// <summary>
    /// The row stores the enum's numeric values, so renumbering PowerUpType would change what
    /// existing rows block. A row without the list blocks nothing.
    /// </summary>
    public bool CanBlockPowerUp(string characterName, PowerUpType powerUp) =>
        table.TryGet<List<int>>(TableName, characterName, PowerUpProtection, out var blocked) && blocked.Contains((int)powerUp);

    /// <summary>
    /// An unknown id gives null from the map, and only then is the first name read.
    /// </summary>
    private string NameOf(int id) => idToDataTableKey.GetValueOrDefault(id) ?? FirstName;

    /// <summary>
    /// The struct constraint makes the result a Nullable, so a row without the value gives null and
    /// cannot be mistaken for a stored zero.
    /// </summary>
    private T? Custom<T>(string characterName, string valueId, string what)
        where T : struct
    {
        if (!table.TryGet<T>(TableName, characterName, valueId, out var value))
            return null;
        Log.Info($"Found Custom {what} {value} For Character {characterName}");
        return value;
    }

    /// <summary>
    /// The two errors tell apart a row without the reference and a reference whose resource is not
    /// found as this type. Both end in null, so callers must expect it.
    /// </summary>
    private T? GetCharacterData<T>(string characterName, string valueId)
        where T : class
    {
        if (!table.TryGet<ResourceRef>(TableName, characterName, valueId, out var resource))
            Log.Error($"Can't find {typeof(T).FullName} for characterName: {characterName}");
        else if (Resources.Find<T>(resource.Path) is { } data)
            return data;
        else
            Log.Error($"Data type of {typeof(T).FullName} is null for characterName: {characterName}");
        return null;
    }
}
