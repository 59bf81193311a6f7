namespace Duzezadur.Engine.Audio.Synthesis;

/// <summary>Sections of four-beat bars, played in an order by a band of tracks.</summary>
internal sealed class Song
{
    /// <summary>Beats a minute.</summary>
    public required float Tempo { get; init; }

    /// <summary>How late the off-beat falls, as a share of an eighth note.</summary>
    public float Swing { get; init; }

    public required string Order { get; init; }
    public required Dictionary<string, Track> Tracks { get; init; }

    /// <summary>For each section its "chords", a pattern for each track that plays, and optionally the section it is "like".</summary>
    public required Dictionary<string, Dictionary<string, string>> Sections { get; init; }
}

internal sealed class Track
{
    public required string Use { get; init; }

    /// <summary>Decibels.</summary>
    public float Volume { get; init; }

    public float Pan { get; init; }
    public float Reverb { get; init; }

    /// <summary>The lowest note that a chord, or its root, may take.</summary>
    public string From { get; init; } = "G3";

    /// <summary>The share of its written length for which a note is held.</summary>
    public float Hold { get; init; } = 0.9f;
}
