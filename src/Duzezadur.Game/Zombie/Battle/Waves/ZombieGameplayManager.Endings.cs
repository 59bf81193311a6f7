/*
 * Plays what follows a decided wave, as routines started by FinishWave. A win cheers and a loss
 * lets the zombies raid the city before the field is cleared; both end in HandBack, which restores
 * turrets and heroes and then announces the result.
 */
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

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
        // Waits for the whole raid, as the clearing below would take away the zombies it moves.
        yield return Wait.For(Raid());
        woodsManager.ClearWoods();
        waveZombiesManager.ClearAllZombies();
        waveZombiesManager.ClearCoins();
        HandBack(success: false);
    }

    /// <summary>The zombies run on the city, damage one house at most, and leave.</summary>
    private IEnumerable<Wait> Raid()
    {
        var zombies = waveZombiesManager.Zombies;
        var city = zombieLocationSpawner.ZombieLocation!.BuildingSlotsArrangement;
        var firstRow = city.GetFirstRowSlots();
        // Chosen once, at random; null if no building may be damaged, and then the zombies simply
        // walk off.
        var house = city.BuildingSlots.Where(slot => slot.CanZombiesDamageThisBuildingSlot).RandomizeOrder().FirstOrDefault();
        foreach (var zombie in zombies)
        {
            if (house is null)
                zombie.SetMovingAsideState();
            else
                zombie.SetMovingToBuildingSlotState(firstRow.RandomObject());
        }

        for (var timer = 0f; timer <= LongestRaidSeconds && !zombies.All(HasLeft); timer += DeltaTime)
        {
            // The wave clock has stopped, so OnFrame no longer ticks the zombies and the raid must
            // do it. DeltaTime is still refreshed there each frame.
            waveZombiesManager.Tick();
            var biting = zombies.Count(static zombie => zombie.State == Zombie.States.BittingBuildingSlot);
            // Takes three biters, or all zombies when fewer are left: of five, three must bite; of
            // two, both.
            if (house is { IsNotDamaged: true } && biting > 0 && (biting > 2 || biting == zombies.Count))
                Damage(house);
            yield return Wait.Frame;
        }

        static bool HasLeft(Zombie zombie) => MathF.Abs(zombie.Position.X) > OutOfSightX;
    }

    private void Damage(BuildingSlot house)
    {
        house.SpawnDamageParticles();
        Sounds.Play("Attack", "Hit");
        buildingsSlotsManager.SetSlotDamaged(house, isDamaged: true, updateVisual: true);
        // Turns the zombies away from the buildings, so that the raid ends with this one house.
        foreach (var zombie in waveZombiesManager.Zombies)
            zombie.SetMovingAsideState();
    }

    /// <summary>
    /// Heroes are reset before the event, so its listeners find them already handed back.
    /// </summary>
    private void HandBack(bool success)
    {
        turretsManager.UndestroyAllTurrets();
        foreach (var hero in heroesManager.Heroes)
            hero.OnZombieGameFinished(reviveHeroesManager.IsWhileReviving);
        ZombiesGameFinished?.Invoke(success);
    }
}
