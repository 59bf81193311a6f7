using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Services;

/// <summary>Looks texts up by key, and chooses and remembers the language.</summary>
[Service]
public sealed class LocalizationManager : Component
{
    public const int DefaultLocaleIndex = 0;
    public const string MainTableName = StringTables.Main;
    public const string BotNicknamesTableName = "BotNicknames";

    private const string LanguagePreference = "Language";
    private const string DefaultNickname = "Default name";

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
        LookUp("GetLocalizedString(string)", key, () => Strings.Get(MainTableName, key)) ?? GetText(key, null);

    public static string GetText(string key, params object?[]? arguments) =>
        LookUp("GetLocalizedString(string, params object[])", key, () => Strings.Format(MainTableName, key, arguments ?? [])) ?? "";

    public static string GetBotNickname(int number) => Nickname("GetBotNickname(int)", number, null);

    public static string GetBotNicknameRandomLocale(int number) =>
        Nickname("GetBotNicknameRandomLocale(int)", number, Locales[Rng.Range(0, Locales.Count)]);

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

    private void ChooseLocale()
    {
        if (Preferences.Has(LanguagePreference))
            Choose(Preferences.Get(LanguagePreference, DefaultLocaleIndex), "has saved locale");
        else if (DeviceLocaleIndex() is >= 0 and var index)
            Choose(index, "auto recognize locale success");
        else
            Choose(DefaultLocaleIndex, "auto recognize locale fail");
    }

    private int DeviceLocaleIndex() => Locales.ToList().FindIndex(locale => locale.Code == platform.Language);

    private sealed class Selection
    {
        public int Index { get; set; }
    }
}
