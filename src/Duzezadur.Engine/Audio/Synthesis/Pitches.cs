namespace Duzezadur.Engine.Audio.Synthesis;

/// <summary>Pitches are counted in semitones, with middle C (C4) at 60.</summary>
internal static class Pitches
{
    public const int ConcertA = 69;

    public static float Factor(float semitones) => MathF.Pow(2, semitones / 12);

    public static float Hertz(int pitch) => 440 * Factor(pitch - ConcertA);

    /// <summary>Reads a note such as C4, F#5 or Bb2.</summary>
    public static int Parse(string note)
    {
        var (pitchClass, rest) = Split(note);
        return rest is [>= '0' and <= '9'] ? pitchClass + 12 * (rest[0] - '0' + 1) : throw new FormatException($"\"{note}\" is no note");
    }

    /// <summary>Splits the letter and its accidental from what follows them.</summary>
    public static (int PitchClass, string Suffix) Split(string text)
    {
        if (text is not [>= 'A' and <= 'G', ..])
            throw new FormatException($"\"{text}\" is no note");
        var natural = "C D EF G A B".IndexOf(text[0]);
        return text switch
        {
            [_, '#', ..] => (natural + 1, text[2..]),
            [_, 'b', ..] => (natural - 1, text[2..]),
            _ => (natural, text[1..]),
        };
    }
}
