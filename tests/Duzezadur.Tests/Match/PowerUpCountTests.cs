using Duzezadur.Game.Match;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Match;

/// <summary>The match's power-up bar shows the power-up that charges, a frame for each further use, and the uses and kits left.</summary>
public sealed class PowerUpCountTests : HubTest
{
    [Fact]
    public void TheBarCountsTheUsesLeftOfTheChargingPowerUpsAndTheFirstAidKitsApart()
    {
        var (powerUps, slots) = (game.Get<PowerUpsManager>(), game.Get<PowerUpsSlotsManager>());
        slots.UnlockAllSlots();
        foreach (var (slot, type) in new[] { PowerUpType.Zap, PowerUpType.Freeze, PowerUpType.FirstAidKit }.Index())
        {
            var id = powerUps.GetPowerUpData(type)!.Id;
            powerUps.AddPowerUpCards(id, 5);
            slots.TrySetPowerUpOnSlot(slot, id);
        }

        var player = new MatchPlayer(game);
        game.Click("Hub/Battle");
        game.Until(() => player.Hero.Playing, "the round", timeout: 40);
        game.Wait(0.5f);
        var bars = game.Get<MatchPowerUps>().OurBars;
        Assert.Equal([1, 1, 1], bars.Select(bar => bar.UsesLeft));

        // One use of the zap and one of the freeze: one beyond the shown, so the badge says two; the kit stands apart.
        Assert.Equal((1, 1), PowerUpHud.Counts(bars));
        Assert.Equal(("2", "x1"), (game.TextOf("PowerUpHud/Uses/Count"), game.TextOf("PowerUpHud/FirstAid/Count")));
        var hud = game.Get<PowerUpHud>();
        Assert.Equal((PowerUpType.Zap, 1), (hud.ShownType, game.FindAll("PowerUpHud/Bar/Queued").Count));

        // While the zap's last use runs it still counts, and its icon punches as it fires; once it is spent only the freeze is left,
        // alone in its frame, and the badge goes.
        var zap = bars[0];
        var punched = false;
        game.Until(() =>
        {
            if (zap.State == PowerUpBar.PowerUpBarState.Active)
                Assert.Equal(1, PowerUpHud.Counts(bars).Uses);
            punched |= hud.Equipped.Object.Scale.X > 1.05f;
            player.PlayRound(chopsPerSecond: 8, chops: 1);
            return zap.State == PowerUpBar.PowerUpBarState.AllUsed;
        }, "the zap to be spent", timeout: 30);
        game.Step();
        Assert.True(punched);
        Assert.Equal(0, PowerUpHud.Counts(bars).Uses);
        Assert.False(game.Shows("PowerUpHud/Uses"));
        Assert.Equal((PowerUpType.Freeze, 0), (hud.ShownType, game.FindAll("PowerUpHud/Bar/Queued").Count));
        Assert.Equal(Vector2.One, hud.Bar.Object.Scale);
    }

    /// <summary>With nothing to charge the bar is gone from the start, and only the kits show.</summary>
    [Fact]
    public void OnlyFirstAidKitsLeaveNoBar()
    {
        var (powerUps, slots) = (game.Get<PowerUpsManager>(), game.Get<PowerUpsSlotsManager>());
        slots.UnlockAllSlots();
        var id = powerUps.GetPowerUpData(PowerUpType.FirstAidKit)!.Id;
        powerUps.AddPowerUpCards(id, 5);
        slots.TrySetPowerUpOnSlot(0, id);
        var player = new MatchPlayer(game);
        game.Click("Hub/Battle");
        game.Until(() => player.Hero.Playing, "the round", timeout: 40);
        game.Wait(0.5f);

        var hud = game.Get<PowerUpHud>();
        Assert.Equal((PowerUpType.NONE, Vector2.Zero, "x1"), (hud.ShownType, hud.Bar.Object.Scale, game.TextOf("PowerUpHud/FirstAid/Count")));
    }
}
