/*
 * Binds the outer scene's mixer and its groups for injection, then hosts the components that use
 * sound, vibration and music.
 */
using Autofac;

namespace Duzezadur.Game.Services;

/// <summary>The keys under which the mixer's groups are bound.</summary>
public enum AudioMixerGroups { OurGameplay, OthersGameplay, Music, SFX }

public sealed class AudioInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        var mixer = scene.Outer<SoundManager>().Mixer;
        scene.Bind(services =>
        {
            services.RegisterInstance(mixer);
            // The groups share one type, so each is bound only under its key: a consumer has to
            // ask for a key, not for a bare AudioMixerGroup.
            services.RegisterInstance(mixer.OurGameplay).Keyed<AudioMixerGroup>(AudioMixerGroups.OurGameplay);
            services.RegisterInstance(mixer.OthersGameplay).Keyed<AudioMixerGroup>(AudioMixerGroups.OthersGameplay);
            services.RegisterInstance(mixer.Music).Keyed<AudioMixerGroup>(AudioMixerGroups.Music);
            services.RegisterInstance(mixer.Sfx).Keyed<AudioMixerGroup>(AudioMixerGroups.SFX);
        });
        scene.Host(new AudioManager());
        scene.Host(new HapticFeedbackManager());
        scene.Host(new BackgroundMusicPlayer());
    }
}
