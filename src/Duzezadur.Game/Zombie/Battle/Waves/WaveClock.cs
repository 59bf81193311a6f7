namespace Duzezadur.Game.Zombie.Battle;

/// <summary>The time that every unit of a fight goes by.</summary>
public sealed class WaveClock
{
    public bool IsRunning { get; internal set; }

    /// <summary>Seconds since the wave began; it stands still once the wave has ended.</summary>
    public float WaveTime { get; internal set; }

    public float DeltaTime { get; internal set; }
}
