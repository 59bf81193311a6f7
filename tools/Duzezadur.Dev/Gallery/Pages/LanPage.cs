using Duzezadur.Dev.Driver;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;

namespace Duzezadur.Dev.Gallery;

/// <summary>A local-network game between this page's game, which hosts, and a second one that joins it over loopback.</summary>
public sealed class LanPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        using var lan = new LanGames(2, new DriverOptions { Seed = 3 });
        var (host, client) = (lan.Games[0], lan.Games[1]);
        host.Click("Hub/Menu");
        host.Wait(0.4f);
        Shoot(host, shot, "menu");
        host.Click("HubMenu/LocalGame");
        host.Wait(0.4f);
        Shoot(host, shot, "start");
        host.Click("LanLobby/Host");
        client.Play("click Hub/Menu \n click HubMenu/LocalGame \n click LanLobby/Find");
        lan.Until(() => client.Shows("LanLobby/Searching/ServerSlot/Server"), "the host to be found");
        lan.Wait(1.6f);
        Shoot(client, shot, "searching");
        client.Click("LanLobby/Searching/ServerSlot/Server");
        lan.Until(() => PlayerCount(host) == 2, "the client to join");
        host.Click("LanLobby/Mode/Next");
        host.Click("LanLobby/Mode/Next");
        host.Click("LanLobby/Mode/Next");
        lan.Wait(0.5f);
        Shoot(host, shot, "room-race");
        Shoot(client, shot, "room-client");
        host.Click("LanLobby/Mode/Next");
        lan.Wait(0.5f);
        host.Click("LanLobby/StartGame");
        lan.Wait(1.5f);
        Shoot(host, shot, "countdown");
        lan.Until(() => host.Get<Game.Chop.Duzezadur>().Playing && client.Get<Game.Chop.Duzezadur>().Playing, "the round to begin");
        for (var i = 0; i < 16; i++)
        {
            new ChopPlayer(client).ChopSafely(1);
            new ChopPlayer(host).ChopSafely(1);
        }

        lan.Wait(0.1f);
        Shoot(client, shot, "match");
        foreach (var player in lan.Games)
            new ChopPlayer(player).ChopIntoBranch();
        lan.Until(() => lan.Games.All(player => player.Shows("LanResults/Rematch")), "the results", 90);
        lan.Wait(0.6f);
        Shoot(host, shot, "results");
        host.Click("LanResults/Rematch");
        lan.Wait(0.3f);
        Shoot(client, shot, "results-voted");
    }

    private static int PlayerCount(GameDriver game)
    {
        _ = game.Loop;
        return MultiplayerManager.AllPlayers.Count;
    }

    private void Shoot(GameDriver game, Action<string> shot, string name)
    {
        Shooting = game;
        shot(name);
        Shooting = null;
    }
}
