/*
 * Runs the countdown that holds the heroes back after a lost wave. SetIsWhileReviving starts it,
 * OnFrame takes the frame time off it, and ReviveHeroes ends it, because the time ran out or
 * because a caller skips the wait. Load must restore the saved values first; PostLoadInitialize
 * and OnPause then take off the time spent away. The state is saved when it changes, when the app
 * is left and at intervals in between.
 */
using System.Globalization;
using Duzezadur.Game.Ads;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The wait after a lost wave. It goes on while the game is closed, and can be skipped.</summary>
[Service]
public sealed class ReviveHeroesManager : Component, ISaveLoadable, IPostLoadInitializable
{
    private const int ReviveDurationPerHero = 60;
    private const int FastReviveDuration = 10;
    private const int SecondsSinceLastWaveLostToFastRevive = 120;
    private const int SecondsSinceAppStartupToFastRevive = 120;
    private const int DiamondsToRevivePerMinute = 1;
    private const float SaveEverySeconds = 10;

    [Inject] private readonly RemoteDataManager remoteData = null!;
    [Inject] private readonly StatsManager statsManager = null!;
    [Inject] private readonly DiamondsManager diamondsManager = null!;
    [Inject] private readonly Analytics analytics = null!;
    [Inject] private readonly TimeProvider clock = null!;

    private float reviveDuration;
    /// <summary>
    /// Counts the countdowns started, over all sessions, since it is saved. It rises in
    /// StartCountdown, so FirstReviving stays true from the first start until the second.
    /// </summary>
    private int revivingStateCount;
    private bool pause;
    private bool appPause;
    /// <summary>
    /// Until this is set, OnPause only notes the pause, since saving or subtracting then could work
    /// on values that are not loaded yet.
    /// </summary>
    private bool afterPostLoad;
    private bool isInitialized;
    private float lastSaveTime;
    private (int Seconds, string Text) durationText = (-1, "");

    public enum ReviveType { Default, Diamonds, Ad }

    public bool AlwaysUseLongTime { get; set; }
    public bool IsWhileReviving { get; private set; }
    public bool FirstReviving => revivingStateCount == 1;
    /// <summary>
    /// One diamond for each full minute left and one more: 180 seconds cost 4, 59 seconds cost 1.
    /// Max keeps the price at 1 when the duration has run below zero.
    /// </summary>
    public int DiamondsToRevive => Math.Max(1, DiamondsToRevivePerMinute * (int)MathF.Floor(reviveDuration / 60) + 1);
    public PostLoadStage Stage => PostLoadStage.Revive;

    private ReviveHeroesManagerDatabaseLinking Linking => field ??= this.Get<ReviveHeroesManagerDatabaseLinking>();

    public void Load() => (IsWhileReviving, reviveDuration, revivingStateCount) =
        (Linking.GetIsWhileReviving(), Linking.GetReviveDuration(), Linking.GetRevivingStateCount());

    public void Save()
    {
        Linking.SetIsWhileReviving(IsWhileReviving);
        Linking.SetReviveDuration(reviveDuration);
        Linking.SetRevivingStateCount(revivingStateCount);
        lastSaveTime = Time.Now;
    }

    public void PostLoadInitialize()
    {
        SubtractTimeAway();
        if (IsWhileReviving && reviveDuration <= 0)
            ReviveHeroes(ReviveType.Default);
        afterPostLoad = true;
    }

    /// <summary>
    /// The same string until the second changes, so it may be asked for in every frame. A countdown counts its last second as one:
    /// it reads 00:00 only once the heroes stand up.
    /// </summary>
    public string GetReviveDurationText()
    {
        // Rounds up, so 9.3 reads as 10 and 0.5 as 1. The small subtraction keeps a float just
        // above a whole second, such as 10.0005, from reading as 11.
        var seconds = Math.Max(0, (int)MathF.Ceiling(reviveDuration - 0.001f));
        if (seconds != durationText.Seconds)
            durationText = (seconds, TimeSpan.FromSeconds(seconds).ToString(@"mm\:ss", CultureInfo.InvariantCulture));
        return durationText.Text;
    }

    public void SetIsWhileReviving(bool value, int heroesOnBoard)
    {
        // The remote setting can switch the wait off; a request to start then counts as false, no
        // countdown begins, and false is saved.
        IsWhileReviving = value && remoteData.WaitForReviveHeroesAfterLoseWave;
        if (IsWhileReviving)
            StartCountdown(heroesOnBoard);
        Save();
    }

    public void ReviveHeroes(ReviveType reviveType)
    {
        Log.Info("ReviveHeroes");
        // Clears and saves the state before the event goes out, so listeners already find
        // IsWhileReviving false. The zero has no effect, as only a start reads heroesOnBoard.
        SetIsWhileReviving(false, 0);
        pause = false;
        Bus.Publish(new ReviveHeroesEvent());
        analytics.ReviveStats.ReviveHeroes(reviveType);
    }

    public void Pause() => pause = true;

    public void Unpause() => pause = false;

    protected override void OnCreate() => remoteData.OnInitializationCompleted += () => isInitialized = true;

    protected override void OnFrame()
    {
        if (!IsWhileReviving || !isInitialized || pause || appPause)
            return;
        reviveDuration -= Time.Delta;
        // A duration that SubtractTimeAway brought below zero after a pause is caught here, in the
        // next frame that counts.
        if (reviveDuration <= 0)
            ReviveHeroes(ReviveType.Default);
        else if (Time.Now - lastSaveTime > SaveEverySeconds)
            Save();
    }

    protected override void OnPause(bool paused)
    {
        appPause = paused;
        if (!afterPostLoad)
            return;
        if (paused)
            Save();
        else
            SubtractTimeAway();
    }

    private void StartCountdown(int heroesOnBoard)
    {
        analytics.ReviveStats.HeroesBecameReviveState();
        // The loss that starts this countdown is counted after it, so the first one has none before it.
        var sinceLastLoss = (clock.GetUtcNow().UtcDateTime - statsManager.LastLostWaveDateTime).TotalSeconds;
        var lastLoss = statsManager.LastLostWaveDateTime == default ? "none" : FormattableString.Invariant($"{sinceLastLoss:0}");
        Log.Info($"secondsSinceLastWaveLost: {lastLoss}, secondsSinceAppStartupToFastRevive: {SecondsSinceAppStartupToFastRevive}");
        // Either a loss under 120 seconds ago or a Time.Now below 120 gives the 10 second wait;
        // AlwaysUseLongTime overrules both. Otherwise 3 heroes wait 180 seconds.
        var fast = !AlwaysUseLongTime
            && (sinceLastLoss < SecondsSinceLastWaveLostToFastRevive || Time.Now < SecondsSinceAppStartupToFastRevive);
        reviveDuration = fast ? FastReviveDuration : heroesOnBoard * ReviveDurationPerHero;

        // The first skip is shown by a pointing hand, so it must be affordable.
        if (revivingStateCount++ == 0 && diamondsManager.Diamonds < DiamondsToRevive)
            diamondsManager.AddDiamonds(DiamondsToRevive, notifyUI: true);
    }

    private void SubtractTimeAway()
    {
        if (!IsWhileReviving)
            return;
        var away = (float)statsManager.TimeAway.TotalSeconds;
        Log.Info($"[ReviveHeroesManager] timeSinceLastPause: {away}, reviveDuration: {reviveDuration}");
        reviveDuration -= away;
        Save();
    }
}
