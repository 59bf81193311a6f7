/*
 * Measures the game's own sounds as they are synthesised: their level, headroom, ends and loop
 * seams, the length of the background music and the beat of the rhythm song. One manager with a
 * silent output serves all the tests, which ask it for clips and never play them.
 */
using System.Collections.Concurrent;
using Duzezadur.Engine.Audio;
using Duzezadur.Engine.Storage;

namespace Duzezadur.Tests.Engine.Audio;

public class SoundContentTests
{
    // Shared, so that each sound is synthesised once for all of these tests.
    private static readonly SoundManager Sounds = new(ContentFolder.Locate(), new SilentAudioOutput());

    [Fact]
    public void EverySoundIsAudibleUnclippedAndFreeOfClicksAtItsEnds()
    {
        // The sounds are checked on several threads, and faults are gathered rather than asserted,
        // so that one run names every bad sound.
        var faults = new ConcurrentBag<string>();
        Parallel.ForEach(Sounds.Names, sound =>
        {
            var clip = Sounds.GetClip(sound)!;
            var samples = clip.GetSamples();
            if (Loudness.Peak(samples) > 0.9f)
                faults.Add($"{sound} is too near to clipping");
            if (Loudness.Measure(samples, clip.Channels) is var level and (< -36 or > -12))
                faults.Add($"{sound} has a level of {level} dB");
            // A loop is judged where its end meets its start; other sounds must start and end
            // within 0.001 of zero.
            if (clip.Loops ? HasClickAtSeam(samples, clip.Channels) : Loudness.Peak([samples[0], samples[^1]]) > 0.001f)
                faults.Add($"{sound} clicks");
        });
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("Menu")]
    [InlineData("Gameplay")]
    [InlineData("Map")]
    public void BackgroundMusicIsALongLoop(string name)
    {
        var clip = Sounds.GetClip(new SoundRef("Music", name))!;
        Assert.True(clip.Loops);
        Assert.InRange(clip.Length, 45, 120);
    }

    [Fact]
    public void TheRhythmSongStandsOutOnItsEighthNotesAndNowhereElse()
    {
        // Windows are a tenth of a second, so an eighth note lasts 0.3 seconds.
        const int WindowsPerEighth = 3;
        var clip = Sounds.GetClip(new SoundRef("Music", "Rhythm"))!;
        var energies = clip.GetSamples().Chunk(clip.SampleRate / 10 * clip.Channels)
            .Select(window => window.Where((_, i) => i % clip.Channels == 0).Sum(sample => sample * sample)).ToArray();

        // Each window is compared with the mean of the 21 around it, so ten are left out at either
        // end to keep the slice in range.
        var beats = Enumerable.Range(10, energies.Length - 20)
            .Where(i => energies[i] > 1.385 * energies[(i - 10)..(i + 11)].Average()).ToList();

        // Without a lower bound, an empty list would pass the check below.
        Assert.InRange(beats.Count, 60, 120);
        Assert.All(beats, window => Assert.Equal(0, window % WindowsPerEighth));
    }

    /// <summary>Whether the step from the last sample to the first is out of line with those just before it.</summary>
    private static bool HasClickAtSeam(float[] samples, int channels)
    {
        // Steps are taken between samples of the same channel, one frame apart.
        var usual = Enumerable.Range(1, 200).Max(back => MathF.Abs(samples[^back] - samples[^(back + channels)]));
        return MathF.Abs(samples[0] - samples[^channels]) > 1.5f * usual + 0.001f;
    }
}
