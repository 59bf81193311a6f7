using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Match;

/// <summary>Gives each bot of a batch a different rhythm while rhythms remain.</summary>
[Service]
public sealed class BotPersonalityFactory : Component
{
    // Each variant keeps its mean wait near the plain one, so the bots' tuning holds whatever rhythm they get.
    public IReadOnlyList<SerialChopperBot.ChopSeries> Series { get; init; } = [new(4, 0.8f, 1.8f), new(6, 0.85f, 1.9f), new(3, 0.75f, 1.75f)];
    public float SameDelayWeight { get; init; } = 0.85f;
    public float DifferentDelayWeight { get; init; } = 1.2f;
    public string Message { get; init; } = "-.. ..- --.. / .-- --- --- -.. /";
    public float DotDelay { get; init; } = 0.75f;
    public float DashDelay { get; init; } = 0.95f;
    public float SpaceDelay { get; init; } = 1.2f;
    public float SlashDelay { get; init; } = 1.5f;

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
