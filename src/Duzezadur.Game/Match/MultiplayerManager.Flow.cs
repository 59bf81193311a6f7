using Duzezadur.Game.Chop;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Match;

/// <summary>A match from its start to its end: the line-up, the countdown, the round, the bots, the end and the rematch.</summary>
public sealed partial class MultiplayerManager
{
    public const float RematchCountdownDuration = 10;

    [Inject] private readonly DuzezadurPlayer ourInput = null!;
    [Inject] private readonly GameplayManager gameplayManager = null!;
    [Inject] private readonly MultiplayerRounds roundsManager = null!;
    [Inject] private readonly RoundsDisplay roundsDisplay = null!;
    [Inject] private readonly OnlineTimer timer = null!;
    [Inject] private readonly OnlinePlaceDisplay positionDisplay = null!;
    [Inject] private readonly MultiplayerPause pause = null!;
    [Inject] private readonly CharacterFinder characterFinder = null!;
    [Inject] private readonly MultiplayerWodrinmenManager wodrinmen = null!;
    [Inject] private readonly MultiplayerTreeManager trees = null!;
    [Inject] private readonly BackgroundMusicPlayer musicPlayer = null!;
    private readonly List<OnlineBot> botsThisFrame = [];

    private Tween? rematchCountdown;
    private bool roundNotBegun;

    public float RoundStartTime { get; private set; }
    public int OurMatchChops { get; private set; }

    /// <summary>Raised when a round has been prepared, with every participant in table order.</summary>
    public Signal<IReadOnlyList<OnlinePlayer>> RoundPrepared { get; } = new();

    /// <summary>Raised when the countdown is over and the round begins.</summary>
    public Signal RoundStarted { get; } = new();

    /// <summary>Raised on every device when the vote table changes.</summary>
    public Signal<IReadOnlyDictionary<Guid, bool>> RematchVotesShown { get; } = new();

    /// <summary>Raised with the seconds left of the rematch countdown, and 0 when it is over.</summary>
    public Signal<float> RematchCountdownTick { get; } = new();

    public bool RematchCountdownRunning => rematchCountdown is { IsActive: true };

    /// <summary>
    /// Seconds of the match: a local-network game lasts what its mode's rules say, -1 for a mode without a clock; a bot match
    /// follows <see cref="BotGameDuration"/>.
    /// </summary>
    public int GetGameDuration() => MultiplayerType == MultiplayerType.WiFi ? LanGameDuration(GamemodeSetup.CurrentGamemode) : BotGameDuration;

    /// <summary>Seconds of a local-network game of the mode, on host and client alike; -1 for a mode without a clock.</summary>
    public static int LanGameDuration(GameMode mode) => GameModeRules.Of(mode) is { Timed: true } rules ? rules.Seconds : -1;

    /// <summary>
    /// Starts the match of the kind that is set. Only the host of a local-network game starts one here. The game's rivals are those
    /// set for it; a game that nobody set any for, as every local-network game, gets new bots.
    /// </summary>
    public void StartGame()
    {
        currentGameMatchStats = [.. nextGameMatchStats];
        nextGameMatchStats.Clear();
        if (MultiplayerType == MultiplayerType.WiFi && IsHost)
            StartBotGame();
        else if (MultiplayerType == MultiplayerType.QuickMatch)
            StartHostedBotGame();
    }

    /// <summary>A local-network game keeps its people and fills the free slots with bots.</summary>
    public void StartBotGame()
    {
        foreach (var bot in AllPlayers.Values.OfType<OnlineBot>().Select(bot => bot.Identifier).ToList())
            DisconnectPlayer(bot);
        ConnectBots(MaxPlayers - AllPlayers.Count, currentGameMatchStats, bossFight: false);
        UpdateLanLocation();
        gameplayManager.LastGameDuration = GetGameDuration();
        PrepGameWithoutCountdown(Round, gameplayManager.LastGameDuration, null);
        StartCountdownWithoutPrep();
    }

    /// <summary>A client's start of a round that its host announced, on the host's initial tree.</summary>
    public void PrepareGameAndCountdown(int round, int gameDuration, IReadOnlyList<Side>? initialTree)
    {
        PrepGameWithoutCountdown(round, gameDuration, initialTree);
        StartCountdownWithoutPrep();
    }

