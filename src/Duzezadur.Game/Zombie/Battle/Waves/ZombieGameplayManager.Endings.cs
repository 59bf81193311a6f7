namespace Duzezadur.Game.Zombie.Battle;

public sealed partial class ZombieGameplayManager
{
    private const float LongestRaidSeconds = 5;
    private const float OutOfSightX = 5;

    private IEnumerable<Wait> WinRoutine()
    {
        yield return Wait.Seconds(0.5f);
        foreach (var hero in heroesManager.Heroes)
            hero.SetHappyAnimation();
        Sounds.Play("Zombie", "WaveWin");
        yield return Wait.Seconds(1);
        HandBack(success: true);
    }

    private IEnumerable<Wait> LossRoutine()
    {
        Sounds.Play("Zombie", "WaveLose");
        yield return Wait.Seconds(0.5f);
        waveManager.DestroyCurrencyWaveObjects();
        yield return Wait.For(Raid());
        waveZombiesManager.ClearAllZombies();
        waveZombiesManager.ClearCoins();
        HandBack(success: false);
    }

    /// <summary>The zombies run on the city, damage one house at most, and leave.</summary>
    private IEnumerable<Wait> Raid()
    {
        var zombies = waveZombiesManager.Zombies;
        SendZombiesAside();
        for (var timer = 0f; timer <= LongestRaidSeconds && !zombies.All(static it => MathF.Abs(it.Position.X) > OutOfSightX); timer += DeltaTime)
        {
            waveZombiesManager.Tick();
            yield return Wait.Frame;
        }
    }

    private void SendZombiesAside()
    {
        foreach (var zombie in waveZombiesManager.Zombies)
            zombie.SetMovingAsideState();
    }

    private void HandBack(bool success)
    {
        turretsManager.UndestroyAllTurrets();
        foreach (var hero in heroesManager.Heroes)
            hero.OnZombieGameFinished(false);
        ZombiesGameFinished?.Invoke(success);
    }
}
