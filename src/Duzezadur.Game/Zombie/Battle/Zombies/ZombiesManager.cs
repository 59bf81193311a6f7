namespace Duzezadur.Game.Zombie.Battle;

public sealed class ZombiesManager
{
    /// <summary>By city, then by level.</summary>
    public IReadOnlyList<IReadOnlyList<ZombieData>> ZombiesSetsByLocationId => field ??= Resources.Load<ZombieData[][]>("battle/zombies");
}
