namespace Duzezadur.Game.Chop;

/// <summary>The modes of a match; what each plays by is in <see cref="GameModeRules"/>.</summary>
public enum GameMode : byte { EndlessGame, OneMinuteGame, HalfMinuteGame, RaceGame }
