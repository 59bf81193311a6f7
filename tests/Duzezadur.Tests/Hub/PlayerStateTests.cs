/*
 * Checks what the game remembers about a player: balances, hero, statistics, wave road,
 * experience, emblems, locations and vehicles. Most tests change a manager, restart to the hub and
 * then ask for the manager again, so that the values checked are those loaded from the save. The
 * balance and experience tests also collect published events, and for that they must start
 * listening before the first change.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Hub;

public sealed class PlayerStateTests : EconomyTest
{
    [Fact]
    public void OnlyRealChangesOfABalanceAreAnnouncedAndTheyAreKept()
    {
        var (changes, increases, start) = (Heard<GoldAmountChangedEvent>(), Heard<CupsAmountIncreasedEvent>(), Gold.Gold);
        // Zero, negative and unaffordable prices are all refused, and the comparison of events
        // below shows that a refusal publishes nothing.
        Assert.All(new[] { 0, -3, start + 1 }, price => Assert.False(Gold.TryPayGold(price)));
        Gold.AddGold(-5, true);
        Assert.True(Gold.TryPayGold(start));
        Gold.AddGold(7, notifyUI: false);
        // The sum must come to int.MaxValue whatever the balance was before, without wrapping to a
        // negative number: paying 1 leaves int.MaxValue - 1.
        Diamonds.AddDiamonds(int.MaxValue, true);
        Assert.True(Diamonds.TryPayDiamonds(1, "TEST"));
        Cups.SetCups(5, true);
        Cups.AddCups(4, true);

        // A quiet change is still published, with its first flag false, so listeners can tell it
        // from one to be shown. Setting the cups to 5 announces no increase; only the 4 added do.
        Assert.Equal([new(true, true, -start), new(false, true, 7)], changes);
        Assert.Equal([new(4)], increases);
        Game.RestartToHub();
        Assert.Equal((7, int.MaxValue - 1, 9), (Gold.Gold, Diamonds.Diamonds, Cups.Cups));
    }

    [Fact]
    public void ASelectedHeroIsKeptOnlyIfItIsUnlocked()
    {
        Game.Get<HeroesManager>().RegisterUnlockedHero(3, -1);
        // Hero 3 is unlocked and survives. Hero 4 is not, and the game falls back to hero 0, not
        // to the hero chosen before.
        foreach (var (selected, kept) in new[] { (3, 3), (4, 0) })
        {
            Game.Get<CharacterManager>().SetSelectedCharacter(selected);
            Game.RestartToHub();
            Assert.Equal(kept, Game.Get<CharacterManager>().SelectedCharacterId);
        }
    }

    [Fact]
    public void StatisticsCountEachKindOfGameApartAndSurviveAMatchWithoutAChop()
    {
        var stats = Game.Get<StatsManager>();
        var bus = Game.Loop.Bus;
        bus.Publish(Battle(GameType.League, place: 2, score: 150));
        bus.Publish(Battle(GameType.QuickMatch, place: 1));
        bus.Publish(Battle(GameType.WithBoss, place: 1, score: 0));
        // The best score here is 900, but the battle asks not to be counted, so the best stays 150
        // and the battle counts don't move.
        bus.Publish(Battle(GameType.QuickMatch, place: 1, score: 900) with { NotifyStats = false });
        stats.WaveFinished(waveWin: false);
        // Taken before the restart, so the two hours away must not leak into the saved closing
        // time.
        var closedAt = Game.Clock.Now.UtcDateTime;

        Game.RestartToHub(TimeSpan.FromHours(2));
        stats = Game.Get<StatsManager>();
        // The boss battle is counted as a won duel only: finished battles are the league and the
        // quick match, and the one won battle is the quick match.
        Assert.Equal((2, 1, 1, 1, 2), (
            stats.FinishedBattlesCount, stats.WonBattlesCount, stats.WonMasterDuelCount, stats.LostWavesCount, stats.AppStartupCount));
        // The scoreless match leaves an infinite last delay, which must come through the save and
        // must not replace the best delay of 0.2.
        Assert.Equal((150, 0.2, double.PositiveInfinity), (stats.GlobalBestScore, stats.GlobalBestDelay, stats.GlobalLastDelay));
        Assert.Equal((closedAt, closedAt), (stats.LastCloseAppDateTime, stats.LastLostWaveDateTime));
    }

    [Fact]
    public void ALostWaveGoesBackABattleAndTheRoadIsKept()
    {
        var road = Game.Get<WavesRoadManager>();
        // A wave lost before any battle is complete tests the bottom of the road; the one lost at
        // the end takes back a step.
        road.OnWaveEnd(success: false);
        road.OnBattleComplete();
        road.OnWaveEnd(success: true);
        road.OnBattleComplete();
        road.OnWaveEnd(success: false);
        Game.RestartToHub();
        Assert.Equal(2, Game.Get<WavesRoadManager>().WaveRoadStep);
    }

    [Fact]
    public void ExperienceCarriesOverSeveralLevels()
    {
        var levels = Heard<PlayerNewLevelEvent>();
        Game.Get<PlayerProgress>().AddPlayerExperience(90);
        Game.Get<PlayerProgress>().AddPlayerExperience(250);
        // 90 + 250 = 340. Level 1 takes 100 and level 2 takes 200, which leaves 40 of the 300 that
        // level 3 needs. Both levels are reported in one event, with the old values first.
        Assert.Equal([new(100, 90, 1, 300, 40, 3)], levels);
        Assert.Equal((3, 40), (PlayerData.PlayerLevel.Get(), PlayerData.PlayerExperience.Get()));
    }

    /// <summary>
    /// Level 19 has the same shape as level 1, so only the wings tell them apart.
    /// </summary>
    [Theory]
    [InlineData(1, "0-0", null)]
    [InlineData(4, "3-1", null)]
    [InlineData(19, "0-0", "ranks/wings1")]
    [InlineData(500, "5-5", "ranks/wings5")]
    public void EmblemsGrowWithTheLevel(int level, string shape, string? wings)
    {
        var emblem = LevelEmblemManager.GetEmblemSprites(level);
        Assert.Equal(("ranks/shape" + shape, wings), (emblem.Background.Name, emblem.Wings?.Name));
    }

    [Fact]
    public void AWonLocationHostsTheNextBattleOnceAndLeavesTheDraw()
    {
        var locations = Game.Get<LocationsManager>();
        var won = locations.GetLocationsForDraw()[0];
        locations.AddUnlockedLocation(won);

        Game.RestartToHub();
        locations = Game.Get<LocationsManager>();
        Assert.Equal((true, won), (locations.ForceLocationId, locations.ForcedLocationId));
        locations.ResetForcedLocationId();
        // Winning a location that is already unlocked must not force it again.
        locations.AddUnlockedLocation(won);
        Assert.False(locations.ForceLocationId);
        locations.GetLocationsForTraining(out var unlocked, out var locked);
        Assert.Equal([locations.DefaultLocation, won], unlocked);
        // Neither the won location nor those in the default battle pool may be listed as locked.
        Assert.Empty(locked.Intersect([won, .. locations.DefaultBattleLocationsPool]));
    }

    [Fact]
    public void VehiclesAreWonInOrderUntilNoneIsLeft()
    {
        var vehicles = Game.Get<VehiclesManager>();
        Assert.False(vehicles.TryUnlockVehicle(99));
        Assert.True(vehicles.TryUnlockVehicle(2));
        // The loop ends when no vehicle is left to unlock, and each one is claimed as it comes.
        // Vehicle 2 was unlocked out of turn and is claimed after the loop.
        while (vehicles.TryUnlockNewVehicle())
            vehicles.SetVehicleAsClaimed(vehicles.NewVehicles[^1]);
        vehicles.SetVehicleAsClaimed(2);

        Game.RestartToHub();
        vehicles = Game.Get<VehiclesManager>();
        // Unlock order is kept: 2 first, then 0, 1 and 3, with 2 skipped because it is already
        // owned.
        Assert.Equal([2, 0, 1, 3], vehicles.GetUnlockedVehiclesIds()[..4]);
        Assert.Equal((false, false, true),
            (vehicles.IsAnyVehicleLocked(), vehicles.HasAnyNotClaimedVehicle, vehicles.HasAnyNotClaimedRewardVehicle));
    }
}
