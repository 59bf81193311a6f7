namespace Duzezadur.Engine.Audio;

/// <summary>A volume that sounds are routed through, and that passes them on to its parent.</summary>
public sealed class AudioMixerGroup(AudioMixerGroup? parent = null)
{
    /// <summary>Decibels: 0 leaves sounds as they are and <see cref="Decibels.Silence"/> mutes them.</summary>
    public float Volume { get; set; }

    /// <summary>The amplitude factor of this group and its parents together.</summary>
    public float Gain => Decibels.ToGain(Volume) * (parent?.Gain ?? 1);
}
