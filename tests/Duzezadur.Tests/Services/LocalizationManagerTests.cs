using System.Text.Json;
using System.Text.RegularExpressions;
using Duzezadur.Engine.Text;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.UI;
using Duzezadur.Tests.Persistence;

namespace Duzezadur.Tests.Services;

public sealed class LocalizationManagerTests
{
    [Theory]
    [InlineData("de", "German", "Polish")]
    [InlineData("xx", "English", "Turkish")]
    public void TheDeviceChoosesTheFirstLanguageAndThePlayersChoiceIsRemembered(string device, string first, string previous)
    {
        using var game = new GameDriver(new DriverOptions { Language = device });
        Assert.Equal(first, Chosen());
        LocalizationManager.SetPreviousLocale();
        LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.Count);
        game.Restart();
        Assert.Equal(previous, Chosen());
        LocalizationManager.SetNextLocale();
        Assert.Equal(first, Chosen());

        string Chosen()
        {
            game.Until(() => game.Get<LocalizationManager>().Initialized);
            return game.Get<StringTables>().Selected.Name;
        }
    }

    [Fact]
    public void ShownTextTakesTheCasingAndWordOrderOfItsLanguage()
    {
        using var game = GameDriver.AtHub();
        var iron = game.Get<LeagueFinder>().GetAllLeaguesData()[1];
        Assert.Equal(("IRON", "i", "Greater Iron League", "Iron League"), Shown("en"));
        Assert.Equal(("İRON", "ı", "Büyük Demir Ligi", "Demir Ligi"), Shown("tr"));
        // A line that reads from the right opens with a mark that says so, once, even where another line fills it in.
        Assert.Equal(("IRON", "i", "\u200Fدوري الحديد \u200Fالممتاز", "\u200Fدوري الحديد"), Shown("ar"));

        (string, string, string, string) Shown(string code)
        {
            LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.Code == code));
            return (LocalizationManager.Upper("iron"), LocalizationManager.Lower("I"), iron.GetName(1), iron.GetName(0));
        }
    }

    [Fact]
    public void TimesReadAsTheLanguageWritesThemAndNotAsAClock()
    {
        using var game = GameDriver.AtHub();
        Assert.Equal(("9.76 s", "0.0 s", "2h 10m", "3.1 s"), Shown("en"));
        Assert.Equal(("9,76 s", "0,0 s", "2 h 10 min", "3.1 s"), Shown("de"));
        Assert.Equal(("9.76秒", "0.0秒", "2時間 10分", "3.1 s"), Shown("ja"));
        Assert.EndsWith(" ث", Shown("ar").Item1, StringComparison.Ordinal);

        // A hero's stats keep the invariant form that their popup asks for, whatever the language.
        (string, string, string, string) Shown(string code)
        {
            LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.Code == code));
            return (LocalizationManager.Seconds(9.768f), LocalizationManager.Seconds(-0.01f, places: 1),
                $"2{LocalizationManager.GetText("UI_HOUR_SHORT")} 10{LocalizationManager.GetText("UI_MINUTE_SHORT")}",
                HeroStatsUIElement.GetStatString(3.1f, " s"));
        }
    }

    /// <summary>A text's numbers and its exclamation mark are written as its language writes them, a Japanese one full width.</summary>
    [Fact]
    public void ATextWritesTheNumbersFilledIntoItAndItsExclamationAsItsLanguageDoes()
    {
        using var game = GameDriver.AtHub();
        (string Code, string Freeze, string Left, string Chest)[] table =
        [
            ("en", "Freezes zombies for 2.5 s within a range of 1.6.", "-3 left", "Silver Chest!"),
            ("de", "Friert Zombies im Umkreis von 1,6 für 2,5 s ein.", "Noch -3", "Silbertruhe!"),
            ("ar", "\u200Fيجمّد الزومبي لمدة 2٫5 ث في مدى 1٫6.", "\u200Fمتبقٍّ: -3", "\u200Fالصندوق الفضي!"),
            ("ja", "範囲1.6内のゾンビを2.5秒凍らせる。", "残り-3文字", "銀の宝箱！"),
        ];
        foreach (var (code, freeze, left, chest) in table)
        {
            LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.Code == code));
            Assert.Equal((code, freeze, left, chest), (code, LocalizationManager.GetText("POWERUP_FREEZE_ZOMBIE", 2.5f, 1.6),
                LocalizationManager.GetText("UI_CHARACTERS_LEFT", -3), LocalizationManager.Exclaimed(LocalizationManager.GetText("CHEST_SILVER"))));
        }

        // A label and its value, which the code joins, take the colon of the language: a full-width one in Japanese.
        Assert.Equal("コスト：3", LocalizationManager.Labelled("コスト", "3"));
    }

    /// <summary>An Arabic line that opens with a name in Latin letters still reads from the right: the name first, at the right end.</summary>
    [Fact]
    public void AnArabicLineThatOpensWithALatinNameReadsFromTheRight()
    {
        using var game = new GameDriver(new DriverOptions { Language = "ar" });
        game.Until(() => game.Get<LocalizationManager>().Initialized);
        using var fonts = new FontLibrary();
        var layout = new TextLayout(fonts, _ => null);
        var text = LocalizationManager.GetText("UI_MASTER_DUEL_CHALLENGER", "Pretzel", "106");
        layout.Set(text[..text.IndexOf('\n', StringComparison.Ordinal)], new TextStyle { Size = 40 }, new Vector2(float.PositiveInfinity));

        // The boxes are in the order of the text, blanks left out.
        var shown = text.Where(letter => !char.IsWhiteSpace(letter)).Zip(layout.CharacterBounds).ToList();
        var latin = shown.Where(letter => char.IsAsciiLetter(letter.First)).Min(letter => letter.Second.Min.X);
        Assert.All(shown.Where(letter => letter.First is >= '\u0600' and <= '\u06FF'), letter => Assert.True(letter.Second.Max.X <= latin));
        Assert.Equal(shown.Min(letter => letter.Second.Center.X), shown.Single(letter => letter.First == '!').Second.Center.X);
    }

    [Fact]
    public void AnEnglishLineThatOpensWithAnArabicNameReadsFromTheLeft()
    {
        using var game = new GameDriver();
        game.Until(() => game.Get<LocalizationManager>().Initialized);
        using var fonts = new FontLibrary();
        var layout = new TextLayout(fonts, _ => null);
        var text = LocalizationManager.GetText("UI_MASTER_DUEL_CHALLENGER", "وفاء", "106");
        layout.Set(text[..text.IndexOf('\n', StringComparison.Ordinal)], new TextStyle { Size = 40 }, new Vector2(float.PositiveInfinity));

        var shown = text.Where(letter => !char.IsWhiteSpace(letter)).Zip(layout.CharacterBounds).ToList();
        var latin = shown.Where(letter => char.IsAsciiLetter(letter.First)).Min(letter => letter.Second.Min.X);
        Assert.All(shown.Where(letter => letter.First is >= '\u0600' and <= '\u06FF'), letter => Assert.True(letter.Second.Max.X <= latin));
        Assert.Equal(shown.Max(letter => letter.Second.Center.X), shown.Single(letter => letter.First == '!').Second.Center.X);
    }

    /// <summary>A word goes only on the side of the name where its language puts it, with the blank that the language sets.</summary>
    [Theory]
    [InlineData("ja", "プロ", "ちゃん")]
    [InlineData("ar", "أبو ", " الكبير")]
    [InlineData("de", "Herr ", " der Große")]
    [InlineData("en", "Mr", "Pro")]
    public void MadeUpNicknamesAreDecoratedInThePlayersLanguageOnTheSideWhereItsWordsGo(string language, string before, string after)
    {
        using var game = new GameDriver(new DriverOptions { Language = language });
        game.Until(() => game.Get<LocalizationManager>().Initialized);
        var generator = game.Get<FirebaseTester>();
        generator.RandomPlayerNamesDecorators = [];
        var addOns = LocalizationManager.GetBotNicknameAddOns();
        Assert.Contains(before, addOns.Before);
        Assert.Contains(after, addOns.After);
        var nicknames = generator.RandomNicknames(300).Select(nickname => nickname.TrimStart('\u200F')).ToList();
        Assert.Contains(nicknames, nickname => nickname.StartsWith(before, StringComparison.Ordinal));
        Assert.Contains(nicknames, nickname => nickname.EndsWith(after, StringComparison.Ordinal));
        var onlyBefore = addOns.Before.Select(word => word.Trim()).Except(addOns.After.Select(word => word.Trim())).ToList();
        Assert.DoesNotContain(nicknames, nickname => onlyBefore.Any(word => nickname.EndsWith(word, StringComparison.Ordinal)));
    }

    [Fact]
    public void ABrokenTableNeitherHoldsUpTheStartNorThrowsAtALookup()
    {
        using var game = new GameDriver();
        var platform = game.Get<Platform>();
        using var content = new TempFolder();
        content.Write("initial-save.json", platform.Content.ReadText("initial-save.json"));
        content.Write("text/de/Main/main.json", "{ broken");
        content.Write("text/en/Main/main.json", """{ "PAIR": "{0} and {1}" }""");
        using var rig = new SaveRig(content: new ContentFolder(content.Path), install: scene =>
        {
            scene.Bind(services => Autofac.RegistrationExtensions.RegisterInstance(services, platform with { Language = "de" }));
            new LocalisationInstaller().Install(scene);
        });
        rig.Wait(0.5f);

        Assert.True(Locate.Service<LocalizationManager>().Initialized);
        Assert.Equal(0, LocalizationManager.SelectedLocaleIndex);
        Assert.Equal(("1.5 and b", ""), (LocalizationManager.GetText("PAIR", 1.5f, "b"), LocalizationManager.GetText("PAIR", 1)));
    }
}
