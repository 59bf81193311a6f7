using System.Net;
using Duzezadur.Dev.Bench;
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Match;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Dev.Autoplay;

/// <summary>One game played from a new save for a number of minutes, with the checks and the timeline that both players share.</summary>
public abstract class PlaySession : IDisposable
{
    /// <summary>How long a screen may keep the player from the hub before it counts as one with no way out.</summary>
    protected static readonly TimeSpan MostAwayFromHub = TimeSpan.FromMinutes(5);

    // What a player presses to leave a screen, in the order in which a careful one would try them.
    private static readonly string[] WaysOut =
        ["Claim", "Sell", "Draw", "Ok", "Proceed", "Continue", "Collect", "Accept", "GoAhead", "Stay", "Close", "Home", "Back", "Cancel", "Decline", "LanResults/Leave", "NavigationBar/Island"];

    private readonly PlayWatch watch;
    private TimeSpan offScreen;
    private DateTimeOffset started;

    /// <param name="start">When the game's calendar begins, for a data folder that holds a save from a later day than the driver's first.</param>
    protected PlaySession(int seed, TextWriter? output, string? dataFolder, DateTimeOffset? start = null)
    {
        Random = new Random(seed);
        Timeline = new Timeline(output);
        // A local game that the player hosts or looks for stays on this computer, on ports that no other game here holds.
        var network = new GameSettings { LanPort = LanGames.FreePort(), DiscoveryPort = LanGames.FreePort(), DiscoveryAddress = IPAddress.Loopback };
        Game = new GameDriver(new DriverOptions { Seed = seed, DataFolder = dataFolder, Start = start, Settings = network });
        started = Game.Clock.Now;
        watch = new PlayWatch();
    }

    /// <summary>Called once the game has started, and again after each restart, to follow its new loop.</summary>
    protected virtual void Booted() => watch.Attach(Game);

    public GameDriver Game { get; }
    public Timeline Timeline { get; }

    /// <summary>Time in front of the game, not counting breaks and closed spells.</summary>
    public TimeSpan Played => Game.Clock.Now - started - offScreen;

    protected Random Random { get; }

    protected TimeSpan LastAtHub { get; private set; }

    protected string Purse =>
        $"gold {Game.Get<GoldManager>().Gold}, diamonds {Game.Get<DiamondsManager>().Diamonds}, cups {Game.Get<CupsManager>().Cups}, wood {Game.Get<WoodsManager>().Woods}";

    protected bool AtHub
    {
        get
        {
            var atHub = Game.Shows("Hub") && Game.Find("Hub").Get<UIView>().State == ViewState.Shown && Game.Loop.Pointer.Enabled
                && Game.Get<BackInputHandler>().Depth <= 1 && !Game.Shows("DarkFade");
            if (atHub)
                LastAtHub = Played;
            return atHub;
        }
    }

    /// <summary>Plays for the given time; a fault of the game, or one that the watch saw, ends the session with an exception.</summary>
    public void Play(TimeSpan time) => Play(() => Played >= time);

    /// <summary>Plays until <paramref name="enough"/>, which is asked before each decision.</summary>
    public void Play(Func<bool> enough)
    {
        Booted();
        Game.ReachHub();
        LastAtHub = Played;
        Note("at the hub");
        while (!enough())
        {
            try
            {
                Turn();
                watch.ThrowOnFault();
                if (Played - LastAtHub > MostAwayFromHub && !AtHub)
                    throw new DriverException($"No way back to the hub for {MostAwayFromHub.TotalMinutes} minutes ({Purse}). On the screen:\n{Game.Tree()}");
            }
            catch (DriverException fault) when (Trail != "")
            {
                throw new DriverException($"{fault.Message}\nThe last actions:\n{Trail}");
            }
        }

        Note("stopped");
    }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>What the player did last, oldest first, to be told with a failure; empty if it keeps no record.</summary>
    protected virtual string Trail => "";

    /// <summary>One decision and what it takes to carry it out.</summary>
    protected abstract void Turn();

    protected void Note(string happening) => Timeline.Add(Played, happening);

    /// <summary>Leaves the game alone for a while; the calendar moves on.</summary>
    protected void TakeBreak(TimeSpan time)
    {
        Game.Away(time);
        offScreen += time;
    }

    /// <summary>Closes the game and opens it again after a while.</summary>
    protected void Reopen(TimeSpan closedFor)
    {
        offScreen += closedFor;
        Game.Restart(closedFor);
        Booted();
        Game.AcceptConsent();
        Game.Until(() => Game.Loop.Scenes.Active.Name == GameScenes.MainName && AtHub, "the hub after a restart", timeout: 30);
    }

