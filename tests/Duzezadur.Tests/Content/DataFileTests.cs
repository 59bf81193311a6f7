using System.Text.Json;
using System.Text.RegularExpressions;
using Duzezadur.Game.Services;
using static Duzezadur.Tests.Content.References;

namespace Duzezadur.Tests.Content;

public sealed class DataFileTests
{
    [Fact]
    public void EverySpriteDrawsSomething()
    {
        var art = GameArt.Load(Data);

        // A part of the custom hero leaves the layers empty that it does not need, such as the arms of a vest.
        art.Names.AsParallel().Where(name => IsBlank(art.Find(name)!) && !Regex.IsMatch(name, "^custom/(FaceCover|ArmsCover)/"))
            .AssertNone("Blank");
    }

    [Fact]
    public void NothingIsDefinedTwice()
    {
        var strict = ContentJson.DocumentOptions with { AllowDuplicateProperties = false };
        Assert.All(Data.List("", "*.json"), file => JsonDocument.Parse(Data.ReadText(file), strict).Dispose());

        GameArt.Load(Data).Names.CountBy(name => name).Where(name => name.Value > 1).AssertNone("Sprites");
        Texts.In(@"(?m)^\s*""([^""]+)""\s*:").GroupBy(key => (Path.GetDirectoryName(key.File), key.Name))
            .Where(same => same.Count() > 1).SelectMany(same => same).AssertNone("Texts");
    }

    [Fact]
    public void EveryTranslatedTableHasTheKeysAndPlaceholdersOfEnglish()
    {
        var strings = new StringTables(Data);
        var tables = Texts.Select(file => file.Path.Split('/')).Select(path => (Code: path[1], Table: path[2])).Distinct();

        tables.SelectMany(it =>
        {
            var english = strings.Entries(it.Table, StringTables.Locales[0]);
            var translated = strings.Entries(it.Table, StringTables.Locales.Single(locale => locale.Code == it.Code));
            return english.Keys.Union(translated.Keys)
                .Where(key => Placeholders(english.GetValueOrDefault(key)) != Placeholders(translated.GetValueOrDefault(key)))
                .Select(key => $"{it.Code}/{it.Table}: {key}");
        }).AssertNone("Unlike English");
    }

    /// <summary>
    /// A landmark of the city and the place to chop that it opens are two things, which the building's card shows side by side;
    /// and a text that one screen borrows from another reads wrong where the two need different words, as the chest's "Open", a
    /// verb, and the clans' "Open", an adjective.
    /// </summary>
    [Fact]
    public void EveryLanguageNamesALandmarkApartFromItsPlaceAndTheChestsOpenIsItsOwn()
    {
        var strings = new StringTables(Data);
        using var table = JsonDocument.Parse(Data.ReadText("config/tables/Locations.json"));
        var pairs = table.RootElement.EnumerateObject()
            .Select(row => (Place: row.Value.GetProperty("DisplayNameLocalizationKey").GetString()!, Landmark: $"BUILDING_{row.Value.GetProperty("ZombieBuildingId").GetInt32()}"))
            .ToList();
        Assert.NotEmpty(pairs);
        StringTables.Locales.SelectMany(locale => pairs
                .Where(pair => strings.Get("Main", pair.Place, locale) == strings.Get("Main", pair.Landmark, locale))
                .Select(pair => $"{locale.Code}: {pair.Landmark} is called {strings.Get("Main", pair.Landmark, locale)}, as its place"))
            .AssertNone("Landmarks named as their places");

        var japanese = StringTables.Locales.Single(locale => locale.Code == "ja");
        Assert.NotEqual(strings.Get("Main", "UI_OPEN", japanese), strings.Get("Main", "UI_CHEST_OPEN", japanese));
        var slots = Code.Single(file => file.Path.EndsWith("ChestSlotsLayout.cs", StringComparison.Ordinal)).Text;
        Assert.Contains("\"UI_CHEST_OPEN\"", slots);
        Assert.Equal("開ける", strings.Get("Main", "UI_CHEST_OPEN", japanese));
    }

    /// <summary>Running Japanese text takes the full-width "！" and "？"; a Latin word such as "NEW!" keeps its own.</summary>
    [Fact]
    public void JapaneseExclaimsAndAsksInFullWidth()
    {
        var strings = new StringTables(Data);
        var japanese = StringTables.Locales.Single(locale => locale.Code == "ja");
        Texts.Where(file => file.Path.StartsWith("text/ja/Main/", StringComparison.Ordinal)).Select(file => file.Path.Split('/')[2]).Distinct()
            .SelectMany(table => strings.Entries(table, japanese))
            .Where(entry => Regex.IsMatch(Regex.Replace(entry.Value, "<[^>]*>", ""), @"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}ー][!?]"))
            .Select(entry => $"{entry.Key}: {entry.Value}").AssertNone("Half-width");
    }

    private static string? Placeholders(string? text) =>
        text is null
            ? null : string.Concat(Regex.Matches(text, @"\{\d+[^}]*\}|\[\d+\]|<sprite[^>]*>").Select(it => it.Value).Distinct().Order());

    private static bool IsBlank(Sprite sprite)
    {
        using var picture = sprite.Rasterise(48 / Math.Max(sprite.Size.X, sprite.Size.Y));
        return !picture.GetPixelSpan().ContainsAnyExcept((byte)0);
    }
}
