namespace Duzezadur.Game.Zombie.Battle;

/// <summary>The cells in front of a city, in reading order. The board manager fills the one that was made last.</summary>
public sealed class Board : Component
{
    public const int Side = 7;
    public const int CenterSlotId = 24;

    [Inject] private readonly TurretSlotsManager turretSlotsManager = null!;
    [Inject] private readonly ZombieWorld world = null!;

    public required TurretSlot[] Slots { get; init; }

    protected override void OnCreate() => turretSlotsManager.Board = this;

    protected override void OnEnable() => world.Field.SetActive(true);

    // The map is seen through the same camera, so what lies on the field is put away with its city.
    protected override void OnDisable()
    {
        if (turretSlotsManager.Board == this)
            world.Field.SetActive(false);
    }
}
