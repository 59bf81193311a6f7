namespace Duzezadur.Game.Chop;

/// <summary>The keys under which the chop game's trees, settings and effects are bound.</summary>
public enum Injectables
{
    GroundTemplate, BackgroundTemplate, MainTree, MultiplayerTree, InitialSafeSpace, OurDefaultY, UIDefaultY, UIYOffsetMultiplier,
    RaceStunDuration, RaceBoostEveryChops, RaceBoostValue, RaceBoostChopDelay, SaturateImageMaterial, SaturateSpriteMaterial,
    FreezeImageMaterial, FreezeSpriteMaterial, FreezeParticlesOthers, FreezeParticlesUs,
}
