/*
 * Fights two waves in one session: the first with eight turrets and three power-ups, up to the
 * win, the second with two turrets, up to the loss and the damaged city. Turrets are set before
 * each wave is started from the hub. Where the length of a fight decides the moment, the page
 * waits for a condition instead of a set time, and it lets turret slots become clickable again
 * before it changes them.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Dev.Bench.BattleSetup;

namespace Duzezadur.Dev.Gallery.Pages;

public sealed class WavePage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        var (waves, conductor) = (game.Get<WaveManager>(), game.Get<ZombieGameplayManager>());
        game.BuildSlots(3);
        SetTurrets((38, 0), (31, 0), (10, 1), (29, 2), (33, 3), (8, 4), (3, 5), (12, 6));
        Equip(PowerUpType.Freeze, PowerUpType.Bomb, PowerUpType.Zap);
        waves.SetLastFinishedWaveStrength(40);
        game.StartWaveFromHub();
        game.Wait(1);
        shot("start");
        game.Wait(5);
        shot("fight");

        // Each power-up is dragged: the pointer goes down on its slot, one step lets the game take
        // in the press, the pointer moves over the ground and is let go there. The delay runs from
        // the release to the still, 0.75 seconds for the bomb and 0.25 for the others.
        foreach (var (slot, name, delay) in new[] { (0, "freeze", 0.25f), (1, "bomb", 0.75f), (2, "zap", 0.25f) })
        {
            var ground = Cell(45) - new Vector2(0, 100);
            game.Loop.Input.ReportPointerButton(game.Reach($"ZombiePowerUps/PowerUpSlot#{slot}"), down: true);
            game.Step();
            game.Hover(ground);
            game.Wait(1.2f);
            if (slot == 0)
                shot("aim");
            game.Loop.Input.ReportPointerButton(ground, down: false);
            game.Wait(delay);
            shot(name);
        }

        game.Until(() => !conductor.IsWaveRunning);
        game.Wait(0.7f);
        shot("won");
        game.Until(() => game.Get<TurretSlotsManager>().AllowTurretSlotClick);

        SetTurrets((38, 1), (45, 2));
        game.StartWaveFromHub();
        // The first hero to drop below 60 percent health ends the wait; one at exactly 0.6 does
        // not.
        game.Until(() => game.Get<HeroesManager>().Heroes.Any(hero => hero.HealthRatio < 0.6f));
        shot("overrun");
        game.Until(() => !conductor.IsWaveRunning);
        game.Wait(2.5f);
        shot("raid");
        game.Until(() => game.City().BuildingSlotsArrangement.BuildingSlots.Any(slot => !slot.IsNotDamaged), timeout: 4);
        game.Wait(0.4f);
        shot("damage");
        game.Until(() => game.Get<TurretSlotsManager>().AllowTurretSlotClick);
        game.Wait(1);
        shot("lost");
    }
}
