using System.Runtime.InteropServices;

namespace Duzezadur.Engine.Audio.Synthesis;

/// <summary>
/// Lanes of silent samples, outside the managed heap: a song's lanes are tens of megabytes, which as arrays would wait for a full
/// collection to be freed. They are given back when it is disposed.
/// </summary>
internal sealed unsafe class MixBuffer : IDisposable
{
    private float* samples;

    public MixBuffer(int frames, int lanes)
    {
        (Frames, Lanes) = (frames, lanes);
        samples = (float*)NativeMemory.AllocZeroed((nuint)frames * (nuint)lanes, sizeof(float));
    }

    public int Frames { get; }
    public int Lanes { get; }

    public Span<float> this[int lane]
    {
        get
        {
            ObjectDisposedException.ThrowIf(samples is null, this);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)lane, (uint)Lanes, nameof(lane));
            return new Span<float>(samples + (nint)lane * Frames, Frames);
        }
    }

    public void Dispose()
    {
        NativeMemory.Free(samples);
        samples = null;
    }
}
