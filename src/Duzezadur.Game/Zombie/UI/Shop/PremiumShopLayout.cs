/*
 * Builds the shop page and the smaller window that sells only gold. Private methods make one tile
 * each: they lay out the pictures and labels, attach the offer component that holds them and bind
 * the click to it. Build places those tiles in a scrolling list and passes the same components to
 * PremiumShopUIView. The tiles start without offers; data reaches them later through their own
 * Initialize and Render methods.
 */
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The free gifts of the day at the top; the heroes, the gold and the outfits under their headings.</summary>
public static class PremiumShopLayout
{
    /// <summary>
    /// Shared by the free, gold, hero and part tiles of the page, and also the width from which
    /// FaceInset derives the height of a hero's face.
    /// </summary>
    private const float TileWidth = 320;
    private const float Gap = 24;
    private const float PopupGap = 16;

    /// <summary>
    /// Taller than the face it holds: 320 wide at 4 to 5 makes the face 400 high, which leaves 35
    /// above it and 35 below.
    /// </summary>
    private const float HeroCardHeight = 470;

    // A hero card's face keeps its proportions, so that its outline lies this far within the card's top and foot.
    private const float FaceInset = (HeroCardHeight - (TileWidth * 5 / 4)) / 2;

    // From the face's top outline to the top of the rarity's line.
    private const float RarityTop = 27;
    /// <summary>
    /// Six cards fill two rows of the three-column hero grid.
    /// </summary>
    private const int HeroOffers = 6;
    private const int GoldOffers = 3;
    private const int SkinPacks = 2;
    private const int Parts = 3;
    /// <summary>
    /// One tile for each of the six part types that the pack's preview reads: skin, face, hat,
    /// weapon, shirt and pants.
    /// </summary>
    private const int PartsInPack = 6;