    /// <summary>
    /// Presses what leads back towards the hub, as someone would who wants to get back to it, for up to a minute. A match is played
    /// out, since only its end leads back. A lesson goes first, by its hand or its words, but not every time: a screen opened over a
    /// lesson hides what the hand points at until it is closed.
    /// </summary>
    protected bool FindWayBack()
    {
        for (var tries = 0; tries < 60 && !AtHub && !Interrupted(); tries++)
        {
            var way = WaysOut.Select(name => Game.FindAll(name).FirstOrDefault(IsEnabled)).FirstOrDefault(found => found is not null);
            if (ChopOn() || (tries % 3 != 2 && (FollowHand() || MergeAsTold())))
                continue;
            if (way is not null && Game.Loop.Pointer.Enabled)
                Game.Click(GameDriver.CenterOf(way));
            else if (tries % 4 == 3)
                Game.Press(Key.Escape);
            Game.Wait(0.5f);
        }

        return AtHub;
    }

    /// <summary>Whether something now asks for the player more than the way back does, such as a match that has begun.</summary>
    protected virtual bool Interrupted() => false;

    /// <summary>Does what a showing hint's hand does: watches it for a loop, then taps where it taps or drags along its slide.</summary>
    private bool FollowHand()
    {
        var hand = Game.Loop.Scenes.FindAll<HandUIPopup>().FirstOrDefault(popup => popup.UIPopup.State is ViewState.Showing or ViewState.Shown);
        if (hand is null || !Game.Loop.Pointer.Enabled)
            return false;
        List<Vector2> seen = [];
        for (var frame = 0; frame < 90; frame++)
        {
            seen.Add(hand.Hand.Position);
            Game.Step();
        }

        // A slide starts over with a jump back to its start; a tap stays on its point.
        var jump = Enumerable.Range(1, seen.Count - 1).MaxBy(i => Vector2.Distance(seen[i], seen[i - 1]));
        if (Vector2.Distance(seen[jump], seen[jump - 1]) > 40)
            Game.Drag(seen[jump], seen[jump - 1]);
        else
            Game.Click(seen[^1]);
        Game.Wait(0.5f);
        return true;
    }

    /// <summary>Chops on the safe side for a few seconds while our hero plays a match; a race, which has no clock, ends only so.</summary>
    private bool ChopOn()
    {
        var chopper = new ChopPlayer(Game);
        bool InPlay() => chopper.Hero is { Playing: true, CurrentState: not (DuzezadurState.Dead or DuzezadurState.Lose or DuzezadurState.Win) };
        if (MultiplayerManager.MultiplayerType == MultiplayerType.Offline || !InPlay())
            return false;
        for (var chop = 0; chop < 30 && InPlay(); chop++)
        {
            if (chopper.Hero.Tree.TrunksOnTree.Count < 2)
                Game.Step();
            else
                chopper.ChopSafely(1);
        }

        return true;
    }

    /// <summary>
    /// Does what the first lesson's message says once its hand has gone, as it does at the first drag, even one that merged nothing:
    /// drags a turret onto its twin.
    /// </summary>
    private bool MergeAsTold()
    {
        if (!Game.Shows("Message") || Game.TextOf("Message") != LocalizationManager.GetText("UI_MESSAGE_MERGE_TURRETS") || !Game.Loop.Pointer.Enabled)
            return false;
        var twins = Game.Get<TurretSlotsManager>().Slots.Where(slot => slot.GetTurret() is not null).GroupBy(slot => slot.GetTurret()!.Level)
            .FirstOrDefault(level => level.Count() >= 2)?.Take(2).ToArray();
        if (twins is null)
            return false;
        Game.Drag(BattleSetup.Cell(twins[0].Id), BattleSetup.Cell(twins[1].Id));
        Game.Wait(0.5f);
        return true;
    }

    /// <summary>Whether a press would reach the object and it would answer; a greyed-out button, such as an empty bag's claim, would not.</summary>
    private bool IsEnabled(SceneObject target) => IsPressable(target) && target.FindInParents<Button>() is not { Interactable: false };

    /// <summary>Whether a press at the middle of the object would reach it.</summary>
    protected bool IsPressable(SceneObject target)
    {
        var point = GameDriver.CenterOf(target);
        var top = Game.Loop.Pointer.HitTest(point).FirstOrDefault();
        return Screen.Bounds.Contains(point) && top is not null && (top.IsWithin(target) || top == target.FindInParents<Button>()?.Object);
    }
}
