/*
 * Scales the base class's random waits in a repeating cycle of series. Chop and CommitDie let the
 * base choose the side, then pass the answer through SeriesChop, which picks the factor and
 * advances the two indices. Both calls share these indices, so the rhythm carries on when the bot
 * starts walking into a branch.
 */
using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Match;

/// <summary>Chops in quick series with a pause after each.</summary>
public sealed class SerialChopperBot(Vector2 chopDelayRange, IReadOnlyList<SerialChopperBot.ChopSeries> series) : BotPersonality(chopDelayRange)
{
    public IReadOnlyList<ChopSeries> Series { get; } = series;
    public int CurrentSeriesIndex { get; private set; }
    public int CurrentChopIndex { get; private set; }

    public override BotPersonalityType PersonalityType => BotPersonalityType.SerialChopper;

    public override (Side Side, float Delay) Chop(Side nextBranch) => SeriesChop(base.Chop(nextBranch));

    public override (Side Side, float Delay) CommitDie(Side nextBranch) => SeriesChop(base.CommitDie(nextBranch));

    private (Side, float) SeriesChop((Side Side, float Delay) answer)
    {
        // Needs at least one series. It is read before the index moves on, so the closing pause
        // belongs to the series just finished.
        var current = Series[CurrentSeriesIndex];
        // With a SeriesLength of 3, the first three waits use ChopDelayMul and the fourth uses
        // SeriesDelayMul, so one round covers four chops.
        if (++CurrentChopIndex <= current.SeriesLength)
            return (answer.Side, current.ChopDelayMul * answer.Delay);
        CurrentChopIndex = 0;
        CurrentSeriesIndex = (CurrentSeriesIndex + 1) % Series.Count;
        return (answer.Side, current.SeriesDelayMul * answer.Delay);
    }

    /// <param name="ChopDelayMul">Factor of the waits inside the series.</param>
    /// <param name="SeriesDelayMul">Factor of the wait that closes it.</param>
    public sealed record ChopSeries(int SeriesLength, float ChopDelayMul, float SeriesDelayMul);
}
