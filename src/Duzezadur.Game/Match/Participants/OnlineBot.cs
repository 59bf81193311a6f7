namespace Duzezadur.Game.Match;

/// <summary>A simulated opponent. It has no connection; the host runs it.</summary>
public class OnlineBot : OnlinePlayer
{
}
