using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match;

/// <summary>The end of a match against bots: the summary, what it pays, the league, the chest, the road, and the way to the summary screen.</summary>
public sealed partial class MultiplayerRounds
{
    /// <summary>How long a result's popup stands before the summary; without a popup the summary follows after the shorter wait.</summary>
    public const float ResultPopupWait = 1.5f, PlainResultWait = 0.5f;

    private const float FallbackGold = 50;
    private const int FallbackWood = 50;

    [Inject] private readonly MultiplayerSummary summary = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly LeagueManager leagueManager = null!;
    [Inject] private readonly WavesRoadManager wavesRoadManager = null!;
    [Inject] private readonly MasterDuelManager masterDuelManager = null!;
    [Inject] private readonly VehiclesManager vehiclesManager = null!;
    [Inject] private readonly GameplayManager gameplayManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;

    /// <summary>Raised once a bot match is settled, after the match manager has ended it.</summary>
    public Signal OnMatchEnd { get; } = new();

    /// <summary>What the match adds to the balance: the gold of our wood, with a boss duel's bet added on a win and taken off on a loss, never below nothing.</summary>
    public int GetGoldGain(GameSummaryData gameSummaryData) => Attempt("gold", (int)FallbackGold, () =>
    {
        var earned = GetGoldEarned(gameSummaryData);
        return earned + GetBetSettled(gameSummaryData, earned);
    });

    public int GetGoldEarned(GameSummaryData gameSummaryData)
    {
        var ours = gameSummaryData.OurPlayerData;
        var wealth = heroesManager.GetUnlockedHeroWealth(heroesManager.GetHeroId(ours.CharacterId));
        return (int)MathF.Floor(wealth * ours.GetCoins());
    }

    /// <summary>
    /// The gold that a boss duel's bet really moves: the whole bet on a win; on a loss the bet comes off the match's gold alone, so a
    /// lost duel costs at most what the match paid, and what it takes may be less than the bet.
    /// </summary>
    public int GetBetSettled(GameSummaryData gameSummaryData, int earned)
    {
        if (gameplayManager.LastGameType != GameType.WithBoss)
            return 0;
        var bet = masterDuelManager.AcceptedBet;
        return gameSummaryData.OurPlayerData.Place == 1 ? bet : -Math.Min(bet, Math.Max(0, earned));
    }

    public int GetWoodGain(GameSummaryData gameSummaryData) =>
        Attempt("wood", FallbackWood, () => WoodsManager.GetWoodFromGameSummaryData(gameSummaryData.OurPlayerData));

    public int GetCupsGain(GameSummaryData gameSummaryData) => Attempt("cups", 0, () =>
        gameplayManager.LastGameType is GameType.QuickMatch or GameType.League
        || (gameplayManager.LastGameType == GameType.WithBoss && gameSummaryData.OurPlayerData.Place == 1)
            ? CupsManager.GetCupsFromGame(gameSummaryData.OurPlayerData.Place)
            : 0);

    public ChestTypes? GetChestRewards(GameSummaryData gameSummaryData) => Attempt<ChestTypes?>("chest", null, () =>
    {
        var finished = statsManager.FinishedBattlesCount;
        var (type, won) = (gameplayManager.LastGameType, gameSummaryData.OurPlayerData.Place == 1);
        Log.Info($"Giving chest check {finished}");
        ChestTypes? chest = null;
        if (finished == 0 && type == GameType.QuickMatch)
            chest = ChestTypes.Bronze;
        else if (finished >= 1 && won && type is GameType.QuickMatch or GameType.League)
            chest = ChestTypes.Silver;
        else if (won && type == GameType.WithBoss)
        {
            Log.Info($"Defeated bosses: {masterDuelManager.BeforeMasterBattleMasterDuelChampions.Count(champion => champion.IsDefeated)}");
            Log.Info($"masterDuelManager.LastMasterDuelAllChampionsDefeated: {masterDuelManager.LastMasterDuelAllChampionsDefeated}");
            chest = masterDuelManager.LastMasterDuelAllChampionsDefeated ? ChestTypes.Epic : ChestTypes.Gold;
        }

        if (chest is { } granted)
            chestsManager.AddChest(granted);
        return chest;
    });

