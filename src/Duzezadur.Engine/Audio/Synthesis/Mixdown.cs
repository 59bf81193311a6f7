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
        var samples = new short[score.Frames * score.Channels];
        var filled = 0;
        Render(score, block =>
        {
            block.CopyTo(samples.AsSpan(filled));
            filled += block.Length;
        });
        return samples;
    }

    /// <summary>The same samples packed, without holding them all unpacked at any moment.</summary>
    public static PackedPcm RenderPacked(Score score)
    {
        using var packer = new PackedPcm.Packer(score.Frames, score.Channels);
        Render(score, packer.Add);
        return packer.Finish();
    }

    private delegate void BlockTaker(ReadOnlySpan<short> samples);

    /// <summary>Hands the interleaved samples over a block of <see cref="PackedPcm.BlockFrames"/> frames at a time.</summary>
    private static void Render(Score score, BlockTaker take)
    {
        // A song is many megabytes a channel, so each channel is folded where it lies and only the result is interleaved.
        using var lanes = Mix(score);
        var peak = 0f;
        for (var channel = 0; channel < score.Channels; channel++)
        {
            // What rings on past the end of a loop sounds over its start, so the seam is like any other moment. Folding in place
            // is safe: a frame is only ever added to one at or before it.
            var lane = lanes[channel];
            for (var i = 0; i < lane.Length; i++)
            {
                var sample = lane[i] * MathF.Min(1, (lane.Length - 1f - i) / FadeFrames);
                lane[i % score.Frames] = i < score.Frames ? sample : lane[i % score.Frames] + sample;
            }

            peak = MathF.Max(peak, Loudness.Peak(lane[..score.Frames]));
        }

        var wanted = Decibels.ToGain(score.Level - Loudness.Measure(lanes[0][..score.Frames], 1));
        var scale = MathF.Min(wanted, PeakCeiling / peak) * short.MaxValue;
        var block = new short[PackedPcm.BlockFrames * score.Channels];
        for (var first = 0; first < score.Frames; first += PackedPcm.BlockFrames)
        {
            var frames = Math.Min(PackedPcm.BlockFrames, score.Frames - first);
            for (var channel = 0; channel < score.Channels; channel++)
            {
                var lane = lanes[channel];
                for (var frame = 0; frame < frames; frame++)
                    block[frame * score.Channels + channel] = (short)MathF.Round(lane[first + frame] * scale);
            }

            take(block.AsSpan(0, frames * score.Channels));
        }
    }

    /// <summary>The channels, and after them the reverb's send if any cue has reverb.</summary>
    private static MixBuffer Mix(Score score)
    {
        var frames = score.Loops ? ToFrames(RingsUntil(score.Cues)) : score.Frames;
        var reverb = score.Cues.Any(cue => cue.Reverb > 0);
        var lanes = new MixBuffer(frames, score.Channels + (reverb ? 1 : 0));
        var send = score.Channels;

        // One buffer serves every tone in turn: a song has hundreds, tens of megabytes in all, which as arrays would each be garbage
        // at once, waiting for a full collection.
        using var rendered = new MixBuffer(score.Cues.Select(static cue => Oscillator.Frames(cue.Tone)).DefaultIfEmpty(1).Max(), 1);
        foreach (var cues in score.Cues.GroupBy(cue => cue.Tone))
        {
            var tone = rendered[0][..Oscillator.Frames(cues.Key)];
            Oscillator.Render(cues.Key, tone);
            foreach (var cue in cues)
            {
                var start = ToFrames(cue.Start);
                var (left, right) = Panning.Gains(cue.Pan, cue.Gain);
                Add(tone, left, lanes[0][start..]);
                if (score.Channels > 1)
                    Add(tone, right, lanes[1][start..]);
                if (cue.Reverb > 0)
                    Add(tone, cue.Gain * cue.Reverb, lanes[send][start..]);
            }
        }

        if (reverb)
            Reverb.Add(lanes[send], lanes[0], score.Channels > 1 ? lanes[1] : []);
        return lanes;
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
