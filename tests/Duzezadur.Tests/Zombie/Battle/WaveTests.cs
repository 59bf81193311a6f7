/*
 * Follows waves from their size and strength, through spawning, pausing and the moment of defeat,
 * to the payment of the coins and diamonds they drop. A wave is decided when IsWaveRunning turns
 * false and Finishes gets its event, but its ending plays on until the ZombiesGameFinished
 * callback, which PlayOut awaits. Tests that need the next wave therefore go through PlayOut or
 * stop the conductor's routines. Several pick a low strength to get a known number of zombies: -21
 * gives one and -18 gives four.
 */
using System.Text;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Dev.Bench.BattleSetup;

namespace Duzezadur.Tests.Zombie.Battle;

public sealed class WaveTests : BattleTest
{
    [Fact]
    public void AWaveGrowsWithItsStrength()
    {
        (int Strength, float Interval, int Count, int LevelUps)[] cases =
            [(-3, 0.45f, 19, 0), (0, 0.45f, 22, 1), (5, 0.35f, 33, 6), (10, 0.275f, 46, 11), (20, 0.19f, 72, 47), (110, 0.05f, 300, 275)];
        foreach (var (strength, interval, count, levelUps) in cases)
        {
            // Below strength 0 the interval stays at 0.45 and just the count falls, from 22 to 19
            // at -3. LevelUps is the sum of the zombies' levels, so at strength 20 there are 47
            // among 72 zombies.
            var wave = new WaveRuntimeData(strength, [1], waveDuration: 10, maxZombieLevel: 4);
            Assert.Equal(interval, wave.SpawnInterval, 0.0001f);
            Assert.Equal((count, levelUps), (wave.ZombiesCount, wave.ZombiesLevels.Sum()));
        }

        Assert.All(new WaveRuntimeData(5000, [1], 10, maxZombieLevel: 2).ZombiesLevels, level => Assert.Equal(2, level));
    }

    [Fact]
    public void EasyWinsSpeedUpTheStrengthAndOnlyRepeatedLossesLowerIt()
    {
        int[] strengths = [.. "WWWLLLWW".Select(outcome => Decide(won: outcome == 'W'))];

        // Each number is the strength of the wave just fought. Wins lead from 0 to 2, 5 and 9, in
        // growing strides. The loss at 9 goes back to 6, one above the last win at 5, and the
        // further losses take off one each, to 5 and 4. The win at 4 then leads to 6.
        Assert.Equal([0, 2, 5, 9, 6, 5, 4, 6], strengths);
        // Five of the eight waves were won, and the index counts from zero without the losses.
        Assert.Equal(4, Waves.LastFinishedWaveIndex);
        var progress = Waves.Progress;
        game.RestartToHub();
        Assert.Equal(progress, Waves.Progress);
    }

    [Fact]
    public void LossesStopLoweringTheStrengthAtAWaveOfOneZombie()
    {
        Waves.SetLastFinishedWaveStrength(-20);

        // The next wave starts one above the last finished strength, so -20 gives -19. Each loss
        // then lowers it by one until -21, where the wave has a single zombie and the strength
        // stays.
        Assert.Equal([-19, -20, -21, -21, -21], Enumerable.Range(0, 5).Select(_ => Decide(won: false)));
        Assert.Equal(1, Waves.Wave.ZombiesCount);
    }

    [Theory]
    [InlineData(1, -21)]
    [InlineData(2, 0)]
    [InlineData(3, 12)]
    [InlineData(4, 40)]
    [InlineData(5, CapStrength)]
    [InlineData(6, 2000)]
    public void AWaveOnAnyBoardEndsExactlyOnceAndLeavesNothingBehind(int seed, int strength)
    {
        // The seed fixes the heroes, cells and levels of the case, so a failing board can be
        // played again.
        var random = new Random(seed);
        SetTurrets();
        // The ids are copied and drawn before the loop begins, so registering a hero does not
        // disturb the draw. GetItems can draw the same id more than once.
        foreach (var heroId in random.GetItems([.. game.Get<HeroesManager>().NotUnlockedHeroesIds], 3))
        {
            game.Get<HeroesManager>().RegisterUnlockedHero(heroId, HeroSaveData.AnyLocation);
            Board.SetHeroOnSlot(random.GetItems([.. Board.Slots.Where(slot => slot.IsFree())], 1)[0], heroId);
        }

        for (var round = 1; round <= 2; round++)
        {
            SetTurrets();
            // The first round fills about three in four of the free cells, with levels 0 to 5, and
            // the second about three in eight, with levels 0 to 2. ToList settles the choice at
            // once, as every look at the condition draws a new number.
            var cells = Board.Slots.Where(slot => slot.IsFree() && random.Next(4 * round) < 3).ToList();
            SetTurrets(cells.Select(slot => (slot.Id, random.Next(9 - 3 * round))));
            StartWave(strength);
            var won = PlayOut();

            // The count equals the round only if each wave raised its event exactly once, and the
            // event must name the same outcome as the callback did.
            Assert.Equal((round, won), (Finishes.Count, Finishes[^1].WaveWin));
            Assert.Equal((0, 0), (Field.Zombies.Count, game.Get<BulletPool>().InFlight));
            Assert.All(Turrets.Turrets, turret => Assert.Equal((false, 1), (turret.IsWrecked, turret.HealthRatio)));
        }
    }

