using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Services;

public enum BackgroundMusic { Menu, Gameplay, None, Map }

/// <summary>
/// Keeps at most one track playing. A track is many megabytes of samples, so only the one playing and the one most likely to follow
/// it are kept ready; the next is synthesised in the background while the current one plays, so that it starts without a wait.
/// </summary>
[Service]
public sealed class BackgroundMusicPlayer : Component
{
    private static readonly Dictionary<BackgroundMusic, SoundRef> MusicDictionary = new()
    {
        [BackgroundMusic.Menu] = new SoundRef("Music", "Menu"),
        [BackgroundMusic.Gameplay] = new SoundRef("Music", "Gameplay"),
        [BackgroundMusic.Map] = new SoundRef("Music", "Map"),
    };

    [Inject] private readonly SoundManager sounds = null!;

    private SoundHandle? track;

    public BackgroundMusic LastPlayedMusic { get; private set; } = BackgroundMusic.None;

    /// <summary>The track that usually follows another: a battle from the hub and the hub after a battle or the map.</summary>
    public static BackgroundMusic Following(BackgroundMusic music) => music switch
    {
        BackgroundMusic.Menu => BackgroundMusic.Gameplay,
        BackgroundMusic.Gameplay or BackgroundMusic.Map => BackgroundMusic.Menu,
        _ => BackgroundMusic.None,
    };

    public void PlayMusic(BackgroundMusic music)
    {
        if (music == LastPlayedMusic)
            return;
        LastPlayedMusic = music;
        track?.Stop();
        track = music == BackgroundMusic.None ? null : sounds.Play(MusicDictionary[music]);

        // Silence between two tracks keeps both: the one that follows it is not known.
        if (music == BackgroundMusic.None)
            return;
        var next = Following(music);
        foreach (var (kind, sound) in MusicDictionary)
        {
            if (kind != music && kind != next)
                sounds.Release(sound);
        }

        if (MusicDictionary.TryGetValue(next, out var following))
            sounds.Prepare(following);
    }

    protected override void OnCreate()
    {
        sounds.Prepare(MusicDictionary[BackgroundMusic.Menu]);

        // A wave plays on to the hub's track and ends at the hub, so the track that follows that one is not needed before its end.
        ListenAlways<WaveStartEvent>(_ => Following(LastPlayedMusic, sounds.Release));
        ListenAlways<WaveFinishedEvent>(_ => Following(LastPlayedMusic, sounds.Prepare));
    }

    private static void Following(BackgroundMusic music, Action<SoundRef> act)
    {
        if (MusicDictionary.TryGetValue(Following(music), out var following))
            act(following);
    }
}
