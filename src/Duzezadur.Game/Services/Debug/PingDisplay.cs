/*
 * Shows the round trip to the local-network host as one row of the debug panel: Build makes the
 * label and hands it to the component, and each Display call rewrites the text from the
 * transport's present state.
 */
using Duzezadur.Game.Net.Lan;

namespace Duzezadur.Game.Services;

/// <summary>The round trip to the local-network host.</summary>
public sealed class PingDisplay : Component, IDebugDisplay
{
    public required LanTransport Transport { get; init; }
    public required Label Text { get; init; }
    public float Height { get; init; } = 20;

    public float DesiredHeight() => Height;

    public void Display(float heightOffset, float sideOffset) =>
        Text.Text = Transport.ClientConnected ? "Ping: " + ClientStats.Ping(Transport).InString : "Not Connected";

    public static PingDisplay Build(LanTransport transport) =>
        DebugWidgets.Cells(DebugWidgets.Line().Named("Ping").Grow().As(out var text))
            .Add(new PingDisplay { Transport = transport, Text = text });
}
