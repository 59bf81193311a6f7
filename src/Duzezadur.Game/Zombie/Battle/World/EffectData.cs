namespace Duzezadur.Game.Zombie.Battle;

/// <summary>A short animation that plays once.</summary>
public sealed record EffectData(Sprite[] Frames, float Seconds, float Scale = 1, SoundRef? Sound = null);

/// <summary>The effects that belong to no single turret.</summary>
public sealed record EffectSet(
    EffectData Hit,
    EffectData Muzzle,
    EffectData Splat,
    EffectData Explosion,
    EffectData Freeze,
    EffectData Heal,
    EffectData Zap);
