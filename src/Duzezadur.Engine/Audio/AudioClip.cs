using Duzezadur.Engine.Audio.Synthesis;

namespace Duzezadur.Engine.Audio;

/// <summary>
/// The samples of a sound. Its measures are known at once; the samples are synthesised when first needed, and a long one may be let
/// go while it is not heard, to be synthesised again when it is next needed.
/// </summary>
public sealed class AudioClip
{
    private readonly Score score;
    private readonly Lock rendering = new();
    private PackedPcm? samples;

    internal AudioClip(SoundRef sound, Score score)
    {
        Sound = sound;
        Frames = score.Frames;
        Channels = score.Channels;
        Loops = score.Loops;
        this.score = score;
    }

    public SoundRef Sound { get; }
    public int Frames { get; }
    public int Channels { get; }
    public bool Loops { get; }
    public int SampleRate => IAudioStream.SampleRate;

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Whether the samples can be read without waiting for synthesis.</summary>
    public bool IsLoaded => Loaded is not null;

    /// <summary>A copy of the interleaved 16-bit samples, unpacked. Waits for synthesis if need be.</summary>
    public ReadOnlySpan<short> Pcm => Samples().Unpack();

    /// <summary>The samples if they are there now, read once so that a letting go on another thread cannot take them mid-use.</summary>
    internal PackedPcm? Loaded => Volatile.Read(ref samples);

    /// <summary>A copy of the interleaved samples, between -1 and 1. Waits for synthesis if need be.</summary>
    public float[] GetSamples() => Array.ConvertAll(Samples().Unpack(), sample => sample / (float)short.MaxValue);

    internal void Load() => Samples();

    /// <summary>Lets the samples go. A voice still holding them finishes its buffer; the next use synthesises them again.</summary>
    internal void Unload() => Volatile.Write(ref samples, null);

    private PackedPcm Samples()
    {
        if (Loaded is { } ready)
            return ready;
        lock (rendering)
        {
            if (Loaded is not { } rendered)
                Volatile.Write(ref samples, rendered = Mixdown.RenderPacked(score));
            return rendered;
        }
    }
}
