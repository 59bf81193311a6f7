/*
 * Builds two separate pieces of UI and wires their components together. Build makes the level-up
 * view: a LevelRewardDisplay gets the strip, the number and a template that makes one LevelBar per
 * call, its reward signals are tied to the unlock popups, and the claim button publishes the event
 * that the display listens for. Progress makes the small panel, where one PlayerProgressDisplay
 * feeds the level number, the next reward and the experience bar. Nodes are caught with As(out
 * ...) while the tree is built, because the components added afterwards need references to them.
 */
using Duzezadur.Game.Match.UI;

namespace Duzezadur.Game.Chop;

/// <summary>The level-up screen with its strip of level bars, and the small panel of the player's level and next reward.</summary>
public static class LevelRewardLayout
{
    private const float StripHeight = 380;
    private const float SidesMargins = 120;
    private const float BarHeight = 60;
    /// <summary>
    /// Shared by the road and the fill of each bar, so that the bars lie exactly on the road;
    /// changing it for one alone would part them.
    /// </summary>
    private const float BarLift = 70;

    /// <summary>
    /// Goes with the first number of the experience text as its suffix, parting it from the second,
    /// as in "40 / 100".
    /// </summary>
    private static readonly Affixes Slash = new("", " / ");

    public static LevelRewardDisplay Build()
    {
        // The road runs under the bars from edge to edge, so that a level with no bar (those below the first) still shows the way in.
        var strip = Well(Palette.Navy).Named("Strip").Height(StripHeight).Also(new Mask { CornerRadius = 28 })
            .With(Picture(Shape("track", Palette.Night)).Named("Road").Height(BarHeight).Across(Anchor.Bottom, BarLift, -40));
        // The window is given no close button, so the claim button below is the control that hides
        // the view.
        var window = Window(Title("UI_LEVEL_UP"), close: null, Palette.Celebration).CenteredAt(Anchor.Center, 0, 40).With(
            Area("Level").Height(240).With(
                Rays(420, Palette.Gold.WithAlpha(0.6f)).As(out var rays),
                Picture("icons/star").Named("Shield").CenteredAt(Anchor.Center).Also(new Idle { Swell = 0.05f, Period = 1.2f })
                    .As(out var shield),
                Print(size: TextSize.Huge).Named("LevelNumber").Fill().As(out var number)),
            Area("StripFrame").Height(StripHeight).With(Highlight(Palette.Gold).As(out var glow), strip.Fill()),
            Paragraph("UI_LEVEL_UP_HINT", TextSize.Small).Height(110),
            TextButton("Claim", Palette.Green, "UI_LEVEL_CLAIM").Height(150).As(out var claim));
        // The shield moves with the width of the number, and the light behind it eases after it.
        rays.Add(new FollowPositionUIHelper { Target = shield.Object, Lerp = true });
        // The glow takes its size from the strip with an offset of 16, so it follows if the
        // strip's size changes.
        glow.Add(new FollowSizeDeltaUIHelper { Target = strip.Object, Offset = new Vector2(16) });
        var view = View("NewLevel", Layer.Popup, Transitions.Spring(window), Dimmer(), ConfettiRain(), window);
        // One envelope is shared: the number's display holds it, and LevelRewardDisplay calls it
        // after each new level. It has to exist before either of them is made.
        var envelop = number.Add(new TextImageEnvelop
        {
            Label = number,
            Image = shield,
            StartTag = "<nobr>",
            EndTag = "</nobr>",
            ImageAdditionalWidth = 150,
        });
        var level = number.Add(new ShieldIntDisplay
        {
            Phrase = "UI_LEVEL_NUMBER",
            Envelop = envelop,
            BaseSpacesBefore = 1,
            AddSpacesAfter = true,
            ScaleText = true,
            TextScaleMultiplier = 0.85f,
        });
        // The template is a function because SpawnLevels needs a new bar for each level.
        // LevelBar(strip) calls the method below, which reads the layout direction at each call,
        // just as the display does when it places the bars.
        var display = view.Add(new LevelRewardDisplay
        {
            NewLevelView = view,
            Envelop = envelop,
            CurrentLevelDisplay = level,
            BarsParent = strip.Object,
            LevelBarTemplate = () => LevelBar(strip),
            SidesMargins = SidesMargins,
        });
        // The popup service is looked up when a reward is raised and not while the screen is
        // built, so it need not be registered yet at that time.
        display.StagePopupRequested.Add(stage => Locate.Service<SpawnNewUnlockPopup>().SpawnStagePopup(stage));
        display.HeroPopupRequested.Add(hero => Locate.Service<SpawnNewUnlockPopup>().SpawnHeroPopup(hero, null));
        var publisher = claim.Add(new PublishNewLevelRewardClaimed());
        // The event goes out before the view is told to hide, while its LevelRewardDisplay is
        // still up to hear it and open the next queued reward.
        claim.OnClick(() =>
        {
            publisher.Publish();
            view.Hide();
        });
        return display;
    }

