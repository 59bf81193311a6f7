using Duzezadur.Engine.Storage;

namespace Duzezadur.Engine.Audio;

/// <summary>Plays the sounds of <c>data/audio</c> by category and name. Belongs to the game thread.</summary>
public sealed class SoundManager
{
    private const int PreloadWorkers = 3;

    private readonly IAudioOutput output;
    private readonly Lazy<Dictionary<SoundRef, SoundEntry>> library;
    private readonly MixStream stream = new();
    private readonly List<SoundHandle> playing = [];
    private readonly List<SoundEntry> releasing = [];

    // Songs are synthesised one at a time: each holds its mix, tens of megabytes, until it is packed.
    private readonly Lock songs = new();

    // Its own source: what is heard must not change what happens in a seeded game.
    private readonly Random variation = new(1);
    private double time;

    public SoundManager(ContentFolder content, IAudioOutput output)
    {
        this.output = output;
        library = new(() => SoundLibrary.Load(content));
        output.Start(stream);
    }

    /// <summary>Raised whenever a known sound is asked for, even if it is merged with one that has only just begun.</summary>
    public event Action<SoundRef>? Played;

    public AudioMixer Mixer { get; } = new();

    /// <summary>Every sound there is.</summary>
    public IReadOnlyCollection<SoundRef> Names => library.Value.Keys;

    /// <summary>What the samples synthesised so far hold in memory, in bytes.</summary>
    public long LoadedBytes => library.IsValueCreated
        ? library.Value.Values.SelectMany(static entry => entry.Takes).Sum(static clip => clip.Loaded?.Bytes ?? 0) : 0;

    /// <summary>Holds all sounds where they are, as while the window is minimised.</summary>
    public bool Paused
    {
        get => stream.Paused;
        set => stream.Paused = value;
    }

    public bool Exists(SoundRef sound) => library.Value.ContainsKey(sound);

    public bool Exists(string category, string name) => Exists(new SoundRef(category, name));

    public bool IsPlaying(SoundRef sound) => playing.Exists(handle => handle.Sound == sound && handle.IsPlaying);

    /// <summary>The samples of a sound, or null, and a report to the log, if there is no such sound.</summary>
    public AudioClip? GetClip(SoundRef sound) => Find(sound)?.Takes[0];

    /// <summary>
    /// Synthesises every effect on worker threads, if there is a device to hear them on. Songs, each many megabytes, are left to
    /// <see cref="Prepare"/> or their first playing.
    /// </summary>
    public Task Preload() => !output.IsAudible ? Task.CompletedTask : Task.Run(() =>
    {
        BackgroundWork.GiveWay();
        var clips = library.Value.Values.Where(entry => !entry.IsSong).SelectMany(entry => entry.Takes);
        Parallel.ForEach(clips, new ParallelOptions { MaxDegreeOfParallelism = PreloadWorkers }, clip =>
        {
            BackgroundWork.GiveWay();
            clip.Load();
        });
    });

    /// <summary>Synthesises a sound on a worker ahead of its playing, if there is a device to hear it on and it is not ready yet.</summary>
    public void Prepare(SoundRef sound)
    {
        if (Find(sound) is not { } entry)
            return;
        releasing.Remove(entry);
        if (output.IsAudible && entry.Takes.Any(clip => !clip.IsLoaded))
            Task.Run(() => LoadAll(entry)).Forget();
    }

    /// <summary>
    /// Lets the samples of a sound go once nothing plays it any more, after the fade of a stopped one; they are synthesised again when
    /// it is next prepared or played.
    /// </summary>
    public void Release(SoundRef sound)
    {
        if (Find(sound) is { } entry && !releasing.Contains(entry))
            releasing.Add(entry);
        LetGoOfSilent();
    }

    public SoundHandle Play(string category, string name) => Play(new SoundRef(category, name));

    /// <summary>Starts a sound in the device's next buffer. An unknown sound is reported and gives a finished handle.</summary>
    public SoundHandle Play(SoundRef sound, AudioMixerGroup? group = null)
    {
        if (Find(sound) is not { } entry)
            return new SoundHandle(sound, Mixer.Sfx);
        releasing.Remove(entry);
        Played?.Invoke(sound);
        group ??= entry.IsSong ? Mixer.Music : Mixer.Sfx;
        var handle = new SoundHandle(sound, group, IsTooSoon(sound, entry) ? null : entry.NextTake());
        Start(handle, entry);
        return handle;
    }

