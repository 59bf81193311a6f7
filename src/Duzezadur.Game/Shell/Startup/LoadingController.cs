using System.Globalization;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using PlayerData = Duzezadur.Game.Persistence.PlayerData;

namespace Duzezadur.Game.Shell;

/// <summary>Loads the save and builds the main scene, and lets it in once the player's identity, consent and language are settled.</summary>
public sealed class LoadingController : Component
{
    private const float SignInPatience = 15;

    // Shown before the string tables are ready, by the index of the language that the game starts in.
    private static readonly string[] Captions =
    [
        "Loading", "Ładowanie", "Laden", "Cargando", "Caricamento", "Chargement", "加载中", "読み込み中", "Carregando", "جار التحميل", "로딩중", "Yükleme",
    ];

    // The same languages' forms of a percentage, as their tables write it once they are read.
    public static IReadOnlyList<string> PercentForms { get; } =
    [
        "{0}%", "{0}%", "{0}\u00A0%", "{0}\u00A0%", "{0}%", "{0}\u00A0%", "{0}%", "{0}%", "{0}%", "{0}%", "{0}%", "%{0}",
    ];

    private string percentForm = PercentForms[0];

    [Inject] private readonly DuzezadurFirestore firestore = null!;
    [Inject] private readonly SaveManager saveManager = null!;
    [Inject] private readonly GDPRUI consentScreen = null!;
    [Inject] private readonly LocalizationManager localizationManager = null!;

    private bool alreadyLoading;

    public required ProgressBar LoadingFill { get; init; }
    public required Label LoadingText { get; init; }
    public required Label LoadingPercentDisplay { get; init; }

    private static string? CloudPlayerId => PlayerData.FirestoreID.Get();

    public void BeginLoad()
    {
        Log.Info("Begin load");
        if (alreadyLoading)
            return;
        alreadyLoading = true;
        UnSubscribeBeginFromConfirmed();
        StartRoutine(LoadYourAsyncScene());
    }

    protected override void OnCreate()
    {
        ConnectionLostController.OnInternetConfirmed += BeginLoad;
        ConnectionLostController.OnInternetRestored += BeginLoad;
        var locale = localizationManager.StartingLocaleIndex();
        LoadingText.Text = Captions.ElementAtOrDefault(locale) ?? Captions[0];
        percentForm = PercentForms.ElementAtOrDefault(locale) ?? PercentForms[0];

        // The tables are not read yet, so the caption's own language decides on which side the percentage follows it.
        if (StringTables.Locales.ElementAtOrDefault(locale) is { RightToLeft: true })
            LoadingPercentDisplay.Object.SiblingIndex = 0;
        ShowProgress(0);
    }

    protected override void OnStart()
    {
        DuzezadurSceneManager.IsLoadingSceneActive = true;
        if (CloudPlayerId is not null || ConnectionLostController.Status == ConnectionLostController.InternetConnectionStatus.Connected)
            BeginLoad();
    }

    protected override void OnDestroy() => UnSubscribeBeginFromConfirmed();

    private void UnSubscribeBeginFromConfirmed()
    {
        ConnectionLostController.OnInternetConfirmed -= BeginLoad;
        ConnectionLostController.OnInternetRestored -= BeginLoad;
    }

    private IEnumerable<Wait> LoadYourAsyncScene()
    {
        // The loading screen is shown once before the work begins.
        yield return Wait.Frame;
        var load = GameLoop.Current.Scenes.Load(GameScenes.MainName, GameScenes.Main());
        load.AllowActivation = false;
        saveManager.LoadDatabase();
        while (!saveManager.DataLoaded)
        {
            Log.Debug("Wait for SaveManager.DataLoaded");
            yield return Wait.Frame;
        }

        DuzezadurFirestore.SetCanSaveData();
        while (load.Progress < SceneLoad.Ready)
        {
            ShowProgress(load.Progress / SceneLoad.Ready);
            yield return Wait.Frame;
        }

        ShowProgress(1);
        yield return Wait.For(WaitForCloudPlayer());
        Log.Info("Loading, player data: " + CloudPlayerId);

        // A wait takes a frame even when what it waits for is there already: only what is still to come is waited for.
        if (consentScreen.IsPanelActive)
            yield return Wait.While(() => consentScreen.IsPanelActive);
        if (!localizationManager.Initialized)
        {
            Log.Info("Waiting for localization...");
            yield return Wait.Until(() => localizationManager.Initialized);
        }

        Log.Info("Finalizing scene loading!");
        load.AllowActivation = true;
        (DuzezadurSceneManager.IsLoadingSceneActive, DuzezadurSceneManager.IsMainSceneActive) = (false, true);
    }

    private IEnumerable<Wait> WaitForCloudPlayer()
    {
        var loadTime = 0f;
        while (CloudPlayerId is null && firestore.OurPlayer is null && loadTime <= SignInPatience)
        {
            if (firestore.SocialLoginInProgress && ConnectionLostController.Status == ConnectionLostController.InternetConnectionStatus.Connected)
                Log.Debug($"DuzezadurFirestore._playerData == null {loadTime += Time.Delta}");
            yield return Wait.Frame;
        }
    }

    private void ShowProgress(float share)
    {
        LoadingFill.Value = share;
        LoadingPercentDisplay.Text = string.Format(CultureInfo.InvariantCulture, percentForm, Maths.RoundToInt(share * 100));
    }
}
