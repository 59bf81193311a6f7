using Duzezadur.Engine.Audio.Synthesis;

namespace Duzezadur.Engine.Audio;

/// <summary>The samples of a sound. Its measures are known at once; the samples are synthesised when first needed.</summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]> samples;

    internal AudioClip(SoundRef sound, Score score)
    {
        Sound = sound;
        Frames = score.Frames;
        Channels = score.Channels;
        Loops = score.Loops;
        samples = new Lazy<short[]>(() => Mixdown.Render(score));
    }

    public SoundRef Sound { get; }
    public int Frames { get; }
    public int Channels { get; }
    public bool Loops { get; }
    public int SampleRate => IAudioStream.SampleRate;

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Whether the samples can be read without waiting for synthesis.</summary>
    public bool IsLoaded => samples.IsValueCreated;

    /// <summary>The interleaved 16-bit samples. Waits for synthesis if need be.</summary>
    public ReadOnlySpan<short> Pcm => samples.Value;

    /// <summary>A copy of the interleaved samples, between -1 and 1. Waits for synthesis if need be.</summary>
    public float[] GetSamples() => Array.ConvertAll(samples.Value, sample => sample / (float)short.MaxValue);

    internal void Load() => _ = samples.Value;
}
