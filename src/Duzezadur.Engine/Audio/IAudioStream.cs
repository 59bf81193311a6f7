namespace Duzezadur.Engine.Audio;

/// <summary>An endless stream of interleaved stereo samples between -1 and 1.</summary>
public interface IAudioStream
{
    const int SampleRate = 44100;
    const int Channels = 2;

    /// <summary>Overwrites <paramref name="buffer"/>, a whole number of frames, with the next samples. Allocates nothing.</summary>
    void Read(Span<float> buffer);
}
