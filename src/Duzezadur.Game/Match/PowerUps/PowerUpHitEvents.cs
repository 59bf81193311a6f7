using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Match;

public sealed record FirstAidKitClickedEvent(Guid OwnerIdentifier);

public sealed record FreezePlayerEvent(Guid Player, float FreezeDuration)
{
    /// <summary>Full size for most of a particle's life, then down to nothing.</summary>
    public static float FreezeParticleSize(float time, float duration) => 1 - LateRise.At(time / duration);
}

/// <param name="Side">Where the bomb lies. It stuns only a participant who stands there.</param>
public sealed record BombExplosionEvent(Guid Player, Side Side, float StunDuration)
{
    /// <summary>
    /// Whether the bomb lands on the participant, once the device that hosts a local game has said so; until then whoever stands on
    /// <see cref="Side"/> is hit.
    /// </summary>
    public bool? Lands { get; init; }

    /// <summary>Whether it hits a participant that stands on the given side.</summary>
    public bool Hits(Side standing) => Lands ?? standing == Side;

    /// <summary>Grey for most of the stun, then back to full colour.</summary>
    public static float BombDuzezadurSaturation(float time, float duration) =>
        Math.Max(LateRise.At(time / duration), Math.Min(20 * time / duration - 19, 1));
}

file static class LateRise
{
    /// <summary>0 up to 0.85, then rising to 1.</summary>
    public static float At(float progress)
    {
        var wave = MathF.Cos((progress - 0.7f) * 10 * MathF.PI / 3);
        return Math.Min(1 - Math.Min(wave * wave * wave + 1, 1), Math.Max(8 * progress - 5, 0));
    }
}
