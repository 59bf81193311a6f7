/*
 * Checks the content of the cities, their building slots and their heroes by building through them
 * in a running game. The longest test plays every city in order, because which heroes a slot can
 * offer depends on those unlocked before it. The others compare ids across heroes, locations,
 * cities and the shop, or lay out each hero's description on a real card. Game, Heroes and Slots
 * come from the base class, and Candidates asks the repair flow what a draw would offer.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Theme;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Tests.Zombie;

public sealed class CityContentTests : CityTest
{
    private ZombieLocationManager Cities => Game.Get<ZombieLocationManager>();

    [Fact]
    public void EveryCityCanBeBuiltToItsLastSlotWithFullDraws()
    {
        // The first city's cells serve as the measure: every later city must have its cells at the
        // same places.
        var board = Game.City().TurretSlots.Select(slot => slot.Object.Position).ToList();
        Assert.InRange(board.Max(cell => cell.X) - board.Min(cell => cell.X), 1, 9);
        // Before anything is built, the wood still owed for each slot must equal the starting
        // amounts in the city's data, in slot order.
        Assert.Equal(Game.City().Data.StartBuildingSlotsWoods, Game.City().BuildingSlotsArrangement.BuildingSlots.Select(WoodOf));
        for (var id = 0; id < Cities.LocationsCount(); id++)
        {
            var city = Game.City();
            var slots = city.BuildingSlotsArrangement.BuildingSlots;
            Assert.Equal((id, 18, 18), (city.Id, slots.Length, city.Data.StartBuildingSlotsWoods.Length));
            Assert.Equal(city.BuildingSlotsArrangement.GetRowsCount(), city.MainBuilding.Parts.Length);
            Assert.Equal(board, city.TurretSlots.Select(slot => slot.Object.Position));
            foreach (var slot in slots)
            {
                Assert.True(slot.Object.Position.Y > board.Max(cell => cell.Y));
                Assert.NotEqual(BuildingSlotTypes.PowerUp, slot.BuildingSlotData.Type);
                // Checked just before the slot is built, when earlier draws have already used up
                // heroes. A city with enough heroes in total can therefore still fail at a late
                // slot.
                if (slot.BuildingSlotData.Type == BuildingSlotTypes.Hero)
                    Assert.True(Candidates(slot).Count >= HeroDrawUIPopup.Candidates, $"City {id}, slot {slot.Index} lacks candidates");
                Game.BuildSlots(1);
            }

            Assert.InRange(city.MainBuilding.GetMoveSequence().Duration, 3, 5);
            Game.Wait(0.5f);
            Game.SkipToNextCity();
        }

        Assert.Equal(Cities.LocationsCount(), CityGeometry.Current.Map.Routes.Length);
        // Content faults logged while building and travelling would not stop the loop, so they are
        // looked for at the end.
        Assert.Empty(Game.Logger.Errors);

        int WoodOf(BuildingSlot slot) => Slots.GetSlotSaveData(slot).WoodToRepair;
    }

    [Fact]
    public void TheGuidedDrawIsTheFirstToOfferItsHero()
    {
        Assert.Equal(BuildingSlotTypes.Background, Game.Slot(0).BuildingSlotData.Type);
        Assert.Equal(BuildingSlotTypes.Hero, Game.Slot(1).BuildingSlotData.Type);
        // Slot 1 is the first hero slot of a new game. The ids are literal, so a change to the
        // heroes on offer there, or to their order, has to be made here as well.
        Assert.Equal([2, 4, 7], Candidates(Game.Slot(1)));
    }

    [Fact]
    public void EveryHeroAndLocationHasANamedBuildingOfFourLevels()
    {
        var locations = Game.Get<LocationsManager>();
        var ids = Heroes.AllHeroesData.Values.Select(hero => hero.BuildingDataId)
            .Concat(locations.GetAllLocationsIds().Select(locations.GetLocationBuildingId)).ToList();
        // Heroes' and locations' buildings share one list, so an id may not be used twice within
        // either group or across them.
        Assert.Distinct(ids);
        Assert.All(ids.Select(Game.Get<BuildingsManager>().GetBuildingData), building =>
        {
            Assert.Equal(4, building!.Levels.Length);
            Assert.NotEmpty(building.Name);
        });
        // Reading the names above may have met a missing text, which comes to light in the next
        // step.
        Game.Step();
    }

    [Fact]
    public void NoCityCountsOnAHeroThatTheShopSells()
    {
        var sold = Resources.Load<int[]>("shop#Heroes");
        var offered = Enumerable.Range(0, Cities.LocationsCount()).SelectMany(id => Cities.GetZombieLocationData(id)!.AvailableHeroIds);
        // One check on the joined list covers three rules: no hero is offered in two cities, none
        // is listed twice in the shop, and none is both offered and sold.
        Assert.Distinct(offered.Concat(sold));
    }

    /// <summary>
    /// The two cards that lose a draw shrink to 0.8: every hero's description still reads whole there,
    /// and no smaller than the smallest text of the look.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("ar")]
    [InlineData("ja")]
    public void EveryHerosDescriptionReadsWholeOnACardThatLostTheDraw(string language)
    {
        LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.Code == language));
        var all = Heroes.AllHeroesData.Values.ToArray();
        var buildings = Game.Get<BuildingsManager>();
        // The popup needs a building for each card, so heroes without building data are passed
        // over. These three just open the popup; the loop below then puts every hero's text on one
        // card.
        HeroData[] three = [.. all.Where(hero => buildings.GetBuildingData(hero.BuildingDataId) is not null).Take(HeroDrawUIPopup.Candidates)];
        Game.Do(() => Game.Get<PopupSpawner>().ShowHeroDrawPopup(
            three, [.. three.Select(hero => buildings.GetBuildingData(hero.BuildingDataId)!)], _ => { }, showTutorial: false));
        Game.Until("HeroDraw/Draw");
        var card = Game.Loop.Scenes.FindAll<HeroUIElement>().First(element => element.Object.ActiveInHierarchy);
        foreach (var hero in all)
        {
            Game.Do(() => card.DescriptionText.Text = hero.Description);
            Game.Step();
            Assert.False(card.DescriptionText.Layout.Overflows, card.DescriptionText.Text);
            // The card is measured at full size, so the shrinking is worked in here: a font passes
            // from 1.25 times the smallest size upwards, as 1.25 times 0.8 is 1.
            Assert.True(card.DescriptionText.Layout.FontSize * 0.8f >= TextSize.Smallest, $"{card.DescriptionText.Text}: {card.DescriptionText.Layout.FontSize}");
        }
    }

    private List<int> Candidates(BuildingSlot slot) =>
        [.. Game.Get<BuildingRepairFlow>().GetHeroesAvailableToUnlockForSlot(slot).Select(Heroes.GetHeroId)];
}
