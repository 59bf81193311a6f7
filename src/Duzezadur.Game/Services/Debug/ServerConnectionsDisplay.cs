using System.Globalization;
using Duzezadur.Game.Net.Lan;

namespace Duzezadur.Game.Services;

/// <summary>On the host: each other device's connection, its player and how long it has been silent.</summary>
public sealed class ServerConnectionsDisplay : Component, IDebugDisplay
{
    private readonly List<Label> lines = [];

    public required LanTransport Transport { get; init; }
    public float PerPlayerHeight { get; init; } = 20;

    public float DesiredHeight() => Transport.ServerActive ? PerPlayerHeight * Transport.Connections.Count() : 0;

    // The first connection is the host's own client, which is always heard from.
    public void Display(float heightOffset, float sideOffset)
    {
        var connections = ServerStats.Connections(Transport);
        for (var i = 0; i < Math.Max(lines.Count, connections.Count - 1); i++)
        {
            if (i == lines.Count)
                lines.Add(DebugWidgets.Line().Wrapped().Named("Connection").Height(DebugWidgets.Units(PerPlayerHeight - 1))
                    .Under(this));
            var shown = i + 1 < connections.Count;
            lines[i].SetActive(shown);
            if (shown)
                lines[i].Text = Line(connections[i + 1]);
        }
    }

    public static string Line(ServerStats.ConnectionInfo connection) => string.Format(CultureInfo.InvariantCulture,
        "Conn: {0} | Player: {1} | LMT: {2}", connection.ID, connection.Player?.Name ?? "Unknown", connection.LastTime.InString);

    // A connection's line is longer than the panel is wide, so each takes two rows and wraps onto the second.
    public static ServerConnectionsDisplay Build(LanTransport transport) =>
        Column(0, new Edges(DebugWidgets.Units(5), 0)).Add(new ServerConnectionsDisplay { Transport = transport, PerPlayerHeight = 40 });
}
