using System.Diagnostics;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using static System.FormattableString;
using static Duzezadur.Dev.Bench.BattleSetup;

namespace Duzezadur.Dev.Driver;

/// <summary>Plays a match against bots through the screens, and takes what the city asks for on the way back to the hub.</summary>
public sealed class MatchPlayer(GameDriver game)
{
    /// <summary>What a screen's coming and going adds to the wait for it, beyond its own animation.</summary>
    private const float ScreenChanges = 8;

    /// <summary>
    /// The longest that the way back keeps a player waiting with nothing to press, in seconds of play: the city's first visit after
    /// a battle moves its camera, flies the logs and brings its first lesson in some 10 to 20 s, the location's draw spins for
    /// <see cref="GameplayManager.LocationDrawSeconds"/>.
    /// </summary>
    private const float SlowestScreen = 30;

    /// <summary>How long work beside the game may take on a loaded machine.</summary>
    private static readonly TimeSpan BesideTheGame = TimeSpan.FromSeconds(20);

    /// <summary>What the way back from a match may ask to be pressed, in the order the screens come.</summary>
    private static readonly string[] WayBack =
    [
        "LeagueTable/Proceed", "LeagueRewardPopup/Claim", "Leagues/Proceed", "Champions/ChampionsBoard/Ok", "VehicleReward/Claim",
        "LocationDraw/Ok", "HeroDraw/Draw", "HeroDraw/Claim", "HeroUnlockedPopup/Ok",
    ];

    /// <summary>What the way from a first battle's summary to the city's first lesson may ask to be pressed.</summary>
    private static readonly string[] AfterTheMatch = ["LocationDraw/Ok", "HeroDraw/Draw", "HeroDraw/Claim", "HeroUnlockedPopup/Ok"];

    private readonly ChopPlayer chopper = new(game);

    public Game.Chop.Duzezadur Hero => chopper.Hero;

    /// <summary>From the button that starts it to the end of its round, chopping safely at the given pace.</summary>
    public void Play(string button, float chopsPerSecond = 5, int? chops = null)
    {
        game.Click(button);
        UntilRoundBegins();
        PlayRound(chopsPerSecond, chops);
    }

    /// <summary>
    /// Waits for the round of a match against bots as long as the match takes to bring it: the search for rivals, which ends when
    /// they are in or at its own deadline, the screen that shows them, then the countdown.
    /// </summary>
    public void UntilRoundBegins()
    {
        var (flow, countdown, manager) = (game.Get<GameplayManager>(), game.Get<RoundsDisplay>(), game.Get<MultiplayerManager>());
        const float Search = BotStyleRequest.MaxWaitSeconds;
        game.Until(() => flow.SearchScreenSeconds > 0, "the rivals", Search + ScreenChanges,
            () => Invariant($"the search for them gives up {Search:0} s after it begins, but no screen showed them"));
        var (screen, count) = (flow.SearchScreenSeconds, countdown.SecondsToGo);
        game.Until(() => Hero.Playing, "the round", screen + count + ScreenChanges, () => Invariant(
            $"the rivals' screen stands {screen:0.0} s and the countdown {count:0.0} s, but the match is in {manager.GamePhase} and the hero waits"));
    }

    public void PlayRound(float chopsPerSecond = 5, int? chops = null)
    {
        var gap = 1 / chopsPerSecond;
        for (var made = 0; Hero.Playing && (chops is null || made < chops); made++)
        {
            var next = Time.Now + gap;
            chopper.Chop(Hero.Tree.NextBranch() == Hero.CurrentSide ? Hero.CurrentSide.Opposite() : Hero.CurrentSide);
            game.Wait(Math.Max(0, next - Time.Now));
        }

        while (chops is null && Hero.Playing)
            game.Wait(0.1f);
    }

    /// <summary>Waits for the summary, sells the wood, closes the popup of a hero that the cups unlocked and waits for the way out.</summary>
    public GameSummaryUIView Sell()
    {
        const string Celebration = SpawnNewUnlockPopup.NewUnlockPopupName;
        var summary = UntilSellButton();
        game.Click("GameSummary/Sell");
        game.Until(() => summary.ExitButtonsShown || game.Shows(Celebration), "the way out", summary.OutroSeconds + ScreenChanges,
            () => Invariant($"the sale's animation, {summary.OutroSeconds:0.0} s long, has not brought it in"));
        if (!summary.ExitButtonsShown)
        {
            var seconds = game.Find(Celebration).Get<NewUnlockAnimation>().SecondsToPopup;
            game.Until(() => game.CanReach("HeroUnlockedPopup/Ok"), "the unlocked hero's popup", seconds + ScreenChanges,
                () => Invariant($"the celebration, {seconds:0.0} s long, has not handed over to it"));
            game.Click("HeroUnlockedPopup/Ok");
            game.Until(() => summary.ExitButtonsShown, "the way out", GameSummaryUIView.AfterCelebrationSeconds + ScreenChanges,
                () => "the unlocked hero's popup has closed, but the summary has not brought it in");
        }

        game.Wait(0.4f);
        return summary;
    }

