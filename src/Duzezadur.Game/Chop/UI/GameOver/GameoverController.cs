/*
 * Handles the end of a game, starting from DuzezadurDiedEvent. DisplayResults either offers a
 * revive or goes to Finish, which sets the record badge, publishes TrainingFinishedEvent,
 * schedules the view, poses the hero, fills in the scores and pays the gold. The revive popup's
 * first callback leads back into DisplayResults, and reviveShowed then sends it on to Finish. The
 * pose is kept so that a change of hero can replay it.
 */
using Duzezadur.Game.Ads;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>Ends a training game or a minigame: offers a revive once, or reports the score, pays for it and shows the results.</summary>
public sealed class GameoverController : Component
{
    private const int IdleScore = 100;
    private const int VictoryScore = 200;

    [Inject] private readonly StatsManager statsManager = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly SelectedHero selected = null!;
    [Inject] private readonly RemoteDataManager remoteDataManager = null!;
    [Inject] private readonly GameplayManager gameplayManager = null!;
    [Inject] private readonly LocationSpriteDataProvider locationProvider = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    [Inject] private readonly HapticFeedbackManager haptics = null!;

    private ImageAnimator? animator;
    private Tween? reveal;
    /// <summary>
    /// Set when the offer is made and cleared by TrainingStartEvent, which limits the offer to one
    /// per training.
    /// </summary>
    private bool reviveShowed;
    private DuzezadurState pose;

    public required IValueDisplay<int> BestScore { get; init; }
    public required IValueDisplay<int> CurrentScore { get; init; }
    public required IValueDisplay<int> GameCoinsDisplay { get; init; }
    public required IValueDisplay<int> GameWoodDisplay { get; init; }
    public required Image CharacterImage { get; init; }
    public required UIView GameOverView { get; init; }
    public required SceneObject BottomButtons { get; init; }
    public required SceneObject NewRecord { get; init; }
    public required SceneObject TouchControls { get; init; }
    public float Delay { get; init; } = 0.8f;
    public int MinTrainingScoreToShowReviveOffer { get; init; } = 10;

    /// <summary>
    /// The limits belong to the higher pose: 99 gives Lose, 100 and 199 give Idle, 200 gives Win.
    /// </summary>
    public static DuzezadurState PoseFor(int score) =>
        score < IdleScore ? DuzezadurState.Lose : score < VictoryScore ? DuzezadurState.Idle : DuzezadurState.Win;

    /// <summary>
    /// Fractions are dropped: a wealth of 1.5 and a score of 33 make 49.5, which pays 49.
    /// </summary>
    public int CalculateCoins(int score) => (int)MathF.Floor(selected.Wealth * score);

    protected override void OnEnable()
    {
        Listen<DuzezadurDiedEvent>(DisplayResults);
        Listen<TrainingStartEvent>(_ => reviveShowed = false);
        // A change of hero matters only while the results are on screen; Finish reads the current
        // selection itself.
        Listen<CharacterChangedEvent>(_ => HandleCharacter(), _ => GameOverView.IsVisible);
    }

    protected override void OnDisable()
    {
        // Without this, the delayed call could still open the view after the component was
        // disabled.
        reveal?.Kill();
        animator?.StopAnimation();
    }

    private void DisplayResults(DuzezadurDiedEvent died)
    {
        haptics.Feedback(HapticFeedbackManager.Feedbacks.Medium);
        if (ShouldOfferRevive(died))
            OfferRevive(died);
        else
            Finish(died);
    }

    /// <summary>
    /// The score limit is inclusive, so 10 is enough by default, but the count of started trainings
    /// must exceed the remote value: with 3, it has to be at least 4.
    /// </summary>
    private bool ShouldOfferRevive(DuzezadurDiedEvent died) =>
        died.Gamemode == Duzezadur.TrainingMode && !reviveShowed && died.Chops >= MinTrainingScoreToShowReviveOffer
        && remoteDataManager.TrainingReviveEnabled && statsManager.StartedTrainingsCount > remoteDataManager.TrainingPlaysToShowReviveOffer;

    private void OfferRevive(DuzezadurDiedEvent died)
    {
        // Must be set before the popup can call back, or DisplayResults would offer the revive
        // again instead of finishing. The touch controls come back only through the second
        // callback, the one that revives.
        reviveShowed = true;
        TouchControls.SetActive(false);
        popupSpawner.ShowReviveOfferPopup(died.Chops, () => DisplayResults(died), () =>
        {
            TouchControls.SetActive(true);
            Bus.Publish(new TrainingReviveEvent());
        });
    }

    private void Finish(DuzezadurDiedEvent died)
    {
        // The old best is compared before TrainingFinishedEvent goes out, as a listener that
        // stores the new score would make the comparison fail. Equalling the best is no record.
        // HandleScore reads the best again after the event, so it shows whatever is stored by
        // then.
        NewRecord.SetActive(died.Chops > Best(died.Gamemode));

        // The playlist and the minigames change the scenery without passing through the game flow.
        gameplayManager.SetLocation(Enum.Parse<Locations>(locationProvider.LocationSpriteData.Name));
        Bus.Publish(new TrainingFinishedEvent(true, true, died.Chops, GameplayManager.LastLocationId, died.Gamemode));
        // A delay carried by the event wins over the component's own. Only the buttons and the
        // view wait for it; the scores and the payment below are handled at once.
        reveal = Tween.DelayedCall(died.GameOverDelayOverride ?? Delay, () =>
        {
            BottomButtons.SetActive(died.EnableBottomButtons);
            GameOverView.Show();
        }).SetTarget(this);
        pose = died.ForceVictoryPose ? DuzezadurState.Win : PoseFor(died.Chops);
        HandleCharacter();
        HandleScore(died.Chops, Best(died.Gamemode));
        HandleCoins(died.Chops);
        // The woods manager pays a chop game its score in wood when it hears the game finished.
        GameWoodDisplay.Display(died.Chops);
    }

    private int Best(string gamemode) =>
        gamemode == Duzezadur.TrainingMode ? statsManager.TrainingGlobalBestScore : StatsManager.MinigameBestScore(gamemode);

    private void HandleCharacter()
    {
        // One animator is made on first use and kept, so later calls only switch its animation to
        // the selected hero's version of the stored pose.
        animator ??= new ImageAnimator(CharacterImage) { UseNativeSize = true };
        animator.PlayAnim(selected.GetAnimations()(pose), loop: true);
    }

    private void HandleScore(int current, int best)
    {
        Log.Info("Game Over Score");
        BestScore.Display(best);
        CurrentScore.Display(current);
    }

    private void HandleCoins(int current)
    {
        Log.Info("Game Over Coins");
        // Calculated once, so the amount shown is the amount paid.
        var gameCoins = CalculateCoins(current);
        goldManager.AddGold(gameCoins, true);
        GameCoinsDisplay.Display(gameCoins);
    }
}
