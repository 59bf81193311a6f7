using Duzezadur.Dev.Driver;
using Duzezadur.Game.Hub;

namespace Duzezadur.Dev.Autoplay;

/// <summary>Clicks, drags, scrolls, types and presses keys at random, and closes the game at random, looking for what breaks.</summary>
/// <param name="avoid">Objects never to press, such as one whose fault is known and would end every run early.</param>
/// <param name="start">When the game's calendar begins, as for a <see cref="StartingSave"/>.</param>
public sealed class Monkey(
    int seed, TextWriter? output = null, string? dataFolder = null, IReadOnlyList<string>? avoid = null, DateTimeOffset? start = null)
    : PlaySession(seed, output, dataFolder, start)
{
    /// <summary>After this long away from the hub the monkey looks for the way back as a person would, to prove that there is one.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly Key[] Favourites = [Key.Left, Key.Right, Key.Escape, Key.Space, Key.Enter];

    /// <summary>How many of the last actions a failure lists, to say how the game came to the screen that failed.</summary>
    private const int TrailLength = 40;

    private readonly Queue<string> trail = new();
    private readonly HashSet<string> screens = [];
    private (int Battles, int Trainings, int Leagues, int Duels, int Waves)? before;
    private int actions;

    protected override string Trail => string.Join('\n', trail);

    /// <summary>How much of the game the presses reached, to tell a run that wandered widely from one that stayed on a few screens.</summary>
    public string Summary
    {
        get
        {
            var (now, was) = (Games(), before ?? default);
            return $"{actions} actions, {screens.Count} screens seen; started {now.Battles - was.Battles} battles, {now.Trainings - was.Trainings} "
                + $"trainings, {now.Leagues - was.Leagues} league battles, {now.Duels - was.Duels} master duels and {now.Waves - was.Waves} waves";
        }
    }

    private (int Battles, int Trainings, int Leagues, int Duels, int Waves) Games()
    {
        var stats = Game.Get<StatsManager>();
        return (stats.StartedBattlesCount, stats.StartedTrainingsCount, stats.StartedLeagueBattleCount, stats.StartedMasterDuelCount,
            stats.StartedWavesCount);
    }

    protected override void Turn()
    {
        // The saved counts are there from the first turn, at the hub.
        before ??= Games();
        if (Game.Loop.QuitRequested)
        {
            Tell($"quit the game after {actions} actions");
            Reopen(TimeSpan.FromMinutes(Random.Next(1, 30)));
            return;
        }

        if (!AtHub && Played - LastAtHub > Patience)
        {
            Tell("looked for the way back to the hub");
            if (FindWayBack())
                Tell("back at the hub");
            return;
        }

        actions++;
        var roll = Random.NextDouble();
        if (roll < 0.5)
            Press(AnyPoint());
        else if (roll < 0.75)
            PressAnyControl();
        else if (roll < 0.83)
            Drag(AnyPoint(), AnyPoint());
        else if (roll < 0.85)
        {
            var (point, notches) = (AnyPoint(), Random.Next(-5, 6));
            Did($"scrolled {notches} at {point:0} ({Describe(point)})");
            Game.Wheel(point, notches);
        }
        else if (roll < 0.95)
        {
            var key = Random.NextDouble() < 0.7 ? Favourites[Random.Next(Favourites.Length)] : Keys[Random.Next(Keys.Length)];
            Did($"pressed {key}");
            Game.Press(key);
        }
        else if (roll < 0.96)
        {
            var text = Random.GetString("abcdefghijklmnopqrstuvwxyz 0123456789", Random.Next(1, 12));
            Did($"typed '{text}'");
            Game.Type(text);
        }
        else if (roll < 0.9985)
        {
            var seconds = (float)Random.NextDouble() * 2;
            Did($"waited {seconds:0.0} s");
            Game.Wait(seconds);
        }
        else if (roll < 0.9992)
        {
            Tell($"closed the game after {actions} actions");
            Reopen(TimeSpan.FromMinutes(Random.Next(1, 120)));
        }
        else
        {
            var hours = Random.NextDouble() * 10;
            Tell($"a break of {hours:0.0} hours");
            TakeBreak(TimeSpan.FromHours(hours));
        }

        Game.Step(Random.Next(1, 20));
        foreach (var view in Game.Loop.Scenes.FindAll<UIView>().Where(view => view.State == ViewState.Shown))
            screens.Add(view.Object.Name);
    }

    private void Press(Vector2 point)
    {
        if (IsAvoided(point))
            return;
        Did($"clicked {point:0} ({Describe(point)})");
        Game.Click(point);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        if (IsAvoided(from) || IsAvoided(to))
            return;
        Did($"dragged {from:0} ({Describe(from)}) to {to:0} ({Describe(to)})");
        Game.Drag(from, to);
    }

    private void Tell(string happening)
    {
        Note(happening);
        Did(happening);
    }

    private void Did(string action)
    {
        if (trail.Count == TrailLength)
            trail.Dequeue();
        trail.Enqueue($"{(int)Played.TotalMinutes}:{Played.Seconds:00}.{Played.Milliseconds / 100} {action}");
    }

    /// <summary>The object that a press at the point would reach first, by its path from the root.</summary>
    private string Describe(Vector2 point)
    {
        var path = new List<string>();
        for (var node = Game.Loop.Pointer.HitTest(point).FirstOrDefault(); node is not null; node = node.Parent)
            path.Add(node.Name);
        path.Reverse();
        return path.Count == 0 ? "nothing" : string.Join('/', path.Skip(1));
    }

    private bool IsAvoided(Vector2 point) =>
        Game.Loop.Pointer.HitTest(point).FirstOrDefault() is { } top
        && (avoid ?? []).SelectMany(Game.FindAll).Any(avoided => top.IsWithin(avoided) || top == avoided);

    private Vector2 AnyPoint() => new(Random.NextSingle() * Screen.Size.X, Random.NextSingle() * Screen.Size.Y);

    /// <summary>Presses one of the controls that a press would reach, which random points seldom find.</summary>
    private void PressAnyControl()
    {
        var controls = Game.Visible().Where(target => target.Find<IPressHandler>() is not null && IsPressable(target)).ToList();
        if (controls.Count > 0)
            Press(GameDriver.CenterOf(controls[Random.Next(controls.Count)]));
    }
}
