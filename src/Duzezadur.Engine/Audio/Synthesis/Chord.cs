/*
 * Turns a chord name into a root and semitone intervals, then places its notes from a given lowest
 * pitch: Voicing folds each into one octave, while Degree counts up from the placed root and may
 * go beyond it.
 */
namespace Duzezadur.Engine.Audio.Synthesis;

internal sealed record Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string name)
    {
        var (root, kind) = Pitches.Split(name);
        return new Chord(root, kind switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus" => [0, 5, 7],
            _ => throw new FormatException($"\"{name}\" is no chord"),
        });
    }

    /// <summary>Every note within the octave above <paramref name="lowest"/>, so that one chord leads smoothly to the next.</summary>
    public IEnumerable<int> Voicing(int lowest) => Intervals.Select(interval => Above(lowest, Root + interval));

    public int Degree(string degree, int lowest) => Above(lowest, Root) + degree switch
    {
        "1" => 0,
        "3" => Intervals[1],
        "5" => Intervals[2],
        "8" => 12,
        "10" => 12 + Intervals[1],
        "12" => 12 + Intervals[2],
        _ => throw new FormatException($"\"{degree}\" is no degree of a chord"),
    };

    /// <summary>
    /// The second remainder corrects a negative first one: for lowest 60 and pitch class 9, -51 %
    /// 12 is -3, which becomes 9 and gives 69.
    /// </summary>
    private static int Above(int lowest, int pitchClass) => lowest + ((pitchClass - lowest) % 12 + 12) % 12;
}
