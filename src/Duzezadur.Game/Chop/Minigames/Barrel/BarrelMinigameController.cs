/*
 * Runs the throwing clock and turns the barrels' events into points or the end of the game. Begin
 * picks green and starts the clock; each time it runs out, OnFrame throws the barrel that was
 * shown and draws the next colour.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>Every green barrel must be chopped and every red one let through. The first is always green.</summary>
public sealed class BarrelMinigameController() : MinigameController(Minigames.Barrel)
{
    private float untilNextThrow;
    private bool nextBarrelIsRed;

    public required BarrelBear Bear { get; init; }
    public required Func<bool, Barrel> BarrelTemplate { get; init; }
    public Vector2 ThrowDelay { get; init; } = new(0.65f, 1.4f);
    public float RedBarrelChance { get; init; } = 0.35f;

    protected override void Begin()
    {
        (IsPlaying, untilNextThrow, nextBarrelIsRed) = (true, ThrowDelay.Random(), false);
        Bear.Hold(nextBarrelIsRed);
    }

    protected override void OnEnable()
    {
        Listen<HitGreenBarrelEvent>(_ => AddPoint());
        Listen<HitRedBarrelEvent>(_ => EndMinigame());
        Listen<MissedGreenBarrelEvent>(_ => EndMinigame());
    }

    protected override void OnFrame()
    {
        // The clock runs only during play, because the first test cuts the second short.
        if (!IsPlaying || (untilNextThrow -= Time.Delta) > 0)
            return;
        BarrelTemplate(nextBarrelIsRed).Under(Rig.Field);
        (untilNextThrow, nextBarrelIsRed) = (ThrowDelay.Random(), Rng.Value < RedBarrelChance);
        // Called after the draw, so the bear picks up the colour that the next throw will use.
        Bear.Throw(nextBarrelIsRed);
    }
}