    public static PremiumShopUIView Build()
    {
        // ToList matters here and in the lines below: a lazy sequence would build new tiles each
        // time it is read, and the view would then hold other tiles than those on the page.
        var heroes = Enumerable.Range(0, HeroOffers).Select(_ => HeroOffer()).ToList();
        var gold = Enumerable.Range(0, GoldOffers).Select(_ => GoldOffer(TileWidth)).ToList();
        var packs = Enumerable.Range(0, SkinPacks).Select(_ => SkinPackOffer()).ToList();
        var parts = Enumerable.Range(0, Parts).Select(_ => PartOffer()).ToList();
        // Keeps the page clear of the top details above and of the navigation bar below.
        var betweenBars = new Edges(0, TopDetailsLayout.Height, 0, PremiumShopUIView.AboveBar);
        // The variables caught by As inside this tree are the objects that the view component
        // needs further down. The foot room and the close bar start inactive. Each outfit fills an
        // area of fixed height, because its own panel is given no size.
        var view = View("Shop", Layer.Page, Transitions.Rise, Area("Page").Fill(betweenBars).As(out var page).With(
            Scroller(Column(PremiumShopUIView.GroupGap, new Edges(30, 30, 30, 70)).With(
                Column(20).Named("Free").With(
                    HeroLayouts.Heading(Caption("UI_SHOP_FREE_GIFTS")),
                    Row(Gap).With(
                        Free("FreeChest", Palette.Purple, parts => new PremiumShopFreeChestOfferUIElement
                        {
                            Button = parts.Button,
                            ValueText = parts.Value,
                            FreeText = parts.Free,
                            FreeGroup = parts.FreeGroup,
                            ClaimedCheck = parts.Claimed,
                            Image = parts.Image,
                        }).As(out var chest),
                        Free("FreeGold", Palette.Amber, parts => new PremiumShopFreeGoldOfferUIElement
                        {
                            Button = parts.Button,
                            ValueText = parts.Value,
                            FreeText = parts.Free,
                            FreeGroup = parts.FreeGroup,
                            ClaimedCheck = parts.Claimed,
                            Image = parts.Image,
                        }).As(out var freeGold),
                        Free("FreeDiamonds", Palette.Blue, parts => new PremiumShopFreeDiamondsOfferUIElement
                        {
                            Button = parts.Button,
                            ValueText = parts.Value,
                            FreeText = parts.Free,
                            FreeGroup = parts.FreeGroup,
                            ClaimedCheck = parts.Claimed,
                            Image = parts.Image,
                        }).As(out var freeDiamonds))),
                Column(20).Named("DailyOffers").As(out var daily).With(
                    HeroLayouts.Heading(Caption("UI_SHOP_DAILY_HEROES")),
                    Grid(3, TileWidth, HeroCardHeight, Gap).With(heroes)),
                Column(20).Named("Resources").As(out var resources).With(
                    HeroLayouts.Heading(Caption("UI_SHOP_GOLD")),
                    Row(Gap).With(gold)),
                Column(20).Named("Cosmetics").As(out var cosmetics).With(
                    HeroLayouts.Heading(Caption("UI_SHOP_OUTFITS")))
                    .With(packs.Select(pack => Area("SkinPack").Height(540).With(pack.Fill())))
                    .With(Row(Gap).Named("Parts").With(parts)),
                Area("FootRoom").Height(NavigationBarLayout.Height).Inactive().As(out var footRoom))).Named("ShopList").Fill().As(out var scroll),
            // Where the shop stands alone, its name and its close button stand in a bar of their own above the list, which scrolls
            // below it and never under it.
            Solid(Palette.Night).Named("CloseBar").Height(PremiumShopUIView.CloseBarHeight).Across(Anchor.Top).Inactive().As(out var closeBar).With(
                Solid(Palette.Ink).Height(6).Across(Anchor.Bottom),
                Title("UI_SHOP").Named("Title").Fill(new Edges(180, 0, 180, 6)),
                CloseButton().CenteredAt(Anchor.Right, -70).As(out var close))));
        // Receives the very objects placed above, so that the view can fill, show and move them
        // without searching the tree.
        var shop = view.Add(new PremiumShopUIView
        {
            ScrollRect = scroll,
            DailyOffersGroup = daily,
            ResourcesGroup = resources,
            CosmeticsGroup = cosmetics,
            HeroesOffers = heroes,
            FreeChestOffer = chest,
            FreeGoldOffer = freeGold,
            FreeDiamondsOffer = freeDiamonds,
            GoldOffers = gold,
            SkinPackOffers = packs,
            CustomHeroElementsOffers = parts,
            CloseButton = close,
            CloseBar = closeBar,
            Page = page,
            FootRoom = footRoom,
        });
        // Bound only now, because the handler needs the view component, which did not exist while
        // the button was being laid out.
        close.OnClick(() => shop.Hide(hideBackground: true));
        return shop;
    }

    /// <summary>
    /// Makes its own gold tiles, apart from those of the page. Three tiles have two gaps between
    /// them, so each is a third of the window's width less 96 and 32. Like the page's tiles, they
    /// are empty until the popup's offers are filled.
    /// </summary>
    public static ResourcesShopUIPopup ResourcesShop()
    {
        // Three packs fill the window's width, with room in each price for four figures and the diamond.
        var gold = Enumerable.Range(0, GoldOffers).Select(_ => GoldOffer((Kit.WindowWidth - 96 - 2 * PopupGap) / GoldOffers)).ToList();
        var popup = Dialog(Window(Title("UI_SHOP_GOLD"), CloseButton().As(out var close)).With(Row(PopupGap).With(gold)))
            .Add(new ResourcesShopUIPopup { GoldOffers = gold });
        // The close button hides the popup and does not destroy it, so its tiles remain for
        // another showing.
        close.OnClick(popup.Hide);
        return popup;
    }

