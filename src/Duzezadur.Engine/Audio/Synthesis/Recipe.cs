namespace Duzezadur.Engine.Audio.Synthesis;

/// <summary>A sound as its file describes it: either layers or a song. docs/audio.md explains the notation.</summary>
internal sealed class Recipe
{
    /// <summary>The loudness that the sound is brought to, in decibels below full scale (see <see cref="Loudness"/>).</summary>
    public float Level { get; init; } = -18;

    /// <summary>Each playing is up to this many semitones higher or lower, and as many decibels softer.</summary>
    public float Vary { get; init; }

    /// <summary>How many slightly different renderings there are.</summary>
    public int Takes { get; init; } = 1;

    /// <summary>How many playings may overlap before the oldest is stopped.</summary>
    public int Voices { get; init; } = 4;

    /// <summary>Seconds after a start during which the sound does not start again.</summary>
    public float Gap { get; init; } = 0.03f;

    public bool Loop { get; init; }

    /// <summary>Seconds after which a looped effect repeats.</summary>
    public float? Period { get; init; }

    public float Reverb { get; init; }
    public Layer[] Layers { get; init; } = [];
    public Song? Song { get; init; }
}
