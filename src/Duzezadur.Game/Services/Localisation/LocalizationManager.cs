using System.Globalization;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Services;

/// <summary>Looks texts up by key, and chooses and remembers the language.</summary>
[Service]
public sealed class LocalizationManager : Component
{
    public const int DefaultLocaleIndex = 0;
    public const string MainTableName = StringTables.Main;
    public const string BotNicknamesTableName = "BotNicknames";
    public const string ObjectsTableName = "Objects";

    public const string LanguagePreference = "Language";
    private const string DefaultNickname = "Default name";
    private const string RightToLeftMark = "\u200F";

    [Inject] private readonly Platform platform = null!;

    public static int SelectedLocaleIndex
    {
        get => GameLoop.Current.State<Selection>().Index;
        set => GameLoop.Current.State<Selection>().Index = value;
    }

    public bool Initialized { get; set; }

    private static StringTables Strings => Locate.Service<StringTables>();

    private static IReadOnlyList<Locale> Locales => StringTables.Locales;

    public static string GetText(string key) =>
        LookUp("GetLocalizedString(string)", key, () => Directed(Strings.Get(MainTableName, key))) ?? GetText(key, null);

    public static string GetText(string key, params object?[]? arguments) =>
        LookUp("GetLocalizedString(string, params object[])", key, () => Directed(Strings.Format(MainTableName, key, arguments ?? []))) ?? "";

    /// <summary>
    /// The form of a thing of the main table as the object of a question, where the shown language has such a form of its own: "das
    /// {0}" for the German tank top, which asks for the article of its gender. No other language's form stands in for it.
    /// </summary>
    public static string? FindObjectForm(string key) =>
        Strings.Entries(ObjectsTableName, Strings.Selected).TryGetValue(key, out var text) ? Directed(text) : null;

    /// <summary>
    /// A line of a language that reads from the right opens with a right-to-left mark, so that it reads from the right in all of its
    /// paragraphs even where its first word is a name in Latin letters or a number.
    /// </summary>
    public static string Directed(string text) =>
        Strings.Selected.RightToLeft && text.Length > 0 && !text.StartsWith(RightToLeftMark, StringComparison.Ordinal) ? RightToLeftMark + text : text;

    /// <summary>A shown text without the mark that <see cref="Directed"/> gave it, to stand inside a line that has its own.</summary>
    public static string Undirected(string text) => text.StartsWith(RightToLeftMark, StringComparison.Ordinal) ? text[RightToLeftMark.Length..] : text;

    /// <summary>Shown text in capitals, by the rules of the language shown: a Turkish i becomes İ.</summary>
    public static string Upper(string text) => text.ToUpper(Strings.Culture);

    public static string Lower(string text) => text.ToLower(Strings.Culture);

    /// <summary>A shown text exclaimed as its language writes it: "Silver chest!", "銀の宝箱！", "¡Cofre de plata!".</summary>
    public static string Exclaimed(string text) => GetText("UI_EXCLAIMED", text);

    /// <summary>A value after its label as the shown language writes it: "Cost: 3", "Coût : 3", "コスト：3".</summary>
    public static string Labelled(string label, string value) => GetText("UI_LABELLED", label, value);

    /// <summary>A label and its number as the shown language joins them: "City 2", "街2".</summary>
    public static string Numbered(string label, int number) => GetText("UI_NUMBERED", label, number);

    /// <summary>A shown text set aside in the shown language's brackets: "(you can leave later)", "（後でも出発できる）".</summary>
    public static string Aside(string text) => GetText("UI_ASIDE", Undirected(text));

    /// <summary>How the shown language writes numbers: "3.1" in English, "3,1" in German.</summary>
    public static CultureInfo Culture => Strings.Culture;

    public static string GetBotNickname(int number) => Nickname("GetBotNickname(int)", number, null);

    public static string GetBotNicknameRandomLocale(int number) =>
        Nickname("GetBotNicknameRandomLocale(int)", number, Locales[Rng.Range(0, Locales.Count)]);

