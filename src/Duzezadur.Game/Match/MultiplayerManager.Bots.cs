using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match;

/// <summary>The matches against bots that this device hosts: quick matches, league battles and boss duels.</summary>
public sealed partial class MultiplayerManager
{
    public const int MaxBotPowerUps = 3;

    /// <summary>A match against bots is of the half-minute mode, and lasts what its rules say, unless a league sets its own length.</summary>
    public static int QuickMatchDuration => GameModeRules.Of(GameMode.HalfMinuteGame).Seconds;

    private static readonly PowerUpType[] DuelPowerUps = [PowerUpType.Zap, PowerUpType.Bomb, PowerUpType.Freeze, PowerUpType.FirstAidKit];

    [Inject] private readonly OnlineBotFactory botFactory = null!;
    [Inject] private readonly LeagueManager leagueManager = null!;
    [Inject] private readonly WavesRoadManager wavesRoadManager = null!;
    [Inject] private readonly PowerUpFinder powerUpFinder = null!;
    [Inject] private readonly MasterDuelManager masterDuelManager = null!;

    private readonly List<BotGamestyle> nextGameMatchStats = [];
    private List<BotGamestyle> currentGameMatchStats = [];

    /// <summary>The match being played is a boss duel: one bot, no time limit.</summary>
    public bool BossFight { get; private set; }

    /// <summary>Seconds of a bot match; a boss duel has no time limit and reports -1.</summary>
    public int BotGameDuration => BossFight ? -1 : leagueManager.IsLeagueActive ? leagueManager.GetCurrentLeagueData().GameDuration : QuickMatchDuration;

    public void StartBotGame30Second(IReadOnlyList<BotGamestyle> otherPlayersMatchStats) => StartBotMatch(otherPlayersMatchStats, bossFight: false);

    public void StartBossFight(IReadOnlyList<BotGamestyle> otherPlayersMatchStats) => StartBotMatch(otherPlayersMatchStats, bossFight: true);

    public void ConnectBots(int count, IReadOnlyList<BotGamestyle> matchStats, bool bossFight)
    {
        Log.Info($"CONNECTIG BOTS {count}");
        var taken = AllPlayers.Values.Select(player => characterFinder.GetCharacterName(player.SelectedCharacter)).ToList();
        var allotment = bossFight ? GiveBossPowerUps(count, powerUpFinder.GetPowerUpData(PowerUpType.Bomb)) : GiveBotsPowerUps(count);
        var bots = botFactory.Create(matchStats, taken, count, MultiplayerType != MultiplayerType.QuickMatch, GetAllPlayersAverageChops(),
            GetAllPlayerAverageGameDuration(), allotment);
        if (bossFight && bots.Count > 0)
            bots[0].Name = masterDuelManager.AcceptedCharacterNickname;
        foreach (var bot in bots)
        {
            Log.Info($"Introducing {bot.Name}: {bot.PersonalityType}, {bot.TargetChops} chops, {bot.Personality.ChopDelayRange} s");
            ConnectNewPlayer(bot, null, soft: false);
        }

        // Only then are they announced, so that a peer hears of each bot in a table that holds them all.
        foreach (var bot in bots)
            ConnectedBot.Raise(bot);
    }

    /// <summary>A bot in the place of a person who left during a game, under the same name, look, identifier, slot and chops.</summary>
    public OnlineBot? ConnectCustomizedBot(string botName, int characterId, int frameID, int graveID, int stars, Guid botGuid, int chops, int playerIndex)
    {
        // Until the fourth finished road it carries nothing; from then on it draws its own.
        IReadOnlyList<(PowerUpData, int)>? allotment = wavesRoadManager.FinishedWaveRoadCycles <= 3 ? [] : null;
        var bot = botFactory.Create((botName, characterId, frameID, graveID), MultiplayerType != MultiplayerType.QuickMatch, botGuid,
            GetAllPlayersAverageChops(), GetAllPlayerAverageGameDuration(), allotment);
        bot.Stars = stars;
        bot.TakeOverChops(chops);
        Log.Info($"Introducing {bot.Name} for a leaver: {bot.PersonalityType}, {bot.TargetChops} chops, {chops} made");
        if (!ConnectNewPlayer(bot, playerIndex, soft: false))
            return null;
        trees.FindMatchingTreeManagerForBot(bot);
        ConnectedBot.Raise(bot);
        return bot;
    }

