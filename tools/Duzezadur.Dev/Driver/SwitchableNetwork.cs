/*
 * Answers a ping at once with the value of IsReachable, whatever the timeout, and counts it in
 * Pings either way.
 */
using Duzezadur.Game.Services;

namespace Duzezadur.Dev.Driver;

/// <summary>A network whose cable can be pulled.</summary>
public sealed class SwitchableNetwork : INetworkProbe
{
    public bool IsReachable { get; set; } = true;
    public int Pings { get; private set; }

    public Task<bool> Ping(TimeSpan timeout)
    {
        Pings++;
        return Task.FromResult(IsReachable);
    }
}
