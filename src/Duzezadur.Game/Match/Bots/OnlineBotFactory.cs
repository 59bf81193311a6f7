/*
 * Creates the bots of a match. The first Create fills a whole batch, taking recorded styles first
 * and computing stats from player averages for the rest; the second makes one replacement for a
 * named player. Both reach CreateBot, which turns BotStats into a chop target, a range of waits
 * and a personality. Tuning values come from one entry of the main data table, through GetInt,
 * GetFloat and GetRange.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using Bots = Duzezadur.Game.Persistence.MainDataTable_KEYS.GameplaySettings.Bots;
using Settings = Duzezadur.Game.Persistence.MainDataTable_KEYS.GameplaySettings;

namespace Duzezadur.Game.Match;

/// <param name="TargetBase">Chops before the walk into a branch, before the multiplier.</param>
/// <param name="DelayRange">Seconds between chops.</param>
public readonly record struct BotStats(int TargetBase, Vector2 TargetRange, Vector2 DelayRange);

/// <summary>Builds bots from recorded styles, or from the averages of the people in the match when styles run out.</summary>
public sealed class OnlineBotFactory
{
    private readonly Persistence.MainDataTable table;
    private readonly CharacterFinder characterFinder;
    private readonly PowerUpFinder powerUpFinder;
    private readonly BotPersonalityFactory personalityFactory;
    private readonly Chop.Duzezadur ourDuzezadur;
    private readonly HeroesManager heroesManager;

    public OnlineBotFactory(
        Persistence.MainDataTable table, CharacterFinder characterFinder, PowerUpFinder powerUpFinder, BotPersonalityFactory personalityFactory,
        Chop.Duzezadur ourDuzezadur, HeroesManager heroesManager) =>
        (this.table, this.characterFinder, this.powerUpFinder, this.personalityFactory, this.ourDuzezadur, this.heroesManager) =
        (table, characterFinder, powerUpFinder, personalityFactory, ourDuzezadur, heroesManager);

    /// <summary>
    /// Returns exactly botsCount bots or throws; a count below 1 gives an empty list. Names and
    /// characters are lists in step with the bots: index i belongs to record i while records last,
    /// and to random picks after that.
    /// </summary>
    public List<OnlineBot> Create(
        IReadOnlyList<BotGamestyle> matchStats, IReadOnlyCollection<string> takenCharacters, int botsCount, bool includeBotTag,
        IReadOnlyList<int> averageChops, IReadOnlyList<float> averageChopDelay, IReadOnlyList<IReadOnlyList<(PowerUpData, int)>>? powerUps)
    {
        if (botsCount < 1)
            return [];
        var records = matchStats.Take(botsCount).ToList();
        var names = records.Select(record => record.Player_Nickname).ToList();
        if (names.Count < botsCount)
            names.AddRange(OnlineBot.RandomBotNames(botsCount - names.Count, includeBotTag));
        var characters = records.Select(record => (int)record.Character_ID).ToList();
        if (characters.Count < botsCount)
        {
            // Taken characters are compared by name, so the filter has to run before the names are
            // turned into ids.
            characters.AddRange(characterFinder.GetAllCharacters(exceptCustom: true).Where(name => !takenCharacters.Contains(name))
                .RandomizeOrder().Take(botsCount - characters.Count).Select(characterFinder.GetID));
        }

        // Take can yield fewer than asked for. Stopping here gives a clear message instead of an
        // index error in the loop below.
        if (names.Count < botsCount || characters.Count < botsCount)
            throw new InvalidOperationException($"Not enough names ({names.Count}) or characters ({characters.Count}) for {botsCount} bots");

        // At most one bot is picked to die early, and only if there are no records and the batch
        // reaches the configured minimum. Otherwise -1 matches no index.
        var earlyDeath = records.Count == 0 && GetInt(Bots._MinBotsForEarlyDeath) <= botsCount ? Rng.Range(0, botsCount) : -1;
        var taken = new List<BotPersonalityType>();
        var bots = new List<OnlineBot>();
        for (var i = 0; i < botsCount; i++)
        {
            var stats = i < records.Count ? FromRecord(records[i]) : CalculateBotStats(averageChops, averageChopDelay);
            // The list of taken types grows with each bot, so the first three get different
            // rhythms and a fourth gets the default personality. A missing or short powerUps list
            // gives the bot null.
            var bot = CreateBot(stats, i == earlyDeath, names[i], characters[i], 0, 0, Guid.NewGuid(), taken, powerUps?.ElementAtOrDefault(i));
            taken.Add(bot.PersonalityType);
            bots.Add(bot);
        }

        return bots;
    }

    /// <summary>A bot that stands in for a known player who left.</summary>
    public OnlineBot Create(
        (string Name, int CharacterId, int FrameId, int GraveId) botData, bool includeBotTag, Guid botGuid,
        IReadOnlyList<int> averageChops, IReadOnlyList<float> averageChopDelay, IReadOnlyList<(PowerUpData, int)>? powerUps)
    {
        // The empty list means no rhythm counts as taken, so a replacement gets any of the three.
        var bot = CreateBot(CalculateBotStats(averageChops, averageChopDelay), false, botData.Name, botData.CharacterId, botData.FrameId,
            botData.GraveId, botGuid, [], powerUps);
        // Keeps the bare name, while Name may get the tag below.
        bot.ReplacedPlayerName = botData.Name;
        if (includeBotTag)
            bot.Name = OnlineBot.BotTag + botData.Name;
        return bot;
    }

    /// <summary>
    /// The two fallbacks are independent: an empty list of chops leaves the table's target in place
    /// even when durations are known, and the reverse.
    /// </summary>
    public BotStats CalculateBotStats(IReadOnlyList<int> averagePlayerChops, IReadOnlyList<float> averagePlayerGameDuration)
    {
        var target = GetInt(Bots._FallbackChopsTarget);
        var duration = GetFloat(Bots._FallbackChopDuration);
        // The cast drops the fraction: 40 and 45 average 42.5, which gives 42.
        if (averagePlayerChops.Count > 0)
            target = (int)averagePlayerChops.Average();
        if (averagePlayerGameDuration.Count > 0)
        {
            // This builds the log text only; the average is taken separately below.
            var text = averagePlayerGameDuration.Aggregate("AveragePlayerChopDuration: ", (sofar, value) => $"{sofar} ({value})");
            Log.Info(text);
            duration = averagePlayerGameDuration.Average();
        }

        var multiplier = GetRange(Bots._ChopDurationMultiplier);
        // The duration scales both ends of the range: a multiplier of (0.8, 1.2) and 0.5 seconds
        // give waits from 0.4 to 0.6.
        return new BotStats(target, GetRange(Bots._ChopsTargetMultiplier), multiplier * duration);
    }

    public OnlineBot CreateBot(
        BotStats botStats, bool earlyDeath, string botName, int botCharacter, int botFrame, int botGrave, Guid botGuid,
        IReadOnlyCollection<BotPersonalityType> takenPersonalities, IReadOnlyList<(PowerUpData, int)>? powerUps)
    {
        var j1 = Math.Clamp(EnumerableExtensions.RandomValue * 0.3f, 0, 1);
        var j2 = Math.Clamp(EnumerableExtensions.RandomValue * 0.3f, 0, 1);
        // An early death replaces the random factor with a fixed one from the table. For a
        // recorded style the range is (1, 1), so the target stays the recorded streak.
        var multiplier = earlyDeath ? GetFloat(Bots._EarlyDeathChopsMultiplier) : botStats.TargetRange.Random();
        // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        var targetChops = (int)MathF.Round(multiplier * botStats.TargetBase, MidpointRounding.ToEven);
        var (x, y) = (botStats.DelayRange.X, botStats.DelayRange.Y);
        // Moves each end towards the other by its own random share, so bots with the same stats
        // still differ in pace. From (0.4, 0.6) with shares 0.1 and 0.2 comes (0.42, 0.56). Equal
        // ends, as in a recorded style, stay as they are.
        var range = new Vector2(x + ((y - x) * j1), y + ((x - y) * j2));
        var personality = personalityFactory.Create(takenPersonalities, range);
        // The bots of this device chop the host's branch sequence.
        return new OnlineBot(botGuid, botName, (botCharacter, botFrame, botGrave), personality, targetChops, powerUps, ourDuzezadur.Tree.Spawner.SideAt)
        {
            Heroes = heroesManager,
        };
    }

    public int GetInt(string key) => table.Get<int>(Settings.TableName, Bots.EntryName, key);

    public float GetFloat(string key) => table.Get<float>(Settings.TableName, Bots.EntryName, key);

    public Vector2 GetRange(string key) => table.Get<Vector2>(Settings.TableName, Bots.EntryName, key);

    private static BotStats FromRecord(BotGamestyle record)
    {
        // Recorded waits are in milliseconds: 350 becomes 0.35 seconds. Using it for both ends
        // makes the wait constant until a rhythm scales it.
        var delay = (float)(record.AVG_Chop_Delay_ms / 1000.0);
        return new BotStats((int)record.AVG_Chop_Streak, Vector2.One, new Vector2(delay, delay));
    }
}
