namespace Duzezadur.Game.Chop;

/// <summary>Finds a song's beats: the short windows whose energy stands out from the windows around them.</summary>
public sealed class BPMDetector
{
    private const int VarianceNeighbours = 5;

    /// <summary>Synthesises the clip if nobody has yet, so call it off the main thread.</summary>
    public BPMDetector(AudioClip clip, double timeWindow, int offset)
        : this(FirstChannel(clip), clip.SampleRate, timeWindow, offset) { }

    /// <param name="offset">The windows on each side that make the local mean.</param>
    public BPMDetector(short[] samples, double sampleRate, double timeWindow, int offset)
    {
        var step = Maths.RoundToInt((float)(sampleRate * timeWindow));
        Log.Info($"Sample step: {step}, Sample Rate: {sampleRate}");
        var energies = new List<double>();
        for (var i = 0; i < samples.Length - step - 1; i += step)
            energies.Add(RangeQuadSum(samples, i, i + step));

        BeatsTimes = [.. Enumerable.Range(offset, Math.Max(0, energies.Count - 2 * offset))
            .Where(window => IsBeat(energies, window, offset))
            .Select(window => (float)(timeWindow * window))];
        BPM = BeatsTimes.Count / (samples.Length / sampleRate / 60);
    }

    /// <summary>In seconds, in order.</summary>
    public IReadOnlyList<float> BeatsTimes { get; }

    public double BPM { get; }

    /// <summary>The beats without those that follow the last kept one too closely.</summary>
    public List<float> Separated(float minSeparation)
    {
        var kept = new List<float>();
        foreach (var beat in BeatsTimes)
        {
            if (kept.Count == 0 || beat - kept[^1] >= minSeparation)
                kept.Add(beat);
        }

        return kept;
    }

    private static short[] FirstChannel(AudioClip clip)
    {
        var interleaved = clip.Pcm;
        var channel = new short[clip.Frames];
        for (var i = 0; i < channel.Length; i++)
            channel[i] = interleaved[i * clip.Channels];
        return channel;
    }

    private static double RangeQuadSum(short[] samples, int start, int stop)
    {
        var sum = 0.0;
        for (var i = start; i <= stop; i++)
            sum += samples[i] * samples[i];
        return sum;
    }

    private static bool IsBeat(List<double> energies, int window, int offset)
    {
        var localMean = energies.GetRange(window - offset, 2 * offset + 1).Average();
        double[] neighbours =
        [
            .. energies.Skip(Math.Max(window - VarianceNeighbours, 0)).Take(VarianceNeighbours),
            .. energies.Skip(window + 1).Take(VarianceNeighbours),
        ];
        var mean = neighbours.Average();
        var variance = neighbours.Average(energy => (energy - mean) * (energy - mean));
        return energies[window] > (1.385 + 0.009 * variance / 1e22) * localMean;
    }
}
