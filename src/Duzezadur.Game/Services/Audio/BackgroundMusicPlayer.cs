namespace Duzezadur.Game.Services;

public enum BackgroundMusic { Menu, Gameplay, None, Map }

/// <summary>Keeps at most one track playing.</summary>
[Service]
public sealed class BackgroundMusicPlayer : Component
{
    private static readonly Dictionary<BackgroundMusic, SoundRef> MusicDictionary = new()
    {
        [BackgroundMusic.Menu] = new SoundRef("Music", "Menu"),
        [BackgroundMusic.Gameplay] = new SoundRef("Music", "Gameplay"),
        [BackgroundMusic.Map] = new SoundRef("Music", "Map"),
    };

    private SoundHandle? track;

    public BackgroundMusic LastPlayedMusic { get; private set; } = BackgroundMusic.None;

    public void PlayMusic(BackgroundMusic music)
    {
        if (music == LastPlayedMusic)
            return;
        LastPlayedMusic = music;
        track?.Stop();
        track = music == BackgroundMusic.None ? null : Sounds.Play(MusicDictionary[music]);
    }
}
