using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.Lan;

/// <summary>On the host, reports every client that has been silent too long, and its recovery.</summary>
public sealed class ServerEvents : Component
{
    private float updateTime;

    public required LanTransport Transport { get; init; }
    public float TimeToPause { get; set; } = 3;
    public float UpdateInterval { get; set; } = 1;

    public Signal<OnlinePlayer> PlayerNotResponding { get; } = new();
    public Signal<OnlinePlayer> PlayerRecovered { get; } = new();

    public void CheckStats()
    {
        foreach (var (_, player, silence) in ServerStats.Connections(Transport))
        {
            if (player is null)
                continue;
            if (silence.InSeconds >= TimeToPause)
            {
                Log.Info($"Player {player.Name} Not Responding");
                player.NotResponding = true;
                PlayerNotResponding.Raise(player);
            }
            else if (player.NotResponding)
            {
                Log.Info($"Player {player.Name} Recovered");
                player.NotResponding = false;
                PlayerRecovered.Raise(player);
            }
        }
    }

    // Real time: the watch goes on while the match is paused, which is when it matters most.
    protected override void OnFrame()
    {
        if (!Transport.ServerActive || (updateTime += Time.UnscaledDelta) < UpdateInterval)
            return;
        updateTime = 0;
        CheckStats();
    }
}

/// <summary>On every device, reports a host that has been silent too long.</summary>
public sealed class ClientEvents : Component
{
    private float updateTime;

    public required LanTransport Transport { get; init; }
    public required ServerEvents ServerEvents { get; init; }

    public float TimeToPause => ServerEvents.TimeToPause;
    public float UpdateInterval => ServerEvents.UpdateInterval;

    public Signal ServerNotResponding { get; } = new();

    public void CheckStats()
    {
        if (ClientStats.TimeSinceLastServerMessage(Transport).InSeconds >= TimeToPause)
            ServerNotResponding.Raise();
    }

    protected override void OnFrame()
    {
        if ((updateTime += Time.UnscaledDelta) < UpdateInterval)
            return;
        updateTime = 0;
        CheckStats();
    }
}
