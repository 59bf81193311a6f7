/*
 * Measures the countdown and the match clock in simulated time. Callbacks and bus subscriptions
 * note when things happen while the tests step the game, and the notes are compared afterwards.
 * The clock's tests set it, start it and then stretch time or publish deaths to reach its edge
 * cases; a clock has to be set before it can be started.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Services;

namespace Duzezadur.Tests.Match;

/// <summary>The count before a round and the match clock, against their numbers.</summary>
public sealed class CountdownAndClockTests : HubTest
{
    [Fact]
    public void TheRoundAndOurInputStartAsGoShowsAfterALeadInAndThreeNumbers()
    {
        var (manager, rounds, input) = (game.Get<MultiplayerManager>(), game.Get<RoundsDisplay>(), game.Get<DuzezadurPlayer>());
        var texts = new List<string>();
        float? prepared = null, started = null, go = null;
        var inputAtStart = false;
        manager.RoundPrepared.Add(_ => prepared = Time.Unscaled);
        // The input's state is taken inside the callback, because reading it after the wait could
        // not show that it was on at the very start.
        manager.RoundStarted.Add(() => (started, inputAtStart) = (Time.Unscaled, input.Enabled));
        using var listening = game.Loop.Bus.Subscribe<CountdownGoEvent>(_ => go = Time.Unscaled);
        game.Click("Hub/Battle");
        game.Until(() =>
        {
            // The wait's condition doubles as a recorder: it adds the count's text only when it
            // differs from the last, so each number is listed once however many frames it stays.
            if (rounds.Count.Object.ActiveInHierarchy && (texts.Count == 0 || texts[^1] != rounds.Count.Text))
                texts.Add(rounds.Count.Text);
            return started is not null;
        }, "the round", timeout: 40);

        // 0.7 s of lead-in, then three numbers of a second each; the round starts the frame Go shows, with our input on.
        Assert.Equal(0.7f + 3, started!.Value - prepared!.Value, 1 / 30f);
        // Exact equality holds because both times are read in the same frame.
        Assert.Equal(started, go);
        Assert.True(inputAtStart);
        Assert.Equal(["<sprite=13>", "<sprite=12>", "<sprite=11>", "<size=180%><sprite=20></size>"], texts);
        Assert.Single(game.SoundsPlayed, sound => sound.Name == "Countdown");
    }

    [Fact]
    public void NumbersAreWrittenADigitAtATimeAndGrowTowardsTheLast()
    {
        // The default table maps digit 1 to sprite 11 and 0 to 10, so 10 becomes 11 and 10. An
        // empty table uses the digit itself, so 12 becomes 1 and 2. Count can be null, as these
        // methods do not touch it.
        var drawn = new RoundsDisplay { Count = null!, CountdownFrom = 5 };
        var plain = new RoundsDisplay { Count = null!, CountdownFrom = 1, NumbersIndexes = new Dictionary<int, int>() };
        Assert.Equal(("<sprite=11><sprite=10>", "<sprite=1><sprite=2>"), (drawn.NumberSpriteTag(10), plain.NumberSpriteTag(12)));
        // The scale runs from 0 at the first number to 1 at the last: from 5, the 3 gives (5 - 3)
        // / (5 - 1) = 0.5. A count from 1 has no span to divide by and gives 0.
        Assert.Equal((0, 0.5f, 1, 0), (drawn.CountdownScaleLerp(5), drawn.CountdownScaleLerp(3), drawn.CountdownScaleLerp(1), plain.CountdownScaleLerp(1)));
    }

    [Fact]
    public void TheClockShowsSecondsAndHundredthsWithTheLanguagesDecimalMarkAndMarksEachOfTheLastThreeSecondsEvenWhenOneStepPassesThemAll()
    {
        var timer = game.Get<OnlineTimer>();
        var timeouts = new List<double>();
        using var listening = game.Loop.Bus.Subscribe<OnlineTimeoutEvent>(timeout => timeouts.Add(timeout.MatchLength));
        game.Do(() =>
        {
            timer.SetTimer(3.4, [Guid.NewGuid()], playSoundsOnLastThreeSeconds: true);
            timer.StartTimer();
        });
        Assert.Equal("3.40", Shown(timer));

        // One step of the game clock of 2.7 s goes past 3, 2 and 1 at once.
        game.SoundsPlayed.Clear();
        // Scales time so that a single frame lasts 2.7 s of game time: 3.40 becomes 0.70.
        game.Do(() => DuzezadurTime.SetTimeScale(2.7f / GameDriver.FrameSeconds, false));
        game.Step();
        Assert.Equal("0.70", Shown(timer));
        game.Do(() =>
        {
            LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.Code == "de"));
            // Updating by hand shows the new decimal mark without moving the clock.
            timer.UpdateDisplay();
        });
        Assert.Equal("0,70", Shown(timer));
        Assert.Equal(3, game.SoundsPlayed.Count(sound => sound.Name == "LastSeconds"));
        Assert.Empty(timeouts);
        // Another 2.7 s goes well past the end, yet the display stops at zero and the timeout
        // reports the full length set, 3.4.
        game.Step();
        game.Do(() => DuzezadurTime.SetTimeScale(1, false));
        Assert.Equal(("0,00", false), (Shown(timer), timer.TimerEnabled));
        Assert.Equal(1, game.SoundsPlayed.Count(sound => sound.Name == "TimeOut"));
        Assert.Equal([3.4], timeouts);
        Assert.NotEqual(Vector2.One, timer.TimerParent.Scale);
    }

    [Fact]
    public void ASilentClockEndsWithoutSoundsAndAClockWhoseParticipantsAllDiedStopsWithoutATimeout()
    {
        var timer = game.Get<OnlineTimer>();
        var (a, b) = (Guid.NewGuid(), Guid.NewGuid());
        var timeouts = 0;
        using var listening = game.Loop.Bus.Subscribe<OnlineTimeoutEvent>(_ => timeouts++);
        game.Do(() =>
        {
            // At 1.5 s the clock starts inside the last three seconds already, so only the flag
            // keeps it silent.
            timer.SetTimer(1.5, [a], playSoundsOnLastThreeSeconds: false);
            timer.StartTimer();
        });
        game.SoundsPlayed.Clear();
        game.Wait(2);
        Assert.Equal(1, timeouts);
        Assert.DoesNotContain(game.SoundsPlayed, sound => sound.Name is "LastSeconds" or "TimeOut");

        game.Do(() =>
        {
            timer.SetTimer(10, [a, b], playSoundsOnLastThreeSeconds: true);
            timer.StartTimer();
            Bus.Publish(new OnlinePlayerDeadEvent(a, Side.Left, 3, 1));
            // The death of a stranger does not count, and b still lives, so the clock runs on.
            Bus.Publish(new OnlinePlayerDeadEvent(Guid.NewGuid(), Side.Left, 3, 1));
        });
        Assert.True(timer.TimerEnabled);
        game.Do(() => Bus.Publish(new OnlinePlayerDeadEvent(b, Side.Left, 3, 1)));
        // Waits longer than the clock's 10 s: the count staying at 1, from the first half, proves
        // that no late timeout came.
        game.Wait(11);
        Assert.Equal((1, false), (timeouts, timer.TimerEnabled));

        // Disabled, it cannot be started until it is set again.
        game.Do(() =>
        {
            timer.DisableTimer();
            timer.StartTimer();
        });
        Assert.False(timer.TimerEnabled);
    }

    private static string Shown(OnlineTimer timer) => ((SimpleStringDisplay)timer.TimerDisplay).CurrentValue;
}
