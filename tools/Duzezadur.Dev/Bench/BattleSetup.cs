using Duzezadur.Dev.Driver;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Dev.Bench;

/// <summary>Arranges boards and waves in a game that stands at the hub, for the benchmark, the gallery and the tests.</summary>
public static class BattleSetup
{
    /// <summary>A strength at which a wave holds as many zombies as it ever can.</summary>
    public const int CapStrength = 110;

    /// <summary>Where the middle of a cell is on the screen.</summary>
    public static Vector2 Cell(this GameDriver game, int id) =>
        game.Get<ZombieWorld>().Camera.WorldToScreen(game.Get<TurretSlotsManager>().Slots[id].Object.Position + BoardLayout.CellMiddle);

    /// <summary>Replaces the board's turrets.</summary>
    public static void SetTurrets(this GameDriver game, params IEnumerable<(int Cell, int Level)> turrets)
    {
        var (board, registry) = (game.Get<TurretSlotsManager>(), game.Get<TurretsManager>());
        foreach (var slot in board.Slots)
            registry.SellTurret(slot, board, updateUI: false);
        foreach (var (cell, level) in turrets)
            board.TryBuyTurret(registry.TurretsDataByLevel[level], board.Slots[cell], force: true);
        game.Step();
    }

    /// <summary>Makes the next wave this strong, if the last one was not an easy win.</summary>
    public static void SetStrength(this GameDriver game, int strength) => game.Get<WaveManager>().SetLastFinishedWaveStrength(strength - 1);

    public static void StartWave(this GameDriver game, int strength)
    {
        game.SetStrength(strength);
        game.Do(game.Get<ZombieGameplayManager>().StartZombiesGame);
    }

    /// <summary>
    /// Starts the largest wave against two turrets of every level. Call the result before each frame: it keeps the defenders alive
    /// and replaces the dead, so that the field stays full for as long as it is measured.
    /// </summary>
    public static Action StartEndlessCapWave(this GameDriver game)
    {
        game.SetTurrets(Enumerable.Range(0, 20).Select(index => (index < 14 ? index : index + 21, index % 10)));
        game.StartWave(CapStrength);
        var (field, kinds) = (game.Get<WaveZombiesManager>(), game.Get<ZombiesManager>().ZombiesSetsByLocationId[0]);
        BoardUnit[] defenders = [.. game.Get<HeroesManager>().Heroes, .. game.Get<TurretsManager>().Turrets];
        ZombieData[] harmless = [.. kinds.Select(kind => kind with { Damage = 0 })];
        return () =>
        {
            foreach (var defender in defenders)
                defender.AddHealth(1000);
            while (field.Zombies.Count < WaveRuntimeData.MaxZombiesCount)
                field.SpawnZombie(harmless[Rng.Range(0, harmless.Length)], new Vector2(Rng.Range(-3, 4), Rng.Range(-11f, -5f)));
        };
    }
}
