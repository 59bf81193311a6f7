/*
 * Ties one built city together: its id, its data and the components through which other code
 * reaches its slots, wood, gold and vehicles, all set at construction. Its only behaviour is the
 * caption on the sign, written on creation and again when the language changes.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The root of the city that is on the screen.</summary>
public sealed class ZombieLocation : Component
{
    public required int Id { get; init; }
    public required ZombieLocationData Data { get; init; }
    public required BuildingSlotsArrangement BuildingSlotsArrangement { get; init; }
    public required WoodStack WoodStack { get; init; }
    public required ZombieLocationMainBuilding MainBuilding { get; init; }
    public required TurretSlot[] TurretSlots { get; init; }

    public required GoldBag GoldBag { get; init; }
    public required Ambulance Ambulance { get; init; }
    public required MasterDuel MasterDuel { get; init; }
    public required Label CityLabel { get; init; }

    protected override void OnCreate()
    {
        ShowCaption();
        ListenAlways<SelectedLocaleChangedEvent>(_ => ShowCaption());
    }

    /// <summary>
    /// Ids count from 0 but the sign counts from 1, so city 0 reads as number 1.
    /// </summary>
    private void ShowCaption() => CityLabel.Text = LocalizationManager.Numbered(LocalizationManager.GetText("UI_COLLECTION_CITY"), Id + 1);
}
