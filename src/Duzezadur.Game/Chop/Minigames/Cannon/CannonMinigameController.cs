namespace Duzezadur.Game.Chop;

/// <summary>A point for every fruit that is chopped out of the air, until a bomb is.</summary>
public sealed class CannonMinigameController() : MinigameController(Minigames.Cannon)
{
    public required CannonController Cannon { get; init; }

    public void HitGoodObject() => AddPoint();

    public void HitBadObject() => EndMinigame();

    protected override void Begin()
    {
        IsPlaying = true;
        Cannon.StartShooting();
    }

    protected override void Stop()
    {
        base.Stop();
        Cannon.StopShooting();
    }
}
