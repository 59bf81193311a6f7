/*
 * Checks the music, sound and vibration switches, and that only one music track plays at a time.
 * The test class is itself the vibration device: it is registered in the game's container and
 * notes the strength of each pulse. The tests compare mixer values, played sounds and pulses, so
 * no real device is needed.
 */
using Autofac;
using Duzezadur.Game.Services;

namespace Duzezadur.Tests.Services;

public sealed class AudioSwitchTests : IHaptics
{
    private readonly List<float> pulses = [];

    void IHaptics.Rumble(float strength, float seconds) => pulses.Add(strength);

    [Fact]
    public void TheSwitchesHoldFromTheFirstFrameOfTheNextRun()
    {
        using var game = GameDriver.AtHub(new DriverOptions { Services = services => services.RegisterInstance<IHaptics>(this) });
        game.Get<AudioManager>().SwitchMusic();
        HapticFeedbackManager.Instance.SwitchHapticFeedback();
        game.Restart();

        // Music was switched off before the restart and must still be silent, while the effects
        // keep their full gain.
        Assert.Equal((0, 1), (game.Get<AudioMixer>().Music.Gain, game.Get<AudioMixer>().Sfx.Gain));
        HapticFeedbackManager.Instance.Feedback(HapticFeedbackManager.Feedbacks.Light);
        HapticFeedbackManager.Instance.SwitchHapticFeedback();
        HapticFeedbackManager.Instance.Feedback(HapticFeedbackManager.Feedbacks.Heavy);
        // The light pulse came while vibration was still off from the run before, so only the
        // heavy one, of strength 1, was felt.
        Assert.Equal([1], pulses);
    }

    [Fact]
    public void OneTrackPlaysAtATimeAndIsNotRestarted()
    {
        using var game = new GameDriver();
        foreach (var music in
            new[] { BackgroundMusic.Map, BackgroundMusic.Map, BackgroundMusic.None, BackgroundMusic.Map, BackgroundMusic.Gameplay })
            game.Get<BackgroundMusicPlayer>().PlayMusic(music);

        // Five requests start three sounds: the second Map is ignored because it is playing
        // already, but after None it starts anew.
        Assert.Equal(["Map", "Map", "Gameplay"], game.SoundsPlayed.Select(sound => sound.Name));
        Assert.Equal(["Gameplay"], game.SoundsPlayed.Where(game.Get<SoundManager>().IsPlaying).Select(sound => sound.Name));
    }

    [Fact]
    public void TheSavedMuteFlagsReachTheMixerOnlyThroughTheirController()
    {
        using var game = GameDriver.AtHub();
        var (on, off) = (Shape("round", Palette.Green), Shape("round", Palette.Red));
        AudioSettings.MuteButton NewButton() => new(Picture(), Area(), Area());
        var settings =
            new AudioSettings { ActiveButtonSprite = on, MutedButtonSprite = off, MusicButton = NewButton(), SFXButton = NewButton() };
        var mixer = game.Get<AudioMixer>();

        settings.ToggleSFX();
        // Toggling changes the button's picture, yet the mixer's volume stays at 0 until a
        // controller is in the scene.
        Assert.Equal((on, off, 0), (settings.MusicButton.Face.Sprite, settings.SFXButton.Face.Sprite, mixer.Sfx.Volume));
        // After one step the controller has set its own music volume and turned the saved mute
        // flag into silence for the effects.
        game.Loop.Scenes.Active.Root.Add(new AudioMuteController { MusicVolume = -6 });
        game.Step();
        Assert.Equal((-6, Decibels.Silence), (mixer.Music.Volume, mixer.Sfx.Volume));
    }
}
