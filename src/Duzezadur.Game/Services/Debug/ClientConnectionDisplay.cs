using Duzezadur.Game.Net.Lan;

namespace Duzezadur.Game.Services;

/// <summary>On a device that joined a host over the network: how long the host has been silent.</summary>
public sealed class ClientConnectionDisplay : Component, IDebugDisplay
{
    public required LanTransport Transport { get; init; }
    public required Label Text { get; init; }

    public float DesiredHeight() => ClientStats.IsRemoteClient(Transport) ? 20 : 0;

    public void Display(float heightOffset, float sideOffset) =>
        Text.Text = "Server LMT: " + ClientStats.TimeSinceLastServerMessage(Transport).InString;

    public static ClientConnectionDisplay Build(LanTransport transport) =>
        DebugWidgets.Cells(DebugWidgets.Line().Named("ServerSilence").Grow().As(out var text))
            .Add(new ClientConnectionDisplay { Transport = transport, Text = text });
}