    /// <summary>
    /// Lays out one free gift and lets the caller's factory make the component. The factory is
    /// needed because the parts are required init properties, which have to be set where the
    /// concrete type is created. Returning T keeps that type for the view, while the constraint
    /// gives access to OnClick.
    /// </summary>
    private static T Free<T>(string name, Color color, Func<FreeParts, T> make)
        where T : PremiumShopFreeOfferUIElement
    {
        // The green free label and the claimed row share the same place at the tile's foot;
        // DrawClaimed shows one and hides the other.
        var button = Panel(color).Size(TileWidth, 430).Clickable(name).With(
            Shine(),
            Caption(size: TextSize.Large).Named("Value").Height(76).Across(Anchor.Top, -18, 16).As(out var value),
            Picture().Size(250, 200).CenteredAt(Anchor.Center, 0, 16).As(out var image),
            Picture(Shape("button", Palette.Green)).Named("Free").Size(260, 104).CenteredAt(Anchor.Bottom, 0, 72)
                .With(Caption(size: TextSize.Large).Fill(new Edges(16, 0, 16, 14)).As(out var free)).As(out var freeGroup),
            Row(10).Named("Claimed").CenteredAt(Anchor.Bottom, 0, 72)
                .With(Picture("road/done").Size(84), Caption("UI_SHOP_CLAIMED", TextSize.Normal)).As(out var claimed));
        // A claimed gift has its button turned off by DrawClaimed, and the tile should keep its
        // colours under the check.
        button.Get<ButtonFeel>().GreysWhenOff = false;
        var element = button.Add(make(new FreeParts(button, value, free, freeGroup, claimed, image)));
        // OnClick is abstract in the base class, so each gift publishes its own event through this
        // one binding.
        button.OnClick(element.OnClick);
        return element;
    }

    /// <summary>
    /// Serves both the page and the narrower popup, so picture and price follow the width: at 320
    /// they are 250 and 260 wide, at 280 they are 210 and 250. The price stops growing at 260,
    /// reached at a width of 290.
    /// </summary>
    private static PremiumShopGoldOfferUIElement GoldOffer(float width)
    {
        var button = Panel(Palette.Navy).Size(width, 400).Clickable("GoldOffer").With(
            Shine(),
            Caption(size: TextSize.Large).Named("Value").Across(Anchor.Top, -22, 16).As(out var value),
            Picture().Size(width - 70, 190).CenteredAt(Anchor.Center, 0, 16).As(out var image),
            Picture(Shape("button", Palette.Green)).Named("Price").Size(Math.Min(260, width - 30), 104).CenteredAt(Anchor.Bottom, 0, 72)
                .With(Caption(size: TextSize.Large).Fill(new Edges(16, 0, 16, 14)).As(out var cost)));
        var element = button.Add(new PremiumShopGoldOfferUIElement { ValueText = value, CostText = cost, Image = image });
        button.OnClick(element.OnClick);
        return element;
    }

    /// <summary>
    /// The card's face is the button's own picture, so the component changes the look of the whole
    /// card by setting that one sprite.
    /// </summary>
    private static PremiumShopHeroOfferUIElement HeroOffer()
    {
        // The rarity's line starts 35 + 27 = 62 below the card's top and is 56 high. The band
        // starts at 58 and is 64 high, so it shows 4 above and 4 below the line. Both are listed
        // after the figure in order to lie over it.
        var button = Picture().As(out var face).Size(TileWidth, HeroCardHeight).Clickable("HeroOffer").With(
            // The rarity stands clear of the card's outline, drawn over the hero, whose ears or hat may reach up to it.
            Figure(260).At(Anchor.Bottom, 0, 116).As(out var figure),
            // White letters need a darker ground than the pale common and rare faces give them: a band of shade behind the word.
            Picture(Shape("track", Palette.Ink.WithAlpha(0.4f))).Named("RarityBand").Height(64).Across(Anchor.Top, -FaceInset - RarityTop + 4, 22),
            Caption(size: TextSize.Normal).Named("Rarity").Height(56).Across(Anchor.Top, -FaceInset - RarityTop, 40).As(out var rarity),
            Picture(Shape("button", Palette.Green)).Named("Price").Size(260, 104).CenteredAt(Anchor.Bottom, 0, 66)
                .With(Caption(size: TextSize.Large).Fill(new Edges(16, 0, 16, 14)).As(out var cost)));
        // Keeps the rarity's colours on the card even while its button is off.
        button.Get<ButtonFeel>().GreysWhenOff = false;
        var element = button.Add(new PremiumShopHeroOfferUIElement { CostText = cost, RarityText = rarity, BackgroundImage = face, HeroImage = figure });
        button.OnClick(element.OnClick);
        return element;
    }

