/*
 * Connects the end of a match to the result screen and to what follows it. ShowPlayersGameSummary
 * keeps the gold gain and hands the results to the view. The view's two events, subscribed while
 * this component is enabled, then lead to the hub or into another duel. Both ways out stop the
 * rematch and quit the online session before the gameplay manager moves on.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match;

/// <summary>Opens the summary of a finished half-minute match and follows its way out: back to the hub, or the boss again.</summary>
[Service]
public sealed class MultiplayerSummary : Component
{
    [Inject] private readonly GameSummaryUIView gameSummaryUIView = null!;
    [Inject] private readonly MultiplayerManager multiplayerManager = null!;
    [Inject] private readonly GameplayManager gameplayManager = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly DuelBar duelBar = null!;

    /// <summary>
    /// Kept after the summary opens because the OK handler needs it later. A mode without a summary
    /// screen leaves the earlier value in place.
    /// </summary>
    public int LastGoldGain { get; private set; }

    /// <param name="betSettled">The gold that a boss duel's bet paid, or took off the match's gold when it is negative.</param>
    public void ShowPlayersGameSummary(GameSummaryData gameSummaryData, int goldGain, int woodGain, int cupsGain, ChestTypes? addedChest, int betSettled)
    {
        if (!GameModeRules.Current.SummaryScreen)
            return;
        LastGoldGain = goldGain;
        gameSummaryUIView.Show(gameSummaryData, goldGain, woodGain, cupsGain, addedChest, betSettled);
    }

    public void GameSummaryUIViewOnOkButtonClicked(bool addExtraGold)
    {
        Log.Info("GameSummaryUIView OnOkButtonClicked");
        try
        {
            // Grants the kept gain: 30 adds 30, while a loss of 20 is raised to 0, so taking the
            // extra gold cannot cost the player any.
            if (addExtraGold)
                goldManager.AddGold(Math.Max(0, LastGoldGain), notifyUI: true);
            multiplayerManager.StopRematch();
            multiplayerManager.QuitOnline();
            duelBar.Hide();
            gameplayManager.ShowMainHub(true);
            gameSummaryUIView.Hide(hideBackground: false);
            Log.Info("On ok clicked completed successfuly");
        }
        catch (Exception error) when (error is InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            // The steps after the one that threw are skipped. Exceptions of other kinds go on to
            // the caller.
            Log.Error($"Error on ok clicked: {error}");
        }
    }

    public void OnBossRematch()
    {
        // The old session is left before OnRematchDuel starts the next duel. No extra gold is
        // added on this way out.
        multiplayerManager.StopRematch();
        multiplayerManager.QuitOnline();
        gameSummaryUIView.Hide(hideBackground: false);
        gameplayManager.OnRematchDuel();
    }

    protected override void OnEnable()
    {
        gameSummaryUIView.OkButtonClicked.Add(GameSummaryUIViewOnOkButtonClicked);
        gameSummaryUIView.OnRematch.Add(OnBossRematch);
    }

    protected override void OnDisable()
    {
        gameSummaryUIView.OkButtonClicked.Remove(GameSummaryUIViewOnOkButtonClicked);
        gameSummaryUIView.OnRematch.Remove(OnBossRematch);
    }
}
