using System.Collections.Concurrent;

namespace Duzezadur.Engine.Audio;

/// <summary>Sums the voices for the device. Voices arrive through a queue, so neither thread ever waits for the other.</summary>
internal sealed class MixStream : IAudioStream
{
    private const float Ceiling = 0.95f;
    private const float RecoveryPerFrame = 1 / (0.15f * IAudioStream.SampleRate);
    private const int MaxArrivals = 256;

    private readonly ConcurrentQueue<Voice> arrivals = new();
    private readonly List<Voice> voices = new(MaxArrivals);
    private float limiterGain = 1;

    public bool Paused { get; set; }

    public void Add(Voice voice)
    {
        // A device that has stopped reading must not collect every sound played since.
        if (arrivals.Count >= MaxArrivals && arrivals.TryDequeue(out var unheard))
            unheard.Release();
        arrivals.Enqueue(voice);
    }

    public void Read(Span<float> buffer)
    {
        while (arrivals.TryDequeue(out var voice))
            voices.Add(voice);
        buffer.Clear();
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].MixInto(buffer, Paused))
                continue;
            voices[i].Release();
            voices.RemoveAt(i);
        }

        Limit(buffer);
    }

    /// <summary>Turns the whole mix down when it would clip and eases it back up, which keeps the waveform's shape.</summary>
    private void Limit(Span<float> buffer)
    {
        for (var i = 0; i < buffer.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(buffer[i]), MathF.Abs(buffer[i + 1]));
            limiterGain += (1 - limiterGain) * RecoveryPerFrame;
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            buffer[i] *= limiterGain;
            buffer[i + 1] *= limiterGain;
        }
    }
}
