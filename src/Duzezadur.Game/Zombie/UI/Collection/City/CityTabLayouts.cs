/*
 * Builds the two parts of the city tab: the summary with its figures and hero slots, and the
 * scrolling list of heroes who may defend the city. Summary ends in a CityTabUIElement and Heroes
 * in a CityHeroesGroup, each given the labels, slots or section it later fills. A card dragged
 * from the list is dropped on one of the summary's slots, so the two work as a pair.
 */
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

public static class CityTabLayouts
{
    public static CityTabUIElement Summary()
    {
        // One slot for each place a city can ever have, made up front. CityTabUIElement then draws
        // each as occupied, free or locked, so a raised capacity needs no new widgets.
        HeroSlotUIElement[] slots = [.. Enumerable.Range(0, ZombieLocationManager.MaxLocationHeroesCapacity).Select(_ => Slot())];
        // The same array goes into the grid and to the view, so a slot's index is also its place
        // on screen.
        return Column(12, new Edges(24, 22, 24, 0)).Named("CityTab").Fill().With(
                Row(12).With(
                    Stat("UI_HERO_GOLD_PER_MIN", out var gold), Stat("UI_HERO_WOOD_PER_HOUR", out var wood),
                    Stat("UI_HERO_BUILDINGS", out var buildings), Stat("UI_HERO_RENOVATED_PARTS", out var renovated)),
                Row(14).Height(76).With(Icon("shield", 68), Caption(size: 50).Named("Defenders").As(out var defenders)),
                Grid(4, 210, 210, 18).With(slots))
            .Add(new CityTabUIElement
            {
                GoldProductionText = gold,
                WoodProductionText = wood,
                BuildingsText = buildings,
                RenovatedPartsText = renovated,
                DefendersHeader = defenders,
                HeroSlots = slots,
            });
    }

    // Resting at its top, the list's second row of cards meets the bottom bar below its cards' counts, not through them.
    public static CityHeroesGroup Heroes() => Scroller(Column(20, new Edges(0, 44, 0, HeroLayouts.RaisedTabRoom)).With(
            Section().As(out var section),
            Caption("UI_HERO_CITY_DRAG_HINT", TextSize.Small).Wrapped().Tinted(Palette.Sand))).Named("CityHeroes").As(out var scroll)
        .Add(new CityHeroesGroup { ScrollView = scroll, Section = section });

    /// <summary>
    /// The pool creates its cards with HeroLayouts.Card inside the grid, while the header stays
    /// outside it and is not touched when the cards are returned.
    /// </summary>
    private static CityHeroesGroupUIElement Section() => Column(20).Named("CitySection").With(
            HeroLayouts.Heading(Caption().As(out var header)),
            HeroLayouts.CardGrid().As(out var grid))
        .Add(new CityHeroesGroupUIElement { Header = header, HeroElements = new(grid, HeroLayouts.Card) });

    /// <summary>
    /// Four plates of 249 with three gaps of 12 take 1032, and the column's side insets of 24 bring
    /// that to 1080. A wider plate or a fifth one has to fit this sum.
    /// </summary>
    private static Image Stat(string key, out Label value) => Panel(Palette.Cream).Size(249, 148)
        .AsColumn(0, new Edges(12, 6, 12, 14)).With(
            Paragraph(key, TextSize.Smallest).Tinted(Palette.Bark).Grow(),
            Print().Height(52).As(out value));

    // The background is a child because a drop looks for the slot on the parent of what it hits.
    private static HeroSlotUIElement Slot() => Area("HeroSlot").With(
            Picture().Fill().TakingHits().As(out var background),
            HeroLayouts.DraggableFigure(186, out var draggable).At(Anchor.Bottom, -6, 22).As(out var figure),
            Picture("cards/socket").Fill().AsColumn(0, new Edges(20, 20), justify: Alignment.Center)
                .Clickable("BuySlot").As(out var buy).With(
                    Icon("lock", 66),
                    Caption("UI_HERO_NEW_SLOT", TextSize.Smallest),
                    Caption(size: 38).Tinted(Palette.Gold).As(out var price)))
        .Add(new HeroSlotUIElement { Background = background, Figure = figure, Draggable = draggable, BuyButton = buy, PriceText = price });
}
