using Duzezadur.Game.Match;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Match;

/// <summary>The match's power-up bar tells how many uses and first-aid kits are left.</summary>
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
        Assert.False(game.Shows("PowerUpHud/PowerUp#2"));

        // While the zap's last use runs it still counts; once it is spent only the freeze is left, and the badge goes.
        var zap = bars[0];
        game.Until(() =>
        {
            if (zap.State == PowerUpBar.PowerUpBarState.Active)
                Assert.Equal(1, PowerUpHud.Counts(bars).Uses);
            player.PlayRound(chopsPerSecond: 8, chops: 1);
            return zap.State == PowerUpBar.PowerUpBarState.AllUsed;
        }, "the zap to be spent", timeout: 30);
        game.Step();
        Assert.Equal(0, PowerUpHud.Counts(bars).Uses);
        Assert.False(game.Shows("PowerUpHud/Uses"));
    }
}
