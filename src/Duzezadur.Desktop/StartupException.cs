namespace Duzezadur.Desktop;

/// <summary>A reason why the game cannot start, in one line that a player can act on.</summary>
public sealed class StartupException(string message) : Exception(message);