    /// <summary>Plays an effect that nobody will stop or change, without allocating: for those that sound many times a second.</summary>
    public void Fire(SoundRef sound)
    {
        if (Find(sound) is not { } entry)
            return;
        Played?.Invoke(sound);
        if (IsTooSoon(sound, entry))
            return;
        var handle = entry.OwnHandles.Find(static spare => spare is { IsFinished: true, Voice: null or { IsReleased: true } });
        if (handle is null)
            entry.OwnHandles.Add(handle = new SoundHandle(sound, Mixer.Sfx));
        playing.Remove(handle);
        handle.Restart(entry.NextTake());
        Start(handle, entry);
    }

    public void StopCategory(string category)
    {
        foreach (var handle in playing.Where(handle => handle.Sound.Category == category))
            handle.Stop();
    }

    /// <summary>Moves every handle on. The loop calls it once a frame with unscaled time.</summary>
    public void Advance(float realSeconds)
    {
        if (Paused)
            return;
        time += realSeconds;
        foreach (var handle in playing)
            handle.Advance(realSeconds);
        playing.RemoveAll(handle => handle.IsFinished);
        if (releasing.Count > 0)
            LetGoOfSilent();
    }

    private void LoadAll(SoundEntry entry)
    {
        BackgroundWork.GiveWay();
        foreach (var clip in entry.Takes)
            Load(entry, clip);
    }

    private void Load(SoundEntry entry, AudioClip clip)
    {
        if (!entry.IsSong || clip.IsLoaded)
        {
            clip.Load();
            return;
        }

        lock (songs)
            clip.Load();
    }

    private void LetGoOfSilent()
    {
        for (var i = releasing.Count - 1; i >= 0; i--)
        {
            var entry = releasing[i];
            entry.Voices.RemoveAll(static voice => voice.IsReleased);
            if (entry.Voices.Count > 0)
                continue;
            foreach (var clip in entry.Takes)
                clip.Unload();
            releasing.RemoveAt(i);
        }
    }

    private void Start(SoundHandle handle, SoundEntry entry)
    {
        if (handle.Clip is not { } clip)
            return;
        entry.LastStart = time;
        StopOldest(handle.Sound, keep: entry.Recipe.Voices - 1);
        playing.Add(handle);
        if (!output.IsAudible)
            return;
        StartVoice(handle, entry, clip);
        if (entry.IsSong)
            entry.Voices.Add(handle.Voice!);
    }

    private SoundEntry? Find(SoundRef sound)
    {
        if (!library.Value.TryGetValue(sound, out var entry))
            Log.Missing("sound", sound.ToString());
        return entry;
    }

    /// <summary>Copies of a sound that start together only add up to a louder one.</summary>
    private bool IsTooSoon(SoundRef sound, SoundEntry entry) =>
        !entry.IsSong && !entry.Recipe.Loop && time - entry.LastStart < entry.Recipe.Gap && CountVoices(sound) > 0;

    private int CountVoices(SoundRef sound)
    {
        var count = 0;
        foreach (var handle in playing)
        {
            if (handle.Sound == sound && !handle.IsFinished)
                count++;
        }

        return count;
    }

    private void StopOldest(SoundRef sound, int keep)
    {
        var excess = CountVoices(sound) - keep;
        foreach (var handle in playing)
        {
            if (handle.Sound == sound && !handle.IsFinished && excess-- > 0)
                handle.Stop();
        }
    }

    private void StartVoice(SoundHandle handle, SoundEntry entry, AudioClip clip)
    {
        var semitones = entry.Recipe.Vary;
        if (!clip.IsLoaded)
            Task.Run(() =>
            {
                BackgroundWork.GiveWay();
                Load(entry, clip);
            }).Forget();
        var speed = MathF.Pow(2, semitones * (2 * variation.NextSingle() - 1) / 12);
        var level = Decibels.ToGain(-semitones * variation.NextSingle());
        handle.Voice = handle.Voice?.Restart(clip, speed, level) ?? new Voice(handle, clip, speed, level);
        stream.Add(handle.Voice);
    }
}
