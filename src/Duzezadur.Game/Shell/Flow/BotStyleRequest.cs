using Duzezadur.Game.Cloud;

namespace Duzezadur.Game.Shell;

/// <summary>
/// One matchmaking's opponents: a little better than the player, one of random strength and the rest weaker, all tuned on the
/// player's own recent speed and on how far the city has come.
/// </summary>
public sealed class BotStyleRequest
{
    public const float MaxWaitSeconds = 30;

    private readonly float reference;
    private readonly bool firstBattle;
    private readonly bool bossDuel;
    private readonly int bossCharacterId;
    private readonly int cycles;
    private readonly int additionalChops;
    private readonly float finishedWavesFactor;
    private readonly int betterNumber;
    private readonly int additionalStreak;
    private readonly float startTime;
    private float modif;

    /// <param name="bestDelay">Best seconds per chop since the game started.</param>
    /// <param name="lastDelay">Seconds per chop of the last battle; infinite after one without a chop.</param>
    /// <param name="gameDuration">Seconds of the match being set up; 0 when it has no time limit.</param>
    public BotStyleRequest(double bestDelay, double lastDelay, int cycles, int gameDuration, bool leagueActive, bool bossDuel, int bossCharacterId)
    {
        (this.cycles, this.bossDuel, this.bossCharacterId) = (cycles, bossDuel, bossCharacterId);
        var reference = (bestDelay + lastDelay) / 2;
        if (reference > 1 || double.IsNaN(reference))
            (reference, firstBattle) = (0.3, cycles == 0);
        this.reference = (float)Math.Clamp(reference, 0.135, 0.5);

        // A duel without a time limit plays the usual streaks.
        additionalChops = gameDuration > 0 ? (8 * gameDuration) - 240 : 0;
        var upper = leagueActive || Draw() < cycles / 10f ? 4 : 3;
        finishedWavesFactor = Math.Min(cycles / 100f, 0.1f);
        betterNumber = firstBattle ? 1 : (int)(upper * Draw());
        additionalStreak = Math.Min(10 * cycles, 150);
        startTime = Time.Real;
    }

    public List<BotGamestyle> Styles { get; } = [];

    public bool IsMatchStatsListFilled { get; private set; }

    public bool IsOver => IsMatchStatsListFilled || Time.Real - startTime > MaxWaitSeconds;

    public static (int Low, int High) CharacterRange(int cycles) => (0, Math.Min((3 * cycles) + 30, 59));

    public static (int Low, int High) LeaguePointsRange(int cycles) => (30, (50 * cycles) + 100);

    public void OnRecords(IReadOnlyList<PlayerData> records)
    {
        var styles = records.Select(BotStyleFromPlayerRecord).ToList();
        Styles.AddRange(styles.RandomizeOrder());
        IsMatchStatsListFilled = true;
    }

    public BotGamestyle BotStyleFromPlayerRecord(PlayerData record, int index)
    {
        var (delay, streak) = bossDuel ? Boss() : index < betterNumber ? Better() : index == betterNumber ? RandomStrength() : Weaker();
        return new BotGamestyle
        {
            AVG_Chop_Delay_ms = (long)(delay * 1000),
            AVG_Chop_Streak = streak,
            Match_UTC_Time = Locate.Service<TimeProvider>().GetLocalNow().DateTime,
            Player_ID = record.Id ?? "",
            Player_Nickname = record.Nickname ?? "",
            Character_ID = bossDuel ? bossCharacterId : record.CharacterId,
        };
    }

    private (double, int) Boss()
    {
        var low = Math.Min(Math.Max(0.92 * reference, reference * (1.05 - (0.005 * cycles))), 0.25);
        var high = Math.Min(Math.Max(1.1 * reference, reference * (1.2 - (0.005 * cycles))), 0.3);
        if (cycles >= 3 && Draw() < 0.4f)
            (low, high) = (0.14, 0.3);
        return (Draw(low, high), DrawInt(50, additionalStreak + 300));
    }

    private (double, int) Better()
    {
        var delay = reference <= 0.17f && Draw() < 0.5f ? Draw(0.14, 0.17) : reference * Draw(0.9 - finishedWavesFactor, 1.0);
        return (delay, DrawInt(80, additionalStreak + additionalChops + 300));
    }

    private (double, int) RandomStrength()
    {
        var delay = firstBattle ? Draw(0.4, 0.5) : Draw(0.14, 0.3);
        var extra = Draw() < 0.5f ? 450 : 350;
        return (delay, DrawInt(50, extra + additionalChops + additionalStreak));
    }

    private (double, int) Weaker()
    {
        var delay = reference * Draw(1.0, 1.4 - modif);
        modif += 0.2f;
        return (delay, DrawInt(30, additionalStreak + additionalChops + 400));
    }

    private static float Draw() => Rng.Range(0f, 1f);

    private static double Draw(double low, double high) => low + ((high - low) * Rng.Range(0f, 1f));

    // Keeps to the lower bound when the range is empty.
    private static int DrawInt(int low, int high) => high > low ? Rng.Range(low, high) : low;
}
