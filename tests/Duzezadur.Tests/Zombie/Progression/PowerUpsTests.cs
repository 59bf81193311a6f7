/*
 * Checks power-ups from the first card to their use from a slot, and the texts that describe them.
 * The tests call PowerUpsManager and PowerUpsSlotsManager directly at the hub and restart the game
 * to see what is saved. Cards unlock and upgrade a power-up, gold pays for upgrades and uses, and
 * the slots may together hold no more copies than there are uses.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Zombie.Progression;

public sealed class PowerUpsTests : HubTest
{
    private const int Zap = 0;
    private const int Bomb = 2;

    private PowerUpsManager PowerUps => game.Get<PowerUpsManager>();

    private PowerUpsSlotsManager Slots => game.Get<PowerUpsSlotsManager>();

    private GoldManager Gold => game.Get<GoldManager>();

    [Fact]
    public void APowerUpIsWonUpgradedAndStockedAndOnlyItsNewMarkIsForgotten()
    {
        Gold.TryPayGold(Gold.Gold);
        Assert.Equal(CantUpgradePowerUpInfo.IsNotUnlocked, Upgrade());
        // Nine cards unlock the power-up but are one short of the upgrade. Three more make 12, of
        // which 10 are spent and 2 are left after the restart.
        PowerUps.AddPowerUpCards(Zap, 9);
        Assert.Equal(CantUpgradePowerUpInfo.NotEnoughCards, Upgrade());
        PowerUps.AddPowerUpCards(Zap, 3);
        Assert.Equal(CantUpgradePowerUpInfo.NotEnoughGold, Upgrade());
        // Just enough for one upgrade and one use: the second purchase must be refused with the
        // purse at exactly 0.
        Gold.AddGold(1000 + PowerUps.GetPowerUpData(Zap)!.UseGoldCost + 20, false);
        Assert.Equal(CantUpgradePowerUpInfo.None, Upgrade());
        Assert.True(PowerUps.TryBuyUse(Zap, out _));
        Assert.False(PowerUps.TryBuyUse(Zap, out var refusal));
        Assert.Equal((CantBuyPowerUpUseInfo.NotEnoughGold, 0, true), (refusal, Gold.Gold, PowerUps.IsNew(Zap)));

        game.RestartToHub();

        var saved = PowerUps.GetPowerUpSaveData(Zap)!;
        // Level, cards and uses come back from the save; the new mark, still set before the
        // restart, does not.
        Assert.Equal((1, 2, 8, false), (saved.Level, saved.CardsCount, saved.UsesCount, PowerUps.IsNew(Zap)));
    }

    [Fact]
    public void SlotsUnlockWithTheRankAndNeverHoldMoreCopiesThanThereAreUses()
    {
        PowerUps.AddPowerUpCards(Zap, 1);
        PowerUps.DecreasePowerUpUses(Zap, 4, false, false);
        Assert.False(Slots.TrySetPowerUpOnSlot(0, Zap));
        var ranks = game.Get<RankManager>();
        while (ranks.Rank < 8)
            ranks.IncreaseRank(false);
        Assert.Equal([true, true, false], Slots.GetPowerUpSlotsSaveData().Select(slot => slot.IsUnlocked));
        // With the locks out of the way, only the number of uses can refuse the third slot: two
        // are left, so two copies fit.
        Slots.UnlockAllSlots();
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(slot => Slots.TrySetPowerUpOnSlot(slot, Zap)));

        Slots.RegisterPowerUpUseFromSlot(0, isArcadeMode: false, isZombieMode: true);
        // The first use empties slot 0, so this second call finds nothing to spend. Uses go from 2
        // to 1, and the zombie count stays at 1.
        Slots.RegisterPowerUpUseFromSlot(0, isArcadeMode: false, isZombieMode: true);
        game.RestartToHub();

        Assert.Equal([-1, Zap, -1], Slots.GetPowerUpSlotsSaveData().Select(slot => slot.PowerUpId));
        // The four uses taken off at the start appear in neither mode's count.
        Assert.Equal((1, 1, 0),
            (PowerUps.GetPowerUpUsesCount(Zap), PowerUps.UsedPowerUpsCountInZombie, PowerUps.UsedPowerUpsCountInArcade));
    }

    [Fact]
    public void EveryLevelChargesAtThreeChopsASecondAndCanBeDescribed()
    {
        Assert.Equal(1, PowerUps.GetPowerUpData(PowerUpType.FirstAidKit)!.Id);
        Assert.All(PowerUps.GetPowerUpsData(), data => Assert.All(data.LevelDetails.Index(), level =>
        {
            // At three chops a second the charge gained must outweigh what decays in that second,
            // or the power-up could not be filled at that pace.
            Assert.True(3 * level.Item[PowerUpDetailType.ChopIncrease] > level.Item[PowerUpDetailType.ChargeDecay]);
            // A brace left in a text means a placeholder that got no value.
            Assert.DoesNotContain('{',
                data.GetArcadeGameplayLevelDescription(level.Index) + data.GetZombieGameplayLevelDescription(level.Index));
        }));
        Assert.Contains("the leading rival", PowerUps.GetPowerUpData(Bomb)!.GetArcadeGameplayLevelDescription(0));
        Assert.Contains("2 rivals", PowerUps.GetPowerUpData(Bomb)!.GetArcadeGameplayLevelDescription(2));
    }

    [Fact]
    public void ADescriptionWritesItsNumbersAsTheLanguageDoes()
    {
        var bomb = PowerUps.GetPowerUpData(Bomb)!;
        Assert.Contains("2.5 s", bomb.GetArcadeGameplayLevelDescription(0));
        Assert.Contains("1.6", bomb.GetZombieGameplayLevelDescription(0));
        // The bomb's data was fetched before the language changed, so its texts must be put
        // together when asked for, not kept from the first call.
        LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.Code == "de"));
        Assert.Contains("2,5 s", bomb.GetArcadeGameplayLevelDescription(0));
        Assert.Contains("1,6", bomb.GetZombieGameplayLevelDescription(0));
    }

    private CantUpgradePowerUpInfo Upgrade()
    {
        // The success flag is dropped, as the reason alone tells the outcome: None means upgraded.
        PowerUps.TryUpgradePowerUpLevelByCards(Zap, out var answer);
        return answer;
    }
}
