/*
 * Hands each hero view the participant at its screen position, or empties the view when nobody
 * sits there, so that no hero of an earlier match stays on show.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Match;

/// <summary>The other participants' heroes by screen position, given their participants when a match is prepared.</summary>
[Service]
public sealed class MultiplayerWodrinmenManager : Component
{
    public required IReadOnlyDictionary<int, MultiplayerDuzezadur> AllWodrinmen { get; init; }

    public void InitWodrinmen(IReadOnlyList<(OnlinePlayer Player, int Position)> players)
    {
        Log.Info("Init Wodrinmen of players:" + string.Concat(players.Select(pair => $" {pair.Player.Name}:{pair.Player.Identifier}")));
        // Two participants at one position make this throw before any view is changed.
        var byPosition = players.ToDictionary(pair => pair.Position, pair => pair.Player);
        // Goes through the views, not the participants, so a participant at a position without a
        // view is passed over.
        foreach (var (position, view) in AllWodrinmen)
        {
            Log.Info($"Inititing wodrinman {position}");
            if (byPosition.TryGetValue(position, out var player))
                view.InitializePlayer(player);
            else
                view.SetAsEmpty();
        }
    }
}
