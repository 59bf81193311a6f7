using System.Globalization;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.Lan;

/// <summary>Reacts to connections that come and go: announces our participant, replaces a client that drops in a game by a bot.</summary>
public sealed class DuzezadurNetworkManager
{
    private readonly LanTransport transport;
    private readonly MultiplayerManager multiplayerManager;
    private readonly MultiplayerTreeManager trees;
    private readonly MultiplayerRounds rounds;
    private readonly Action<string> tell;

    /// <param name="tell">Shows the player a text, by its key, once the game has gone back to where it was left from.</param>
    public DuzezadurNetworkManager(
        LanTransport transport, MultiplayerManager multiplayerManager, MultiplayerTreeManager trees, MultiplayerRounds rounds, Action<string> tell)
    {
        (this.transport, this.multiplayerManager, this.trees, this.rounds, this.tell) = (transport, multiplayerManager, trees, rounds, tell);
        transport.ClientConnect += OnClientConnect;
        transport.ClientDisconnect += OnClientDisconnect;
        transport.ServerDisconnected += OnServerDisconnect;
        transport.ServerError += OnServerError;
    }

    /// <summary>Our client reached its host: it introduces our participant as it is now.</summary>
    public void OnClientConnect()
    {
        var us = MultiplayerManager.OurPlayer;
        transport.SendToServer(new PlayerCharacterMessage(
            us.Name, us.SelectedCharacter, us.SelectedFrame, us.SelectedGrave, us.Identifier, us.AverageChops, us.AverageGameDuration));
        if (!MultiplayerManager.IsHost)
            trees.SyncMainTreeWithHost(us.Identifier);
    }

    public void OnClientDisconnect(HostLoss loss)
    {
        if (MultiplayerManager.MultiplayerType == MultiplayerType.Offline)
            return;
        multiplayerManager.QuitOnline();
        LocationPlaylist.MoveToStart();
        tell(loss switch
        {
            HostLoss.Left => "UI_LAN_HOST_LEFT",
            HostLoss.TurnedAway => "UI_LAN_TURNED_AWAY",
            HostLoss.Silent => "UI_LAN_HOST_SILENT",
            _ => "UI_LAN_HOST_UNREACHABLE",
        });
    }

    /// <summary>The host's server failed: online play ends, and the player is told, rather than left in a lobby that no one can reach.</summary>
    public void OnServerError(Exception error)
    {
        Log.Error($"The local game's server failed: {error.Message}");
        if (MultiplayerManager.MultiplayerType == MultiplayerType.Offline)
            return;
        multiplayerManager.QuitOnline();
        tell("UI_LAN_SERVER_FAILED");
    }

    public void OnServerDisconnect(int connection)
    {
        var text = connection.ToString(CultureInfo.InvariantCulture);
        var player = MultiplayerManager.AllPlayers.Values.FirstOrDefault(player => player is not OnlineBot && player.ConnectionID == text);
        if (player is null)
        {
            Log.Warning($"{connection} disconnected but no player with that address was found");
            return;
        }

        multiplayerManager.DisconnectPlayer(player.Identifier);
        if (multiplayerManager.GamePhase != MultiplayerGamePhase.InGame || MultiplayerManager.MultiplayerType != MultiplayerType.WiFi)
            return;
        // Once our clock has run out the counts are being called final; a late seat-taker would have nothing to play.
        if (rounds.TimeIsUp)
        {
            Log.Info($"Player {player.Name} left after the time was up");
            return;
        }

        Log.Warning($"Player {player.Name} disconnected, replacing them with a bot");
        var bot = multiplayerManager.ConnectCustomizedBot(player.Name, (int)player.SelectedCharacter.CharacterId, player.SelectedFrame,
            player.SelectedGrave, player.Stars, player.Identifier, 0, player.Index);
        bot?.StartBot();
    }
}
