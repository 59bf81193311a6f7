/*
 * Tells whether the network can be used, either from the system's own state or by one echo request
 * to the configured address.
 */
using System.Net.NetworkInformation;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Services;

internal sealed class DesktopNetworkProbe(GameSettings settings) : INetworkProbe
{
    // The embedded cloud store is on this computer, so it is always within reach.
    public bool IsReachable => settings.CloudConnectionString == "" || NetworkInterface.GetIsNetworkAvailable();

    public async Task<bool> Ping(TimeSpan timeout)
    {
        // With no address to ping, the answer falls back on reachability and nothing is sent.
        if (settings.PingAddress == "")
            return IsReachable;
        Log.Info("Pinging " + settings.PingAddress);
        try
        {
            using var ping = new Ping();
            // A timeout comes back as a status other than Success, while a name that does not
            // resolve throws and ends in the catch.
            return (await ping.SendPingAsync(settings.PingAddress, timeout).ConfigureAwait(false)).Status == IPStatus.Success;
        }
        catch (Exception failure)
        {
            Log.Info("The ping failed: " + failure.Message);
            return false;
        }
    }
}
