namespace Duzezadur.Game.Services;

public sealed record PartnerData(string PartnerName, string PartnerPolicyLink, bool IsAnalyticsPartner);

/// <summary>The player's three stored answers, and the settings of the panel that asks for them. A missing answer is a refusal.</summary>
[Service]
public sealed class GDPRMain : Component
{
    private const string AnalyticsKey = "ANALYTICS_CONSENT";
    private const string AdvertisementKey = "ADVERTISEMENT_CONSENT";
    private const string AgeKey = "APPROPRIATE_AGE";

    /// <summary>Where the three answers are stored.</summary>
    public static readonly IReadOnlyList<string> AnswerKeys = [AnalyticsKey, AdvertisementKey, AgeKey];

    private static readonly string[] EuropeanUnion =
        "AT BE BG HR CY CZ DK EE FI FR GR ES NL IE LT LU MT DE PL PT RO SE SK SI HU IT LV".Split(' ');

    [Inject] private readonly DeviceRegion region = null!;

    public static bool HasBothConsentAnswers => Preferences.Has(AnalyticsKey) && Preferences.Has(AdvertisementKey);

    public bool EnableDebugMessages { get; init; }

    /// <summary>The content file of the panel's texts.</summary>
    public string LocalizationCsv { get; init; } = "text/consent.csv";

    public string GameName { get; init; } = "Duzezadur";

    /// <summary>An adult who passes the age check accepts both consents at once.</summary>
    public bool ExpressGDPRPopup { get; init; }

    public bool AgeControl { get; init; }
    public int TargetAge { get; init; }
    public IReadOnlyList<PartnerData> PartnersData { get; init; } = [];
    public bool IsEUPlayer { get; set; } = true;
    public int ConsentAge => IsEUPlayer ? 16 : 13;

    private static Shared State => GameLoop.Current.State<Shared>();

    public static bool IsAnalyticsConsent() => IsGranted(AnalyticsKey);

    public static bool IsAdvertisementConsent() => IsGranted(AdvertisementKey);

    public static bool IsPlayerInAppropriateAge() => IsGranted(AgeKey);

    public static bool IsEuropeanUnionMember(string countryCode) => EuropeanUnion.Contains(countryCode);

    /// <summary>There is one slot, and every acceptance empties it.</summary>
    public static void SetOnFilledConsentsAction(Action? callback) => State.OnFilledConsents = callback;

    /// <summary>Opens the settings panel again, for an adult only.</summary>
    public static void EnableGdprPanel()
    {
        if (IsPlayerInAppropriateAge())
            State.Ui?.EnableGdprPanel(isSecondLaunch: true);
    }

    public static void HandleConsents(bool isAnalyticsConsent, bool isAdvertisementConsent, bool isPlayerAnAdult)
    {
        Preferences.Set(AnalyticsKey, isAnalyticsConsent ? 1 : 0);
        Preferences.Set(AdvertisementKey, isAdvertisementConsent ? 1 : 0);
        Preferences.Set(AgeKey, isPlayerAnAdult ? 1 : 0);
        Log.Guard(State.OnFilledConsents);
        State.OnFilledConsents = null;
        State.Ui?.Close();
    }

    protected override void OnCreate()
    {
        if (region.CountryCode is { } country)
            IsEUPlayer = IsEuropeanUnionMember(country);
        State.Ui = this.Get<GDPRUI>();
    }

    protected override void OnStart()
    {
        if (HasBothConsentAnswers && Preferences.Has(AgeKey))
            State.OnFilledConsents?.Invoke();
    }

    private static bool IsGranted(string key) => Preferences.Get(key, 0) == 1;

    private sealed class Shared
    {
        public Action? OnFilledConsents { get; set; }
        public GDPRUI? Ui { get; set; }
    }
}
