using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match;

public enum EndPopup { None = 0, TimeOut = 1, Lose = 2, Win = 4 }

/// <summary>One row of a finished match, as every device ranks it.</summary>
public sealed record MatchResult(OnlinePlayer Player, int Place, int Chops, float StopTime, bool FinishedRace);

/// <summary>
/// The tables of the round being played: who is still playing, everyone's chops and when each stopped. It ends the round on the
/// time-out or when nobody is left playing, and settles the match like a quick match, without touching the league or the road.
/// </summary>
[Service]
public sealed partial class MultiplayerRounds : Component
{
    [Inject] private readonly MultiplayerManager multiplayerManager = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly CupsManager cupsManager = null!;
    [Inject] private readonly StatsManager statsManager = null!;
    [Inject] private readonly ChestsManager chestsManager = null!;
    [Inject] private readonly SelectedHero selectedHero = null!;

    /// <summary>How long, on the game clock, a timed round waits for the final counts of the other devices once ours has run out.</summary>
    public const float FinalCountsWait = 5;

    /// <summary>
    /// How long, on the game clock, a round whose last one standing has won waits for falls that were on their way from the other
    /// devices: a fall heard within it still counts, by the moment it happened.
    /// </summary>
    public const float LastStandingWait = 0.5f;

    private readonly List<Guid> alivePlayers = [];
    private bool roundOver = true;
    private bool timeIsUp;
    private float waitedForFinalCounts;
    private float? waitedForLastFalls;

    public Dictionary<Guid, int> AllPlayersChops { get; private set; } = [];
    public Dictionary<Guid, double> AllPlayersRaceFinishTimes { get; } = [];
    public int RoundsCount { get; private set; }
    public IReadOnlyList<Guid> AlivePlayers => alivePlayers;

    /// <summary>Our clock of the round has run out, and the round waits for the final counts of the others.</summary>
    public bool TimeIsUp => timeIsUp && !roundOver;

    /// <summary>The round waits for word from another device: the final counts of a timed round, or the host's end of a round that is down to its last one standing.</summary>
    public bool WaitsForOthers => TimeIsUp || (!roundOver && waitedForLastFalls is not null && HostEnds);

    // On a client of a local game the host ends a round that the last one standing wins, at a moment of its own clock, and
    // every device takes the host's counts: each device's own wait would end at another moment, with other chops heard.
    private static bool HostEnds => MultiplayerManager.MultiplayerType == MultiplayerType.WiFi && !MultiplayerManager.IsHost;

    /// <summary>Raised at the match's end with its rows, best first, and what we earned.</summary>
    public Signal<MatchSettlement> MatchSettled { get; } = new();

    public void Init(IReadOnlyList<Guid> players, int rounds)
    {
        AllPlayersChops = players.ToDictionary(player => player, _ => 0);
        AllPlayersRaceFinishTimes.Clear();
        alivePlayers.Clear();
        alivePlayers.AddRange(players);
        (RoundsCount, roundOver, timeIsUp, waitedForFinalCounts, waitedForLastFalls) = (rounds, false, false, 0, null);
    }

    /// <summary>
    /// The rows of the round, best first: by chops, then in a race by the earlier finish, then by slot; where the last one standing
    /// wins, those still playing first, then the others by the later fall, then by chops. Every device has its own table order,
    /// with itself first, but the slots and the moments of the falls are the same everywhere, so every device ranks alike.
    /// </summary>
    public List<MatchResult> Ranking()
    {
        var rules = GameModeRules.Current;
        var rows = AllPlayersChops.Select(entry =>
        {
            var (identifier, chops) = entry;
            var stop = AllPlayersRaceFinishTimes.TryGetValue(identifier, out var time) ? (float)time : float.MaxValue;
            var player = MultiplayerManager.AllPlayers.GetValueOrDefault(identifier);
            return (player, chops, stop, standing: alivePlayers.Contains(identifier), finished: rules.Race && chops >= GamemodeSetup.GamemodeSetting);
        }).Where(row => row.player is not null).ToList();
        var ordered = rules.LastStandingWins
            ? rows.OrderByDescending(row => row.standing).ThenByDescending(row => row.stop).ThenByDescending(row => row.chops)
            : rows.OrderByDescending(row => row.chops).ThenBy(row => rules.Race ? row.stop : 0);
        return [.. ordered.ThenBy(row => row.player!.Index).Select((row, place) => new MatchResult(row.player!, place + 1, row.chops, row.stop, row.finished))];
    }

