/*
 * Builds the nodes of the heroes page: the panel of the selected hero, the scrolling list of all
 * heroes, the info popup and the single card. Each builder catches the nodes it needs with As(out
 * ...) while the tree is put together, adds the component that fills them, and ties clicks to that
 * component's methods. Card is the factory of both pools in AllHeroes, so no card exists until the
 * group takes one. The class keeps no state, and its internal pieces can serve other layouts as
 * well.
 */
using static Duzezadur.Game.Zombie.UI.CardLayouts;

namespace Duzezadur.Game.Zombie.UI;

public static class HeroLayouts
{
    /// <summary>
    /// The texts and the bar are left without values here; SelectedHeroUIElement is given the nodes
    /// to fill.
    /// </summary>
    public static SelectedHeroUIElement SelectedHero()
    {
        var selected = Area("SelectedHero").Fill().With(
                Rays(760).CenteredAt(Anchor.Left, 270, 10),
                Picture("cards/podium").At(Anchor.BottomLeft, 60, 4),
                Figure(410).At(Anchor.BottomLeft, 106, 96).As(out var figure).QuietlyClickable("Hero").As(out var hero),
                Panel(Palette.Cream).Width(470).At(Anchor.Right, -36, -6).AsColumn(18, new Edges(38, 28, 38, 42)).With(
                    Print("UI_COLLECTION_SELECTED", 32).Tinted(Palette.Bark),
                    Print(size: 62).Named("Name").Height(66).As(out var name),
                    Row().With(Chip(Caption(size: TextSize.Small).As(out var level), Palette.Purple)),
                    Row(padding: new Edges(22, 0, 8, 0)).With(CardsBar(62).Grow().As(out var bar)),
                    Button("Info", Palette.Blue, Icon("info", 56), Caption("UI_COLLECTION_DETAILS")).Height(112).As(out var info)))
            .Add(new SelectedHeroUIElement { Figure = figure, NameText = name, LevelText = level, CardsBar = bar });
        // Both clicks are wired after Add, because their targets are methods of the component that
        // Add returns. The figure and the details button lead to different methods.
        hero.OnClick(selected.OnHeroClicked);
        info.OnClick(selected.OnInfoClicked);
        return selected;
    }

    /// <summary>
    /// Every hero, owned ones first. The list is set close enough that, resting at its top, the second section's title or the
    /// first row of locked heroes stands clear of the bottom bar's raised tab and its badge; and it ends with room to scroll its
    /// last row clear of them.
    /// </summary>
    public static HeroesCardsGroup AllHeroes() => Scroller(Column(12, new Edges(0, 12, 0, RaisedTabRoom)).With(
            Heading(Caption("UI_COLLECTION_OWNED"), Chip(Caption(size: TextSize.Small).As(out var count), Palette.Amber)).Height(60),
            CardGrid().Named("Owned").As(out var owned),
            Heading(Caption("UI_COLLECTION_NOT_OWNED")).Height(60).As(out var notOwnedHeader),
            CardGrid().Named("NotOwned").As(out var notOwned))).Named("HeroCards").As(out var scroll)
        .Add(new HeroesCardsGroup
        {
            ScrollView = scroll,
            OwnedCountText = count,
            NotOwnedHeader = notOwnedHeader,
            OwnedCards = new(owned, Card),
            NotOwnedCards = new(notOwned, Card),
        });

