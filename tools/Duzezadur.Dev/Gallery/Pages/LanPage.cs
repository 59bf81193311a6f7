using System.Net;
using System.Net.Sockets;
using Autofac;
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Shell;

namespace Duzezadur.Dev.Gallery;

/// <summary>A local-network game between this page's game, which hosts, and two more that join it over loopback.</summary>
public sealed class LanPage : GalleryPage
{
    // The page's own game hosts only to be told that nobody can find it, on a port that the system hands out.
    protected override GameDriver Start(DriverOptions options) => GameDriver.AtHub(options with { Settings = options.Settings with { LanPort = 0 } });

    protected override void Play(GameDriver game, Action<string> shot)
    {
        using var lan = new LanGames(3, new DriverOptions { Seed = 3, Language = game.Language, Repeatable = game.Repeatable }, inStep: true);
        var (host, client, leaver) = (lan.Games[0], lan.Games[1], lan.Games[2]);
        host.Click("Hub/Menu");
        host.Wait(0.4f);
        Shoot(host, shot, "menu");
        host.Click("HubMenu/LocalGame");
        host.Wait(0.4f);
        Shoot(host, shot, "start");
        // Another program holds the port at which searches ask: the host is told that nobody can find its game. The page's own game
        // hosts here, at the port that players' games ask at, so that the picture names the same port whoever holds it.
        using (var holder = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp))
        {
            try
            {
                holder.Bind(new IPEndPoint(IPAddress.Any, game.Get<GameSettings>().DiscoveryPort));
            }
            catch (SocketException)
            {
            }

            game.Play(LanGames.HostScript);
            game.Wait(0.4f);
            Shoot(game, shot, "room-not-findable");
            game.Click("LanLobby/Leave");
        }

        host.Click("LanLobby/Host");
        client.Play(LanGames.FindScript);
        lan.Until(() => client.Shows("LanLobby/Searching/ServerSlot/Server"), "the host to be found");
        lan.Wait(1.6f);
        Shoot(client, shot, "searching");
        client.Click("LanLobby/Searching/ServerSlot/Server");
        lan.Until(() => PlayerCount(host) == 2, "the client to join");
        lan.Join(leaver);
        lan.Until(() => PlayerCount(host) == 3, "the third player to join");
        host.Click("LanLobby/Mode/Next");
        host.Click("LanLobby/Mode/Next");
        host.Click("LanLobby/Mode/Next");
        lan.Wait(0.5f);
        Shoot(host, shot, "room-race");
        Shoot(client, shot, "room-client");
        EquipZap(host);
        host.Click("LanLobby/StartGame");
        lan.Wait(1.5f);
        Shoot(host, shot, "countdown");
        lan.Until(() => lan.Games.All(player => player.Get<Game.Chop.Duzezadur>().Playing), "the round to begin");
        // At Go the hint shows where to tap, until the first chop.
        lan.Wait(0.4f);
        Shoot(client, shot, "go");
        var boostShown = false;
        var zapShown = false;
        lan.Until(() =>
        {
            // The host's zap climbs its tree here and over the host's tree on the client's screen.
            if (!zapShown && host.Get<MatchPowerUps>().OurBars is [{ State: PowerUpBar.PowerUpBarState.Active }, ..])
            {
                lan.Wait(0.12f);
                Shoot(host, shot, "zap");
                Shoot(client, shot, "zap-others");
                zapShown = true;
            }

            foreach (var player in lan.Games.Where(player => player.Get<Game.Chop.Duzezadur>().Playing))
            {
                if (!player.Shows("Boosting/BoostOffer/Boost"))
                    new ChopPlayer(player).ChopSafely(1);
                else if (player == client && !boostShown)
                {
                    // The sign has faded in whole, before it starts to breathe.
                    lan.Wait(0.35f);
                    Shoot(client, shot, "race-boost");
                    boostShown = true;
                }
                else
                {
                    player.Press(Key.Space);
                }
            }

            return lan.Games.All(player => player.Shows("LanResults/Rematch"));
        }, "the race to end", 240);
        lan.Wait(0.6f);
        Shoot(host, shot, "results");
        // Once the last coin has landed and its counter has settled, with none left in flight over the bars below.
        var (counter, landed) = TransferCoins(host);
        host.Until(() => counter.CurrentValue == landed, "the coins to land", timeout: 5);
        host.Wait(0.4f);
        Shoot(host, shot, "coin-transfer");
        host.Click("LanResults/Rematch");
        lan.Wait(0.3f);
        Shoot(client, shot, "results-voted");

        // Leaving the results is a vote against the rematch, which the others see on the leaver's card.
        leaver.Click("LanResults/Leave");
        lan.Until(() => client.Shows("LanResults/VotedNo"), "the leaver's vote to arrive");
        lan.Wait(0.3f);
        Shoot(client, shot, "results-declined");
    }

    // No screen of the game moves coins from one counter to another; this shows what the animator would do. Returns the counter that
    // the coins fly to, and the count it reaches.
    private static (SimpleIntDisplay Counter, int Landed) TransferCoins(GameDriver game)
    {
        const int coins = 5;
        var pills = game.FindAll("LanResults/Rewards/Pill");
        var (from, to) = (pills[0], pills[2]);
        var label = to.FindAllInChildren<Label>()[0];
        // The results sign what the match earned, and the count keeps its sign as it grows.
        var display = label.Object.Find<SimpleIntDisplay>() ?? label.Object.Add(new SimpleIntDisplay { Text = label });
        display.Prefix = label.Text.StartsWith('+') ? "+" : "";
        display.Display(int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture));
        var spawn = game.Loop.Scenes.Scope.ResolveKeyed<PoolableSceneObjectFactory>(Game.Hub.UI.HubInjectables.TransferCoinPool);
        game.Do(() =>
        {
            for (var i = 0; i < coins; i++)
            {
                var coin = spawn(game.Find("LanResults"));
                var animator = coin.Object.Find<CoinTransferAnimator>() ?? coin.Object.Add(new CoinTransferAnimator());
                animator.Init(from.FindAllInChildren<Image>()[1].Object, to.FindAllInChildren<Image>()[1].Object, new Vector2(60, 140), display,
                    new Vector2(0.15f, 0.25f), Ease.OutCubic, new Vector2(0.35f, 0.5f), Ease.InCubic, i * 0.06f);
            }
        });
        return (display, display.CurrentValue + coins);
    }

    private static void EquipZap(GameDriver game)
    {
        var (powerUps, slots) = (game.Get<Game.Zombie.Progression.PowerUpsManager>(), game.Get<Game.Zombie.Progression.PowerUpsSlotsManager>());
        var id = powerUps.GetPowerUpData(Game.Zombie.Progression.PowerUpType.Zap)!.Id;
        slots.UnlockAllSlots();
        powerUps.AddPowerUpCards(id, 5);
        slots.TrySetPowerUpOnSlot(0, id);
    }

    private static int PlayerCount(GameDriver game)
    {
        game.MakeCurrent();
        return MultiplayerManager.AllPlayers.Count;
    }

    private void Shoot(GameDriver game, Action<string> shot, string name)
    {
        Shooting = game;
        shot(name);
        Shooting = null;
    }
}
