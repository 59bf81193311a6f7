/*
 * Keeps the two switches in Preferences and mirrors them in the mixer's volumes. Creation reads
 * both, counting a missing one as on, and applies them; a later switch stores the new value,
 * announces it and then sets the volume. The forced mutes change the mixer alone, so the matching
 * update method restores what the player chose.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Services;

/// <summary>The player's switches for music and sound effects.</summary>
[Service]
public sealed class AudioManager : Component
{
    public const string MusicEnabledKey = "MusicEnabled";
    public const string SfxEnabledKey = "SfxEnabled";

    [Inject] private readonly AudioMixer audioMixer = null!;

    public bool MusicEnabled { get; set; }
    public bool SfxEnabled { get; set; }

    public void SwitchMusic()
    {
        // The property flips inside the call, so the stored value, the event's listeners and the
        // volume below all see the new state.
        Preferences.Set(MusicEnabledKey, MusicEnabled = !MusicEnabled);
        Bus.Publish(new MusicStateChangedEvent());
        UpdateMusicVolume();
    }

    public void SwitchSfx()
    {
        Preferences.Set(SfxEnabledKey, SfxEnabled = !SfxEnabled);
        Bus.Publish(new SfxStateChangedEvent());
        UpdateSfxVolume();
    }

    public void UpdateMusicVolume() => Apply(AudioMixer.MusicVolume, MusicEnabled);

    public void UpdateSfxVolume() => Apply(AudioMixer.SfxVolume, SfxEnabled);

    public void ForceMuteMusic() => Apply(AudioMixer.MusicVolume, audible: false);

    public void ForceMuteSfx() => Apply(AudioMixer.SfxVolume, audible: false);

    protected override void OnCreate()
    {
        (MusicEnabled, SfxEnabled) = (Preferences.Get(MusicEnabledKey, true), Preferences.Get(SfxEnabledKey, true));
        UpdateMusicVolume();
        UpdateSfxVolume();
    }

    private void Apply(string volume, bool audible) => audioMixer.SetFloat(volume, audible ? 0 : Decibels.Silence);
}
