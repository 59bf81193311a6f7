using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Duzezadur.Engine.Text;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Persistence;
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

    /// <summary>
    /// Every number, length of time and unit on the screen is written as its language writes it: decimals with the language's mark,
    /// waits in their two largest units without padding, big numbers in the language's own steps, and digits grouped from where the
    /// language groups them. A hero's stats keep the invariant form that their popup asks for, whatever the language.
    /// </summary>
    [Fact]
    public void NumbersTimesAndUnitsAreWrittenAsTheShownLanguageWritesThem()
    {
        using var game = GameDriver.AtHub();
        const string Rtl = "\u200F";
        (string Code, string[] Shown)[] table =
        [
            ("en", ["9.76 s", "0.0 s", "3h 59m", "2d 5h", "4m 10s", "9s", "594.8M", "12.3K", "1,234", "12,345", "3.1 s", "7-12"]),
            ("de", ["9,76 s", "0,0 s", "3 h 59 min", "2 T. 5 h", "4 min 10 s", "9 s", "594,8 Mio.", "12.345", "1.234", "12.345", "3.1 s", "7-12"]),
            ("pl", ["9,76 s", "0,0 s", "3 h 59 min", "2 d 5 h", "4 min 10 s", "9 s", "594,8 mln", "12,3 tys.", "1234", "12\u00A0345", "3.1 s", "7-12"]),
            ("ja", ["9.76秒", "0.0秒", "3時間59分", "2日5時間", "4分10秒", "9秒", "5.9億", "1.2万", "1,234", "12,345", "3.1 s", "7～12"]),
            ("ar",
            [
                Rtl + "9.76 ث", Rtl + "0.0 ث", $"{Rtl}3 س {Rtl}59 د", $"{Rtl}2 ي {Rtl}5 س", $"{Rtl}4 د {Rtl}10 ث", Rtl + "9 ث",
                Rtl + "594.8 مليون", Rtl + "12.3 ألف", "1,234", "12,345", "3.1 s", Rtl + "7-12",
            ]),
        ];
        foreach (var (code, shown) in table)
        {
            LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.Code == code));
            string[] written =
            [
                Shown.Seconds(9.768), Shown.Seconds(-0.01, places: 1), Shown.Duration(new TimeSpan(3, 59, 40)), Shown.Duration(new TimeSpan(2, 5, 59, 0)),
                Shown.Duration(TimeSpan.FromSeconds(250.9)), Shown.Duration(TimeSpan.FromSeconds(9)), Shown.Compact(594_812_345), Shown.Compact(12_345),
                Shown.Whole(1234), Shown.Whole(12_345), HeroStatsUIElement.GetStatString(3.1f, " s"), Shown.Range(7, 12),
            ];
            Assert.Equal(shown.Select(text => (code, text)), written.Select(text => (code, text)));
        }
    }

    /// <summary>
    /// Settings that were reset are named as the options screen names them, never by the keys they are stored under, and joined as
    /// the language joins a list; what a player never sets is named once, last.
    /// </summary>
    [Fact]
    public void ResetSettingsAreNamedInThePlayersLanguageAndJoinedAsItJoinsAList()
    {
        using var game = GameDriver.AtHub();
        string[] keys = [AudioManager.MusicEnabledKey, "SaveManager_FileIndex", AudioManager.SfxEnabledKey, LocalizationManager.LanguagePreference];
        (string Code, string Two, string Four)[] table =
        [
            ("en", "Music and Language", "Music, Sounds, Language and other game data"),
            ("de", "Musik und Sprache", "Musik, Soundeffekte, Sprache und weitere Spieldaten"),
            ("ja", "音楽、言語", "音楽、効果音、言語、その他のゲームデータ"),
            ("ar", "\u200Fالموسيقى واللغة", "\u200Fالموسيقى، الأصوات، اللغة وبيانات أخرى للعبة"),
        ];
        foreach (var (code, two, four) in table)
        {
            LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.Code == code));
            Assert.Equal((code, two, four), (code, SaveNotices.SettingsNamed([keys[0], keys[3]]), SaveNotices.SettingsNamed(keys)));
        }

        Assert.Equal(LocalizationManager.GetText("UI_OPTIONS_PRIVACY"), SaveNotices.SettingsNamed(GDPRMain.AnswerKeys));
    }

    /// <summary>
    /// The marks of a language's numbers are its own texts, so that a computer without the system's language data writes them the
    /// same; where the system's data knows the language, they agree with it, but for Arabic written in these digits, which takes the
    /// point and comma that its readers of these digits expect, not the Arabic marks of its own digits.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages.All), MemberType = typeof(Languages))]
    public void ALanguagesNumberMarksAgreeWithWhatTheSystemKnowsOfIt(string code)
    {
        using var game = GameDriver.AtHub();
        var locale = StringTables.Locales.Single(locale => locale.Code == code);
        var (ours, system) = (game.Get<StringTables>().CultureOf(locale).NumberFormat, CultureInfo.GetCultureInfo(code).NumberFormat);
        var expected = code == "ar" ? (".", ",") : (system.NumberDecimalSeparator, system.NumberGroupSeparator);
        Assert.Equal(expected, (ours.NumberDecimalSeparator, ours.NumberGroupSeparator));

        // A percentage takes the system's pattern, its space kept from breaking; before the tables are read, the loading screen
        // writes it in the same form.
        LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().IndexOf(locale));
        var percent = code == "ar" ? "14%" : Regex.Replace(0.14.ToString("P0", CultureInfo.GetCultureInfo(code)), @"\s", "\u00A0");
        Assert.Equal(LocalizationManager.Directed(percent), Shown.Percent(14));
        Assert.Equal(percent, string.Format(CultureInfo.InvariantCulture, LoadingController.PercentForms[StringTables.Locales.ToList().IndexOf(locale)], 14));
    }

    /// <summary>
    /// German asks to sell a part with the article of its gender, from its own forms; a language without such forms names the part as
    /// it stands, and never with another language's form. The guest's stand-in name is shown in the player's language and stays as it
    /// is stored, while a name the cloud gave is a name.
    /// </summary>
    [Fact]
    public void APartIsAskedForWithItsArticleInGermanAndTheGuestIsNamedInThePlayersLanguage()
    {
        using var game = GameDriver.AtHub();
        var tankTop = new LocalizedString("PART_SHIRT_3");
        Select("de");
        Assert.Equal("Möchtest du das Tanktop kaufen?", LocalizationManager.GetText("UI_PURCHASE_CONFIRM", tankTop.GetObjectForm(tankTop.GetLocalizedString())));
        Assert.Equal(["Gast", "Gast", "Gast", "Guest_12", "Mia"], new[] { null, "", "Guest", "Guest_12", "Mia" }.Select(PlayerIdentityManager.ShownName));
        Select("fr");
        Assert.Equal("Veux-tu acheter Débardeur ?", LocalizationManager.GetText("UI_PURCHASE_CONFIRM", tankTop.GetObjectForm(tankTop.GetLocalizedString())));

        static void Select(string code) =>
            LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.Code == code));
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
            ("ar", "\u200Fيجمّد الزومبي لمدة 2.5 ث في مدى 1.6.", "\u200Fمتبقٍّ: -3", "\u200Fالصندوق الفضي!"),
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

    /// <summary>
    /// A label and its number join as their language writes them: with a space where words are spaced, and close in Japanese and
    /// Chinese, which write "街1のヒーロー". The caption over a match's place is a label that takes any place's name, and not the
    /// start of a sentence whose preposition a common noun would need an article after ("Kampf in Kiefernwald").
    /// </summary>
    [Fact]
    public void NumberedTextsTakeTheirLanguagesSpacingAndThePlacesCaptionTakesAnyPlace()
    {
        using var game = GameDriver.AtHub();
        string[] prepositions = ["in", "im", "at", "à", "a", "en", "em", "w", "في"];
        foreach (var (locale, index) in StringTables.Locales.Select((locale, index) => (locale, index)))
        {
            LocalizationManager.SetSelectedLocaleIndex(index);
            var header = LocalizationManager.GetText(
                "UI_HERO_CITY_HEROES_HEADER", LocalizationManager.GetText("UI_HERO_CITY_HEROES"), 2, LocalizationManager.GetText("UI_HERO_HEROES"));
            var wave = LocalizationManager.Numbered(LocalizationManager.GetText("UI_WAVE"), 2);
            var spaced = locale.Code is not ("ja" or "zh");
            Assert.All([header, wave], text => Assert.True(spaced == Regex.IsMatch(text, @"\s\p{Cf}*2|2\p{Cf}*\s"), $"{locale.Code}: {text}"));
            var caption = LocalizationManager.Undirected(LocalizationManager.GetText("UI_MATCHMAKING_PLAYING_IN"));
            Assert.DoesNotContain(caption.Split(' ')[^1].ToLowerInvariant(), prepositions);
        }
    }
}