    private static T Attempt<T>(string what, T fallback, Func<T> compute)
    {
        try
        {
            return compute();
        }
        catch (Exception error) when (error is InvalidOperationException or KeyNotFoundException or ArgumentException or NullReferenceException)
        {
            Log.Error($"Error while computing the {what} of a match: {error.Message}");
            return fallback;
        }
    }

    private void DuelEnd(OnlineDuelEndEvent duelEnd)
    {
        Log.Info("Stopping all players");
        foreach (var identifier in MultiplayerManager.AllPlayers.Keys)
            AllPlayersRaceFinishTimes[identifier] = duelEnd.MatchLength ?? 0;
        alivePlayers.Clear();
        Log.Info("Ending the round");
        EndRound(duelEnd.WinnerId == MultiplayerManager.OurPlayer.Identifier ? EndPopup.Win : EndPopup.Lose);
    }

    // A fault here must not leave a finished match without a way out: the match ends and the hub comes back.
    private void EndBotMatch(EndPopup endPopup)
    {
        try
        {
            SettleBotMatch(endPopup);
        }
        catch (Exception error) when (error is InvalidOperationException or KeyNotFoundException or ArgumentException or NullReferenceException)
        {
            Log.Error($"Error while ending match: {error.Message}");
            if (multiplayerManager.GamePhase == MultiplayerGamePhase.InGame)
                multiplayerManager.MatchEnd();
            gameplayManager.ShowMainHub(false);
        }
    }

    private void SettleBotMatch(EndPopup endPopup)
    {
        Log.Info("EndMatch");
        var ours = MultiplayerManager.OurPlayer.Identifier;
        var type = gameplayManager.LastGameType;
        var duration = AllPlayersRaceFinishTimes.TryGetValue(ours, out var time) ? time : DuzezadurTime.TotalTime;
        GameSummaryData gameSummary = type == GameType.WithBoss
            ? new MasterDuelGameSummaryData(MultiplayerManager.AllPlayers, AllPlayersChops, duration, masterDuelManager.LastMasterDuelWin)
            : new BattleGameSummaryData(MultiplayerManager.AllPlayers, AllPlayersChops, duration);
        var (gold, wood, cups) = (GetGoldGain(gameSummary), GetWoodGain(gameSummary), GetCupsGain(gameSummary));
        var bet = Attempt("bet", 0, () => GetBetSettled(gameSummary, GetGoldEarned(gameSummary)));
        goldManager.AddGold(gold, notifyUI: false);
        cupsManager.AddCups(cups, notifyUI: false);
        leagueManager.RegisterFinishedGame(type, cups);
        var chest = GetChestRewards(gameSummary);
        if (type is GameType.QuickMatch or GameType.League)
            wavesRoadManager.OnBattleComplete();
        if (type == GameType.WithBoss && masterDuelManager.LastMasterDuelWin && masterDuelManager.LastMasterDuelAllChampionsDefeated)
            vehiclesManager.TryUnlockNewVehicle();
        Bus.Publish(new BattleFinishedEvent(false, true, type, gameplayManager.LastGameDuration, gameSummary.OurPlayerData, gameSummary.OurPlayerDuration));
        multiplayerManager.MatchEnd();
        OnMatchEnd.Raise();

        var popup = endPopup switch
        {
            EndPopup.Win => GameplayPopups.YouWin,
            EndPopup.Lose => GameplayPopups.YouLose,
            EndPopup.TimeOut => GameplayPopups.TimeOut,
            _ => null,
        };
        if (popup is not null)
            popupSpawner.ShowGameplayPopup(popup);
        StartRoutine(ShowSummaryAfter(popup is null ? PlainResultWait : ResultPopupWait, gameSummary, gold, wood, cups, chest, bet));
    }

    private IEnumerable<Wait> ShowSummaryAfter(float seconds, GameSummaryData gameSummary, int gold, int wood, int cups, ChestTypes? chest, int bet)
    {
        yield return Wait.RealSeconds(seconds);
        summary.ShowPlayersGameSummary(gameSummary, gold, wood, cups, chest, bet);
    }
}
