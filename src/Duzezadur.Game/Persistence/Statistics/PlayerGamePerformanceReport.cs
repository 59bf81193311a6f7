namespace Duzezadur.Game.Persistence;

/// <summary>How our hero did in one round of a match.</summary>
public sealed record PlayerGamePerformanceReport(int Chops, int Mistakes, float GameDuration)
{
    /// <summary>Seconds per chop; not finite for a round without one.</summary>
    public float ChopDuration => GameDuration / Chops;
}
