namespace Duzezadur.Engine.Audio.Synthesis;

/// <summary>Renders a score to interleaved 16-bit samples at its level.</summary>
internal static class Mixdown
{
    private const float PeakCeiling = 0.89f;
    private const int FadeFrames = 256;

    public static int ToFrames(double seconds) => (int)Math.Round(seconds * IAudioStream.SampleRate);

    /// <summary>The time at which the last cue, and the room after it, have died away.</summary>
    public static double RingsUntil(IEnumerable<Cue> cues) =>
        cues.Max(cue => cue.Start + cue.Tone.Length + (cue.Reverb > 0 ? Reverb.Tail : 0));

    public static short[] Render(Score score)
    {
        // A song is many megabytes a channel, so each channel is folded where it lies and only the result is interleaved.
        var channels = Mix(score);
        var peak = 0f;
        foreach (var channel in channels)
        {
            // What rings on past the end of a loop sounds over its start, so the seam is like any other moment. Folding in place
            // is safe: a frame is only ever added to one at or before it.
            for (var i = 0; i < channel.Length; i++)
            {
                var sample = channel[i] * MathF.Min(1, (channel.Length - 1f - i) / FadeFrames);
                channel[i % score.Frames] = i < score.Frames ? sample : channel[i % score.Frames] + sample;
            }

            peak = MathF.Max(peak, Loudness.Peak(channel.AsSpan(0, score.Frames)));
        }

        var wanted = Decibels.ToGain(score.Level - Loudness.Measure(channels[0].AsSpan(0, score.Frames), 1));
        var scale = MathF.Min(wanted, PeakCeiling / peak) * short.MaxValue;
        var samples = new short[score.Frames * score.Channels];
        for (var channel = 0; channel < score.Channels; channel++)
        {
            var source = channels[channel];
            for (var frame = 0; frame < score.Frames; frame++)
                samples[frame * score.Channels + channel] = (short)MathF.Round(source[frame] * scale);
        }

        return samples;
    }

    private static float[][] Mix(Score score)
    {
        var frames = score.Loops ? ToFrames(RingsUntil(score.Cues)) : score.Frames;
        var channels = Enumerable.Range(0, score.Channels).Select(_ => new float[frames]).ToArray();
        var send = score.Cues.Any(cue => cue.Reverb > 0) ? new float[frames] : null;
        foreach (var cues in score.Cues.GroupBy(cue => cue.Tone))
        {
            var tone = Oscillator.Render(cues.Key);
            foreach (var cue in cues)
            {
                var start = ToFrames(cue.Start);
                var (left, right) = Panning.Gains(cue.Pan, cue.Gain);
                Add(tone, left, channels[0].AsSpan(start));
                if (score.Channels > 1)
                    Add(tone, right, channels[1].AsSpan(start));
                if (cue.Reverb > 0)
                    Add(tone, cue.Gain * cue.Reverb, send.AsSpan(start));
            }
        }

        if (send is not null)
            Reverb.Add(send, channels);
        return channels;
    }

    private static void Add(ReadOnlySpan<float> source, float gain, Span<float> target)
    {
        var (count, i) = (Math.Min(source.Length, target.Length), 0);
        for (; i + Vector<float>.Count <= count; i += Vector<float>.Count)
            (new Vector<float>(target[i..]) + new Vector<float>(source[i..]) * gain).CopyTo(target[i..]);
        for (; i < count; i++)
            target[i] += source[i] * gain;
    }
}