    [Fact]
    public void TheSameSeedAndBoardFightTheSameWave()
    {
        // The fixture's own game is closed first, since each Fight starts one, and SetTurrets and
        // StartWave take no game as an argument.
        game.Dispose();
        Assert.Equal(Fight(), Fight());

        static string Fight()
        {
            using var fight = GameDriver.AtHub(adsReady: false);
            fight.Wait(0.5f);
            SetTurrets((4, 2), (10, 1), (38, 0), (40, 3));
            StartWave(30);
            var field = fight.Get<WaveZombiesManager>();
            var trace = new StringBuilder();
            while (fight.Get<ZombieGameplayManager>().IsWaveRunning)
            {
                fight.Step(20);
                // Samples every zombie's place each 20 frames, in list order, so a change in
                // spawning, movement or order alters the text. The gold at the end adds the
                // outcome of the drops.
                trace.AppendJoin(' ', field.Zombies.Select(zombie => FormattableString.Invariant($"{zombie.Position.X:0.000},{zombie.Position.Y:0.000}")));
                trace.Append('|');
            }

            return trace.Append(fight.Get<GoldManager>().Gold).ToString();
        }
    }

    [Fact]
    public void TheLastZombieDyingAfterALossDoesNotAlsoWinTheWave()
    {
        StartWave(strength: -21);
        game.Step();
        Hero.DecreaseHealth(1000);
        // Hero and last zombie die between the same two frames, the hero first, so the wave meets
        // both reasons to end at once and must keep to the loss.
        Field.Zombies[0].TakeDamage(1000);

        Assert.False(PlayOut());
        Assert.Equal([new WaveFinishedEvent(false, 0)], Finishes);
        Assert.Equal(-1, Waves.LastFinishedWaveIndex);
    }

    [Fact]
    public void APauseHoldsTheSpawningTheBitesAndTheEndingWhereTheyStood()
    {
        // Without turrets the zombies are sure to reach the hero, which gives the pause a bite to
        // interrupt.
        SetTurrets();
        StartWave(strength: 0);
        game.Until(() => Hero.HealthRatio < 1);
        var (time, spawned, health) = (ZombieGameplayManager.WaveTime, Field.Zombies.Count, Hero.Health);
        Conductor.SwitchPause();
        game.Wait(20);
        Assert.Equal((time, spawned, health), (ZombieGameplayManager.WaveTime, Field.Zombies.Count, Hero.Health));

        Conductor.SwitchPause();
        game.Until(() => Finishes.Count > 0, timeout: 120);
        bool? won = null;
        Conductor.ZombiesGameFinished = success => won = success;
        // The wave is already decided here but its ending is not over, so this pause must hold
        // back the callback too.
        Conductor.SwitchPause();
        game.Wait(20);
        Assert.Null(won);

        Conductor.SwitchPause();
        game.Wait(6);
        Assert.False(won);
    }

    [Fact]
    public void NoTurretFiresInTheFrameInWhichTheWaveWasLost()
    {
        SetTurrets([.. Enumerable.Range(0, 14).Select(cell => (cell, 7))]);
        StartWave(CapStrength);
        game.Until(() => game.Get<BulletPool>().InFlight > 0);

        // The turrets reload for six frames, so a death in each of seven frames meets one in which they fire.
        for (var delay = 0; delay < 7; delay++)
        {
            // Each round shifts the death by one more frame against the turrets' reloading.
            game.Step(delay);
            Field.SpawnZombie(Walker with { Damage = 1000, Health = 1e6f, TimeToStartBite = 0 }, Hero.Object.Position);
            game.Until(() => !Conductor.IsWaveRunning);
            Assert.Equal(0, game.Get<BulletPool>().InFlight);
            Field.ClearAllZombies();
            // Cuts the lost wave's ending short, so that a new wave can begin at once without the
            // old ending running into it.
            Conductor.StopAllRoutines();
            StartWave(CapStrength);
            game.Step(10);
        }
    }

