/*
 * Keeps the list of hosts in step with their answers. An answer renews the time of a known host or
 * gives a new one a free slot, and each frame drops those silent for ServerTimeout or longer. A
 * host is recorded only together with its slot, and both are cleared on enable and on disable.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Net.Lan;

/// <summary>Puts every host that answers the search on a free slot, and takes it off when it has been silent too long.</summary>
public sealed class DuzezadurNetworkDiscoveryUIManager : Component
{
    private readonly Dictionary<Guid, float> serverResponseTimes = [];
    /// <summary>
    /// Refilled each frame, so that the check needs no new list.
    /// </summary>
    private readonly List<Guid> silent = [];

    public required IReadOnlyList<DuzezadurNetworkDiscoveryServerDisplay> ServerDisplays { get; init; }

    /// <summary>Longer than the search's interval, or listed hosts would drop out between two answers.</summary>
    public float ServerTimeout { get; set; } = 3;

    public IReadOnlyDictionary<Guid, float> ServerResponseTimes => serverResponseTimes;

    public void HandleServerResponse(DiscoveredServerEvent found)
    {
        var host = found.HostIdentifier;
        if (serverResponseTimes.ContainsKey(host))
        {
            serverResponseTimes[host] = Time.Real;
            ServerDisplays.FirstOrDefault(slot => slot.HostIdentifier == host)?.UpdateData(found.HostName, found.HostCharacter);
            return;
        }

        // A host that finds no free slot is not recorded either, so its next answer tries again as
        // a new one.
        var free = ServerDisplays.Where(slot => slot.IsEmpty).ToList();
        if (free.Count == 0)
            return;
        free.RandomObject().SetData(host, found.ServerUri, found.HostName, found.HostCharacter);
        serverResponseTimes[host] = Time.Real;
    }

    public void HandleServerNotResponding(Guid host)
    {
        serverResponseTimes.Remove(host);
        ServerDisplays.FirstOrDefault(slot => !slot.IsEmpty && slot.HostIdentifier == host)?.ClearData();
    }

    protected override void OnEnable()
    {
        ClearAll();
        Listen<DiscoveredServerEvent>(HandleServerResponse);
    }

    protected override void OnDisable() => ClearAll();

    protected override void OnFrame()
    {
        var now = Time.Real;
        silent.Clear();
        foreach (var (host, answered) in serverResponseTimes)
        {
            // With a timeout of 3, a host that last answered at 10 goes in the first frame at 13
            // or later.
            if (now - answered >= ServerTimeout)
                silent.Add(host);
        }

        // Removed only after the walk, as HandleServerNotResponding changes the dictionary walked
        // above.
        foreach (var host in silent)
            HandleServerNotResponding(host);
    }

    private void ClearAll()
    {
        serverResponseTimes.Clear();
        foreach (var slot in ServerDisplays)
            slot.ClearData();
    }
}