    // The outfit on the hero over the pack's scene, its parts beside it.
    private static PremiumShopSkinPackOfferUIElement SkinPackOffer()
    {
        // In the four-column grid below, six tiles take two rows, and a pack of four parts or
        // fewer needs only one.
        var tiles = Enumerable.Range(0, PartsInPack).Select(_ => CardLayouts.PartTile(120)).ToList();
        var button = Panel(Palette.Purple).Clickable("SkinPack").With(
            Row(28, new Edges(24, 24, 28, 24), Alignment.Stretch).Fill().With(
                Picture().Width(400).Also(new Mask { CornerRadius = 26 }).As(out var background)
                    .With(Figure(380).At(Anchor.Bottom, 0, 10).As(out var figure)),
                Column(18).Grow().With(
                    Caption(size: TextSize.Title).Named("Name").As(out var name),
                    Grid(4, 120, 120, 12).With(tiles),
                    // The price stands at the card's foot, level in every pack however many rows its parts take.
                    Area("Room").Grow(),
                    Picture(Shape("button", Palette.Green)).Named("Price").Height(104)
                        .With(Caption(size: TextSize.Large).Fill(new Edges(16, 0, 16, 14)).As(out var cost)))));
        // The component gets the figure's animator, not the figure, since it plays the outfit's
        // frames itself.
        var element = button.Add(new PremiumShopSkinPackOfferUIElement
        {
            NameText = name,
            CostText = cost,
            ImageAnimator = figure.Animator,
            BackgroundImage = background,
            PartElements = tiles,
        });
        button.OnClick(element.OnClick);
        return element;
    }

    /// <summary>
    /// The tile draws the part, while the offer component around it adds the price and the click.
    /// </summary>
    private static PremiumShopCustomHeroPartOfferUIElement PartOffer()
    {
        var button = Panel(Palette.Navy).Size(TileWidth, 380).Clickable("PartOffer").With(
            CardLayouts.PartTile(210).CenteredAt(Anchor.Top, 0, -128).As(out var tile),
            Picture(Shape("button", Palette.Green)).Named("Price").Size(260, 104).CenteredAt(Anchor.Bottom, 0, 72)
                .With(Caption(size: TextSize.Large).Fill(new Edges(16, 0, 16, 14)).As(out var cost)));
        // The same kind of part tile as in an outfit, only larger, so both are drawn by
        // CustomHeroPartUIElement.
        var element = button.Add(new PremiumShopCustomHeroPartOfferUIElement { CostText = cost, PartUIElement = tile });
        button.OnClick(element.OnClick);
        return element;
    }

    /// <summary>
    /// The rays, 640 across, are larger than a tile, so the rounded mask cuts them off inside its
    /// edge. Tiles list this first, which puts it behind their texts and pictures.
    /// </summary>
    private static SceneObject Shine() =>
        Area("Shine").Fill(new Edges(8, 8, 8, 16)).Also(new Mask { CornerRadius = 26 }).With(Rays(640, Palette.Cream.WithAlpha(0.25f)));

    /// <summary>
    /// Carries the pieces that Free has laid out to the factory, which copies them into the
    /// properties of its own offer type.
    /// </summary>
    private sealed record FreeParts(Button Button, Label Value, Label Free, INode FreeGroup, INode Claimed, Image Image);
}