    [Fact]
    public void DropsStartWithTheThirdKillAndThoseLeftOverArePaidWhenTheNextWaveStarts()
    {
        SetTurrets();
        StartWave(strength: -18);
        var drops = game.Get<WaveDrops>();
        var coins = new List<int>();
        for (var kill = 0; kill < 4; kill++)
        {
            game.Until(Field.HasAnyZombie);
            Field.Zombies[0].TakeDamage(1000);
            coins.Add(drops.Lying.Count);
        }

        // The first two kills drop nothing, and the third and fourth leave one coin each. Nobody
        // picks them up, so both are owed when the next wave starts.
        Assert.Equal([0, 0, 1, 2], coins);
        Assert.True(PlayOut());
        // Read after PlayOut, so that the difference holds just what the start of the next wave
        // pays.
        var gold = Gold;
        StartWave(strength: 0);
        game.Wait(0.4f);
        Assert.Equal(gold + 2 * WaveSettings.Load().CoinsCountPerCoin, Gold);
    }

    [Fact]
    public void CoinsBittenOutOfABuildingLandClearOfItsPriceAndLevel()
    {
        game.BuildSlots(3);
        var (slot, drops) = (game.Slot(0), game.Get<WaveDrops>());
        // Thirty throws sample the scatter, since a single coin could miss the labels by luck.
        for (var bite = 0; bite < 30; bite++)
            drops.ThrowBiteCoin(slot.Object.Position);
        game.Wait(0.75f);
        Box[] labels = [slot.WorldUI.UpgradePriceText.Object.Parent!.Rect.WorldBox, slot.WorldUI.LevelGroup.Object.Rect.WorldBox];
        var coins = game.Loop.Scenes.FindAll<CurrencyWaveObject>().Where(coin => coin.Object.ActiveInHierarchy).ToList();
        Assert.Equal(30, coins.Count);
        // A coin lies still but bounces: watch it through a bounce.
        for (var frame = 0; frame < 45; frame++)
        {
            foreach (var coin in coins)
            {
                // The sprite's bounds go through the world matrix, so the box follows the coin's
                // bounce and scale in each frame.
                var picture = coin.Picture.Sprite!.Bounds.Transformed(coin.Picture.Object.WorldMatrix);
                Assert.DoesNotContain(labels, picture.Overlaps);
            }

            game.Step();
        }
    }

    [Fact]
    public void ClosingTheGamePaysTheDropsStillLyingOrInFlightOnce()
    {
        SetTurrets();
        StartWave(strength: -18);
        Assert.True(PlayOut());
        var (drops, settings) = (game.Get<WaveDrops>(), WaveSettings.Load());
        Assert.True(drops.Lying.Count >= 2, "the wave left too few drops to pick one and leave another");
        int Worth(CurrencyWaveObject.Types type) => drops.Lying.Count(drop => drop.Type == type);
        // Reckoned before the pick, while every drop still lies there: two coins, for example, owe
        // twice CoinsCountPerCoin on top of the gold in hand.
        var owed = (Gold + Worth(CurrencyWaveObject.Types.Coin) * settings.CoinsCountPerCoin,
            Diamonds + Worth(CurrencyWaveObject.Types.Diamond) * settings.DiamondsCountPerDiamond);
        // One drop is now on its way while the rest lie, so the restart has to pay for both kinds.
        // The check after another second would catch a second payment.
        drops.Pick(drops.Lying[0]);
        game.Step();

        game.RestartToHub();
        Assert.Equal(owed, (Gold, Diamonds));
        game.Wait(1);
        Assert.Equal(owed, (Gold, Diamonds));
    }

    [Fact]
    public void AFullFieldAllocatesNothingInMostFrames()
    {
        var refill = StartEndlessCapWave();
        var allocating = 0;
        // The 900 frames below zero let lists and pools grow without being counted, and the 300
        // from zero on are measured. Refilling and clearing the sounds come before the reading, so
        // that their own allocations stay out of it.
        for (var frame = -900; frame < 300; frame++)
        {
            refill();
            game.SoundsPlayed.Clear();
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            allocating += frame >= 0 && GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
        }

        // The slack is for a list that reaches a new high and for the timers of the rest of the game.
        Assert.InRange(allocating, 0, 20);
        // Guards the measurement: a wave that had ended would leave little to allocate and pass
        // for the wrong reason.
        Assert.True(Conductor.IsWaveRunning);
    }

    /// <summary>
    /// Fights one whole wave to the wished outcome and returns its strength. For a loss the hero
    /// dies at the start; otherwise a random zombie is struck down each frame until the wave is
    /// decided. PlayOut then lets the ending finish, so that the next call can start a wave.
    /// </summary>
    private int Decide(bool won)
    {
        Conductor.StartZombiesGame();
        if (!won)
            Hero.DecreaseHealth(1000);
        while (Conductor.IsWaveRunning)
        {
            game.Step();
            Field.GetRandomZombie()?.TakeDamage(1000);
        }

        PlayOut();
        return Waves.WaveStrength;
    }
}
