/*
 * Builds the results screen of a local-network match and returns the component that fills it.
 * Build makes a card for every possible player, lays out title, rewards, rematch bar and buttons,
 * and then attaches the intro animations. Each animated node gets two sequencers, one for an
 * ordinary match and one for a race, told apart by their SequenceType. The same card objects go to
 * the layout, the vote display and the view, so all of them work on what is on the screen.
 */
using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Match.UI;

/// <summary>The results of a local-network match: a card for each participant, what we earned, and the rematch vote.</summary>
public static class LanResultsLayout
{
    /// <summary>
    /// The buttons get no handlers here; they are passed to LanResultsUIView with the labels and
    /// the cards.
    /// </summary>
    public static LanResultsUIView Build()
    {
        // Made into a list at once, as it is read several times below and a lazy query would
        // create new cards on each reading.
        var cards = Enumerable.Range(0, MultiplayerManager.MaxPlayers).Select(_ => Card()).ToList();
        var votes = new RematchVoteDisplay { SummaryDisplays = cards };
        var bar = Bar(Palette.Gold, 72, Caption(size: TextSize.Small).As(out var barText));
        var view = View("LanResults", Layer.FullScreen, Transitions.FadeOver(0.25f),
            Wallpaper(Palette.Navy),
            ConfettiRain().As(out var confetti),
            Column(20, new Edges(40, 60, 40, 70)).Fill().With(
                Ribbon(Title().As(out var title), Palette.Purple).Height(150).As(out var ribbon),
                Column(16).Named("Cards").Grow().With(cards.Select(card => card.Object)),
                Row(20).Named("Rewards").Height(110).As(out var rewards).With(
                    Pill("gold", Caption(size: TextSize.Large).As(out var gold), 300),
                    Pill("wood", Caption(size: TextSize.Large).As(out var wood), 300),
                    Pill("cup", Caption(size: TextSize.Large).As(out var cups), 300)),
                bar.Named("RematchBar").Object,
                Row(24).Height(150).With(
                    TextButton("Leave", Palette.Red, "UI_LAN_LEAVE").Grow().As(out var leave),
                    TextButton("Rematch", Palette.Green, "UI_LAN_REMATCH").Grow().As(out var rematch))));
        // Sits on the bar it animates: the bar serves as the source of progress, as the object to
        // scale and, through its fill, as the image to colour.
        var animator = bar.Object.Add(new RematchBarAnimator
        {
            BackgroundImage = bar.FillImage,
            Text = barText,
            ScaleTarget = bar.Object,
            Progressor = bar,
            NormalColor = Palette.Gold,
            BlinkColor = Palette.Red,
            BlinkThreshold = 0.4f,
        });
        view.Add(votes);
        foreach (var (index, card) in cards.Index())
            SlideIn(card.Object, index);
        // Timed from the number of cards so that the rewards follow them: with four cards the last
        // one starts at 0.32 s and the rewards at 0.52 s. The returned dictionary is not needed
        // here, as the sequencers are already attached to the node.
        PopIn(rewards, 0.2f + (0.08f * cards.Count));
        return view.Add(new LanResultsUIView
        {
            Intros = PopIn(ribbon, 0),
            Title = title,
            Ribbon = ribbon,
            Cards = cards,
            Votes = votes,
            Gold = gold,
            Wood = wood,
            Cups = cups,
            RematchBar = bar,
            RematchBarText = barText,
            RematchBarAnimator = animator,
            RematchButton = rematch,
            LeaveButton = leave,
            Confetti = confetti,
        });
    }

    // In a race the cards rise from below, as the racers come in; otherwise they slide in from the side one after another.
    private static void SlideIn(SceneObject card, int index)
    {
        // Steps of 0.08 s against a move of 0.3 s, so neighbouring cards overlap: card 0 starts at
        // 0.08 s and card 2 at 0.24 s.
        var delay = 0.08f + (0.08f * index);
        card.Add(new UISequencer
        {
            SequenceType = UISequenceType.MultiplayerSummary,
            SequenceAnimations =
            [
                new UIMoveAnimation { From = new Vector2(-1100, 0), To = Vector2.Zero, Delay = delay, Duration = 0.3f, Ease = Ease.OutBack },
                new UIFadeAnimation { From = 0, To = 1, Delay = delay, Duration = 0.2f },
            ],
        });
        // Differs from the one above in its type and starting point alone, so a change to the
        // timing belongs in both.
        card.Add(new UISequencer
        {
            SequenceType = UISequenceType.RaceSummary,
            SequenceAnimations =
            [
                new UIMoveAnimation { From = new Vector2(0, -400), To = Vector2.Zero, Delay = delay, Duration = 0.3f, Ease = Ease.OutBack },
                new UIFadeAnimation { From = 0, To = 1, Delay = delay, Duration = 0.2f },
            ],
        });
    }

    /// <summary>
    /// Adds one sequencer per summary type to the node and returns them keyed by type, so that a
    /// caller can pick the one for the match just played. ToDictionary runs immediately, which
    /// attaches them even when the result is dropped.
    /// </summary>
    private static Dictionary<UISequenceType, UISequencer> PopIn(INode node, float delay) =>
        new[] { UISequenceType.MultiplayerSummary, UISequenceType.RaceSummary }.ToDictionary(type => type, type => node.Add(new UISequencer
        {
            SequenceType = type,
            SequenceAnimations = [new UIScaleAnimation { From = new Vector2(0.4f), Delay = delay, Duration = 0.3f, Ease = Ease.OutBack }],
        }));

    /// <summary>
    /// Makes a blank card. The highlight and both vote marks start inactive, so an unused or
    /// undecided card shows none of them until its display switches one on.
    /// </summary>
    private static OnlinePlayerSummaryDisplay Card()
    {
        // A list, because the same three icons go both into the row and into FullStars.
        var stars = Enumerable.Range(0, 3).Select(_ => Icon("star", 48)).ToList();
        return Panel(Color.White).Named("Card").Height(280).As(out var card).AsRow(20, new Edges(24, 10, 30, 10)).With(
                Highlight(Palette.Gold).Inactive().As(out var ours),
                Picture(Shape("round", Color.White)).Named("Place").Size(104).As(out var badge).With(Caption(size: TextSize.Title).Fill().As(out var place)),
                // A cheering hero raises his tool over his head: he stands on the card's foot, so that it stays within his card.
                Area("HeroSpace").Size(200, 250).With(Figure(210).At(Anchor.Bottom).As(out var figure)),
                Area("Gap").Width(30),
                Column(6).Grow().With(
                    Row(12).With(
                        VoteMark(Palette.Green, "check").Named("VotedYes").As(out var yes),
                        VoteMark(Palette.Red, "close").Named("VotedNo").As(out var no),
                        Print(size: TextSize.Large).Aligned(TextAlign.Left).Grow().As(out var name)),
                    Print(size: TextSize.Normal).Aligned(TextAlign.Left).Tinted(Palette.Bark).As(out var result)),
                Row(4).With(stars))
            .Add(new OnlinePlayerSummaryDisplay
            {
                Card = card,
                OursMark = ours.Object,
                PlaceBadge = badge,
                Place = place,
                PlayerNameText = name,
                ResultDescription = result,
                Character = figure,
                FullStars = stars,
                YesMark = yes.Object,
                NoMark = no.Object,
            });
    }

    // White on a coloured disc with a dark rim, as every row colour leaves it readable.
    private static Image VoteMark(Color color, string icon) =>
        Picture(Shape("round", color)).Size(56).Inactive().With(Icon(icon, 36).CenteredAt(Anchor.Center));
}
