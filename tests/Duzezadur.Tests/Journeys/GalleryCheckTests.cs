using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Tests.Journeys;

/// <summary>The gallery's check of the texts on the screen: what it names and what it leaves alone.</summary>
public sealed class GalleryCheckTests : HubTest
{
    [Fact]
    public void ATextUnderAPanelDrawnAfterItIsCoveredAndOneOverAPanelShrunkAwayOrBehindADimmerIsNot()
    {
        Show(Column(24).With(
            Area("Covered").Size(600, 120).With(Print().Showing("Hidden words").Fill(), Panel(Palette.Blue).Size(300, 120).At(Anchor.Left)),
            Area("Beside").Size(600, 120).With(Print().Showing("Next to it").Aligned(TextAlign.Left).Fill(),
                Panel(Palette.Blue).Size(120, 120).At(Anchor.Right)),
            Area("Over").Size(600, 120).With(Panel(Palette.Blue).Fill(), Caption().Showing("On the panel").Fill()),
            Area("Shrunk").Size(600, 120).With(Print().Showing("Shrunk away").Fill().Named("Gone"), Panel(Palette.Blue).Fill())));
        game.Find("Shrunk/Gone").Scale = Vector2.Zero;

        var covered = game.CoveredTexts();

        Assert.Equal(["Hidden words"], covered.Select(text => text.Split('"')[1]));
        Assert.EndsWith("Covered/Panel", covered[0], StringComparison.Ordinal);
    }

    [Fact]
    public void ATextWhoseFirstLetterAPanelDrawnAfterItClipsTouchesItAndOneBesideAPanelDoesNot()
    {
        Show(Column(24).With(
            Area("Touched").Size(600, 120).With(Print().Showing("Wide words").Aligned(TextAlign.Left).Fill(), Panel(Palette.Blue).Size(14, 120).At(Anchor.Left)),
            Area("Beside").Size(600, 120).With(Print().Showing("Next to it").Aligned(TextAlign.Left).Fill(),
                Panel(Palette.Blue).Size(120, 120).At(Anchor.Right))));

        Assert.Equal(["Wide words"], game.TouchingTexts().Select(text => text.Split('"')[1]));
        Assert.Empty(game.CoveredTexts());
    }

    [Fact]
    public void ATextDrawnBelowTheSmallestSizeIsTooSmallWhetherSetSoOrInAScaledCard()
    {
        Show(Column(24).With(
            Print(size: 24).Showing("Set small").Named("SetSmall"),
            Print(size: TextSize.Smallest).Showing("Smallest").Named("Smallest"),
            Area("Card").Size(600, 120).With(Print(size: TextSize.Normal).Showing("In a scaled card").Named("Scaled"))));
        game.Find("Card").Scale = new Vector2(0.5f);

        Assert.Equal(["SetSmall", "Scaled"], game.SmallTexts().Select(text => text.Split('"')[0].Trim().Split('/')[^1]));
    }

