namespace Duzezadur.Game.Chop;

/// <summary>The side of a branch or of the hero. <see cref="Empty"/> is no trunk at all: the space above the end of a race.</summary>
public enum Side : byte { None, Left, Right, Empty }
