namespace Duzezadur.Engine.Audio;

/// <summary>The measures by which sounds are levelled against each other.</summary>
public static class Loudness
{
    private const int Window = IAudioStream.SampleRate / 10;
    private const float BassCutoff = MathF.Tau * 150 / IAudioStream.SampleRate;

    /// <summary>The power of the first channel's loudest tenth of a second in decibels, with the bass discounted as the ear does.</summary>
    public static float Measure(ReadOnlySpan<float> samples, int channels)
    {
        var squares = new float[Window];
        double sum = 0, loudest = 0;
        var bass = 0f;
        for (var frame = 0; frame < samples.Length / channels; frame++)
        {
            var heard = samples[frame * channels] - bass;
            bass += heard * BassCutoff;
            sum -= squares[frame % Window];
            sum += squares[frame % Window] = heard * heard;
            loudest = Math.Max(loudest, sum);
        }

        return Decibels.FromGain((float)Math.Sqrt(loudest / Window));
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }
}
