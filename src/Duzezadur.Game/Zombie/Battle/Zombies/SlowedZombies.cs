namespace Duzezadur.Game.Zombie.Battle;

/// <summary>The zombies that one trap or beam holds back, so that those who leave it are let go.</summary>
public sealed class SlowedZombies(Action<Zombie, bool> setSlowed)
{
    private readonly List<Zombie> held = [];

    public void Replace(ReadOnlySpan<IBulletTarget> units)
    {
        foreach (var zombie in held)
            setSlowed(zombie, false);
        held.Clear();
        foreach (var unit in units)
        {
            if (unit is not Zombie zombie)
                continue;
            setSlowed(zombie, true);
            held.Add(zombie);
        }
    }
}
