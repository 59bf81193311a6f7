namespace Duzezadur.Game.Chop;

/// <summary>What a character is doing. <see cref="Lose"/> is being stunned.</summary>
public enum DuzezadurState { Idle, Chop, Dead, Win, Lose }
