/*
 * Shows the current city's income, buildings and repairs, and draws its defenders' slots.
 * Everything is read from the managers in one Render, which runs when the tab is enabled and again
 * after each of the hero and capacity events it listens to. Nothing is stored between renders, so
 * a slot's look follows from the defenders and the capacity of that moment.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using static System.FormattableString;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The current city in four figures, and the places of its defenders.</summary>
public sealed class CityTabUIElement : Component
{
    [Inject] private readonly GoldBagManager goldBagManager = null!;
    [Inject] private readonly WoodsManager woodsManager = null!;
    [Inject] private readonly BuildingsSlotsManager buildingsSlotsManager = null!;
    [Inject] private readonly ZombieLocationManager zombieLocationManager = null!;
    [Inject] private readonly ZombieLocationSpawner zombieLocationSpawner = null!;
    [Inject] private readonly TurretSlotsManager turretSlotsManager = null!;

    public required Label GoldProductionText { get; init; }

    public required Label WoodProductionText { get; init; }

    public required Label BuildingsText { get; init; }

    public required Label RenovatedPartsText { get; init; }

    public required Label DefendersHeader { get; init; }

    public required HeroSlotUIElement[] HeroSlots { get; init; }

    /// <summary>
    /// Draws at once, so the tab is filled before any event arrives. Changes to buildings or income
    /// raise none of these events and show at the next render.
    /// </summary>
    protected override void OnEnable()
    {
        Render();
        Listen<HeroUpgradeEvent>(_ => Render());
        Listen<HeroPlaceOnSlotEvent>(_ => Render());
        Listen<HeroRemovedFromSlotEvent>(_ => Render());
        Listen<ZombieLocationHeroesCapacityChangedEvent>(_ => Render());
    }

    private void Render()
    {
        // The tab may be enabled only when a location has been spawned, as the render reads its
        // buildings without a check for null.
        var city = zombieLocationSpawner.ZombieLocation!.BuildingSlotsArrangement;
        // The cast drops the fraction rather than rounding, so 12.9 a minute counts as 12.
        GoldProductionText.Text = $"+{Shown.Whole((int)goldBagManager.GetGoldProduceAmountPerMinute())} {DuzezadurUITextHelper.Gold}";
        WoodProductionText.Text = $"+{Shown.Whole((int)woodsManager.GetWoodIncomePerHour())} {DuzezadurUITextHelper.Wood}";
        var (built, plots) = (buildingsSlotsManager.GetRepairedBuildingSlotsCount(), buildingsSlotsManager.GetBuildingSlotsCount());
        BuildingsText.Text = Invariant($"{built}/{plots} {DuzezadurUITextHelper.Building}");
        RenovatedPartsText.Text = Invariant(
            $"{city.GetRowsAllBuildingsRepairedCount()}/{city.GetRowsCount()} {DuzezadurUITextHelper.Repair}");

        // A negative id marks a turret slot without a hero, while 0 is a real hero and must pass.
        // Dropping the empty ones closes the gaps: ids -1, 4, 0 give the defenders 4 and 0, so a
        // hero's place here is not the number of his turret slot.
        var defenders = turretSlotsManager.TurretSlotsSaveData.Select(slot => slot.HeroCharacterID).Where(id => id >= 0).ToList();
        var capacity = zombieLocationManager.LocationHeroesCapacity;
        DefendersHeader.Text = Invariant($"{LocalizationManager.GetText("UI_HERO_DEFENDERS")} {defenders.Count}/{capacity}");
        // Defenders come first, then free places up to the capacity, then locked ones. With 2
        // defenders and a capacity of 3, places 0 and 1 are occupied, 2 is free and the rest are
        // locked.
        foreach (var (place, slot) in HeroSlots.Index())
        {
            if (place < defenders.Count)
                slot.RenderAsOccupied(defenders[place]);
            else if (place < capacity)
                slot.RenderAsFree();
            else
                slot.RenderAsLocked();
        }
    }
}
