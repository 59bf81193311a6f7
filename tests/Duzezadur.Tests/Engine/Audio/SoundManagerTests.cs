/*
 * Tests the sound manager on three small recipes written to a temporary folder. With a silent
 * output, only Advance moves the sounds on, which makes handles and voices exact to check. With
 * the Device below, a test pulls buffers itself and measures what would be heard, so the clock and
 * the audio stream move independently. Tests that listen get their manager from Audible, which
 * waits until the samples exist.
 */
using Duzezadur.Engine.Audio;
using Duzezadur.Engine.Storage;

namespace Duzezadur.Tests.Engine.Audio;

public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// The expected numbers below rest on these values: Beep lasts one second and has two voices,
    /// Crowd has 300 voices and a gap of 0, and Tune loops after one second, a bar of four beats at
    /// tempo 240.
    /// </summary>
    private const string Recipes = """
        {
          "Beep": { "level": -6, "voices": 2, "layers": [{ "hz": [441], "length": 1, "sustain": 1 }] },
          "Crowd": { "level": -6, "voices": 300, "gap": 0, "layers": [{ "use": "Test/Beep" }] },
          "Tune": { "loop": true, "song": {
            "tempo": 240, "order": "A",
            "tracks": { "lead": { "use": "Test/Beep" } },
            "sections": { "A": { "chords": "C", "lead": "x" } } } }
        }
        """;

    private static readonly SoundRef Beep = new("Test", "Beep");
    private static readonly SoundRef Tune = new("Test", "Tune");

    /// <summary>
    /// xUnit makes a new instance for each test, so folder and device are never shared between
    /// tests.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly Device device = new();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task HandlesFollowTheSteppedClockAndNothingIsSynthesisedWithoutADevice()
    {
        var sounds = Create(Recipes, new SilentAudioOutput());
        await sounds.Preload();
        var (beep, tune) = (sounds.Play(Beep), sounds.Play(Tune));

        // Beep runs to 0.25, stands still while paused, gains 0.5 in a quarter of a second at
        // double pitch, and would pass its one second in the next quarter, so it ends. Tune has by
        // then run 1.75 seconds, which its one-second loop wraps to 0.75.
        sounds.Advance(0.25f);
        beep.Pause();
        sounds.Advance(1);
        Assert.Equal((0.25f, false), (beep.Position, beep.IsPlaying));

        beep.Resume();
        beep.Pitch = 2;
        sounds.Advance(0.25f);
        Assert.Equal((0.75f, true), (beep.Position, beep.IsPlaying));

        sounds.Advance(0.25f);
        Assert.True(beep.IsFinished);
        Assert.Equal((0.75f, true), (tune.Position, tune.IsPlaying));
        Assert.False(sounds.GetClip(Beep)!.IsLoaded);
    }

    [Fact]
    public async Task ASoundIsInTheNextBufferAndFadesQuicklyWhenStopped()
    {
        var sounds = await Audible();
        var beep = sounds.Play(Beep);
        var start = device.Read(125);
        Assert.True(Loudness.Peak(start) > 0.5f);

        beep.Stop();
        // The last left sample before the stop is put in front of those after it, so that the step
        // across the stop is checked too; a hard cut would show as a jump above 0.06.
        float[] left = [start[^2], .. device.Read(512).Where((_, i) => i % 2 == 0)];
        Assert.All(left.Zip(left.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.06f));
        Assert.Equal(0, device.SettledPeak());
    }

    [Theory]
    [InlineData("Beep", AudioMixer.SfxVolume, AudioMixer.MusicVolume)]
    [InlineData("Tune", AudioMixer.MusicVolume, AudioMixer.SfxVolume)]
    public async Task EachVolumeGovernsItsOwnSoundsWhileTheyPlay(string name, string own, string other)
    {
        var sounds = await Audible();
        sounds.Play("Test", name);
        var full = device.SettledPeak();
        Assert.True(full > 0.1f);

        // Silencing the other volume must change nothing, while -6 dB on the sound's own volume is
        // a factor of 0.501, which is half within the tolerance.
        sounds.Mixer.SetFloat(other, Decibels.Silence);
        sounds.Mixer.SetFloat(own, -6);
        Assert.Equal(full / 2, device.SettledPeak(), 0.005f);

        sounds.Mixer.SetFloat(own, Decibels.Silence);
        Assert.Equal(0, device.SettledPeak());
    }

    [Fact]
    public async Task ASongIsHeardSampleForSampleAcrossItsPackedBlocksAndItsSeam()
    {
        var sounds = await Audible();
        var clip = sounds.GetClip(Tune)!;
        var (samples, channels) = (clip.Pcm.ToArray(), clip.Channels);
        var song = sounds.Play(Tune);
        song.Volume = 0.5f;

        // The read goes once through the song, over the seam and more than three blocks into the
        // second round, and the odd five frames end it off a block's boundary.
        var heard = device.Read(clip.Frames + 3 * PackedPcm.BlockFrames + 5);
        var loudest = Enumerable.Range(0, clip.Frames).MaxBy(frame => Math.Abs(samples[frame * channels]));
        // The gain is taken at the loudest sample, where rounding matters least. The volume was
        // set before the first read, so this one gain has to hold for every frame.
        var gain = heard[2 * loudest] / samples[loudest * channels];
        for (var frame = 0; frame < heard.Length / 2; frame++)
        {
            // The frame wraps at the song's end. Adding channels - 1 gives the right sample in
            // stereo and the same one again in mono, which is heard on both sides.
            var at = frame % clip.Frames * channels;
            Assert.Equal(gain * samples[at], heard[2 * frame], 1e-4f);
            Assert.Equal(gain * samples[at + channels - 1], heard[2 * frame + 1], 1e-4f);
        }
    }

    [Fact]
    public async Task ARoutedSoundTakesItsGroupsVolumeAndThatOfTheGroupAbove()
    {
        var sounds = await Audible();
        var beep = sounds.Play(Beep);
        var full = device.SettledPeak();

        // The group's own volume makes the beep two to ten times quieter, and silencing Sfx then
        // silences it through that group.
        beep.Group = sounds.Mixer.OthersGameplay;
        Assert.InRange(device.SettledPeak(), full / 10, full / 2);

        sounds.Mixer.Sfx.Volume = Decibels.Silence;
        Assert.Equal(0, device.SettledPeak());
    }

    [Fact]
    public async Task PausingEverythingHoldsBothTheClockAndTheDevice()
    {
        var sounds = await Audible();
        var beep = sounds.Play(Beep);
        sounds.Paused = true;
        // Two seconds are longer than the beep, so it would be over if either the clock or the
        // stream went on during the pause.
        sounds.Advance(2);
        Assert.Equal(0, Loudness.Peak(device.Read(2 * IAudioStream.SampleRate)));

        sounds.Paused = false;
        Assert.True(beep.IsPlaying);
        Assert.True(device.SettledPeak() > 0.5f);
    }

    [Fact]
    public void StartsInOneFrameMergeAndTheOldestVoiceGivesWay()
    {
        var sounds = Create(Recipes, new SilentAudioOutput());
        var played = new List<SoundRef>();
        sounds.Played += played.Add;

        // The second start falls in the same frame as the first, so its handle never plays. Two
        // later starts then need both voices, and the fourth takes the voice of the first.
        List<SoundHandle> handles = [sounds.Play(Beep), sounds.Play(Beep)];
        Assert.Equal([true, false], handles.Select(handle => handle.IsPlaying));
        for (var i = 0; i < 2; i++)
        {
            sounds.Advance(0.1f);
            handles.Add(sounds.Play(Beep));
        }

        Assert.Equal([false, false, true, true], handles.Select(handle => handle.IsPlaying));
        // The merged start raises Played too, hence four and not three.
        Assert.Equal(4, played.Count);

        sounds.StopCategory("Other");
        Assert.True(sounds.IsPlaying(Beep));
        sounds.StopCategory("Test");
        Assert.False(sounds.IsPlaying(Beep));
    }

    [Fact]
    public async Task ACrowdOfLoudSoundsIsTurnedDownAndKeepsItsShape()
    {
        var sounds = await Audible();
        for (var i = 0; i < 300; i++)
            sounds.Play("Test", "Crowd");

        Assert.InRange(Loudness.Peak(device.Read(1000)), 0.9f, 1);
        var samples = device.Read(1000);
        // A sine with peak p has a mean power of p²/2, while clipping flattens it towards a square
        // wave with p². At a peak of 1 the sine gives 0.5 and the square 1, so the limit of 0.75
        // tells them apart.
        var sinePower = MathF.Pow(Loudness.Peak(samples), 2) / 2;
        Assert.True(samples.Average(sample => sample * sample) < 1.5f * sinePower);
    }

    [Theory]
    [InlineData("""{ "Bad": { "layers": [{ "use": "kazoo" }] } }""", "Test/Bad: there is no \"kazoo\"")]
    [InlineData("""{ "Bad": { "layers": [{ "use": "Test/Bad" }] } }""", "uses itself")]
    [InlineData("""{ "Ok": { "layers": [{}] }, "Bad": { "layers": [{ "use": "Test/Ok", "notes": "H4" }] } }""", "\"H4\" is no note")]
    [InlineData("""{ "Bad": { "layers": [{ "lenght": 1 }] } }""", "audio/Test.json, line 1")]
    public void AMistakeInARecipeSaysWhereItIs(string recipes, string message)
    {
        var sounds = Create(recipes, new SilentAudioOutput());
        // The recipes are read when Names is asked for, not when the manager is made, so Create
        // stays outside the check.
        Assert.Contains(message, Assert.Throws<InvalidDataException>(() => sounds.Names).Message);
    }

    [Fact]
    public void AnUnknownSoundIsAFaultButGivesAHarmlessHandle()
    {
        using var game = new GameDriver();
        var fault = Assert.Throws<DriverException>(() => game.Do(() =>
        {
            // Play returns a handle even for an unknown name, and the fault comes out of Do as an
            // exception.
            var handle = game.Get<SoundManager>().Play("UI", "Kazoo");
            Assert.False(handle.IsPlaying);
            handle.Stop();
        }));
        Assert.Contains("Missing sound: UI/Kazoo", fault.Message);
    }

    [Fact]
    public async Task ASongIsSynthesisedOnlyWhenWantedAndLetGoOnlyOnceItsFadeIsHeard()
    {
        var sounds = await Audible(prepareSong: false);
        var clip = sounds.GetClip(Tune)!;
        // Preload has synthesised the effect but left the song alone.
        Assert.Equal((true, false), (sounds.GetClip(Beep)!.IsLoaded, clip.IsLoaded));

        sounds.Prepare(Tune);
        await WaitUntil(() => clip.IsLoaded);
        var tune = sounds.Play(Tune);
        Assert.True(device.SettledPeak() > 0.1f);

        // A release while the song sounds waits for the device to finish its fade.
        tune.Stop();
        sounds.Release(Tune);
        sounds.Advance(0.01f);
        Assert.True(clip.IsLoaded);
        // Reading the device is what runs the fade to its end, so the clip may go only at the
        // Advance after this line, not at the one before.
        Assert.Equal(0, device.SettledPeak());
        sounds.Advance(0.01f);
        Assert.False(clip.IsLoaded);

        // Played again, it is synthesised anew and heard.
        sounds.Play(Tune);
        // Play starts the synthesis by itself here, without Prepare, and the song has to be heard
        // once its samples arrive.
        await WaitUntil(() => clip.IsLoaded);
        Assert.True(device.SettledPeak() > 0.1f);
    }

    private static async Task WaitUntil(Func<bool> condition)
    {
        // 500 tries with 10 ms between them make five seconds. The condition is tested before the
        // count, so one that comes true on the last try still passes.
        for (var tries = 0; !condition(); tries++)
        {
            Assert.True(tries < 500, "Waited more than five seconds");
            await Task.Delay(10);
        }
    }

    /// <summary>A manager with a device, its effects synthesised and, as the game does before a song is heard, its song prepared.</summary>
    private async Task<SoundManager> Audible(bool prepareSong = true)
    {
        var sounds = Create(Recipes, device);
        await sounds.Preload();
        if (prepareSong)
        {
            sounds.Prepare(Tune);
            await WaitUntil(() => sounds.GetClip(Tune)!.IsLoaded);
        }

        return sounds;
    }

    private SoundManager Create(string recipes, IAudioOutput output)
    {
        // The file's name becomes the category, which is why the sounds are called Test/Beep and
        // so on. It has to be there before the manager reads its recipes.
        File.WriteAllText(Path.Combine(folder.CreateSubdirectory("audio").FullName, "Test.json"), recipes);
        return new SoundManager(new ContentFolder(folder.FullName), output);
    }

    /// <summary>
    /// Nothing is pulled from the stream except by Read, so a test decides exactly how many frames
    /// have been heard. Start has to come before the first Read.
    /// </summary>
    private sealed class Device : IAudioOutput
    {
        private IAudioStream? source;

        public bool IsAudible => true;

        public void Start(IAudioStream stream) => source = stream;

        public float[] Read(int frames)
        {
            var buffer = new float[frames * IAudioStream.Channels];
            source!.Read(buffer);
            return buffer;
        }

        /// <summary>The peak once any change of volume has run its ramp.</summary>
        public float SettledPeak()
        {
            // The first 512 frames are thrown away to let a ramp finish, and the next 512 are
            // measured, so each call moves the stream on by 1024 frames.
            Read(512);
            return Loudness.Peak(Read(512));
        }
    }
}
