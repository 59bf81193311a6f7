/*
 * Keeps the game's remotely tunable values ready to read at any time after creation. OnCreate
 * fills them with the defaults and subscribes to Plumix; when that reports its outcome, the values
 * are read again if need be, logged, and announced through OnInitializationCompleted. Defaults and
 * fetched values take the same path through ReadValues, which differs only in the reader it is
 * given.
 */
using Duzezadur.Game.Ads.Library;

namespace Duzezadur.Game.Ads;

/// <summary>The five values that the remote configuration can change. They are final once its outcome has been announced.</summary>
[Service]
public sealed class RemoteDataManager : Component
{
    [Inject] private readonly Plumix plumix = null!;

    /// <summary>Raised once per run, with or without a configuration. A later subscriber is never called.</summary>
    public event Action? OnInitializationCompleted;

    /// <summary>
    /// Makes the defaults win even over a configuration that was fetched successfully.
    /// </summary>
    public bool ForceUseDefaultValues { get; init; }
    public int DefaultWavesCountDefeatedToShowInterstitials { get; init; } = 3;
    public bool DefaultWaitForReviveHeroesAfterLoseWave { get; init; } = true;
    public bool DefaultInterstitialsEnabled { get; init; } = true;
    public bool DefaultTrainingReviveEnabled { get; init; } = true;
    public int DefaultTrainingPlaysToShowReviveOffer { get; init; } = 5;

    public int WavesCountDefeatedToShowInterstitials { get; set; }
    public bool WaitForReviveHeroesAfterLoseWave { get; set; }
    public bool InterstitialsEnabled { get; set; }
    public bool TrainingReviveEnabled { get; set; }
    public int TrainingPlaysToShowReviveOffer { get; set; }

    /// <summary>
    /// The reader ignores the key and hands back the fallback, so each value becomes its default.
    /// </summary>
    public void InitDefaultValues() => ReadValues((_, fallback) => fallback);

    protected override void OnCreate()
    {
        InitDefaultValues();
        plumix.OnInitializationCompleted += PlumixOnInitializationCompleted;
    }

    private void PlumixOnInitializationCompleted(bool initializationSuccess)
    {
        // After a failed start neither branch runs, and the values set in OnCreate stay as they
        // are.
        if (ForceUseDefaultValues)
            InitDefaultValues();
        else if (initializationSuccess)
            ReadValues(plumix.GetMetadataValue);

        var source = ForceUseDefaultValues ? "forces use default values"
            : initializationSuccess ? "use fetched values" : "use default values";
        Log.Info(string.Join('\n',
            $"PlumixOnOnInitializationCompleted with status: {initializationSuccess}",
            source,
            $"WavesCountDefeatedToShowInterstitials: {WavesCountDefeatedToShowInterstitials}",
            $"WaitForReviveHeroesAfterLoseWave: {WaitForReviveHeroesAfterLoseWave}",
            $"InterstitialsEnabled: {InterstitialsEnabled}",
            $"TrainingReviveEnabled: {TrainingReviveEnabled}",
            $"TrainingPlaysToShowReviveOffer: {TrainingPlaysToShowReviveOffer}"));
        // Raised last, so subscribers see the final values.
        OnInitializationCompleted?.Invoke();
    }

    /// <summary>
    /// A new remote value needs its key and default added here, which covers both the reset and the
    /// fetch.
    /// </summary>
    private void ReadValues(Func<string, int, int> read)
    {
        WavesCountDefeatedToShowInterstitials = read("waves_defeated", DefaultWavesCountDefeatedToShowInterstitials);
        WaitForReviveHeroesAfterLoseWave = IsOn("zombie_defeated_revive_enabled", DefaultWaitForReviveHeroesAfterLoseWave);
        InterstitialsEnabled = IsOn("interstitials_enabled", DefaultInterstitialsEnabled);
        TrainingReviveEnabled = IsOn("training_revive_enabled", DefaultTrainingReviveEnabled);
        TrainingPlaysToShowReviveOffer = read("training_revive_plays", DefaultTrainingPlaysToShowReviveOffer);

        // Flags travel as integers and only 1 means on: a default of false is passed as 0 and
        // comes back false, and a fetched 2 is false too.
        bool IsOn(string key, bool fallback) => read(key, fallback ? 1 : 0) == 1;
    }
}
