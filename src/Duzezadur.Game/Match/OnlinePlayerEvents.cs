using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Match;

/// <param name="ChopCount">The participant's chops in the round, this one included.</param>
public sealed record OnlinePlayerChopEvent(Guid PlayerIdentifier, Side CharacterSide, int ChopCount);

public sealed record OnlinePlayerStunEvent(Guid PlayerIdentifier, Side CharacterSide, float StunDuration);

public sealed record OnlinePlayerStunEndEvent(Guid PlayerIdentifier);

/// <param name="TotalTime">Game time since the round started.</param>
public sealed record OnlinePlayerDeadEvent(Guid PlayerIdentifier, Side CharacterSide, int TotalChops, float TotalTime);

/// <param name="Time">Game time since the round started.</param>
public sealed record OnlinePlayerRaceFinishEvent(Guid PlayerIdentifier, Side CharacterSide, float Time);

public sealed record OnlinePlayerBoostEvent(Guid PlayerIdentifier, bool State);

public sealed record OnlinePlayerGameEndEvent(Guid PlayerIdentifier);

public sealed record OnlineTimeoutEvent(double MatchLength);

/// <summary>A participant's clock of a timed round has run out: its chops stand at this count.</summary>
public sealed record OnlinePlayerTimeUpEvent(Guid PlayerIdentifier, int TotalChops);

/// <summary>
/// The device that decides a round whose last one standing has won ends it: the host of a local game, which sends it to the other
/// devices, or the device of a match against bots. Every device ends the round with these counts.
/// </summary>
public sealed record OnlineLastStandingEvent(Guid Winner, IReadOnlyDictionary<Guid, int> Chops);

public sealed record OnlineDuelEndEvent(double? MatchLength, Guid WinnerId)
{
    public OnlineDuelEndEvent(Guid winnerId)
        : this(0.0, winnerId) { }
}
