/*
 * Builds the scene objects of a local-network game around one LanTransport, which the search, the
 * manager and both event watchers share. The client's watcher also holds the server's. The lobby
 * screen is built from the manager.
 */
using Autofac;
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.Lan;

/// <summary>The local-network game: its manager with the transport and the search, the liveness watch, and the lobby screen.</summary>
public sealed class LanInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        var transport = new LanTransport();
        var root = scene.Place(new SceneObject(nameof(WiFiGameManager)));
        var discovery = root.Add(new DuzezadurNetworkDiscovery { Transport = transport });
        var manager = root.Add(new WiFiGameManager { NetworkDiscovery = discovery, Transport = transport });
        var server = root.Add(new ServerEvents { Transport = transport });
        var client = root.Add(new ClientEvents { Transport = transport, ServerEvents = server });
        scene.Place(LanLobbyLayout.Build(manager));
        // The match manager comes from the container, so its handlers are attached in this
        // callback, which is given the services.
        scene.Wire(services =>
        {
            var match = services.Resolve<MultiplayerManager>();
            server.PlayerNotResponding.Add(match.OnPlayerNotResponding);
            server.PlayerRecovered.Add(match.OnPlayerRecovered);
            client.ServerNotResponding.Add(match.OnServerNotResponding);
        });
    }
}
