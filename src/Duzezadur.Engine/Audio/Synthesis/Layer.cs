namespace Duzezadur.Engine.Audio.Synthesis;

internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

/// <summary>
/// One strand of a sound or instrument: a filtered oscillator under an envelope, or, with <see cref="Use"/>, another set of layers.
/// Times are seconds. A list of frequencies is a path that is followed over <see cref="Glide"/>.
/// </summary>
internal sealed class Layer
{
    public float At { get; init; }
    public float Gain { get; init; } = 1;
    public int Repeat { get; init; } = 1;

    /// <summary>The time between repeats, or between the tokens of <see cref="Notes"/>.</summary>
    public float Step { get; init; } = 0.1f;

    /// <summary>Semitones added with each repeat.</summary>
    public float Climb { get; init; }

    /// <summary>The gain of each repeat as a share of the one before.</summary>
    public float Fade { get; init; } = 1;

    /// <summary>From 0 to 1: how unevenly the repeats fall in time, pitch and gain.</summary>
    public float Scatter { get; init; }

    public string? Use { get; init; }
    public string? Notes { get; init; }
    public float Transpose { get; init; }

    public Wave Wave { get; init; }
    public float[]? Hz { get; init; }

    /// <summary>Multiples of the note played, for a layer without <see cref="Hz"/>.</summary>
    public float[] Ratio { get; init; } = [1];

    public float? Glide { get; init; }

    /// <summary>Without it, the layer lasts as long as its note is held, and then its release.</summary>
    public float? Length { get; init; }

    public float Attack { get; init; } = 0.001f;
    public float? Decay { get; init; }
    public float Sustain { get; init; }
    public float Release { get; init; } = 0.008f;

    /// <summary>The frequency ratio and depth of a modulator that dies away with the envelope.</summary>
    public float[] Fm { get; init; } = [0, 0];

    /// <summary>Rate in hertz and depth in semitones.</summary>
    public float[] Vibrato { get; init; } = [0, 0];

    /// <summary>Rate in hertz and depth from 0 to 1.</summary>
    public float[] Tremolo { get; init; } = [0, 0];

    public float[]? Low { get; init; }
    public float[]? Band { get; init; }
    public float[]? High { get; init; }
    public float Q { get; init; } = 0.8f;
    public float Drive { get; init; }
}
