/*
 * Replaces the random waits of a bot with a repeating pattern. The constructor turns each symbol
 * of the word into a factor, and Morse steps through these factors, one per chop, scaling a unit
 * that is drawn once. The base class still chooses the side.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Match;

/// <summary>Spells a word in its rhythm: dots, dashes, gaps and word breaks, over and over.</summary>
public sealed class DigitalMorseBot : BotPersonality
{
    public DigitalMorseBot(Vector2 chopDelayRange, string word, float dotDelay, float dashDelay, float spaceDelay, float slashDelay)
        : base(chopDelayRange)
    {
        // An unknown symbol fails here, when the bot is created, and not in the middle of a match.
        Delays = [.. word.Select(symbol => symbol switch
        {
            '.' => dotDelay,
            '-' => dashDelay,
            ' ' => spaceDelay,
            '/' => slashDelay,
            _ => throw new ArgumentException($"'{symbol}' is not a Morse symbol", nameof(word)),
        })];
        // Morse indexes this array and takes a remainder by its length, so it must not be empty.
        if (Delays.Length == 0)
            throw new ArgumentException("A Morse word needs a symbol", nameof(word));
        ConstDelay = chopDelayRange.Random();
    }

    public float[] Delays { get; }
    public int CharIndex { get; private set; }

    /// <summary>The unit of the rhythm, drawn once.</summary>
    public float ConstDelay { get; }

    public override BotPersonalityType PersonalityType => BotPersonalityType.DigitalMorse;

    /// <summary>
    /// The base call is needed for the side and to update LastSide; the wait it draws is dropped.
    /// </summary>
    public override (Side Side, float Delay) Chop(Side nextBranch) => (base.Chop(nextBranch).Side, Morse());

    public override (Side Side, float Delay) CommitDie(Side nextBranch) => (base.CommitDie(nextBranch).Side, Morse());

    /// <summary>
    /// Each call moves on by one symbol. With the word ".-", factors 1 and 3 and a unit of 0.2, the
    /// waits run 0.2, 0.6, 0.2 and so on.
    /// </summary>
    public float Morse()
    {
        var delay = Delays[CharIndex] * ConstDelay;
        CharIndex = (CharIndex + 1) % Delays.Length;
        return delay;
    }
}