    public void PrepGameWithoutCountdown(int round, int gameDuration, IReadOnlyList<Side>? initialTree)
    {
        Log.Info("PrepGameWithoutCountdown");
        StopRematch();
        pause.Clear();
        (Round, GamePhase, roundNotBegun) = (round, MultiplayerGamePhase.InGame, true);
        ourDuzezadur.Multiplayer = true;
        var players = AllPlayers.Values.ToList();
        Log.Info($"Host: {IsHost} - Starting ({GamemodeSetup.CurrentGamemode}) multiplayer with players:"
            + string.Concat(players.Select(player => $"\n{player.Name}:{player.Identifier}")));
        roundsManager.Init([.. AllPlayers.Keys], GamemodeSetup.CurrentGamemode == GameMode.RaceGame ? 1 : GamemodeSetup.GamemodeSetting);
        if (MultiplayerType == MultiplayerType.WiFi || lanQuickMatch)
            gameplayManager.EnterLanGame();
        ourDuzezadur.RefreshCharacter();
        ourInput.Enabled = false;
        RematchVotes.Clear();
        var spawner = ourDuzezadur.Tree.Spawner;
        (spawner.OwnerIdentifier, spawner.OwnerName, spawner.IsHost) = (OurPlayer.Identifier, OurPlayer.Name, IsHost);
        ourDuzezadur.Tree.SpawnFreshTreeFromList(IsHost ? null : initialTree);
        PrepareOthers(players, initialTree);
        // A duel has no clock: the duel bar ends it.
        if (players.Count == DuelPlayers || gameDuration <= 0 || !GameModeRules.Current.Timed)
        {
            timer.DisableTimer();
            timer.HideTimer();
        }
        else
        {
            timer.SetTimer(gameDuration, AllPlayers.Keys, playSoundsOnLastThreeSeconds: true);
        }
        RoundPrepared.Raise(players);
        Bus.Publish(new RoundStartEvent());
    }

    /// <summary>
    /// The screen positions of the participants. Ours is 0. A lone opponent stands at 2, beside our tree; of four, each keeps its
    /// slot, but for the holder of slot 0, who takes ours.
    /// </summary>
    public static Dictionary<int, OnlinePlayer> ScreenPositions(IReadOnlyCollection<OnlinePlayer> players)
    {
        var us = OurPlayer;
        if (players.Count == DuelPlayers)
            return players.ToDictionary(player => player == us ? 0 : 2);
        return players.Count == MaxPlayers ? players.ToDictionary(player => player == us ? 0 : player.Index == 0 ? us.Index : player.Index) : [];
    }

    /// <summary>Our place in the match from 0, the leader's; -1 in a duel, or when we are not counted.</summary>
    public int OurPlace()
    {
        if (AllPlayers.Count == DuelPlayers || !roundsManager.AllPlayersChops.TryGetValue(OurPlayer.Identifier, out var ours))
            return -1;
        var (place, beforeUs) = (0, true);
        foreach (var (identifier, chops) in roundsManager.AllPlayersChops)
        {
            if (identifier == OurPlayer.Identifier)
                beforeUs = false;
            else if (chops > ours || (chops == ours && beforeUs))
                place++;
        }

        return place;
    }

    public void StartCountdownWithoutPrep()
    {
        roundsDisplay.BeginCountdown(StartRound);
        if (IsHost)
            HostStartedRound.Raise(Round);
    }

    public void StartRound()
    {
        RoundStartTime = DuzezadurTime.TotalTime;
        roundNotBegun = false;
        ourDuzezadur.ResetState();
        if (IsHost)
        {
            Log.Info("Starting Bots");
            foreach (var bot in AllPlayers.Values.OfType<OnlineBot>())
                bot.StartBot();
        }

        if (GameModeRules.Current.Timed)
            timer.StartTimer();
        ourInput.Enabled = true;
        ourDuzezadur.Playing = true;
        RoundStarted.Raise();
    }

    public void RoundEnd()
    {
        var chops = ourDuzezadur.Chops;
        OurMatchChops += chops;
        Log.Info($"RoundEnd Match Chops: {OurMatchChops} (+{chops})");
        timer.StopTimer();
        ourInput.Enabled = false;
        ourDuzezadur.Playing = false;
        var duration = MathF.Max(0, DuzezadurTime.TotalTime - RoundStartTime);
        Log.Info("RoundEnd Performance Report");
        Bus.Publish(new PlayerGamePerformanceReport(chops, ourDuzezadur.Mistakes, duration));
        UpdateOurPlayerStats();
    }

    /// <summary>The match ends for everybody. The people stay for the rematch vote; the host's bots stay until the next line-up.</summary>
    public void MatchEnd()
    {
        Log.Info("MatchEnd");
        ourDuzezadur.OnGameEnd();
        foreach (var player in AllPlayers.Values)
            Bus.Publish(new OnlinePlayerGameEndEvent(player.Identifier));
        foreach (var bot in AllPlayers.Values.OfType<OnlineBot>())
            bot.StopBot();
        GamePhase = MultiplayerGamePhase.Summary;
        OurMatchChops = 0;
        StopRematch();
        // The match's track stops with it; the summary starts the menu's.
        musicPlayer.PlayMusic(BackgroundMusic.None);
        OnMatchEnd.Raise();
        if (IsHost && MultiplayerType == MultiplayerType.WiFi)
            StartRematchCountdown();
    }

    /// <summary>Our vote for a rematch.</summary>
    public void Rematch()
    {
        if (GamePhase == MultiplayerGamePhase.Summary)
            Bus.Publish(new RematchVoteEvent(true, OurPlayer.Identifier));
    }

