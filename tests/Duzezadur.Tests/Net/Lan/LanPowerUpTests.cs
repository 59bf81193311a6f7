using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Match;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Net.Lan;

/// <summary>
/// Power-ups in a local game of a host, a client and the host's two bots: whoever fires, the host decides what it does, and both
/// devices show the same effect on the same participants; a hero proof against it blocks it on both.
/// </summary>
public sealed class LanPowerUpTests : LanTest
{
    // At the top level a freeze or a bomb hits all three others: the host's participant or the client, and both bots.
    private const int AllOthers = 4;
    private const int Frostling = 21, Knight = 11;




    [Theory]
    [InlineData(true, PowerUpType.Freeze, 0)]
    [InlineData(false, PowerUpType.Freeze, 0)]
    [InlineData(true, PowerUpType.Bomb, 0)]
    [InlineData(false, PowerUpType.Bomb, 0)]
    [InlineData(true, PowerUpType.Freeze, Frostling)]
    [InlineData(false, PowerUpType.Freeze, Frostling)]
    [InlineData(true, PowerUpType.Bomb, Knight)]
    [InlineData(false, PowerUpType.Bomb, Knight)]
    public void AFreezeOrABombHoldsTheSameParticipantsOnBothDevicesUnlessTheirHeroBlocksIt(bool clientFires, PowerUpType type, int victimHero)
    {
        var (firer, victim) = clientFires ? (Client, Host) : (Host, Client);
        Equip(firer, type, AllOthers);
        if (victimHero != 0)
            victim.Get<CharacterManager>().SetSelectedCharacter(victimHero);
        var decided = Decisions(Host);
        var played = Decisions(Client);
        Start();
        var others = Us(victim);

        Charge(firer, type);
        lan.Until(() => decided.Count == 1, "the host to decide");
        var effect = decided[0];
        Assert.Equal((Us(firer), 3), (effect.User, effect.Victims.Count));
        Assert.Contains(others, effect.Victims);
        var blocks = victimHero != 0;
        if (type == PowerUpType.Bomb)
        {
            // The victim steps where the bomb lies, and waits for it.
            new ChopPlayer(victim).Chop(effect.Side);
            lan.Wait(PowerUpController.FuseSeconds + 0.3f);
        }
        else
        {
            lan.Wait(0.3f);
        }

        foreach (var participant in effect.Victims)
        {
            var held = lan.Games.Select(game => Held(game, participant, type)).ToList();
            Assert.True(held[0] == held[1], $"{Name(participant)} is held on one device only");
            if (participant == others)
                Assert.Equal(!blocks, held[0]);
            else if (type == PowerUpType.Freeze)
                Assert.True(held[0], $"{Name(participant)} is not frozen");
        }

        // Both show the block: the victim hears it, and the firer sees the shield over the victim's hero.
        Assert.Equal(blocks, victim.SoundsPlayed.Any(sound => sound.Name == "Blocked"));
        Assert.Equal(blocks, View(firer, others).BlockedShield!.Object.ActiveSelf || firer.SoundsPlayed.Any(sound => sound.Name == "Blocked"));
        var there = Assert.Single(played);
        Assert.Equal((effect.User, effect.Type, effect.Side, effect.Duration), (there.User, there.Type, there.Side, there.Duration));
        Assert.Equal(effect.Victims, there.Victims);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AZapClearsTheSameTrunksOfItsUsersTreeOnBothDevices(bool clientFires)
    {
        var (firer, other) = clientFires ? (Client, Host) : (Host, Client);
        Equip(firer, PowerUpType.Zap, 0);
        var decided = Decisions(Host);
        Start();

        Charge(firer, PowerUpType.Zap);
        lan.Until(() => decided.Count == 1, "the host to decide");
        // Both devices show the bolt that climbs the user's tree.
        lan.Until(() => lan.Games.All(game => game.Shows("Zap")), "the zap on both devices", timeout: 1);
        lan.Wait(0.5f);
        var user = Us(firer);
        // Both trees stand at the chop it fired at, and the trunks from there up have lost their branches on both.
        var (ours, shown) = (firer.Get<Game.Chop.Duzezadur>().Tree, TreeOf(other, user));
        Assert.Equal(ours.Chops, shown.Chops);
        Assert.All([.. ours.CurrentTrunkSides().Take(decided[0].Trunks), .. shown.CurrentTrunkSides().Take(decided[0].Trunks)],
            side => Assert.Equal(Side.None, side));
        Assert.Equal(firer.Get<Game.Chop.Duzezadur>().Chops, decided[0].FromChop);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFirstAidKitLiesOnBothDevicesUntilItsOwnerTapsIt(bool clientFires)
    {
        var (firer, other) = clientFires ? (Client, Host) : (Host, Client);
        Equip(firer, PowerUpType.FirstAidKit, 0);
        Start();
        var user = Us(firer);
        var player = new ChopPlayer(firer);

        // A branch stuns in a timed game, and the stun brings the kit out.
        player.ChopIntoBranch();
        lan.Until(() => lan.Games.All(game => Kit(game, user) is not null), "the kit on both devices", timeout: 5);
        Assert.True(Kit(firer, user)!.WaitsForTap);
        Assert.Equal(FirstAidKit.Usage.Elsewhere, Kit(other, user)!.HowUsed);
        lan.Wait(1.5f);
        Assert.NotNull(Kit(other, user));

        firer.Press(Key.Space);
        lan.Until(() => lan.Games.All(game => Kit(game, user) is null), "the kit to go on both devices", timeout: 3);
        Assert.NotEqual(DuzezadurState.Lose, player.Hero.CurrentState);
    }

    /// <summary>A client may fire only its own power-ups, those it announced, each use once: the host plays nothing beyond its bar.</summary>
    [Fact]
    public void TheHostPlaysNoFiringBeyondTheClientsBar()
    {
        Equip(Client, PowerUpType.Freeze, 0);
        var decided = Decisions(Host);
        Start();
        var user = Us(Client);

        var transport = Client.Get<Game.Net.Lan.WiFiGameManager>().Transport;
        foreach (var other in MultiplayerBots(Host).Select(bot => bot.Identifier).Append(Us(Host)))
            Client.Do(() => transport.SendToServer(new Game.Net.Lan.ClientToServerPowerUpMessage(other, PowerUpType.Freeze, 0)));
        Client.Do(() =>
        {
            var details = new Dictionary<PowerUpDetailType, double>();
            Bus.Publish(new UsePowerUpEvent(user, PowerUpType.Bomb, details));
            Bus.Publish(new UsePowerUpEvent(user, PowerUpType.Freeze, details));
            Bus.Publish(new UsePowerUpEvent(user, PowerUpType.Freeze, details));
        });
        lan.Wait(0.5f);

        var freeze = Assert.Single(decided);
        Assert.Equal(PowerUpType.Freeze, freeze.Type);
        // The host's own level of it, whatever the client said: one victim, for the first level's two seconds.
        Assert.Equal((1, 2f), (freeze.Victims.Count, freeze.Duration));
    }

    /// <summary>
    /// A bot that takes a leaver's seat draws its own power-ups far along the road, maybe none; the first that draws any charges
    /// them and fires them. A kit alone waits for a stun, which a freeze gives it.
    /// </summary>
    [Fact]
    public void ALeaversBotChargesAndFiresItsPowerUps()
    {
        for (var seed = 1; ; seed++)
        {
            using var games = new LanGames(2, new DriverOptions { Seed = seed * 10 });
            var (host, client) = (games.Games[0], games.Games[1]);
            host.Get<WavesRoadManager>().SetFinishedWaveRoadCycles(20);
            Start(games);
            var leaver = Us(client);
            var fired = new List<(Guid User, PowerUpType Type, IReadOnlyList<Guid> Victims)>();
            host.Get<PowerUpController>().Fired.Add(fired.Add);
            games.Games.Remove(client);
            client.Dispose();
            games.Until(() => MultiplayerBots(host).Any(bot => bot.Identifier == leaver), "a bot in the leaver's seat", timeout: 30);
            var bars = host.Get<MatchPowerUps>().BarsOf(leaver);
            if (bars.Count == 0 && seed < 6)
                continue;

            Assert.NotEmpty(bars);
            if (bars.All(bar => bar.PowerUpType == PowerUpType.FirstAidKit))
                host.Do(() => Bus.Publish(new FreezePlayerEvent(leaver, 3)));
            games.Until(() => fired.Exists(shot => shot.User == leaver), "the bot to fire", timeout: 25);
            return;
        }
    }

    private void Start() => Start(lan);

    private static void Start(LanGames games)
    {
        games.HostAndJoin();
        // The half-minute game, in which a branch stuns rather than ends the round.
        games.Host.Click("LanLobby/Mode/Next");
        games.Host.Click("LanLobby/Mode/Next");
        games.Step(10);
        games.Host.Click("LanLobby/StartGame");
        games.Until(() => games.Games.All(game => game.Get<Game.Chop.Duzezadur>().Playing), "both rounds to begin");
    }

    private static void Equip(GameDriver game, PowerUpType type, int level)
    {
        var (powerUps, slots) = (game.Get<PowerUpsManager>(), game.Get<PowerUpsSlotsManager>());
        slots.UnlockAllSlots();
        var id = powerUps.GetPowerUpData(type)!.Id;
        powerUps.AddPowerUpCards(id, 5);
        for (var i = 0; i < level; i++)
            powerUps.GetPowerUpSaveData(id)!.IncreaseLevel();
        slots.TrySetPowerUpOnSlot(0, id);
    }

    /// <summary>Chops on the firer's device until its bar fires.</summary>
    private void Charge(GameDriver firer, PowerUpType type)
    {
        var bar = firer.Get<MatchPowerUps>().OurBars.Single(bar => bar.PowerUpType == type);
        lan.Until(() =>
        {
            new ChopPlayer(firer).ChopSafely(1);
            return bar.State != PowerUpBar.PowerUpBarState.Charging;
        }, $"the {type} to fire", timeout: 20);
        lan.Step(3);
    }

    private static List<PowerUpDecidedEvent> Decisions(GameDriver game)
    {
        var decided = new List<PowerUpDecidedEvent>();
        game.Loop.Bus.Subscribe<PowerUpDecidedEvent>(decided.Add);
        return decided;
    }

    private static bool Held(GameDriver game, Guid participant, PowerUpType type)
    {
        var hero = game.Get<Game.Chop.Duzezadur>();
        if (participant == Us(game))
            return type == PowerUpType.Freeze ? hero.Effects.Frozen : hero.Effects.Bombed;
        var view = View(game, participant);
        return type == PowerUpType.Freeze ? view.Figure.Frozen : view.Figure.Saturation < 1;
    }

    private static MultiplayerDuzezadur View(GameDriver game, Guid participant) =>
        game.Loop.Scenes.FindAll<MultiplayerDuzezadur>().Single(view => view.OwnerIdentifier == participant);

    private static TreeManager TreeOf(GameDriver game, Guid participant) => View(game, participant).TreeManager;

    private static FirstAidKit? Kit(GameDriver game, Guid owner) =>
        game.Loop.Scenes.FindAll<FirstAidKit>().FirstOrDefault(kit => kit.OwnerIdentifier == owner && kit.Object.Scale.X > 0.99f);

    private static Guid Us(GameDriver game)
    {
        game.MakeCurrent();
        return MultiplayerManager.OurPlayer.Identifier;
    }

    private static string Name(Guid participant) => MultiplayerManager.SafeGetPlayerName(participant);

    private static List<OnlineBot> MultiplayerBots(GameDriver game)
    {
        game.MakeCurrent();
        return [.. MultiplayerManager.AllPlayers.Values.OfType<OnlineBot>()];
    }
}
