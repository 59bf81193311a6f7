using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Dev.Bench;

/// <summary>Arranges boards and waves in the current game, which stands at the hub: for the benchmark, the gallery and the tests.</summary>
public static class BattleSetup
{
    /// <summary>A strength at which a wave holds as many zombies as it ever can.</summary>
    public const int CapStrength = 110;

    private static TurretSlotsManager Board => Locate.Service<TurretSlotsManager>();

    private static TurretsManager Turrets => Locate.Service<TurretsManager>();

    /// <summary>Where the middle of a cell is on the screen.</summary>
    public static Vector2 Cell(int id) =>
        Locate.Service<ZombieWorld>().Camera.WorldToScreen(Board.Slots[id].Object.Position + BoardLayout.CellMiddle);

    /// <summary>Replaces the board's turrets.</summary>
    public static void SetTurrets(params IEnumerable<(int Cell, int Level)> turrets)
    {
        foreach (var slot in Board.Slots)
            Turrets.SellTurret(slot, Board, updateUI: false);
        foreach (var (cell, level) in turrets)
            Board.TryBuyTurret(Turrets.TurretsDataByLevel[level], Board.Slots[cell], force: true);
    }

    /// <summary>Gives the player these power-ups, one on each slot.</summary>
    public static void Equip(params PowerUpType[] types)
    {
        var (owned, slots) = (Locate.Service<PowerUpsManager>(), Locate.Service<PowerUpsSlotsManager>());
        owned.UnlockAllPowerUps();
        slots.UnlockAllSlots();
        foreach (var (slotId, type) in types.Index())
            slots.TrySetPowerUpOnSlot(slotId, owned.GetPowerUpData(type)!.Id);
    }

    /// <param name="asPlayer">Starts it as the hub's button does, which also hides the hub and shows the wave's own controls.</param>
    public static void StartWave(int strength, bool asPlayer = false)
    {
        var waves = Locate.Service<WaveManager>();
        waves.ResetOnLocationChange();
        waves.SetLastFinishedWaveStrength(strength - 1);
        if (asPlayer)
            Locate.Service<GameplayManager>().OnWaveReady();
        else
            Locate.Service<ZombieGameplayManager>().StartZombiesGame();
    }

    /// <summary>
    /// Starts the largest wave against two turrets of every level, on the screen that a player sees. Call the result before each
    /// frame: it keeps the defenders alive and replaces the dead, so that the field stays full for as long as it is measured.
    /// </summary>
    public static Action StartEndlessCapWave()
    {
        SetTurrets(Enumerable.Range(0, 20).Select(index => (index < 14 ? index : index + 21, index % 10)));
        StartWave(CapStrength, asPlayer: true);
        var field = Locate.Service<WaveZombiesManager>();
        BoardUnit[] defenders = [.. Locate.Service<HeroesManager>().Heroes, .. Turrets.Turrets];
        ZombieData[] harmless = [.. Locate.Service<ZombiesManager>().ZombiesSetsByLocationId[0].Select(kind => kind with { Damage = 0 })];
        return () =>
        {
            foreach (var defender in defenders)
                defender.AddHealth(1000);
            while (field.Zombies.Count < WaveRuntimeData.MaxZombiesCount)
                field.SpawnZombie(harmless[Rng.Range(0, harmless.Length)], new Vector2(Rng.Range(-3, 4), Rng.Range(-11f, -5f)));
        };
    }
}
