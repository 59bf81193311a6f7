namespace Duzezadur.Engine.Audio.Synthesis;

/// <summary>Renders single tones.</summary>
internal static class Oscillator
{
    private const float Rate = IAudioStream.SampleRate;

    // Pitch and cutoffs are worked out once a block, as they cost far more than a sample does.
    private const int Block = 16;

    // A decay is the time to fall by this many e-folds, about 48 dB.
    private const float DecayFolds = 5.5f;

    /// <summary>The number of samples that <see cref="Render"/> writes for a tone.</summary>
    public static int Frames(Tone tone) => Mixdown.ToFrames(tone.Length);

    /// <summary>Renders a tone into the first <see cref="Frames"/> samples, which the caller may reuse for the next tone.</summary>
    public static void Render(Tone tone, Span<float> samples)
    {
        var layer = tone.Layer;
        samples = samples[..Frames(tone)];
        Oscillate(tone, samples);
        Sweep(tone, samples, layer.Low, taps => taps.Low);
        Sweep(tone, samples, layer.Band, taps => taps.Band);
        Sweep(tone, samples, layer.High, taps => taps.High);
        Shape(tone, samples);
    }

    private static void Oscillate(Tone tone, Span<float> samples)
    {
        var layer = tone.Layer;
        var noise = new Random(tone.Seed);
        var (phase, modulatorPhase, step, depth) = (0f, 0f, 0f, layer.Fm[1] / MathF.Tau);
        var depthFall = FallPerSample(tone);
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Block == 0)
            {
                var hertz = layer.Hz is null ? tone.NoteHz * Follow(tone, layer.Ratio, i) : Follow(tone, layer.Hz, i);
                step = hertz * Pitches.Factor(layer.Vibrato[1] * MathF.Sin(MathF.Tau * layer.Vibrato[0] * i / Rate)) / Rate;
            }

            var bent = depth == 0 ? phase : Wrap(phase + depth * MathF.Sin(MathF.Tau * modulatorPhase));
            samples[i] = layer.Wave switch
            {
                _ when step >= 0.45f => 0,
                Wave.Sine => MathF.Sin(MathF.Tau * bent),
                Wave.Triangle => 4 * MathF.Abs(Wrap(bent + 0.75f) - 0.5f) - 1,
                Wave.Square => Saw(Wrap(bent + 0.5f), step) - Saw(bent, step),
                Wave.Saw => Saw(bent, step),
                _ => 2 * noise.NextSingle() - 1,
            };
            phase = Wrap(phase + step);
            modulatorPhase = Wrap(modulatorPhase + step * layer.Fm[0]);
            depth = Settle(depth * depthFall);
        }
    }

    /// <summary>A ramp whose jump is rounded over two samples, which keeps high notes free of aliasing.</summary>
    private static float Saw(float phase, float step)
    {
        var ramp = 2 * phase - 1;
        var after = 1 - phase / step;
        var before = 1 - (1 - phase) / step;
        return after > 0 ? ramp + after * after : before > 0 ? ramp - before * before : ramp;
    }

    private static void Sweep(Tone tone, Span<float> samples, float[]? cutoffs, Func<(float Low, float Band, float High), float> tap)
    {
        if (cutoffs is null)
            return;
        var filter = new Filter();
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Block == 0)
                filter.Tune(Follow(tone, cutoffs, i), tone.Layer.Q);
            samples[i] = tap(filter.Next(samples[i]));
        }
    }

    private static void Shape(Tone tone, Span<float> samples)
    {
        var layer = tone.Layer;
        var (attack, release) = (MathF.Max(1, layer.Attack * Rate), MathF.Max(1, layer.Release * Rate));
        var (decay, fall) = (1f, FallPerSample(tone));
        for (var i = 0; i < samples.Length; i++)
        {
            if (i > attack)
                decay = Settle(decay * fall);
            var sample = samples[i] * MathF.Min(1, i / attack) * float.Lerp(layer.Sustain, 1, decay);
            if (layer.Drive > 0)
                sample = MathF.Tanh(sample * layer.Drive) / MathF.Tanh(layer.Drive);
            if (layer.Tremolo[1] > 0)
                sample *= 1 - layer.Tremolo[1] * (0.5f - 0.5f * MathF.Cos(MathF.Tau * layer.Tremolo[0] * i / Rate));
            samples[i] = sample * MathF.Min(1, (samples.Length - 1 - i) / release);
        }
    }

    /// <summary>The value of a path of frequencies at a sample; it moves evenly in pitch from each to the next.</summary>
    private static float Follow(Tone tone, float[] path, int sample)
    {
        var place = MathF.Min(1, sample / Rate / (tone.Layer.Glide ?? tone.Length)) * (path.Length - 1);
        var index = (int)place;
        return tone.Shift * path[index] * MathF.Pow(path[Math.Min(index + 1, path.Length - 1)] / path[index], place - index);
    }

    private static float FallPerSample(Tone tone) => MathF.Exp(-DecayFolds / ((tone.Layer.Decay ?? tone.Length) * Rate));

    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    /// <summary>Ends a decay before it reaches the denormal numbers, which are slow.</summary>
    private static float Settle(float value) => value < 1e-6f ? 0 : value;
}