    protected override void OnEnable()
    {
        Listen<OnlinePlayerChopEvent>(UpdateChops);
        Listen<OnlinePlayerDeadEvent>(PlayerDied);
        Listen<OnlinePlayerRaceFinishEvent>(PlayerFinishedRace);
        Listen<OnlineTimeoutEvent>(Timeout);
        Listen<OnlinePlayerTimeUpEvent>(PlayerTimeUp);
        Listen<OnlineDuelEndEvent>(DuelEnd);
        Listen<OnlineLastStandingEvent>(HostEndedLastStanding, _ => HostEnds);
        Listen<OnlinePlayerDisconnectedEvent>(left => Forget(left.Identifier), left => !MultiplayerManager.AllPlayers.ContainsKey(left.Identifier));
        Listen<OnlinePlayerJoinedEvent>(joined => TakeOver(joined.Player.Identifier));
    }

    private void UpdateChops(OnlinePlayerChopEvent chop)
    {
        // The results stand once they are settled, and so does a count that its own device called final.
        if (roundOver || (timeIsUp && !alivePlayers.Contains(chop.PlayerIdentifier)))
            return;
        if (AllPlayersChops.TryGetValue(chop.PlayerIdentifier, out var chops))
            AllPlayersChops[chop.PlayerIdentifier] = Math.Max(chops, chop.ChopCount);
    }

    private void PlayerDied(OnlinePlayerDeadEvent death)
    {
        if (!alivePlayers.Remove(death.PlayerIdentifier))
        {
            Log.Info($"{MultiplayerManager.SafeGetPlayerName(death.PlayerIdentifier)} is not playing, so cannot die");
            return;
        }

        AllPlayersChops[death.PlayerIdentifier] = death.TotalChops;
        AllPlayersRaceFinishTimes[death.PlayerIdentifier] = death.TotalTime;
        // Only a fall leaves one standing: a person who leaves is replaced by a bot, or the match is over for us all.
        if (alivePlayers.Count == 1 && AllPlayersChops.Count > 1 && GameModeRules.Current.LastStandingWins)
            waitedForLastFalls ??= 0;
        EndIfNobodyPlays();
    }

    private void PlayerFinishedRace(OnlinePlayerRaceFinishEvent finish)
    {
        if (!alivePlayers.Remove(finish.PlayerIdentifier))
            return;
        AllPlayersChops[finish.PlayerIdentifier] = GamemodeSetup.GamemodeSetting;
        AllPlayersRaceFinishTimes[finish.PlayerIdentifier] = finish.Time;
        if (alivePlayers.Count == 0)
            EndRound(EndPopup.None);
    }

    private void Timeout(OnlineTimeoutEvent timeout)
    {
        foreach (var identifier in MultiplayerManager.AllPlayers.Keys)
            AllPlayersRaceFinishTimes[identifier] = timeout.MatchLength;
        if (MultiplayerManager.MultiplayerType != MultiplayerType.WiFi)
        {
            alivePlayers.Clear();
            EndRound(TimeUpPopup());
            return;
        }

        // Every device ends the round on its own clock, and chops may still be on their way from the others when ours runs out.
        // So each device calls the counts of the players it runs final, and the round ends once everybody's final count is in.
        (timeIsUp, waitedForFinalCounts) = (true, 0);
        foreach (var identifier in alivePlayers.Where(RunHere).ToList())
            Bus.Publish(new OnlinePlayerTimeUpEvent(identifier, AllPlayersChops.GetValueOrDefault(identifier)));
        EndIfNobodyPlays();
    }

    private void PlayerTimeUp(OnlinePlayerTimeUpEvent timeUp)
    {
        if (roundOver || !alivePlayers.Remove(timeUp.PlayerIdentifier))
            return;
        AllPlayersChops[timeUp.PlayerIdentifier] = timeUp.TotalChops;
        // A device whose clock is ahead of ours stops before us; we play on until our own clock runs out.
        if (timeIsUp)
            EndIfNobodyPlays();
    }

    /// <summary>Us, and on the host its bots.</summary>
    private static bool RunHere(Guid identifier) =>
        identifier == MultiplayerManager.OurPlayer.Identifier || (MultiplayerManager.IsHost && MultiplayerManager.AllPlayers.GetValueOrDefault(identifier) is OnlineBot);

    private EndPopup TimeUpPopup()
    {
        var leader = Ranking().FirstOrDefault();
        var endPopup = leader?.Player.Identifier == MultiplayerManager.OurPlayer.Identifier ? EndPopup.Win : EndPopup.TimeOut;
        Log.Info($"Online time out event, endPopup: {endPopup}");
        return endPopup;
    }

    private void EndIfNobodyPlays()
    {
        if (alivePlayers.Count == 0)
            EndRound(timeIsUp ? TimeUpPopup() : EndPopup.None);
    }

