/*
 * Takes fresh readings of silence and round trip from the transport at each call and stores
 * nothing. ServerEvents goes through Connections to find quiet players, and ClientEvents compares
 * TimeSinceLastServerMessage with its limit.
 */
using System.Globalization;
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.Lan;

/// <summary>How long each client of the host has been silent.</summary>
public static class ServerStats
{
    public static List<ConnectionInfo> Connections(LanTransport transport)
    {
        var players = new Dictionary<int, OnlinePlayer>();
        foreach (var player in MultiplayerManager.AllPlayers.Values.Where(player => player is not OnlineBot))
        {
            // A player without a numeric ConnectionID is left out. If two share a number the later
            // one wins, where Add would throw.
            if (int.TryParse(player.ConnectionID, CultureInfo.InvariantCulture, out var id))
                players[id] = player;
        }

        // Player is null for a connection that no player matches, and callers must allow for that.
        return [.. transport.Connections.Select(id => new ConnectionInfo(id, players.GetValueOrDefault(id), new LastMessageTime(transport.SilenceOf(id))))];
    }

    public sealed record ConnectionInfo(int ID, OnlinePlayer? Player, LastMessageTime LastTime);

    public sealed record LastMessageTime(float InSeconds)
    {
        /// <summary>
        /// Ties go to the even number: 0.0625 s is 62.5 and gives 62, while 0.1875 s is 187.5 and
        /// gives 188.
        /// </summary>
        public int InMiliseconds => (int)Math.Round(InSeconds * 1000, MidpointRounding.ToEven);

        public string InString => $"{InMiliseconds}ms";
    }
}

/// <summary>How this device's client hears from its host.</summary>
public static class ClientStats
{
    public static bool IsRemoteClient(LanTransport transport) => transport.ClientActive && !transport.IsLocalClient;

    /// <summary>
    /// The host's own client gives 0, so it does not look silent to ClientEvents under a positive
    /// limit.
    /// </summary>
    public static Measure TimeSinceLastServerMessage(LanTransport transport) => new(IsRemoteClient(transport) ? transport.SilenceOfHost : 0);

    public static Measure Ping(LanTransport transport) => new(transport.RoundTripSeconds);

    public readonly record struct Measure(float InSeconds)
    {
        public int InMiliseconds => (int)Math.Round(InSeconds * 1000, MidpointRounding.ToEven);

        public string InString => $"{InMiliseconds}ms";
    }
}
