using System.Diagnostics.CodeAnalysis;

namespace Duzezadur.Game.Cloud;

/// <summary>What a clan can choose from. Clans store these indices and keys, so entries are only ever appended.</summary>
public sealed class ClansManager
{
    public const int CreateClanDiamondsCost = 500;
    public const int ClanNameMaxCharacters = 32;
    public const int ClanDescriptionMaxCharacters = 256;
    public const int AnyLanguage = -1;

    /// <summary>A join type's row is its value.</summary>
    public static IReadOnlyList<(ClanData.JoinTypes Type, string Main, string Second)> JoinTypesTexts { get; } =
    [
        (ClanData.JoinTypes.Open, "UI_OPEN", "UI_ANYBODY_CAN_JOIN"),
        (ClanData.JoinTypes.OnRequest, "UI_ON_REQUEST", "UI_REQUEST_MUST_BE_ACCEPTED"),
        (ClanData.JoinTypes.Any, "UI_ANY", "UI_ANY_TYPE"),
    ];

    public static IReadOnlyList<int> RequiredCupsThresholds { get; } = [0, 10, 20, 30, 40, 50, 100, 150, 200, 250, 500, 1000, 2000, 5000];

    /// <summary>These ids are the clans' own, not the indices of the game's locales.</summary>
    public static IReadOnlyList<(int Id, string Key)> LanguagesTypesTexts { get; } =
    [
        (AnyLanguage, "UI_ANY"), (0, "UI_INTERNATIONAL"), (1, "ENGLISH"), (2, "POLISH"), (3, "GERMAN"), (4, "SPANISH"), (5, "FRENCH"),
        (6, "ITALIAN"), (7, "CHINESE"), (8, "JAPANESE"), (9, "KOREAN"), (10, "PORTUGUESE"), (11, "TURKISH"), (12, "ARABIC"),
    ];

    public IReadOnlyList<string> ClanEmblemShapes => Catalogue.Shapes;
    public IReadOnlyList<string> ClanEmblemEmblems => Catalogue.Badges;
    public IReadOnlyList<Color> ClanEmblemColors => Catalogue.Colors;

    private EmblemCatalogue Catalogue => field ??= Resources.Load<EmblemCatalogue>("clans");

    // Other clients write the clans' documents, so any number may turn up in them.
    public static string LanguageKey(long id) => LanguagesTypesTexts.FirstOrDefault(row => row.Id == id, LanguagesTypesTexts[0]).Key;

    /// <summary>The text cut to at most this many characters, never within a pair that makes one character.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? Bounded(string? text, int characters) =>
        text is null || text.Length <= characters
            ? text
            : text[..(char.IsHighSurrogate(text[characters - 1]) ? characters - 1 : characters)];

    public (Sprite Shape, Sprite Badge, Color Color) ArtOf(ClanEmblem emblem) =>
        (Art.Get(Entry(ClanEmblemShapes, emblem.Shape)), Art.Get(Entry(ClanEmblemEmblems, emblem.Badge)),
            Entry(ClanEmblemColors, emblem.Color));

    private static T Entry<T>(IReadOnlyList<T> entries, int index) => entries[index >= 0 && index < entries.Count ? index : 0];

    public sealed record EmblemCatalogue(string[] Shapes, string[] Badges, Color[] Colors);
}
