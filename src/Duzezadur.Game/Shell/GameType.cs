namespace Duzezadur.Game.Shell;

/// <summary><see cref="SinglePlayer"/> is training, <see cref="WithBoss"/> a master duel.</summary>
public enum GameType { QuickMatch, League, SinglePlayer, WithBoss, OnlineQuickMatch }