    /// <summary>
    /// Waits for the summary's sell button as long as the match takes to bring it: the rest of the round on its clock, the result's
    /// popup, then the summary's own entrance.
    /// </summary>
    public GameSummaryUIView UntilSellButton()
    {
        var (summary, timer, manager) = (game.Get<GameSummaryUIView>(), game.Get<OnlineTimer>(), game.Get<MultiplayerManager>());
        var rest = timer.TimerEnabled ? (float)timer.TimeLeft : 0;
        game.Until(() => summary.UIViewShown, "the summary", rest + MultiplayerRounds.ResultPopupWait + ScreenChanges, () => timer.TimerEnabled
            ? Invariant($"the round's clock still shows {timer.TimeLeft:0.0} s of the {timer.TimerStartValue:0} s")
            : Invariant($"the round's clock stopped at {timer.TimeLeft:0.0} s and the match is in {manager.GamePhase}, but no summary showed"));
        game.Until(() => summary.SellButtonContainer.Scale.X >= 1, "the sell button", summary.IntroSeconds + ScreenChanges,
            () => Invariant($"the summary's entrance, {summary.IntroSeconds:0.0} s long, has not brought it in"));
        return summary;
    }

    /// <summary>Leaves the summary, goes through the league's table and prize, and does what the city asks until the hub is back.</summary>
    /// <param name="exit">What leaves the summary; its plain Ok stands in the row with the multiplier once a few battles were played.</param>
    public void BackToHub(string? exit = "GameSummary/OkButtons/Ok")
    {
        if (exit == "GameSummary/OkButtons/Ok" && !game.CanReach(exit) && game.CanReach("GameSummary/MultipleButtons/Ok"))
            exit = "GameSummary/MultipleButtons/Ok";
        if (exit is not null)
            game.Click(exit);
        var lessons = 0;
        Through("the hub", () =>
        {
            foreach (var button in WayBack.Where(game.CanReach).Take(1))
            {
                game.Click(button);
                return button;
            }

            if (game.Shows("Hand") && game.Loop.Pointer.Enabled && lessons++ < 40)
                return TakeLesson();
            return null;
        }, () => game.Shows("Hub/Menu") && !game.Shows("Hand") && game.Loop.Pointer.Enabled);
    }

    /// <summary>Leaves the first battle's summary and goes through the city's draws until the merge lesson shows its hand.</summary>
    public void UntilTheMergeLesson()
    {
        game.Click("GameSummary/OkButtons/Ok");
        Through("the merge lesson", () =>
        {
            foreach (var button in AfterTheMatch.Where(game.CanReach).Take(1))
            {
                game.Click(button);
                return button;
            }

            return null;
        }, () => game.Shows("Message") && game.Shows("Hand") && game.Loop.Pointer.Enabled);
    }

    /// <summary>
    /// Presses what the way offers until it arrives, and fails once nothing could be pressed for longer than the slowest screen on the
    /// way keeps a player waiting: <see cref="SlowestScreen"/>. Some screens wait on work done beside the game, such as the art of a
    /// hero drawn ahead, which a loaded machine takes longer to finish while the stepped clock runs on, so the wait also lasts a
    /// generous while of real time.
    /// </summary>
    /// <param name="press">Presses one thing and names it, or returns null when nothing can be pressed yet.</param>
    private void Through(string what, Func<string?> press, Func<bool> arrived)
    {
        const float stepWait = SlowestScreen;
        var (last, idle, since) = ("nothing yet", 0f, Stopwatch.StartNew());
        while (!arrived())
        {
            if (press() is { } pressed)
                (last, idle) = (pressed, 0);
            else if ((idle += GameDriver.FrameSeconds) > stepWait && since.Elapsed > BesideTheGame)
                throw new DriverException(Invariant($"Waited {stepWait:0.#} s of play and {since.Elapsed.TotalSeconds:0} s for {what}: nothing on the way could be pressed since {last}. On the screen:\n{game.Tree()}"));
            if (idle == 0)
                since.Restart();
            game.Step();
        }
    }

    /// <summary>The first lessons: merge the two turrets, then buy one. Names what it did.</summary>
    private string TakeLesson()
    {
        var turrets = game.Get<TurretsManager>();
        var slots = game.Get<TurretSlotsManager>();
        if (turrets.Turrets.Count == 2)
        {
            var (from, to) = (slots.FindSlotIdWithTurretId(turrets.TurretsSaveData[0].ID), slots.FindSlotIdWithTurretId(turrets.TurretsSaveData[1].ID));
            game.Drag(Cell(from), Cell(to));
            game.Wait(0.5f);
            return "the merge lesson";
        }

        if (game.Shows("BuildTurret/Buy"))
        {
            game.Click("BuildTurret/Buy#0");
            game.UntilGone("BuildTurret");
            return "the turret's purchase";
        }

        game.Click(Cell(38));
        game.Wait(0.3f);
        return "the lesson's free cell";
    }
}