    [Fact]
    public void ANameInTheWorldUnderASpriteOrAPanelIsCoveredAndOneAboveItsSpriteOverItOrUnderTheTopBarIsNot()
    {
        // Each name sits on the middle of a shield, or above one, as a name over a figure; the shields stand in the world too. Higher
        // up, a panel on the screen hides one name and cuts another, and a bar along the top hides a third, as the top bar hides the
        // part of a town out of view. The hub's greeting, which lies across the names' row, goes first.
        foreach (var message in game.Loop.Scenes.FindAll<MessageUIPopup>())
            message.Hide();
        var world = new SceneObject("TestWorld");
        new SceneObject("TestCamera").Add(new Camera { World = world, Order = 50 }).Object.Placed(0, 0)
            .Under(game.Loop.Scenes.Active.Root).With(world);
        world.With(
            Name("Covered", "Under a shield", -3.2f, 2, order: 1), Shield("Covered", -3.2f, 2, order: 2),
            Name("Above", "Above it", 3.2f, 2, order: 1), Shield("Above", 3.2f, 0.2f, order: 2),
            Name("Over", "On a shield", 0, 2, order: 3), Shield("Over", 0, 2, order: 2),
            Name("Hidden", "Under the panel", -3, 4, order: 1), Name("Cut", "Cut in half", 1.6f, 4, order: 1),
            Name("OutOfView", "Out of view", 0, 8.6f, order: 1));
        Canvas.OnScreen("TestBars", Layer.System - 1).Under(game.Loop.Scenes.Active.Root).With(
            Panel(Palette.Navy).Named("Panel").Size(700, 120).At(Anchor.BottomLeft, 0, Screen.Height / 2 + 340),
            Panel(Palette.Navy).Named("Bar").Size(Screen.Width, 200).At(Anchor.Top));
        game.Step();

        var covered = game.CoveredTexts().Where(text => text.Split('"')[0].Contains("/TestWorld/", StringComparison.Ordinal)).ToList();

        Assert.Equal(["Under a shield", "Under the panel", "Cut in half"], covered.Select(text => text.Split('"')[1]));
        Assert.EndsWith("TestWorld/CoveredShield", covered[0], StringComparison.Ordinal);
        Assert.EndsWith("TestBars/Panel", covered[2], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void ANameCoveredInTheWorldStaysCoveredThroughADimmerButNotUnderAWallpaperOrAWindowOverIt(bool wallpaper, bool window, bool reported)
    {
        var world = new SceneObject("TestWorld");
        new SceneObject("TestCamera").Add(new Camera { World = world, Order = 50 }).Object.Placed(0, 0)
            .Under(game.Loop.Scenes.Active.Root).With(world);
        world.With(Name("Covered", "Under a shield", 0, 2, order: 1), Shield("Covered", 0, 2, order: 2));
        Canvas.OnScreen("TestPopup", Layer.System - 1).Under(game.Loop.Scenes.Active.Root).With(
            wallpaper ? Wallpaper() : Dimmer(), Panel(Palette.Cream).Size(1000, 1400).CenteredAt(Anchor.Center).Configure(it => it.Object.SetActive(window)));
        game.Step();

        var covered = game.CoveredTexts().Where(text => text.Contains("/TestWorld/", StringComparison.Ordinal));

        Assert.Equal(reported, covered.Any());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void APictureTurnedOverCoversWhatItsTurnedOverInkLiesOn(bool turnedOver, bool reported)
    {
        // The letter sits where a right-pointing chevron has its tip and a left-pointing one has nothing.
        Show(Area("Chevron").Size(256, 256).With(
            Print().Showing("X").Size(60, 60).CenteredAt(Anchor.Center, 48, 0),
            Icon("left", 256).CenteredAt(Anchor.Center).Configure(it => it.Object.Scale = new Vector2(turnedOver ? -1 : 1, 1))));

        Assert.Equal(reported, game.CoveredTexts().Any(text => text.Contains("/Chevron/", StringComparison.Ordinal)));
    }

    private static Canvas Name(string name, string text, float x, float y, int order) => Canvas.InWorld(name, order).Placed(x, y).With(
        Print().Showing(text).Size(300, 60).CenteredAt(Anchor.Center));

    private static SpriteRenderer Shield(string name, float x, float y, int order)
    {
        var shield = SpriteRenderer.Create($"{name}Shield", "icons/shield", order);
        shield.Object.Placed(x, y).Scaled(2);
        return shield;
    }

    [Fact]
    public void TagsThatReachTheScreenAreRawAndTagsThatTheMarkupReadsAreNot()
    {
        Show(Column(24).With(
            Print().Plain().Showing("<color=white>plain</color>").Named("Plain"),
            Print().Showing("<\u200Bcolor=white>escaped").Named("Escaped"),
            Print().Showing("<b>bold</b>").Named("Unread"),
            Print().Showing("<color=red>red</color> and <sprite name=\"UI_wood\">").Named("Read"),
            Print().Showing("A <tree> is not a tag").Named("Brackets")));

        var raw = game.RawTexts().Select(text => text.Split(" \"")[0].Split('/')[^1]);

        Assert.Equal(["Plain", "Escaped", "Unread"], raw);
    }

    /// <summary>
    /// The same screen in English and in German: the texts that German leaves as they read in English are named, unless they are a
    /// name, a number or words of German's own texts, such as "Training". The player's default name is made wrong on purpose: written
    /// in the code, where its neighbour looks the word up.
    /// </summary>
    [Fact]
    public void ATextThatReadsAsInEnglishOnAnotherLanguagesScreenIsNamedAndANameANumberOrTheLanguagesOwnWordIsNot()
    {
        ShowScreen(game);
        var english = game.VisibleTexts();
        using var german = GameDriver.AtHub(new DriverOptions { Language = "de" });
        ShowScreen(german);

        var left = german.EnglishTexts(english).ToList();

        Assert.Equal(["Wrong"], left.Select(text => text.Split(" \"")[0].Split('/')[^1]));
        Assert.Empty(game.EnglishTexts(english));

        // Each game looks its words up in its own language.
        static void ShowScreen(GameDriver game)
        {
            INode? screen = null;
            game.Do(() => screen = Screen());
            Show(game, screen!);
        }

        static INode Screen() => Column(24).With(
            Print().Showing(LocalizationManager.GetText("UI_GUEST")).Named("LookedUp"),
            Print().Showing("Guest").Named("Wrong"),
            Print().Showing(LocalizationManager.GetText("UI_TRAINING")).Named("SameWord"),
            Print().Showing("Alex").Named("Name"),
            Print().Showing("+163 <sprite name=\"UI_wood\">").Named("Number"));
    }

    private void Show(INode node) => Show(game, node);

    private static void Show(GameDriver game, INode node)
    {
        View("Test", Layer.System - 1, Transitions.Fade, Dimmer(), node.CenteredAt(Anchor.Center)).Under(game.Loop.Scenes.Active.Root)
            .ShowInstantly();
        game.Step();
    }
}
