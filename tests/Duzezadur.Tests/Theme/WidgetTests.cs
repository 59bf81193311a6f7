/*
 * Tries the shared widgets inside a running game at the hub. Show puts a widget on a view of its
 * own above the hub, and the tests then click, drag or wait through the game driver and read back
 * texts, positions and sprites. Several switch the language to one read from right to left; the
 * sign of M11 in an icon's world matrix then tells whether it is mirrored, negative meaning that
 * it is.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Tests.Theme;

public sealed class WidgetTests : HubTest
{
    [Fact]
    public void AClickedTabShowsItsPageLosesItsDotAndIsReportedOnceAndTheStripReadsTheLanguagesWay()
    {
        var tabs = Show(TabStrip(("A", "UI_OK", Area("PageA")), ("B", "UI_BACK", Area("PageB"))).Fill());
        var changes = new List<int>();
        tabs.CurrentTabChanged = changes.Add;
        tabs.SetNotificationIconActive(0, true);
        tabs.SetNotificationIconActive(1, true);

        game.Click("Strip/B");
        game.Click("Strip/B");
        // Opening B clears B's dot alone; A keeps its dot although its page was the one shown at
        // first.
        Assert.Equal((false, true, true, false), (game.Shows("PageA"), game.Shows("PageB"), game.Shows("A/Badge"), game.Shows("B/Badge")));
        tabs.ResetCurrentTab();
        tabs.ResetCurrentTab();
        // The second click on B is not reported, but a reset reports tab 0 even when it is already
        // current.
        Assert.Equal([1, 0, 0], changes);

        LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.RightToLeft));
        game.Wait(0.1f);
        Assert.True(GameDriver.CenterOf(game.Find("Strip/A")).X > GameDriver.CenterOf(game.Find("Strip/B")).X);
    }

    /// <summary>
    /// The language goes there and back, so the arrow has to follow each change and not just take
    /// its direction when it is built.
    /// </summary>
    [Fact]
    public void AnArrowPointsAlongTheReadingAndTurnsWithTheLanguage()
    {
        Show(Button("Back", Palette.Gold, Arrow("left", 60), Caption("UI_BACK")));
        var arrow = game.Find("Back/Icon");
        var locales = StringTables.Locales.ToList();
        Assert.True(arrow.WorldMatrix.M11 > 0);
        LocalizationManager.SetSelectedLocaleIndex(locales.FindIndex(locale => locale.RightToLeft));
        game.Step();
        Assert.True(arrow.WorldMatrix.M11 < 0);
        LocalizationManager.SetSelectedLocaleIndex(locales.FindIndex(locale => locale.Code == "en"));
        game.Step();
        Assert.True(arrow.WorldMatrix.M11 > 0);
    }

    /// <summary>
    /// Width 0 leaves the button at the width its content gives it. The springing case draws the
    /// window through a stored picture, in which the icon must be turned too.
    /// </summary>
    [Theory]
    [InlineData(0, "UI_BACK", false)]
    [InlineData(700, "UI_BACK", false)]
    [InlineData(0, "UI_MAP_BACK", false)]
    [InlineData(700, "UI_MAP_BACK", true)]
    public void ATurnedArrowIsDrawnTurnedWhateverTheButtonsWidthAndWhileItsWindowIsDrawnWhole(int width, string caption, bool springing)
    {
        var button = Button("Back", Palette.Gold, Arrow("left", 60), Caption(caption, TextSize.Large));
        var window = Show(Panel(Palette.Cream).Size(900, 400).CenteredAt(Anchor.Center).With((width > 0 ? button.Width(width) : button).CenteredAt(Anchor.Center)));
        var locales = StringTables.Locales.ToList();
        // The arrow is made as "left", so it has to point right in Arabic and left in English.
        foreach (var (code, right) in new[] { ("ar", true), ("en", false) })
        {
            LocalizationManager.SetSelectedLocaleIndex(locales.FindIndex(locale => locale.Code == code));
            game.Step();
            if (springing)
            {
                // A window drawn whole goes into one picture from its second frame in sight.
                (UIGroup.Of(window).DrawnWhole, window.Object.Scale) = (true, new Vector2(0.9f));
                // This first frame is thrown away, so that the capture below shows the window
                // drawn from its stored picture.
                game.Capture().Dispose();
            }

            // The matrix alone would not show how the icon is drawn, so the direction is read from
            // the pixels, at half a pixel for each canvas unit.
            using var picture = game.Capture();
            Assert.True(Chevrons.PointsRight(picture, game.Find("Back/Icon").Rect.WorldBox, 0.5f) == right, $"The arrow points the wrong way in {code}.");
        }
    }

    [Fact]
    public void ASelectorStartsEmptyAndWrapsBothWays()
    {
        var selector = Show(Selector("Choice", showExtraText: false).Width(600));
        selector.SetElements([("UI_OK", ""), ("UI_BACK", ""), ("UI_QUIT", "")], textsAsLocalizeKeys: true);
        // Index 3 is one past the last of three elements and shows no text. Next goes from there
        // to the first, Previous from the first to the last.
        selector.SetIndex(3);
        Assert.Equal("", game.TextOf("Choice"));

        foreach (var (button, text) in new[] { ("Next", "OK"), ("Previous", "Quit"), ("Next", "OK"), ("Next", "Back") })
        {
            game.Click($"Choice/{button}");
            Assert.Equal(text, game.TextOf("Choice"));
        }
    }

    [Fact]
    public void FromRightToLeftASelectorsNextStandsOnTheLeftAndBothArrowsPointOutwards()
    {
        Show(Selector("Choice", showExtraText: false).Width(600));
        LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.RightToLeft));
        game.Wait(0.1f);

        var (next, previous) = (game.Find("Choice/Next"), game.Find("Choice/Previous"));
        Assert.True(GameDriver.CenterOf(next).X < GameDriver.CenterOf(previous).X);
        // The two arrows are mirrored as well as swapped; without the mirroring they would point
        // at each other.
        Assert.True(game.Find("Choice/Next/Icon").WorldMatrix.M11 < 0 && game.Find("Choice/Previous/Icon").WorldMatrix.M11 < 0);
    }

    [Fact]
    public void FromRightToLeftEveryPopupsCloseButtonAndTheHubsMenuTakeTheTopLeftCorner()
    {
        var popups = game.Get<PopupLibrary>();
        LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.RightToLeft));
        game.Wait(0.1f);
        Assert.True(GameDriver.CenterOf(game.Find("Hub/Menu")).X < Screen.Width / 2);

        // The way on to the next city points where the reading goes, from the side where it goes.
        var nextCity = game.Get<IslandUIView>().NextCityButton;
        // Switched on by hand so that it can be measured whatever the city's progress, and off
        // again before the popups are checked.
        game.Do(() => nextCity.SetActive(true));
        game.Wait(0.1f);
        Assert.True(GameDriver.CenterOf(nextCity.Object).X < Screen.Width / 2);
        Assert.True(game.Find("Hub/NextCity/Icon").WorldMatrix.M11 < 0);
        game.Do(() => nextCity.SetActive(false));

        var checkedCloses = 0;
        foreach (var name in popups.Names)
        {
            UIPopup? popup = null;
            // The layout is worked out at once because no frame runs before the button's place is
            // read.
            game.Do(() => (popup = popups.Create(name)!).Object.Rect.UpdateLayout());
            // Includes close buttons that are hidden at first, since they may be shown later.
            foreach (var close in popup!.Object.FindAllInChildren<Button>(includeInactive: true).Select(button => button.Object).Where(item => item.Name == "Close"))
            {
                Assert.True(GameDriver.CenterOf(close).X < Screen.Width / 2, $"{name}'s close button stands on the right");
                checkedCloses++;
            }

            game.Do(() => popup.Object.Destroy());
        }

        // Guards against a renamed button, which would leave the loop above checking nothing.
        Assert.True(checkedCloses > 20, $"only {checkedCloses} close buttons were found");
    }

    [Fact]
    public void TheLanguageArrowsStepTheSameWayWhateverTheLanguageReads()
    {
        // The same point pressed again and again, as a player looking for a language does, goes through every one of them.
        game.Get<PopupSpawner>().ShowOptions();
        game.Wait(0.5f);
        // The point is taken once, before the language changes. If the arrows swapped sides in a
        // right-to-left language, the next press here would step back and a code would repeat.
        var arrow = GameDriver.CenterOf(game.Find("Options/NextLanguage"));
        var order = new List<string>();
        for (var step = 0; step < StringTables.Locales.Count; step++)
        {
            game.Click(arrow);
            game.Wait(0.3f);
            order.Add(game.Get<StringTables>().Selected.Code);
        }

        // As many presses as languages must give as many different codes, so the round closes with
        // the starting one.
        Assert.Equal(StringTables.Locales.Count, order.Distinct().Count());
    }

    [Fact]
    public void ADropdownScrollsToAnOptionAndCloses()
    {
        var dropdown = Show(DropdownList("Numbers").Width(500).Offering(Enumerable.Range(100, 20).Select(number => $"{number}")));
        game.Click("Numbers");
        // Options count from 0, so number 15 of the values from 100 up is "115".
        game.Click("Options/Option#15");
        game.UntilGone("Options/Option");

        Assert.Equal((15, "115"), (dropdown.Value, game.TextOf("Numbers")));
    }

    [Fact]
    public void ACarouselSettlesOnAnItemAfterADragOrTheWheel()
    {
        var point = Area();
        var items = Enumerable.Range(0, 5).Select(_ => Area().Size(300).With(Area().CenteredAt(Anchor.Center).As(out var look))
            .Add(new ScaleWithDistance { Point = point, ScaleTarget = look, MinMaxScale = new Vector2(80, 120), ScaleDistance = 600 }))
                .ToList();
        // The padding of 390 is (1080 - 300) / 2, which lets the first and last items reach the
        // middle; item n is centred at a scroll of n * 300.
        var scroller = SideScroller(Row(padding: new Edges(390, 0)).With(items)).Size(1080, 400);
        var carousel = Show(Area().With(scroller, point).Add(new ScrollViewMinimizeDistance { ScrollRect = scroller, Objects = items }));

        // A drag of 520 to the left ends between items 1 and 2, and the carousel settles on item 2
        // at 2 * 300 = 600.
        game.Drag(new Vector2(900, 960), new Vector2(380, 960));
        game.Wait(1);
        Assert.Equal(600, scroller.Scroll, 0.5f);
        // Widths fall with the distance from the point: 120 at 0, 100 at 300, which is half of
        // ScaleDistance, and 80 at 600.
        Assert.Equal([80, 100, 120, 100, 80], items.Select(item => MathF.Round(item.ScaleTarget.Object.Rect.Width)));

        game.Wheel(Screen.Bounds.Center, -1);
        game.Wait(1);
        Assert.Same(items[3], carousel.Closest);
    }

    [Fact]
    public void AFigureGoesBackToStandingAfterAChop()
    {
        var figure = Show(Figure().Show(9));
        figure.PlayOnce(DuzezadurState.Chop);
        Assert.Equal("characters/Ninja/chop0", figure.Animator.Image!.Sprite!.Name);
        game.Wait(0.5f);
        // The idle animation may be at any of its frames by now, so just the start of the name is
        // compared.
        Assert.StartsWith("characters/Ninja/idle", figure.Animator.Image.Sprite.Name);
    }

    [Fact]
    public void ALoopingImageStartsAfreshWheneverItIsShown()
    {
        var (image, sprites) = (Picture(), game.Get<CharacterFinder>().GetDefaultSpriteData());
        Show(image.Also(new SimpleImageAnimator { Image = image, SpriteData = sprites, OverrideFPS = true, FPS = 10 }));
        // At 10 frames a second, 0.22 s lies inside the third frame, index 2.
        game.Wait(0.22f);
        Assert.Same(sprites.Idle.Anim[2], image.Sprite);

        image.Inactive().SetActive(true);
        Assert.Same(sprites.BasicSprite(), image.Sprite);
    }

    [Fact]
    public void AScreenHearsHowTheNetworkStandsWhenItIsShown()
    {
        var (listener, heard) = (new InternetStatusListener(), new List<string>());
        listener.InternetLost.Add(() => heard.Add("lost"));
        listener.InternetRestored.Add(() => heard.Add("restored"));
        Show(Area().Also(listener));

        // Distinct lets the news come more than once, but a single "lost" would fail.
        Assert.Equal(["restored"], heard.Distinct());
    }

    [Fact]
    public void AButtonOpensItsPopupOnlyWhileItIsSwitchedOn()
    {
        var button = Show(TextButton("Ask", Palette.Blue, "UI_QUIT"));
        var status = button.Add(new InteractableButtonStatusChanger { Button = button, Text = button.FindInChildren<Label>() });
        button.OnClick(button.Add(new OpenPopup { PopupName = "QuitApp" }).ShowPopup);

        // Off comes first, because the popup opened by the second click would otherwise still be
        // there for the check that nothing opens.
        foreach (var on in new[] { false, true })
        {
            status.SetInteractable(on);
            game.Click("Ask");
            Assert.Equal((on, on), (game.Shows("QuitApp"), status.Text!.Color == status.DefaultColor));
        }
    }

    [Fact]
    public void DisplaysFormatTheirValues()
    {
        var (notified, label) = (0, Caption());
        var text = label.Add(new SimpleStringDisplay { Prefix = "<", OnValueChanged = _ => notified++ });
        text.Display("a");
        text.Display("a");
        // The second "a" changes nothing and so is not reported.
        Assert.Equal((1, "<a"), (notified, label.Text));

        // The displays share one label, and the last one to write decides its text. 3 has no
        // entry, so the fallback is shown.
        label.Add(new IntKeyDisplay { DisplayValues = new() { [1] = "I" }, FallbackValue = "?" }).Display(3);
        Assert.Equal("?", label.Text);

        var fraction = label.Add(new MultiIntDisplay { ElementsPreSuffixes = { [0] = new Affixes("", "/") } });
        Show(Bar(Palette.Green, caption: label).Also(new ProgressorIntDisplay { Display = fraction, MaxValue = 10 })).Value = 0.25f;
        game.Step();
        // 0.25 * 10 = 2.5 is shown as 2, followed by the "/" affix of the first element and the
        // maximum.
        Assert.Equal("2/10", label.Text);
    }

    /// <summary>
    /// Shows a widget just below the system layer, in front of a dimmer that separates it from the
    /// hub. It appears without its fade, and one step runs so that the widget is live and laid out
    /// when the caller gets it back.
    /// </summary>
    private T Show<T>(T node)
        where T : INode
    {
        View("Test", Layer.System - 1, Transitions.Fade, Dimmer(), node).Under(game.Loop.Scenes.Active.Root).ShowInstantly();
        game.Step();
        return node;
    }
}