    /// <summary>
    /// The words of the player's language that a made-up nickname may begin with and end with, each with the blank that its
    /// language sets between a word and a name: "Herr " and " der Große", "أبو " and " الكبير", "プロ" and "ちゃん".
    /// </summary>
    public static (List<string> Before, List<string> After) GetBotNicknameAddOns()
    {
        var space = Strings.Find(BotNicknamesTableName, "BOT_ADDON_SPACE") ?? "";
        return ([.. Words("BOT_ADDON_BEFORE").Select(word => word + space)], [.. Words("BOT_ADDON_AFTER").Select(word => space + word)]);

        static string[] Words(string key) => (Strings.Find(BotNicknamesTableName, key) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);
    }

    public static void SetSelectedLocaleIndex(int index)
    {
        if (index < 0 || index >= Locales.Count)
            return;
        SelectedLocaleIndex = index;
        Strings.Selected = Locales[index];
        Preferences.Set(LanguagePreference, index);
    }

    public static void SetNextLocale() => SetSelectedLocaleIndex((SelectedLocaleIndex + 1) % Locales.Count);

    public static void SetPreviousLocale() => SetSelectedLocaleIndex((SelectedLocaleIndex > 0 ? SelectedLocaleIndex : Locales.Count) - 1);

    protected override void OnCreate()
    {
        Strings.Selected = Locales[Math.Max(DeviceLocaleIndex(), DefaultLocaleIndex)];
        ListenAlways<SelectedLocaleChangedEvent>(changed =>
            Log.Info($"Localization, changed selected locale, current selected: {SelectedLocaleIndex} {changed.Locale.Name}"));
    }

    protected override void OnStart() => After(0, Initialize);

    private static string Nickname(string operation, int number, Locale? locale)
    {
        var key = FormattableString.Invariant($"BOT_NICK_{number}");
        return LookUp(operation, key, () => Strings.Get(BotNicknamesTableName, key, locale)) ?? DefaultNickname;
    }

    private static string? LookUp(string operation, string key, Func<string> lookUp)
    {
        try
        {
            return lookUp();
        }
        catch (Exception exception)
        {
            var report = $"[LocalizationManager] {operation} error for key {key}, exception: {exception}";
            Log.Error(report);
            Crashlytics.Log(report);
            return null;
        }
    }

    private static void Choose(int index, string how)
    {
        SetSelectedLocaleIndex(index);
        var current = $"{SelectedLocaleIndex} {Locales[SelectedLocaleIndex].Name}";
        Log.Info($"Localization, InitializationOperationOnCompleted, {how}, current selected: {current}");
    }

    private void Initialize()
    {
        try
        {
            Log.Info("Finishing Localization initialization");
            ChooseLocale();
            Strings.Entries(MainTableName, Strings.Selected);
            Log.Info("Localization initialization done!");
        }
        catch (Exception exception)
        {
            Log.Error("Localization initialization exception: " + exception.Message);
            SetSelectedLocaleIndex(DefaultLocaleIndex);
        }
        finally
        {
            // The loading scene waits for this.
            Initialized = true;
        }
    }

    /// <summary>The language that the game starts in: the player's choice, else the computer's language, else English.</summary>
    public int StartingLocaleIndex() => Preferences.Has(LanguagePreference)
        ? Preferences.Get(LanguagePreference, DefaultLocaleIndex)
        : Math.Max(DeviceLocaleIndex(), DefaultLocaleIndex);

    private void ChooseLocale()
    {
        if (Preferences.Has(LanguagePreference))
            Choose(StartingLocaleIndex(), "has saved locale");
        else if (DeviceLocaleIndex() >= 0)
            Choose(StartingLocaleIndex(), "auto recognize locale success");
        else
            Choose(DefaultLocaleIndex, "auto recognize locale fail");
    }

    private int DeviceLocaleIndex() => Locales.ToList().FindIndex(locale => locale.Code == platform.Language);

    private sealed class Selection
    {
        public int Index { get; set; }
    }
}