    public void ClientRematch()
    {
        OurMatchChops = 0;
        foreach (var player in AllPlayers.Values)
            player.Stars = 0;
    }

    /// <summary>Decides at once when every person has voted.</summary>
    public void CheckEarlyRematch()
    {
        if (IsHost && RematchCountdownRunning && People().All(player => RematchVotes.ContainsKey(player.Identifier)))
        {
            StopRematch();
            HostRematch();
        }
    }

    public void HostRematch()
    {
        RematchCountdownTick.Raise(0);
        var everyoneWants = AllPlayers.Count == MaxPlayers && People().All(player => RematchVotes.GetValueOrDefault(player.Identifier));
        if (everyoneWants)
        {
            OnRematchCountDownEnd.Raise(true);
            (OurMatchChops, Round) = (0, 1);
            ClientRematch();
            RematchVotes.Clear();
            StartGame();
            return;
        }

        OnRematchCountDownEnd.Raise(false);
        RematchVotes.Clear();
        EnterLobby();
    }

    public void StopRematch()
    {
        rematchCountdown?.Kill();
        rematchCountdown = null;
    }

    public void ShowRematchVotes() => RematchVotesShown.Raise(RematchVotes);

    private void PrepareOthers(List<OnlinePlayer> players, IReadOnlyList<Side>? initialTree)
    {
        var positions = ScreenPositions(players);
        ShowOthers(true);
        wodrinmen.InitWodrinmen([.. positions.Select(entry => (entry.Value, entry.Key))]);
        if (IsHost)
            trees.SpawnTrees(positions);
        else
            After(0.2f, () => trees.SyncTreesWithHost(positions, initialTree));
    }

    private void ShowOthers(bool shown) => wodrinmen.Object.SetActive(shown);

    private IEnumerable<OnlinePlayer> People() => AllPlayers.Values.Where(player => player is not OnlineBot);

    private void StartRematchCountdown()
    {
        rematchCountdown = Tween.Value(RematchCountdownDuration, 0, RematchCountdownDuration, RematchCountdownTick.Raise)
            .SetEase(Ease.Linear).SetClock(TweenClock.Unscaled).SetTarget(this)
            .OnComplete(() =>
            {
                rematchCountdown = null;
                HostRematch();
            });
    }

    private void UpdateOurPlayerStats()
    {
        var chops = PlayerData.AveragePlayerChops.Get();
        var durations = PlayerData.AverageGameDuration.Get();
        OurPlayer.AverageChops = chops.Count == 0 ? null : (int)MathF.Round((float)chops.Average(), MidpointRounding.ToEven);
        OurPlayer.AverageGameDuration = durations.Count == 0 ? null : (float)durations.Average();
        Bus.Publish(new OurPlayerStatsUpdatedEvent(OurPlayer.Identifier, OurPlayer.AverageChops, OurPlayer.AverageGameDuration));
    }

    private static void UpdateLanLocation() => Bus.Publish(new LocationChangedEvent(LocationPlaylist.CurrentLocation()));

    protected override void OnFrame()
    {
        if (MultiplayerType == MultiplayerType.Offline)
            return;
        if (GamePhase == MultiplayerGamePhase.InGame)
            positionDisplay.Display(OurPlace());
        if (!IsHost)
            return;
        // A bot's chop can end the match, which empties the players, so they are walked from a copy kept between frames.
        botsThisFrame.Clear();
        foreach (var player in AllPlayers.Values)
        {
            if (player is OnlineBot bot)
                botsThisFrame.Add(bot);
        }

        foreach (var bot in botsThisFrame)
            bot.Update(DuzezadurTime.deltaTime);
    }

    // Our participant follows the hub's choices, so every screen and peer sees the hero and the name that were picked.
    private static void SwitchCharacter(CharacterChangedEvent changed)
    {
        if (Shared.OurPlayer is { } us)
            ChangePlayerCharacter(us.Identifier, changed.Character);
    }

    private static void SwitchName(PlayerNameChangedEvent changed)
    {
        if (Shared.OurPlayer is { } us)
            ChangePlayerName(us.Identifier, changed.PlayerName ?? "");
    }

    private void RespondToRoundTimeRequest(RoundTimeRequestEvent request) => request.RoundStartTime = RoundStartTime;

    private void TimeoutBots(OnlineTimeoutEvent timeout)
    {
        if (!IsHost)
            return;
        Log.Info("Stopping Bots");
        foreach (var bot in AllPlayers.Values.OfType<OnlineBot>())
            bot.StopBot();
    }

    protected override void OnCreate() => pause.Resumed.Add(OnResumed);

    protected override void OnEnable()
    {
        Listen<CharacterChangedEvent>(SwitchCharacter);
        Listen<PlayerNameChangedEvent>(SwitchName);
        Listen<OnlineTimeoutEvent>(TimeoutBots);
        Listen<OnlineDuelEndEvent>(_ => TimeoutBots(new OnlineTimeoutEvent(0)));
        Listen<RoundTimeRequestEvent>(RespondToRoundTimeRequest);
    }
}
