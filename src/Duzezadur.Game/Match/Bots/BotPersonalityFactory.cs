using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Match;

/// <summary>
/// How the three rhythms shape a bot's waits. Each keeps its mean wait, over the trees that the game grows, near the plain one, so the
/// bots' tuning holds whatever rhythm they get: a switcher changes sides on about one chop in five, so its two factors weigh unevenly.
/// </summary>
public sealed record BotRhythms(
    IReadOnlyList<SerialChopperBot.ChopSeries> Series, float SameDelayWeight, float DifferentDelayWeight, string Message, float DotDelay,
    float DashDelay, float SpaceDelay, float SlashDelay);

/// <summary>Gives each bot of a batch a different rhythm while rhythms remain.</summary>
[Service]
public sealed class BotPersonalityFactory(BotRhythms rhythms) : Component
{
    public IReadOnlyList<SerialChopperBot.ChopSeries> Series => rhythms.Series;
    public float SameDelayWeight => rhythms.SameDelayWeight;
    public float DifferentDelayWeight => rhythms.DifferentDelayWeight;
    public string Message => rhythms.Message;
    public float DotDelay => rhythms.DotDelay;
    public float DashDelay => rhythms.DashDelay;
    public float SpaceDelay => rhythms.SpaceDelay;
    public float SlashDelay => rhythms.SlashDelay;

    public BotPersonality Create(IReadOnlyCollection<BotPersonalityType> takenPersonalities, Vector2 chopDelayRange)
    {
        var candidates = Enum.GetValues<BotPersonalityType>()
            .Where(type => type != BotPersonalityType.Default && !takenPersonalities.Contains(type))
            .DefaultIfEmpty(BotPersonalityType.Default);
        return candidates.RandomObject() switch
        {
            BotPersonalityType.SerialChopper => new SerialChopperBot(chopDelayRange, Series),
            BotPersonalityType.SlowSwitcher => new SlowSwitcherBot(chopDelayRange, SameDelayWeight, DifferentDelayWeight),
            BotPersonalityType.DigitalMorse => new DigitalMorseBot(chopDelayRange, Message, DotDelay, DashDelay, SpaceDelay, SlashDelay),
            _ => new BotPersonality(chopDelayRange),
        };
    }
}
