/*
 * Connects the drag events of the power-up bar with ZombiePowerUpManager. A start event is kept in
 * dragged and sizes the range circle, which follows the pointer; the end event clears both and
 * tries the use at the drop point. Only a use that counts is listed in UsedPowerUps and charged to
 * its slot.
 */
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>Turns a drag from the power-up bar into a use on the field. It is enabled only while a wave runs.</summary>
[Service]
public sealed class PowerUpAim : Component
{
    [Inject] private readonly ZombieWorld world = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly PowerUpsManager powerUpsManager = null!;
    [Inject] private readonly PowerUpsSlotsManager powerUpsSlotsManager = null!;
    [Inject] private readonly ZombiePowerUpManager zombiePowerUpManager = null!;
    private StartDragZombiePowerUpEvent? dragged;

    public required PowerUpRange Range { get; init; }

    protected override void OnEnable()
    {
        Listen<StartDragZombiePowerUpEvent>(OnStartDrag);
        Listen<EndDragZombiePowerUpEvent>(OnEndDrag);
    }

    /// <summary>
    /// Disabling in the middle of a drag cancels it without using anything.
    /// </summary>
    protected override void OnDisable() => LetGo();

    protected override void OnLateFrame() => Range.Object.Position = world.Pointer;

    private void OnStartDrag(StartDragZombiePowerUpEvent drag)
    {
        // The first drag wins; a second one is ignored until the first has ended.
        if (dragged is not null)
            return;
        dragged = drag;
        Sounds.Play("UI", "GrabZombiePowerUp");
        var (data, level) = (powerUpsManager.GetPowerUpData(drag.PowerUpId)!, powerUpsManager.GetPowerUpSaveData(drag.PowerUpId)!.Level);
        Range.SetRange(zombiePowerUpManager.GetPowerUpDetail(data, level, PowerUpDetailType.Range, heroesManager.Heroes));
        // A level without a range gets no circle, as its range would come out as 0.
        Range.SetActive(data.ZombieGameplayLevelDetails[level].ContainsKey(PowerUpDetailType.Range));
    }

    private void OnEndDrag(EndDragZombiePowerUpEvent drop)
    {
        // Also fails when no drag is held, for instance after a cancelled one.
        if (dragged is not var (powerUpId, slotId))
            return;
        LetGo();
        // The use is false when first aid misses every hero, and then nothing is spent.
        if (!zombiePowerUpManager.UsePowerUp(powerUpId, world.Camera.ScreenToWorld(drop.Position), heroesManager.Heroes))
            return;
        zombiePowerUpManager.UsedPowerUps.Add((powerUpId, slotId));
        powerUpsSlotsManager.RegisterPowerUpUseFromSlot(slotId, isArcadeMode: false, isZombieMode: true);
    }

    private void LetGo()
    {
        dragged = null;
        Range.SetActive(false);
    }
}
