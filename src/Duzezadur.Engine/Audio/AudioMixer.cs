namespace Duzezadur.Engine.Audio;

/// <summary>The mixer's groups. Songs play on <see cref="Music"/>, all else on <see cref="Sfx"/> or a group under it.</summary>
public sealed class AudioMixer
{
    public const string MusicVolume = "MusicVolume";
    public const string SfxVolume = "SFXVolume";

    public AudioMixer()
    {
        OurGameplay = new AudioMixerGroup(Sfx);
        OthersGameplay = new AudioMixerGroup(Sfx) { Volume = -13 };
    }

    public AudioMixerGroup Music { get; } = new();
    public AudioMixerGroup Sfx { get; } = new();
    public AudioMixerGroup OurGameplay { get; }

    /// <summary>Turned down, so that three opponents together do not drown the player.</summary>
    public AudioMixerGroup OthersGameplay { get; }

    /// <summary>Sets <see cref="MusicVolume"/> or <see cref="SfxVolume"/>.</summary>
    public void SetFloat(string parameter, float decibels) => GroupOf(parameter).Volume = decibels;

    public float GetFloat(string parameter) => GroupOf(parameter).Volume;

    private AudioMixerGroup GroupOf(string parameter) => parameter switch
    {
        MusicVolume => Music,
        SfxVolume => Sfx,
        _ => throw new ArgumentException($"The mixer has no parameter \"{parameter}\"", nameof(parameter)),
    };
}
