using Duzezadur.Game.Chop;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Zombie.Battle;
using static Duzezadur.Dev.Bench.BattleSetup;

namespace Duzezadur.Dev.Driver;

/// <summary>Plays a match against bots through the screens, and takes what the city asks for on the way back to the hub.</summary>
public sealed class MatchPlayer(GameDriver game)
{
    private static readonly string[] AfterTheMatch = ["LocationDraw/Ok", "HeroDraw/Draw", "HeroDraw/Claim", "HeroUnlockedPopup/Ok"];

    private readonly ChopPlayer chopper = new(game);

    public Game.Chop.Duzezadur Hero => chopper.Hero;

    /// <summary>From the button that starts it to the end of its round, chopping safely at the given pace.</summary>
    public void Play(string button, float chopsPerSecond = 5, int? chops = null)
    {
        game.Click(button);
        game.Until(() => Hero.Playing, "the round", timeout: 40);
        PlayRound(chopsPerSecond, chops);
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
        var summary = game.Get<GameSummaryUIView>();
        game.Until(() => summary.UIViewShown && summary.SellButtonContainer.Scale.X >= 1, "the sell button", timeout: 30);
        game.Click("GameSummary/Sell");
        game.Until(() =>
        {
            if (game.CanReach("HeroUnlockedPopup/Ok"))
                game.Click("HeroUnlockedPopup/Ok");
            return summary.ExitButtonsShown;
        }, "the way out", timeout: 25);
        game.Wait(0.4f);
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
        game.Until(() =>
        {
            if (game.CanReach("LeagueTable/Proceed"))
                game.Click("LeagueTable/Proceed");
            else if (game.CanReach("LeagueRewardPopup/Claim"))
                game.Click("LeagueRewardPopup/Claim");
            else if (game.CanReach("Champions/ChampionsBoard/Ok"))
                game.Click("Champions/ChampionsBoard/Ok");
            else if (game.CanReach("VehicleReward/Claim"))
                game.Click("VehicleReward/Claim");
            else if (game.CanReach("LocationDraw/Ok"))
                game.Click("LocationDraw/Ok");
            else if (game.CanReach("HeroDraw/Draw"))
                game.Click("HeroDraw/Draw");
            else if (game.CanReach("HeroDraw/Claim"))
                game.Click("HeroDraw/Claim");
            else if (game.CanReach("HeroUnlockedPopup/Ok"))
                game.Click("HeroUnlockedPopup/Ok");
            else if (game.Shows("Hand") && game.Loop.Pointer.Enabled && lessons++ < 40)
                TakeLesson();
            return game.Shows("Hub/Menu") && !game.Shows("Hand") && game.Loop.Pointer.Enabled;
        }, "the hub", timeout: 60);
    }

    /// <summary>Leaves the first battle's summary and goes through the city's draws until the merge lesson shows its hand.</summary>
    public void UntilTheMergeLesson()
    {
        game.Click("GameSummary/OkButtons/Ok");
        game.Until(
            () =>
            {
                foreach (var button in AfterTheMatch.Where(game.CanReach).Take(1))
                    game.Click(button);
                return game.Shows("Message") && game.Shows("Hand") && game.Loop.Pointer.Enabled;
            },
            "the merge lesson",
            timeout: 30);
    }

    /// <summary>The first lessons: merge the two turrets, then buy one.</summary>
    private void TakeLesson()
    {
        var turrets = game.Get<TurretsManager>();
        var slots = game.Get<TurretSlotsManager>();
        if (turrets.Turrets.Count == 2)
        {
            var (from, to) = (slots.FindSlotIdWithTurretId(turrets.TurretsSaveData[0].ID), slots.FindSlotIdWithTurretId(turrets.TurretsSaveData[1].ID));
            game.Drag(Cell(from), Cell(to));
            game.Wait(0.5f);
        }
        else if (game.Shows("BuildTurret/Buy"))
        {
            game.Click("BuildTurret/Buy#0");
            game.UntilGone("BuildTurret");
        }
        else
        {
            game.Click(Cell(38));
            game.Wait(0.3f);
        }
    }
}
