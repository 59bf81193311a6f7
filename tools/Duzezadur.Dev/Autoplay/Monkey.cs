using Duzezadur.Dev.Driver;

namespace Duzezadur.Dev.Autoplay;

/// <summary>Clicks, drags, scrolls, types and presses keys at random, and closes the game at random, looking for what breaks.</summary>
/// <param name="avoid">Objects never to press, such as one whose fault is known and would end every run early.</param>
public sealed class Monkey(int seed, TextWriter? output = null, string? dataFolder = null, IReadOnlyList<string>? avoid = null)
    : PlaySession(seed, output, dataFolder)
{
    /// <summary>After this long away from the hub the monkey looks for the way back as a person would, to prove that there is one.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly Key[] Favourites = [Key.Left, Key.Right, Key.Escape, Key.Space, Key.Enter];

    private int actions;

    protected override void Turn()
    {
        if (Game.Loop.QuitRequested)
        {
            Note($"quit the game after {actions} actions");
            Reopen(TimeSpan.FromMinutes(Random.Next(1, 30)));
            return;
        }

        if (!AtHub && Played - LastAtHub > Patience)
        {
            Note("looked for the way back to the hub");
            if (FindWayBack())
                Note("back at the hub");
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
            Game.Wheel(AnyPoint(), Random.Next(-5, 6));
        else if (roll < 0.95)
            Game.Press(Random.NextDouble() < 0.7 ? Favourites[Random.Next(Favourites.Length)] : Keys[Random.Next(Keys.Length)]);
        else if (roll < 0.96)
            Game.Type(Random.GetString("abcdefghijklmnopqrstuvwxyz 0123456789", Random.Next(1, 12)));
        else if (roll < 0.9985)
            Game.Wait((float)Random.NextDouble() * 2);
        else if (roll < 0.9992)
        {
            Note($"closed the game after {actions} actions");
            Reopen(TimeSpan.FromMinutes(Random.Next(1, 120)));
        }
        else
        {
            var hours = Random.NextDouble() * 10;
            Note($"a break of {hours:0.0} hours");
            TakeBreak(TimeSpan.FromHours(hours));
        }

        Game.Step(Random.Next(1, 20));
    }

    private void Press(Vector2 point)
    {
        if (!IsAvoided(point))
            Game.Click(point);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        if (!IsAvoided(from) && !IsAvoided(to))
            Game.Drag(from, to);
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