    /// <summary>
    /// Holds the buttons for both uses of the popup. Those of an owner share one column, so that
    /// HeroInfoUIPopup can hide them together when it offers a hero for sale; the buy button stands
    /// outside it and is hidden for an owned hero.
    /// </summary>
    public static HeroInfoUIPopup Info()
    {
        var window = Window(Caption(size: 60).As(out var title), CloseButton().As(out var close), Palette.Navy);
        // The parent of the title is made by Window, so it can be reached only through the title.
        // It is given this height because HeroInfoUIPopup writes two lines into the title, the
        // name and the smaller rarity under it.
        title.Object.Parent!.Height(160);
        // The picture of the house, 300 by 270, is larger than the plot of 220 by 170 that holds
        // it. The column reserves only the plot's size, so the house reaches beyond it, standing
        // on its lower edge. Plot and text are separate nodes, which lets the text stay when the
        // plot is hidden.
        var popup = Dialog(window.With(
                Row(28, new Edges(0, 14, 0, 0), Alignment.Stretch).With(
                    UpgradePortrait.Build(Figure(350).At(Anchor.Bottom, -12, 104).As(out var figure)).As(out var portrait),
                    Column(14).Grow().With(
                        Paragraph(size: TextSize.Small).Named("Description").Grow().As(out var description),
                        Well().Named("Building").AsColumn(0, 16, Alignment.Center).As(out var building).With(
                            Area("House").Size(220, 170).As(out var plot)
                                .With(Picture().Size(300, 270).At(Anchor.Bottom, 0, -10).As(out var house)),
                            Paragraph(size: TextSize.Smallest).Tinted(Palette.Bark).As(out var buildingText)))),
                HeroStatsUIElement.Build().As(out var stats),
                Column(20).As(out var ownerButtons).With(
                    Row(20).With(
                        TextButton("Select", Palette.Blue, "UI_BUTTON_SELECT").Width(330).As(out var select),
                        Button("Defend", Palette.Gold, Icon("shield", 64), Caption(size: 40).Wrapped().As(out var defendText))
                            .Grow().As(out var defend)),
                    PriceButton("Upgrade", "gold", Caption().As(out var upgradeText)).As(out var upgrade)),
                PriceButton("Buy", "diamond").As(out var buy)))
            .Add(new HeroInfoUIPopup
            {
                TitleText = title,
                Portrait = portrait,
                Figure = figure,
                Description = description,
                Stats = stats,
                BuildingBlock = building,
                BuildingPlot = plot,
                BuildingImage = house,
                BuildingText = buildingText,
                OwnerButtons = ownerButtons,
                SelectButton = select,
                DefendTownButton = defend,
                DefendTownButtonText = defendText,
                UpgradeButton = upgrade,
                UpgradeButtonText = upgradeText,
                BuyButton = buy,
            });
        // The popup exists only from here on, so the buttons made earlier get their clicks now.
        // The buy button is missing from the list because ShowWithBuyConfirm sets its click, which
        // depends on the offer.
        close.OnClick(popup.Hide);
        select.OnClick(popup.OnSelectClicked);
        defend.OnClick(popup.OnDefendTownClicked);
        upgrade.OnClick(popup.OnUpgradeClicked);
        return popup;
    }

    /// <summary>Room at a list's end under which the bottom bar's raised tab and the badge on it stand above the bar.</summary>
    internal const float RaisedTabRoom = 96;

    /// <summary>
    /// Both sections of AllHeroes take their grid from here, so owned and locked cards keep the
    /// same columns and size.
    /// </summary>
    internal static GridLayout CardGrid() => Grid(4, 244, 312, 18);

    /// <summary>A section's title between two rules.</summary>
    internal static StackLayout Heading(params IEnumerable<INode> content) =>
        Row(20, new Edges(30, 0)).Height(72).With(Rule()).With(content).With(Rule());

    /// <summary>
    /// Carries the nodes for both states at once: Progress, with level and bar, for an owned hero,
    /// and the caption in the same lower part for a locked one. HeroCardsUIElement.Render shows one
    /// of the two. The button's own greying is turned off because a locked card is not
    /// interactable, yet already gets a locked background and figure look from Render.
    /// </summary>
    internal static HeroCardsUIElement Card() => Picture().As(out var background).Clickable("Hero").As(out var button)
        .Configure(it => it.Get<ButtonFeel>().GreysWhenOff = false)
        .With(
            Highlight(Palette.Green).Named("Selected").As(out var selected),
            DraggableFigure(220, out var draggable).At(Anchor.Bottom, -6, 76).As(out var figure),
            Area("Progress").Fill().As(out var unlocked).With(
                Chip(Caption(size: TextSize.Smallest).As(out var level)).At(Anchor.TopLeft, -2, 4),
                CardsBar(50).Across(Anchor.Bottom, 22, 26).As(out var bar)),
            Caption(size: 50).Height(104).Across(Anchor.Bottom, 14, 8).As(out var unlockOn),
            Icon("shield", 68).Named("Shield").CenteredAt(Anchor.TopRight, -30, -32).As(out var shield))
        .Add(new HeroCardsUIElement
        {
            Button = button,
            Background = background,
            Figure = figure,
            Draggable = draggable,
            UnlockedContainer = unlocked,
            LevelText = level,
            CardsBar = bar,
            UnlockOnText = unlockOn,
            Shield = shield,
            SelectedMark = selected,
        });

    /// <summary>
    /// The drag component sits on the figure itself and shares its image, so the look that
    /// HeroCardsUIElement sets through Draggable.Image is the look of the figure. The animator must
    /// already have its image when Figure returns. The caller gets both: the figure to place, and
    /// the component to give a hero and handlers.
    /// </summary>
    internal static CharacterFigure DraggableFigure(float height, out DraggableHeroImage draggable)
    {
        var figure = Figure(height).TakingHits();
        draggable = figure.Add(new DraggableHeroImage { Image = figure.Animator.Image! });
        return figure;
    }

    /// <summary>
    /// Growing lets the two rules of a heading share the width left by the title equally, which
    /// keeps the title in the middle.
    /// </summary>
    private static Image Rule() => Solid(Color.White.WithAlpha(0.2f), 3).Height(6).Grow();
}
