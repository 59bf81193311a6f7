/*
 * Turns each line of the text into one call on the game driver or its helpers, run strictly in
 * order. Play walks the lines and adds the line's number and text to a failure; PlayStep matches
 * the words of a line to an action and runs it. Only the tree and report steps write to the
 * output, which is discarded when none is given.
 */
using System.Globalization;
using Duzezadur.Game.Match;

namespace Duzezadur.Dev.Driver;

/// <summary>Plays a text of steps, one a line. Lines that start with # are comments.</summary>
public static class Script
{
    public static void Play(this GameDriver game, string script, TextWriter? output = null)
    {
        // Empty lines are kept in the split, so that index + 1 is the line's number in the text as
        // written.
        foreach (var (index, line) in script.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            try
            {
                // The pattern needs a first character, so blank lines are skipped along with
                // comments.
                if (line is [not '#', ..])
                    PlayStep(game, line, output ?? TextWriter.Null);
            }
            catch (Exception error) when (error is DriverException or FormatException or ArgumentException)
            {
                // The first failing step ends the script, as nothing after the rethrow goes on to
                // the next line.
                throw new DriverException($"Line {index + 1}, '{line}': {error.Message}");
            }
        }
    }

    private static void PlayStep(GameDriver game, string line, TextWriter output)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Keeps the spaces inside a name or a typed text, which the split words lose: "type a  b"
        // types both spaces.
        var rest = line[words[0].Length..].Trim();
        // The order of the cases matters. "click 100 200" starts with a digit and clicks a point,
        // while "click Some Name" falls to the next case and clicks by the whole rest. Numbers are
        // parsed only when the chosen action runs, and counts are cut to whole ones, so 2.7 means
        // 2.
        Action step = words switch
        {
            ["click", var x, var y] when char.IsDigit(x[0]) => () => game.Click(Point(x, y)),
            ["click", _, ..] => () => game.Click(rest),
            ["drag", var from, var to] => () => game.Drag(from, to),
            ["drag", var x, var y, var toX, var toY] => () => game.Drag(Point(x, y), Point(toX, toY)),
            ["wheel", var x, var y, var notches] => () => game.Wheel(Point(x, y), Number(notches)),
            ["key", var key] => () => game.Press(Enum.Parse<Key>(key, ignoreCase: true)),
            ["type", _, ..] => () => game.Type(rest),
            ["wait", var seconds] => () => game.Wait(Number(seconds)),
            ["until", _, ..] => () => game.Until(rest),
            ["away", var hours] => () => game.Away(TimeSpan.FromHours(Number(hours))),
            ["restart"] => () => game.Restart(),
            ["hub"] => () => game.ReachHub(),
            ["tree"] => () => output.Write(game.Tree()),
            ["shot", _, ..] => () => game.Shot(rest),
            ["gone", _, ..] => () => game.UntilGone(rest),
            ["players", var count] => () => game.Until(() => MatchPlayers(game).Count == (int)Number(count), $"{count} players"),
            ["bots", var count] => () => game.Until(() => MatchPlayers(game).Values.OfType<OnlineBot>().Count() == (int)Number(count), $"{count} bots"),
            ["playing"] => () => game.Until(() => game.Get<Game.Chop.Duzezadur>().Playing, "our round to begin"),
            ["chop", var count] => () => new ChopPlayer(game).ChopSafely((int)Number(count)),
            ["die"] => () => new ChopPlayer(game).ChopIntoBranch(),
            ["race"] => () => new ChopPlayer(game).Race(),
            ["listen"] => () => game.Heard = new HeardEvents(game),
            ["report"] => () => output.WriteLine(MatchReport.Of(game)),
            _ => throw new FormatException("no such step"),
        };
        step();
    }

    private static Dictionary<Guid, OnlinePlayer> MatchPlayers(GameDriver game)
    {
        // The player list is static, not reached through the game passed in, so that game is made
        // current before each reading.
        game.MakeCurrent();
        return MultiplayerManager.AllPlayers;
    }

    /// <summary>
    /// The invariant culture keeps "0.5" the same number whatever the machine's language.
    /// </summary>
    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static Vector2 Point(string x, string y) => new(Number(x), Number(y));
}
