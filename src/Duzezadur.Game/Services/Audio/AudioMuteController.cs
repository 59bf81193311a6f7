using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Services;

/// <summary>Applies the save's mute flags. It would undo <see cref="AudioManager"/>'s switches, so a scene has one or the other.</summary>
public sealed class AudioMuteController : Component
{
    [Inject] private readonly AudioMixer audioMixer = null!;

    /// <summary>Decibels when not muted.</summary>
    public float MusicVolume { get; init; }

    /// <inheritdoc cref="MusicVolume"/>
    public float SFXVolume { get; init; }

    public void RefreshMuteState()
    {
        audioMixer.SetFloat(AudioMixer.MusicVolume, PlayerData.MusicMuted.Get() ? Decibels.Silence : MusicVolume);
        audioMixer.SetFloat(AudioMixer.SfxVolume, PlayerData.SFXMuted.Get() ? Decibels.Silence : SFXVolume);
    }

    protected override void OnStart() => RefreshMuteState();
}
