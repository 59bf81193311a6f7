namespace Duzezadur.Game.Chop;

/// <summary>A match has been prepared and its first round is about to be counted down.</summary>
public sealed record RoundStartEvent;

public sealed record CountdownGoEvent;

/// <summary>Answered while it is published; outside a match it stays at the clock's origin.</summary>
public sealed class RoundTimeRequestEvent
{
    public float RoundStartTime { get; set; }
}

/// <summary>A single-player chop game or a minigame has ended.</summary>
/// <param name="Gamemode">"Single", "Rythm", "Cannon", "Barrel" or "Fight".</param>
public sealed record DuzezadurDiedEvent(
    int Chops,
    string Gamemode,
    bool EnableBottomButtons = true,
    bool ForceVictoryPose = false,
    float? GameOverDelayOverride = null);
