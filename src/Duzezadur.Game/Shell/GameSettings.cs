namespace Duzezadur.Game.Shell;

/// <summary>What the optional settings file can change. With the defaults the game talks to nothing outside the computer.</summary>
public sealed record GameSettings
{
    /// <summary>The host, with its port if need be, that serves the remote configuration and its content over HTTPS.</summary>
    public string ContentHost { get; init; } = "";

    public string ContentTestHost { get; init; } = "";

    /// <summary>The game's folder on the content host.</summary>
    public string ContentAppKey { get; init; } = "d07e2ad0c4094a11b5e6f3a8217c9d40";

    public string AttributionKey { get; init; } = "";
    public IReadOnlyList<string> TimeServers { get; init; } = [];
    public string PingAddress { get; init; } = "";
    public string StoreAddress { get; init; } = "";
    public string CommunityAddress { get; init; } = "";
    public string PrivacyPolicyAddress { get; init; } = "";
    public string TermsOfServiceAddress { get; init; } = "";

    /// <summary>A PostgreSQL database that players share; empty for the embedded one.</summary>
    public string CloudConnectionString { get; init; } = "";

    public bool ClansUnlocked { get; init; }
    /// <summary>Where a host listens; 0 takes any free port, which its answers to searches announce.</summary>
    public int LanPort { get; init; } = 7777;
    public int DiscoveryPort { get; init; } = 47777;

    /// <summary>Where a search for hosts is sent, besides this computer; the broadcast address of the local network by default.</summary>
    public System.Net.IPAddress DiscoveryAddress { get; init; } = System.Net.IPAddress.Broadcast;
    public string DeveloperPassword { get; init; } = "";

    /// <summary>
    /// Runs the threads that rasterise the frames in real time, where the system grants it. Off by default: a real-time thread that
    /// spins can take the machine from its owner.
    /// </summary>
    public bool RealTimeDrawing { get; init; }

    // The generated form would put the password and the connection string into any log line that mentions the settings.
    public override string ToString() => nameof(GameSettings);
}
