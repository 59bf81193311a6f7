/*
 * Turns the milliseconds typed into a panel row into the transport's simulated latency. While the
 * debug panel is shown it asks for DesiredHeight each frame and calls Display only when a client
 * is connected, so a changed number takes effect without a button press once Toggle has switched
 * the delay on.
 */
using System.Globalization;
using Duzezadur.Game.Net.Lan;

namespace Duzezadur.Game.Services;

/// <summary>Holds back what this device hears from the others by the milliseconds in the field, while it is switched on.</summary>
public sealed class DebugDelaySimulation : Component, IDebugDisplay
{
    private static readonly CultureInfo Numbers = CultureInfo.GetCultureInfo("en-US");

    public required LanTransport Transport { get; init; }
    public required TextField Input { get; init; }
    public required Label ButtonText { get; init; }

    public bool LatencyEnabled { get; private set; }

    public float DesiredHeight() => Transport.ClientConnected ? 20 : 0;

    public void Display(float heightOffset, float sideOffset)
    {
        // Text that does not parse, or is below zero, leaves the last latency in force; 250 is
        // stored as 0.25 seconds.
        if (LatencyEnabled && float.TryParse(Input.Text, NumberStyles.Float, Numbers, out var milliseconds) && milliseconds >= 0)
            Transport.SimulatedLatency = milliseconds / 1000;
    }

    public void Toggle()
    {
        LatencyEnabled = !LatencyEnabled;
        ButtonText.Text = LatencyEnabled ? "DISABLE" : "ENABLE";
        // Display writes nothing while switched off, so the latency has to be cleared here.
        if (!LatencyEnabled)
            Transport.SimulatedLatency = 0;
    }

    public static DebugDelaySimulation Build(LanTransport transport)
    {
        var button = DebugWidgets.Push("Latency", "ENABLE", 70);
        var field = DebugWidgets.Field("LatencyMs", "3").Width(DebugWidgets.Units(50));
        var display = DebugWidgets.Cells(field, DebugWidgets.Line("ms"), button)
            .Add(new DebugDelaySimulation { Transport = transport, Input = field, ButtonText = button.Object.FindInChildren<Label>()! });
        button.OnClick(display.Toggle);
        return display;
    }
}
