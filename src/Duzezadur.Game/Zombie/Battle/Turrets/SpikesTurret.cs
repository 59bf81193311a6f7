/*
 * Replaces the shooting tick of Turret with a box query, hands the zombies inside to the slowed
 * set, which the end of a wave empties, and plays a stab at intervals.
 */
namespace Duzezadur.Game.Zombie.Battle;

/// <summary>Never shoots; slows every zombie that crosses it.</summary>
public sealed class SpikesTurret : Turret
{
    private const float StabInterval = 0.45f;

    private readonly SlowedZombies slowed = new(static (zombie, value) => zombie.SetIsSlowingBySpikesTurret(value));
    private float nextStabTime;

    public override void ResetOnStartGame()
    {
        base.ResetOnStartGame();
        nextStabTime = 0;
    }

    public override void ResetOnEndGame()
    {
        base.ResetOnEndGame();
        slowed.Replace([]);
    }

    public override void Tick()
    {
        var crossing = Query.InBox(Object.Position + BoardLayout.CellMiddle, Data.SpikesRange!.Value, BattleTags.Zombie);
        // Runs before the early return, and with an empty result too, so the set follows who is in
        // the box now; only the sound and the kick wait for the 0.45 interval.
        slowed.Replace(crossing);
        if (crossing.IsEmpty || IsWrecked || ZombieGameplayManager.WaveTime < nextStabTime)
            return;
        nextStabTime = ZombieGameplayManager.WaveTime + StabInterval;
        View.Kick();
        Sounds.Fire("Zombie", Data.ShootSoundKey);
    }
}
