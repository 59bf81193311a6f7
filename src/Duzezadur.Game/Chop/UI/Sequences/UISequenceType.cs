namespace Duzezadur.Game.Chop;

public enum UISequenceType { NONE, MultiplayerSummary, RaceSummary }

/// <summary>Starts every listening sequencer of its type.</summary>
public sealed record UISequenceEvent(UISequenceType SequenceType);
