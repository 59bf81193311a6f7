/*
 * Pits single turrets against zombies placed by hand, to measure what a shot, a heal, a slowing or
 * a wall does. Begin sets up the turrets and an emptied field in a running wave, and the tests
 * then spawn copies of Walker with changed health, speed or damage. Huge health keeps a zombie
 * alive through a measurement, and zero speed keeps it in place. Time passes only through the
 * driver, sixty frames to a second, so measuring a speed also moves the fight on.
 */
using Duzezadur.Game.Zombie.Battle;
using static Duzezadur.Dev.Bench.BattleSetup;
using Attacker = Duzezadur.Game.Zombie.Battle.Zombie;

namespace Duzezadur.Tests.Zombie.Battle;

public sealed class FightTests : BattleTest
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 8)]
    [InlineData(6, 8)]
    [InlineData(7, 1)]
    [InlineData(8, 12)]
    public void OneShotKillsAsManyOfACrowdAsItsTurretPromises(int level, int kills)
    {
        Begin((0, level));
        for (var i = 0; i < 20; i++)
            Dummy(Board.Slots[21].Object.Position, health: 1);
        var bullets = game.Get<BulletPool>();

        game.Until(() => bullets.InFlight > 0);
        // Wrecking the turret as soon as its first bullet flies leaves just that shot to count.
        // The twenty zombies stand on one point with one health each, so at level 2 the field must
        // go from 20 to 17.
        Turrets.Turrets[0].SetDestroyed(true);
        game.Until(() => bullets.InFlight == 0);

        Assert.Equal(kills, 20 - Field.Zombies.Count);
    }

    [Fact]
    public void TheHealerMendsAWoundedHeroUpToFullHealth()
    {
        Begin((0, 5));
        Dummy(new Vector2(3, -9), health: 1);
        Hero.DecreaseHealth(70);

        game.Until(() => Hero.Health > 30);
        // The first heal lifts the hero from 30 to 90. Another of 60 would overshoot, so the next
        // check shows that healing stops at MaxHealth.
        Assert.Equal(90, Hero.Health);
        game.Wait(2);
        Assert.Equal(Hero.MaxHealth, Hero.Health);
    }

    [Fact]
    public void SpikesAndBeamsSlowAndFreezingStops()
    {
        Begin((45, 0));
        var zombie = Field.SpawnZombie(Walker with { MoveSpeed = 0.1f }, Board.Slots[45].Object.Position);
        game.Step(3);
        // The spikes halve the pace of 0.1, and the ray leaves three tenths of that: 0.05 becomes
        // 0.015.
        Assert.Equal(0.05f, SpeedOf(zombie), 0.002f);

        zombie.SetIsSlowingByRay(true);
        Assert.Equal(0.015f, SpeedOf(zombie), 0.002f);

        zombie.ApplyFreeze(3);
        // The later freeze replaces the longer one. SpeedOf uses up half a second and the wait one
        // more, so at 1.5 seconds a freeze of three would still hold.
        zombie.ApplyFreeze(1);
        Assert.Equal(0, SpeedOf(zombie));
        game.Wait(1);
        Assert.False(zombie.IsFrozen);
    }

    // Six frames hold five physics steps, in which the beam hurts, and the zombie's flash after each hit lasts six frames: so the
    // turret starts at each of the six places that its first frame can have among the steps.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ABeamThatHurtsItsTargetInEveryStepKeepsItSlowedWhileTheHitsLetItThrough(int phase)
    {
        StepPastAFrameWithoutAPhysicsStep();
        game.Step(phase);
        Begin((45, 9));
        var zombie = Field.SpawnZombie(Walker with { Health = 1e6f, MoveSpeed = 1 }, Board.Slots[45].Object.Position + new Vector2(0, -4));
        var bullets = game.Get<BulletPool>();
        game.Until(() => bullets.InFlight > 0);

        // Between two beams the zombie walks at its own pace, so only the steps that a beam lasts through count.
        var (moved, steps) = (0f, 0);
        for (var i = 0; i < 60; i++)
        {
            var start = zombie.Position;
            game.Step(1);
            if (bullets.InFlight > 0)
                (moved, steps) = (moved + Vector2.Distance(start, zombie.Position), steps + 1);
        }

        Assert.InRange(steps, 20, 60);
        // Scales the distance to a full second under the beam: 0.15 moved in 20 such frames is a
        // pace of 0.45, where the free zombie walks at 1.
        Assert.InRange(moved * 60 / steps, 0, 0.45f);
    }

    [Fact]
    public void AZombieWalksAroundALoneTurretButBitesThroughAWall()
    {
        Begin((38, 5));
        var walker = Field.SpawnZombie(Walker with { Health = 1e6f }, new Vector2(0, -6));
        game.Until(() => walker.State == Attacker.States.AttackingTarget);
        // Being within reach of the hero shows that it is the hero it attacks, and that it got
        // past the turret on cell 38.
        Assert.True(Vector2.Distance(walker.Position, Hero.Object.Position) < Walker.Reach);
        Hero.DecreaseHealth(1000);
        PlayOut();

        // Cells 35 to 41 make up a whole row, so there is no way around.
        Begin([.. Enumerable.Range(35, 7).Select(cell => (cell, 5))]);
        Field.SpawnZombie(Walker with { Health = 1e6f, Damage = 44.5f }, new Vector2(0, -6));
        var wall = Board.Slots[38].GetTurret()!;
        game.Until(() => wall.HealthRatio < 1);
        // A bite of 44.5 takes 44 from the 90, so the half point is lost.
        Assert.Equal(90 - 44, wall.Health);
        game.Until(() => Hero.HealthRatio < 1);
        // Once the hero is hurt, a single wrecked turret shows that the zombie opened one gap and
        // went through it.
        Assert.Equal([wall], Turrets.Turrets.Where(turret => turret.IsWrecked));
    }

    /// <summary>Starts a wave whose own only zombie is gone, so that the field holds nothing but what the test puts there.</summary>
    private void Begin(params IEnumerable<(int Cell, int Level)> turrets)
    {
        SetTurrets(turrets);
        StartWave(strength: -21);
        // Strength -21 gives a wave of one zombie. It has to spawn in this step first, or the
        // clearing would miss it.
        game.Step();
        Field.ClearAllZombies();
    }

    private void StepPastAFrameWithoutAPhysicsStep()
    {
        var steps = 0;
        void Count() => steps++;
        game.Loop.FixedStepped += Count;
        int before;
        // Goes on until a frame passes without raising FixedStepped, so the caller begins at a
        // known place in the cycle of frames and physics steps. The handler is taken off again at
        // the end.
        do
        {
            before = steps;
            game.Step();
        }
        while (steps != before);
        game.Loop.FixedStepped -= Count;
    }

    private void Dummy(Vector2 position, float health) => Field.SpawnZombie(Walker with { MoveSpeed = 0, Health = health }, position);

    /// <summary>
    /// Thirty frames are half a second, so the distance is doubled: 0.025 moved means a speed of
    /// 0.05. The distance is a straight line, which fits a zombie that does not turn meanwhile.
    /// </summary>
    private float SpeedOf(Attacker zombie)
    {
        var start = zombie.Position;
        game.Step(30);
        return 2 * Vector2.Distance(start, zombie.Position);
    }
}