    /// <summary>From the second finished road on, the bots share a few power-ups, at most three each and one of a type.</summary>
    public List<IReadOnlyList<(PowerUpData, int)>> GiveBotsPowerUps(int count)
    {
        var lists = Enumerable.Range(0, count).Select(_ => new List<(PowerUpData Data, int Upgrades)>()).ToList();
        var cycles = wavesRoadManager.FinishedWaveRoadCycles;
        if (cycles < 2)
            return [.. lists];
        var most = Math.Min((int)Math.Ceiling(cycles / 2f), 9);
        var handedOut = (int)(Rng.Range(0f, 1f) * (most + 1));
        for (var i = 0; i < handedOut && lists.Exists(list => list.Count < MaxBotPowerUps); i++)
        {
            var bot = lists.Where(list => list.Count < MaxBotPowerUps).RandomObject();
            var type = DuelPowerUps.Where(type => !bot.Exists(held => held.Data.Type == type)).RandomObject();
            bot.Add((powerUpFinder.GetPowerUpData(type), 1));
        }

        return [.. lists];
    }

    /// <summary>The boss grows its kit with the city: none at first, then maybe a lone bomb, then one to three of any kind.</summary>
    public List<IReadOnlyList<(PowerUpData, int)>> GiveBossPowerUps(int count, PowerUpData bombData)
    {
        var cycles = wavesRoadManager.FinishedWaveRoadCycles;
        if (cycles == 0)
            return [.. Enumerable.Range(0, count).Select(_ => (IReadOnlyList<(PowerUpData, int)>)[])];
        if (cycles <= 2 && Rng.Range(0f, 1f) < 0.5f)
            return [.. Enumerable.Range(0, count).Select(_ => (IReadOnlyList<(PowerUpData, int)>)[(bombData, 0)])];
        var entries = (int)(Rng.Range(0f, 1f) * 3) + 1;
        return [[.. Enumerable.Range(0, entries).Select(_ => (powerUpFinder.GetPowerUpData(DuelPowerUps.RandomObject()), 1))]];
    }

    public List<int> GetAllPlayersAverageChops() => [.. AllPlayers.Values.Select(player => player.AverageChops).OfType<int>()];

    public List<float> GetAllPlayerAverageGameDuration() => [.. AllPlayers.Values.Select(player => player.AverageGameDuration).OfType<float>()];

    private void StartBotMatch(IReadOnlyList<BotGamestyle> styles, bool bossFight)
    {
        (BossFight, MultiplayerType, IsHost) = (bossFight, MultiplayerType.QuickMatch, true);
        (GamemodeSetup.CurrentGamemode, GamemodeSetup.GamemodeSetting) = (GameMode.HalfMinuteGame, 0);
        nextGameMatchStats.Clear();
        nextGameMatchStats.AddRange(styles);
        Log.Info($"Next match stats count: {nextGameMatchStats.Count}");
        StartGame();
    }

    private void StartHostedBotGame()
    {
        gameplayManager.LastGameDuration = BotGameDuration;
        foreach (var other in AllPlayers.Keys.Where(id => id != OurPlayer.Identifier).ToList())
            DisconnectPlayer(other);
        ConnectBots(BossFight ? 1 : MaxPlayers - AllPlayers.Count, currentGameMatchStats, BossFight);
        UpdateLocation();
        Round = 1;
        PrepGameWithoutCountdown(Round, gameplayManager.LastGameDuration, null);
        StartCountdownWithoutPrep();
    }
}
