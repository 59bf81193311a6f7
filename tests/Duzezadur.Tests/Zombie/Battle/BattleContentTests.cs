/*
 * Holds the battle's content data to the rules that a fight relies on, reading it through the
 * managers of a freshly started game. One test compares the zombies' distances with the board's
 * cell size and the heroes' arms, one goes through the turrets of every city, and one fights real
 * waves on a fixed board. The loops take their sets from the managers, so added zombies and
 * turrets are checked without a change here.
 */
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Dev.Bench.BattleSetup;

namespace Duzezadur.Tests.Zombie.Battle;

public sealed class BattleContentTests : BattleTest
{
    [Fact]
    public void EveryZombieReachesItsCellStaysOnTheBoardAndCanBeStruckBack()
    {
        var sets = game.Get<ZombiesManager>().ZombiesSetsByLocationId;
        var shortestArm = game.Get<HeroesManager>().AllHeroesData.Values.Min(hero => hero.AttackRange);

        Assert.Equal(game.Get<ZombieLocationManager>().LocationsCount(), sets.Count);
        Assert.All(sets.SelectMany(set => set), zombie =>
        {
            // From a cell's middle to its corner is CellSize times the root of 0.5, so the lower
            // bound lets a zombie at a corner reach the middle, and the upper one keeps it inside
            // the shortest hero's arm.
            Assert.InRange(zombie.Reach, BoardLayout.CellSize * MathF.Sqrt(0.5f) + 0.01f, shortestArm - 0.01f);
            Assert.True(zombie.DistanceToGoStraightTarget > BoardLayout.CellSize + zombie.Reach);
        });
    }

    [Fact]
    public void EveryCityHasTurretsWithTextsAndSoundsThatUseEveryWayOfShooting()
    {
        Assert.Equal(game.Get<ZombieLocationManager>().LocationsCount(), Turrets.TurretSetsByLocationId.Count);
        Assert.True(Gold >= Turrets.GetGoldCost(Turrets.TurretsDataByLevel[0]));
        foreach (var set in Turrets.TurretSetsByLocationId)
        {
            Assert.All(set, turret => Assert.True(game.Get<SoundManager>().Exists("Zombie", turret.ShootSoundKey)));
            Assert.DoesNotContain("", set.SelectMany(turret => new[] { turret.Name, turret.Description }));
            // Except leaves the enum values that no turret of this city uses, so a new strategy
            // fails here until each city has a turret for it.
            Assert.Empty(Enum.GetValues<BulletMoveStrategies>().Except(set.Select(turret => turret.BulletMoveStrategy)));
            Assert.Empty(Enum.GetValues<OnCollisionBulletStrategies>().Except(set.Select(turret => turret.OnCollisionBulletStrategy)));
        }

        // A missing text is a fault, which the next step reports.
        game.Step();
    }

    [Fact]
    public void TheBoardThatTheLessonsLeaveAlwaysWinsTheFirstWave()
    {
        SetTurrets((4, 2), (38, 0));
        for (var attempt = 0; attempt < 8; attempt++)
        {
            StartWave(strength: 0);
            Assert.True(PlayOut());
            Assert.True(Waves.Progress.LastWaveHeroesAverageHealthRatio > 0.5f);
        }
    }
}
