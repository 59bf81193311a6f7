/*
 * Gives each battle test a game of its own, started at the hub, and short names for the managers
 * it works with. xUnit builds a new instance for every test case and disposes of it afterwards,
 * which closes the game. The managers are looked up at each read instead of being kept, so a test
 * that restarts the game reads from what the driver holds then. Finishes gathers the wave-end
 * events from construction on.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Zombie.Battle;

public abstract class BattleTest : IDisposable
{
    protected readonly GameDriver game = GameDriver.AtHub();

    protected BattleTest()
    {
        game.Wait(0.5f);
        Bus.Subscribe<WaveFinishedEvent>(Finishes.Add);
    }

    protected List<WaveFinishedEvent> Finishes { get; } = [];

    protected TurretSlotsManager Board => game.Get<TurretSlotsManager>();

    protected TurretsManager Turrets => game.Get<TurretsManager>();

    protected WaveManager Waves => game.Get<WaveManager>();

    protected WaveZombiesManager Field => game.Get<WaveZombiesManager>();

    protected ZombieGameplayManager Conductor => game.Get<ZombieGameplayManager>();

    protected Hero Hero => game.Get<HeroesManager>().Heroes[0];

    protected int Gold => game.Get<GoldManager>().Gold;

    protected int Diamonds => game.Get<DiamondsManager>().Diamonds;

    protected ZombieData Walker => game.Get<ZombiesManager>().ZombiesSetsByLocationId[0][0];

    /// <summary>What stands on the cells, such as "4:T2 24:H0": the cell, then a turret's level or a hero's id.</summary>
    protected string Standing => string.Join(' ', Board.Slots.Where(slot => !slot.IsFree())
        .Select(slot => slot.GetTurret() is { } turret ? $"{slot.Id}:T{turret.Level}" : $"{slot.Id}:H{slot.HeroSlot.Hero!.HeroId}"));

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Plays until the running wave's ending is over, and tells whether it was won.</summary>
    protected bool PlayOut()
    {
        bool? won = null;
        // This assignment replaces a callback that the test set earlier. The call comes after the
        // ending, later than IsWaveRunning turns false, so PlayOut may still be called once the
        // wave itself is decided.
        Conductor.ZombiesGameFinished = success => won = success;
        game.Until(() => won is not null, "the end of the wave", timeout: 240);
        return won!.Value;
    }
}
