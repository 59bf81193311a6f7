using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Shell;

/// <summary>Takes the city out of the player's hands while a sequence plays, and gives it back.</summary>
public sealed class CityControls(BuildingsSlotsManager buildingSlots, TurretSlotsManager turretSlots, ZombieInputManager input)
{
    public void SetAllowed(bool allowed)
    {
        buildingSlots.SetAllowBuildingSlotClick(allowed);
        turretSlots.SetAllowTurretSlotClick(allowed);
        input.SetAllowInput(turretsInput: allowed, cameraDrag: allowed);
    }
}
