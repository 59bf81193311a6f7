namespace Duzezadur.Dev.Driver;

/// <summary>A step that could not be played, or a fault that the game logged.</summary>
public sealed class DriverException(string message) : Exception(message);
