/*
 * Records one turret's fixed ID and a level that only goes up.
 */
namespace Duzezadur.Game.Zombie.Battle;

public sealed class TurretSaveData(int id, int level = 0)
{
    public int ID { get; } = id;

    public int Level { get; private set; } = level;

    public void IncreaseLevel() => Level++;
}
