/*
 * Puts sample widgets into a tabbed view, works some of them with clicks and pictures the results,
 * then flies coins and cups to the top bar and shades all but one picture. Choices and Effects
 * build the contents of the first two tabs. Play finds the widgets by the names given there, such
 * as Selector, Dropdown and Sparkles, so a rename has to be made in both places. The flying
 * rewards and the spotlight are added under the view itself.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Dev.Gallery;

/// <summary>The kit's larger widgets, under the top bar and its flying rewards.</summary>
public sealed class KitChoicesPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        // The hub's first hint would cover the widgets.
        game.Find("Message").Get<MessageUIPopup>().Hide();
        game.UntilGone("Message");
        var tabs =
            TabStrip(("Common", "UI_RARITY_COMMON", Choices()), ("Rare", "UI_RARITY_RARE", Effects()), ("Epic", "UI_RARITY_EPIC", Area()));
        // One layer below the bars, with the tabs starting 24 under the top bar's height, so the
        // bar stays visible and covers nothing.
        var view = View("Kit", Layer.Bars - 1, Transitions.Fade, Wallpaper(), tabs.Fill(new Edges(0, TopDetailsLayout.Height + 24, 0, 0)));
        view.Under(game.Loop.Scenes.Active.Root).ShowInstantly();
        // Tabs count from 0, so the mark goes on Epic, whose own content is an empty area.
        tabs.SetNotificationIconActive(2, true);
        var bar = game.Get<TopDetailsUIView>();
        bar.Show();
        game.Click("Selector/Next");
        game.Wait(0.4f);
        shot("choices");

        game.Click("Dropdown");
        game.Wait(0.3f);
        shot("dropdown");
        // Choosing an option closes the list before the tab is changed.
        game.Click("Option#2");

        game.Click("Kit/Rare");
        game.Wait(1);
        // Fits the ring around the coloured number now that its tab is open and the text has been
        // laid out.
        view.FindInChildren<TextImageEnvelop>()!.Envelop();
        // Coins burst out of the chest and cups out of the free band under the texts; the picture catches both spread out,
        // before they take off over the tabs.
        var chest = game.Find("Sparkles/Picture");
        // The coins get a screen canvas of their own on the flying rewards layer, as the view lies
        // below the bars they fly to.
        var coins = Area("Flight").CenteredAt(Anchor.BottomLeft).Add(new CollectElementsAnimatorUI { MaxElementDistance = 280 })
            .Under(Canvas.OnScreen("FlyingRewards", Layer.FlyingRewards).Under(view));
        // The chest's place is turned into a screen point first, because the coins live on another
        // canvas than the chest.
        coins.GetAnimation(Camera.ScreenPointOf(chest), bar.GoldTextUI, 100, 128450);
        var cups = Area().At(Anchor.Bottom, 0, 470).Add(new CollectCupsAnimatorUI()).Under(view);
        cups.GetAnimation(cups, bar.CupsTextUI.Cup, bar.CupsTextUI, 1200, 1210);
        game.Wait(0.5f);
        shot("effects");

        // Lets both flights end before the shade goes up, 2.15 seconds after they began.
        game.Wait(1.65f);
        // A spotlight shades the whole screen, its bars too, but for the one thing that it shows.
        Canvas.OnScreen("Spotlight", Layer.Message).With(Area().Fill().Also(new InvertedUIMask { Hole = game.Find("Sparkles"), Color = Palette.Shadow }))
            .Under(view);
        // One step is enough for the new mask to appear in the picture.
        game.Step();
        shot("spotlight");
    }

    /// <summary>
    /// A card for each rarity, then three price buttons with one shown as too dear, then a selector
    /// and a dropdown that starts at index 1.
    /// </summary>
    private static StackLayout Choices() => Column(30, 40).With(
        Row(24).With(Enum.GetValues<Rarity>().Select(Card)),
        Row(24).With(
            PriceButton("Buy", "gold").Asking(1850).Grow(),
            PriceButton("Dear", "diamond").Asking(120, affordable: false).Grow(),
            PriceButton("Captioned", "gold", "UI_OK", Palette.Gold).Asking(75).Grow()),
        Panel(Palette.Cream).AsColumn(24, 36).With(
            Selector("Selector").Configure(it =>
                it.SetElements([("UI_OPEN", "UI_ANYBODY_CAN_JOIN"), ("UI_ON_REQUEST", "UI_REQUEST_MUST_BE_ACCEPTED")], true)),
            DropdownList("Dropdown").Offering(Enum.GetNames<ChestTypes>().Select(ChestName), 1)));

    /// <summary>
    /// Silver becomes the key CHEST_SILVER. The invariant upper case matters: under Turkish rules
    /// the i would turn into a dotted capital and the key would not be found.
    /// </summary>
    private static string ChestName(string chest) => LocalizationManager.GetText("CHEST_" + chest.ToUpperInvariant());

    /// <summary>
    /// The character's id is nine times the rarity's value, so a value of 1 shows character 9. Epic
    /// alone takes the winning pose.
    /// </summary>
    private static Image Card(Rarity rarity) => Panel(RarityHelper.GetRarityColor(rarity)).Grow().AsColumn(16, 32, Alignment.Center).With(
        Figure(300).Show(9 * (int)rarity, rarity == Rarity.Epic ? DuzezadurState.Win : DuzezadurState.Idle),
        Caption(RarityHelper.GetRarityLocalizationKey(rarity)));

    private static StackLayout Effects()
    {
        // Puts a coloured 12 in the place of [0]. The opening tag must stay equal to the StartTag
        // below, which the envelop uses to find the part to ring.
        var level = LocalizationManager.GetText("UI_LEVEL_NUMBER").Replace("[0]", "<color=#ffc83d>12</color>", StringComparison.Ordinal);
        var text = Caption(size: TextSize.Title).Height(200).Showing(level);
        var ring = Picture(Shape("round", Palette.Purple)).CenteredAt(Anchor.Center);
        // As hands out the alert icon, which the positioner below needs as its target to keep it
        // to the right of the text. The time shown is 130 minutes, or 2 hours and 10 minutes.
        var tagged = Caption(size: TextSize.Large).Height(120).With(Icon("alert").Also(new UIShake()).As(out var alert))
            .Showing($"{DuzezadurUITextHelper.TimerBlue} {Shown.Duration(TimeSpan.FromMinutes(130))}");
        return Column(30, 40).With(
            Panel(Palette.Purple).Named("Sparkles").Height(560).With(
                Area().Also(new MoveAwayParticle()),
                Picture("chests/royal").Also(new UITwinkle { ScaleFrom = new Vector2(0.9f) })),
            Area().With(ring, text.Width(1000)).Also(new TextImageEnvelop
            {
                Label = text,
                Image = ring,
                StartTag = "<color=#ffc83d>",
                EndTag = "</color>",
                ImageAdditionalWidth = 36,
            }),
            tagged.Also(new SetPositionUsingText
            {
                Text = tagged,
                Target = alert,
                Direction = SetPositionUsingText.OffsetDirection.Right,
                Offset = new Vector2(56, 0),
            }));
    }
}