    /// <summary>The player's level, the experience it has and what the next level brings.</summary>
    public static PlayerProgressDisplay Progress()
    {
        // The next location and the next hero fill the same well one over the other;
        // NextRewardDisplay keeps at most one of them active.
        var panel = Panel(Palette.Blue).Named("PlayerProgress").Size(980, 250).AsRow(24, new Edges(30, 20, 30, 30)).With(
            Area("Level").Size(170).With(
                Picture("icons/star").Fill(),
                Caption(size: TextSize.Title).Named("Level").Fill(new Edges(0, 0, 0, 12)).Add(new SimpleIntDisplay()).As(out var level)),
            Column(10).Grow().With(
                Caption("UI_LEVEL_EXPERIENCE", TextSize.Small).Aligned(TextAlign.Left),
                Bar(Palette.Green, 72, Caption(size: TextSize.Small).Named("Experience").As(out var numbers)).As(out var bar)),
            Column(4, align: Alignment.Center).Width(190).With(
                Caption("UI_LEVEL_NEXT", TextSize.Smallest),
                Well(Palette.Cream).Size(150).Also(new Mask { CornerRadius = 20 }).With(
                    Picture().Named("NextLocation").Fill(8).As(out var nextLocation),
                    OnlinePlayerCharacterDisplay.Build(16).Named("NextHero").Fill(8).As(out var nextHero))));
        // The progressor drives both the bar and, through its progress target, the numbers written
        // on it.
        var experience = bar.Add(new Progressor
        {
            Bar = bar,
            AnimationTime = 0.8f,
            ProgressTargets = [bar.Add(new ProgressorIntDisplay { Display = numbers.Add(new MultiIntDisplay { ElementsPreSuffixes = { [0] = Slash } }) })],
        });
        var next = panel.Add(new NextRewardDisplay
        {
            LocationRewardImage = nextLocation,
            CharacterRewardImage = nextHero.Image,
            CharacterDisplay = nextHero,
        });
        // Both displays are handed the same level, and the second adds its own offset: at level 4
        // the star reads 4 and the well shows what level 5 brings.
        return panel.Add(new PlayerProgressDisplay { LevelDisplay = [level, next], ExperienceProgressor = experience });
    }

    /// <summary>
    /// Builds one bar without a width or a place along the strip, as SpawnLevels sets both.
    /// </summary>
    private static LevelBar LevelBar(INode strip)
    {
        // The strip places its bars from the side where the language begins to read and slides them towards it, so each fills
        // from that side too, and its reward and number stand at that end.
        var rightToLeft = LayoutDirection.Current.RightToLeft;
        // The reward hangs from the middle of the starting edge and the badge from its bottom
        // corner, so two anchors have to be mirrored together.
        var (start, bottomStart) = rightToLeft ? (Anchor.Right, Anchor.BottomRight) : (Anchor.Left, Anchor.BottomLeft);
        var fill = Bar(Palette.Green, BarHeight).Named("Fill").Across(Anchor.Bottom, BarLift);
        // Both reward pictures share one slot and are built active, so the caller hides them
        // before it shows one.
        var bar = Area("LevelBar").Height(StripHeight).With(
            fill,
            Area("RewardSlot").Size(200).CenteredAt(start, 0, 40).As(out var slot).With(
                Area("Reward").Fill().As(out var reward).With(
                    Picture(Shape("round", Palette.Cream)).Named("Character").Fill().As(out var character)
                        .With(Picture().Named("Picture").Fill(18).Also(new Mask { CornerRadius = 90 }).As(out var characterImage)),
                    Picture(Shape("well", Palette.Cream)).Named("Location").Fill().As(out var location)
                        .With(Picture().Named("Picture").Fill(14).As(out var locationImage)))),
            Picture(Shape("round", Palette.Gold)).Named("Badge").Size(110).CenteredAt(bottomStart, 0, 100).With(
                Caption(size: TextSize.Large).Named("Number").Fill().Add(new SimpleIntDisplay()).As(out var number)));
        // The scaler resizes the inner Reward but measures distance from the slot around it, which
        // keeps its own size. Scales run from 0.7 to 1.1, the largest nearest the middle of the
        // strip.
        return bar.Add(new LevelBar
        {
            LevelText = number,
            CharacterRewardParent = character.Object,
            CharacterRewardImage = characterImage,
            LocationRewardParent = location.Object,
            LocationRewardImage = locationImage,
            FillProgressor = fill.Add(new Progressor { Bar = fill }),
            RewardsScaler = reward.Add(new ScaleWithDistance
            {
                Point = strip,
                DistanceCheckTransform = slot,
                ChangeSizeDelta = false,
                MinMaxScale = new Vector2(0.7f, 1.1f),
                ScaleDistance = 420,
            }),
        });
    }
}
