namespace Duzezadur.Game.Chop;

/// <summary>A branch kills the hero in the first two and stuns him in the last two.</summary>
public enum GameMode : byte { EndlessGame, OneMinuteGame, HalfMinuteGame, RaceGame }