    protected override void OnFrame()
    {
        if (waitedForLastFalls is { } waited && !roundOver && alivePlayers.Count == 1)
        {
            waitedForLastFalls = waited += DuzezadurTime.deltaTime;
            if (!HostEnds && waited >= LastStandingWait)
            {
                var winner = alivePlayers[0];
                Bus.Publish(new OnlineLastStandingEvent(winner, new Dictionary<Guid, int>(AllPlayersChops)));
                EndLastStanding(winner);
            }
            else if (HostEnds && waited >= LastStandingWait + FinalCountsWait)
            {
                Log.Warning("No end came from the host: ending the round with the chops heard");
                EndLastStanding(alivePlayers[0]);
            }

            return;
        }

        if (!TimeIsUp || (waitedForFinalCounts += DuzezadurTime.deltaTime) < FinalCountsWait)
            return;
        Log.Warning("No final count came from " + string.Join(", ", alivePlayers.Select(MultiplayerManager.SafeGetPlayerName))
            + ": ending the round with the chops heard");
        alivePlayers.Clear();
        EndRound(TimeUpPopup());
    }

    /// <summary>The host's end of the round: its winner stands, and every participant has the chops that the host counted.</summary>
    private void HostEndedLastStanding(OnlineLastStandingEvent end)
    {
        if (roundOver || !GameModeRules.Current.LastStandingWins || !AllPlayersChops.ContainsKey(end.Winner))
            return;
        foreach (var (identifier, chops) in end.Chops)
        {
            if (AllPlayersChops.ContainsKey(identifier))
                AllPlayersChops[identifier] = chops;
        }

        alivePlayers.Clear();
        alivePlayers.Add(end.Winner);
        EndLastStanding(end.Winner);
    }

    private void EndLastStanding(Guid winner)
    {
        Log.Info($"{MultiplayerManager.SafeGetPlayerName(winner)} is the last one standing");
        EndRound(winner == MultiplayerManager.OurPlayer.Identifier ? EndPopup.Win : EndPopup.Lose);
    }

    /// <summary>A departed person who has not stopped yet no longer holds the round up.</summary>
    public void Forget(Guid identifier)
    {
        if (alivePlayers.Remove(identifier))
            EndIfNobodyPlays();
    }

    /// <summary>A bot that takes the seat of a person who left plays the rest of the round from zero.</summary>
    private void TakeOver(Guid identifier)
    {
        if (roundOver || timeIsUp || !AllPlayersChops.ContainsKey(identifier) || alivePlayers.Contains(identifier) || AllPlayersRaceFinishTimes.ContainsKey(identifier))
            return;
        alivePlayers.Add(identifier);
        AllPlayersChops[identifier] = 0;
    }

    private void EndRound(EndPopup endPopup)
    {
        if (roundOver || multiplayerManager.GamePhase != MultiplayerGamePhase.InGame)
            return;
        roundOver = true;
        multiplayerManager.RoundEnd();
        if (MultiplayerManager.MultiplayerType == MultiplayerType.QuickMatch)
        {
            EndBotMatch(endPopup);
            return;
        }

        try
        {
            EndMatch(endPopup);
        }
        catch (Exception error) when (error is InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            Log.Error($"Error while ending match: {error.Message}");
            multiplayerManager.MatchEnd();
        }
    }

    private void EndMatch(EndPopup endPopup)
    {
        Log.Info("EndMatch");
        var ranking = Ranking();
        var ours = ranking.First(row => row.Player.Identifier == MultiplayerManager.OurPlayer.Identifier);
        var summary = new PlayerGameSummaryData
        {
            IsOurPlayer = true,
            Place = ours.Place,
            CharacterId = (int)ours.Player.SelectedCharacter.CharacterId,
            Name = ours.Player.Name,
            Score = ours.Chops,
            WoodsFromScore = PlayerGameSummaryData.CalculateWoods(ours.Chops),
        };
        var gold = Math.Max(0, (int)MathF.Floor(selectedHero.Wealth * summary.GetCoins()));
        var cups = CupsManager.GetCupsFromGame(ours.Place);
        // No summary screen follows a local-network match to count the counters up, so they redraw at once.
        goldManager.AddGold(gold, notifyUI: true);
        cupsManager.AddCups(cups, notifyUI: true);
        ChestTypes? chest = statsManager.FinishedBattlesCount == 0 ? ChestTypes.Bronze
            : ours.Place == 1 ? ChestTypes.Silver : null;
        if (chest is { } type)
            chestsManager.AddChest(type);
        var duration = AllPlayersRaceFinishTimes.TryGetValue(ours.Player.Identifier, out var time) ? time : DuzezadurTime.TotalTime - multiplayerManager.RoundStartTime;
        Bus.Publish(new BattleFinishedEvent(false, true, GameType.QuickMatch, multiplayerManager.GetGameDuration(), summary, duration));
        multiplayerManager.MatchEnd();
        MatchSettled.Raise(new MatchSettlement(ranking, endPopup, gold, WoodsManager.GetWoodFromGameSummaryData(summary), cups, chest));
    }
}

public sealed record MatchSettlement(
    IReadOnlyList<MatchResult> Ranking, EndPopup EndPopup, int Gold, int Wood, int Cups, ChestTypes? Chest);
