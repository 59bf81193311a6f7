/*
 * Decides what a tap on a city slot does and carries it out. OnSlotClicked picks from the slot's
 * record: mending or upgrading for gold through Buy, or an offer to finish the wood site for
 * diamonds. Mending and upgrading change the record first and then play ShowWork, which shuts out
 * input meanwhile. Finishing by diamonds only takes the payment and publishes BuildingRepairEvent.
 * Slots and save records share one index.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Progression;

public sealed partial class BuildingsSlotsManager : IPostLoadInitializable
{
    /// <summary>
    /// Only the number that fly in the animation; the cards really given are counted by
    /// HeroesManager.
    /// </summary>
    private const int CardsShownPerUpgrade = 5;

    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly DiamondsManager diamondsManager = null!;
    [Inject] private readonly WoodsManager woodsManager = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly Analytics analytics = null!;

    /// <summary>
    /// False until PostLoadInitialize, so taps that come earlier are ignored.
    /// </summary>
    private bool allowBuildingSlotClick;

    /// <summary>A building is being put up, upgraded or mended.</summary>
    public bool WhileUpgrading { get; set; }

    private static CityRewardFlights Flights => Locate.Service<CityRewardFlights>();

    public void PostLoadInitialize()
    {
        allowBuildingSlotClick = true;
        ListenAlways<AddCardFromBuildingEvent>(produced =>
        {
            // The card is added first and whether or not the city is watched; only its flight
            // depends on that.
            if (TryAddCardsToResident(produced.BuildingSlot, 1) && Flights.IsCityWatched)
                Flights.ShowCollectCardAnimation(produced.BuildingSlot, 1);
        });
    }

    public void SetAllowBuildingSlotClick(bool value) => allowBuildingSlotClick = value;

    public void OnSlotClicked(int index)
    {
        if (!allowBuildingSlotClick || WhileUpgrading)
            return;
        var (slot, record) = (slots[index], buildingSlotsSaveData[index]);
        // Damage is checked before the next level, so a damaged house has to be mended before it
        // can be upgraded.
        if (record is { IsBuilt: true, IsDamaged: true })
            Buy(slot, GetUndamageBuildingSlotCost(record.Level), Undamage);
        else if (HasNextLevel(record))
            Buy(slot, GetBuildingUpgradeCost(slot.RowIndex, record.Level), Upgrade);
        else if (slot == CollectingWoodBuildingSlot)
            OfferFinishNow(slot, record.RemainWoodToRepair);
    }

    private void OfferFinishNow(BuildingSlot slot, int remainingWood)
    {
        // Wood in the air may finish the building while the offer is open.
        if (woodsManager.CanMoveWood() || woodsManager.PauseWoodMove)
            return;
        // The price is worked out once, as the popup opens, and the button charges that same
        // amount.
        var (popups, price) = (Locate.Service<PopupSpawner>(), GetDiamondsPriceForRepairSlot(remainingWood));
        popups.ShowBuildingInfoPopup(slot, remainingWood, price, showCloseButton: true, onFinishNow: () =>
        {
            analytics.UiStats.BuildingInfoFinishNowClicked();
            // Without enough diamonds the shop is asked for and nothing is repaired; the popup is
            // hidden only after a payment.
            if (!diamondsManager.TryPayDiamonds(price, "BUILDING_INSTANT_FINISH"))
            {
                Bus.Publish(new PremiumShopShowRequestEvent());
                return;
            }

            analytics.UiStats.BuildingInfoFinishNowSuccess();
            popups.HideBuildingInfoPopup();
            Locate.Service<IslandUIView>().Hide(withBotNavigationBar: true, withTopDetails: false);
            Bus.Publish(new BuildingRepairEvent(slot, BuildingRepairEvent.BuildingRepairSources.ByDiamonds));
        });
    }

    /// <summary>
    /// Work starts only once the gold is taken. A refused payment changes nothing on the slot and
    /// just shakes its price.
    /// </summary>
    private void Buy(BuildingSlot slot, int gold, Action<BuildingSlot> work)
    {
        if (goldManager.TryPayGold(gold))
        {
            work(slot);
            return;
        }

        Sounds.Play("UIInteractions", "ButtonClick");
        slot.PunchPriceBox();
    }

    private void Undamage(BuildingSlot slot)
    {
        // Leaves the picture alone, because ShowWork redraws the slot halfway through, behind the
        // dust.
        SetSlotDamaged(slot, false, updateVisual: false);
        analytics.Buildings.BuildingUndamage();
        ShowWork(slot);
    }

    private void Upgrade(BuildingSlot slot)
    {
        IncreaseSlotLevel(slot);
        // Comes after the level is raised, as the cards are counted from the level reached: going
        // from 0 to 1 asks for those of level 1.
        TryAddCardsToResident(slot, heroesManager.GetCardsFromBuildingRepairOrUpgrade(slot.Level));
        analytics.Buildings.BuildingUpgrade();
        Bus.Publish(new BuildingUpgradeEvent());
        ShowWork(slot).OnComplete(() => Flights.ShowCollectCardAnimation(slot, CardsShownPerUpgrade));
        UpdateCollectingWoodBuildingSlotState();
    }

    private Sequence ShowWork(BuildingSlot slot)
    {
        // Shuts out input before the animation starts. WhileUpgrading makes OnSlotClicked refuse
        // taps and the pointer router is switched off as well, so both have to be set back for the
        // city to answer again.
        SetWorking(true, "BuildingStart");
        return slot.ShowSlotBuildingAnimation(() => Redraw(slot)).OnComplete(() => SetWorking(false, "BuildingEnd"));
    }

    private void SetWorking(bool working, string sound)
    {
        WhileUpgrading = working;
        PointerRouter.Current.Enabled = !working;
        CityFeedback.Play("Zombie", sound);
    }

    private bool TryAddCardsToResident(BuildingSlot slot, int cards)
    {
        // When no hero lives in the building, the default pair has a null value, so no cards are
        // given and the caller gets false.
        var (heroId, resident) = heroesManager.AllHeroesData.FirstOrDefault(hero => hero.Value.BuildingDataId == slot.BuildingId);
        if (resident is not null)
            heroesManager.AddCardsToHero(heroId, cards);
        return resident is not null;
    }
}
