namespace Duzezadur.Engine.Audio.Synthesis;

/// <summary>A token of a pattern, with its place and length in bars.</summary>
internal readonly record struct Step(string Token, double Start, double Length)
{
    /// <summary>The pitches that the token stands for.</summary>
    public IEnumerable<int> Resolve(Chord? chord, int lowest) => (Token, chord) switch
    {
        ("x" or "o", _) => [Pitches.ConcertA],
        ("c", not null) => chord.Voicing(lowest),
        ([>= '1' and <= '9', ..], not null) => [chord.Degree(Token, lowest)],
        _ => Token.Split('+').Select(Pitches.Parse),
    };

    public float Gain => Token == "o" ? 0.45f : 1;
}

/// <summary>Bars are separated by "|" and shared evenly among their tokens; "." is a rest and "-" holds the note before.</summary>
internal sealed class Pattern
{
    private readonly List<Step> steps = [];

    public Pattern(string text)
    {
        var holding = false;
        foreach (var bar in text.Split('|'))
        {
            var tokens = Tokens(bar);
            var length = 1.0 / tokens.Length;
            foreach (var (index, token) in tokens.Index())
            {
                if (token == "-" && holding)
                    steps[^1] = steps[^1] with { Length = steps[^1].Length + length };
                else if (holding = token is not ("." or "-"))
                    steps.Add(new Step(token, Bars + (double)index / tokens.Length, length));
            }

            Bars++;
        }
    }

    public int Bars { get; }
    public IReadOnlyList<Step> Steps => steps;

    public static string[] Tokens(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The steps of the pattern, repeated to fill a number of bars.</summary>
    public IEnumerable<Step> Fill(int bars) => bars % Bars != 0
        ? throw new FormatException($"a pattern of {Bars} bars does not fit a section of {bars}")
        : Enumerable.Range(0, bars / Bars).SelectMany(round => steps.Select(step => step with { Start = step.Start + round * Bars }));
}
