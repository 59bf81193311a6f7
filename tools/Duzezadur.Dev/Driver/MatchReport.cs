/*
 * Collects what a game knows of its match, from static match state and from objects found through
 * the driver, into one flat record and serialises it. The phase becomes text and names are ordered
 * by player index, so reports from different processes can be compared field by field. Both heard
 * fields are null while the game's Heard is null; the script's listen step sets it.
 */
using System.Text.Json;
using Duzezadur.Game.Match;

namespace Duzezadur.Dev.Driver;

/// <summary>One line of JSON that says where a game's match stands, for tests that compare games of other processes.</summary>
public sealed record MatchReport(
    Guid Us, string Phase, bool Host, int Players, int Bots, string[] Names, Guid[] BotIds, bool Paused, string Sides, string[] Ranking, Dictionary<string, int> Chops,
    Dictionary<string, int[]>? ChopsHeard = null, Dictionary<string, int>? BoostsHeard = null)
{
    public static string Of(GameDriver game)
    {
        var manager = game.Get<MultiplayerManager>();
        var rounds = game.Get<MultiplayerRounds>();
        var players = MultiplayerManager.AllPlayers.Values.ToList();
        // The first 40 sides of the tree's sequence become numbers joined without a separator, so
        // games whose trees start alike give equal strings.
        var sides = string.Concat(game.Get<Game.Chop.Duzezadur>().Tree.Spawner.Sequence.Take(40).Select(side => (int)side));
        var report = new MatchReport(
            MultiplayerManager.OurPlayer.Identifier,
            manager.GamePhase.ToString(),
            MultiplayerManager.IsHost,
            players.Count,
            players.OfType<OnlineBot>().Count(),
            [.. players.OrderBy(player => player.Index).Select(player => player.Name)],
            [.. players.OfType<OnlineBot>().Select(bot => bot.Identifier)],
            game.Get<MultiplayerPause>().IsPaused,
            sides,
            [.. rounds.Ranking().Select(row => $"{row.Place}:{row.Player.Identifier}:{row.Chops}")],
            rounds.AllPlayersChops.ToDictionary(entry => entry.Key.ToString(), entry => entry.Value),
            game.Heard?.Chops.ToDictionary(entry => entry.Key.ToString(), entry => entry.Value.ToArray()),
            game.Heard?.Boosts.ToDictionary(entry => entry.Key.ToString(), entry => entry.Value));
        return "REPORT " + JsonSerializer.Serialize(report);
    }
}
