/*
 * Opens a minigame from the hub's menu and plays it by polling. Start goes through the picker and
 * returns once the game is playing; PlayTo and Lose then share Play, which looks at the field on
 * each check and presses the arrow key for the side of the first thing in reach.
 */
using Duzezadur.Game.Chop;

namespace Duzezadur.Dev.Driver;

/// <summary>Plays the minigames through the keys, watching what comes at the hero.</summary>
public sealed class MinigamePlayer(GameDriver game)
{
    public MinigameController Running => Switcher.Controllers[Switcher.Current];

    private MinigameSwitcher Switcher => game.Get<MinigameSwitcher>();

    public void OpenPicker()
    {
        game.Click("Hub/Menu");
        game.Click("HubMenu/Minigames");
    }

    public void Start(Minigames minigame)
    {
        OpenPicker();
        game.Click($"Minigames/{minigame}");
        game.Until(() => Switcher.Current == minigame);
        UntilPlaying();
    }

    public void UntilPlaying() => game.UntilReally(() => Running.IsPlaying, "the minigame to begin");

    /// <summary>Plays well until the score is reached or the game has ended.</summary>
    public void PlayTo(int score) => Play(score, wellChosen: true);

    /// <summary>Chops whatever comes, good or bad, where that can lose the game, and otherwise stands by.</summary>
    public void Lose()
    {
        // No real score reaches int.MaxValue, so Play goes on until the game ends. Other kinds get
        // no key presses at all.
        if (Running.Kind is Minigames.Cannon or Minigames.Barrel)
            Play(int.MaxValue, wellChosen: false);
        game.Until(() => !Running.IsPlaying);
    }

    /// <summary>
    /// The default case measures from the zone, so a field with such things needs a Zone child;
    /// notes and enemies do without one.
    /// </summary>
    private static bool IsInReach(SceneObject thing, SceneObject? zone) => thing.Name switch
    {
        "Note" => thing.Position.Y <= RythmMinigameController.HitCenter,
        "Enemy" => thing.Get<FightEnemy>().IsAlive && Math.Abs(thing.Position.X) < 2.3f,
        "Smash" => false,
        _ => thing.Get<Engine.Physics.Collider>().Enabled && Vector2.Distance(thing.Position, zone!.Position) < 0.9f,
    };

    private void Play(int score, bool wellChosen)
    {
        var zone = Running.Object.FindChild("Zone");
        game.Until(
            () =>
            {
                var near = Running.Rig.Field.Children.ToArray().Where(thing => IsInReach(thing, zone)).ToList();
                // The press is a side effect of the polled condition. A danger near the zone holds
                // back every press, even for a good thing in reach.
                if (near is [var first, ..] && !(wellChosen && IsDangerous(zone)))
                    game.Press(first.Position.X < 0 ? Key.Left : Key.Right);
                return Running.Score >= score || !Running.IsPlaying;
            },
            "the score",
            timeout: 200);
    }

    /// <summary>
    /// The distance limits both names, because the "or" belongs to the pattern. At 3 it is wider
    /// than the 0.9 of reach, so a bomb 2 away already stops the press. Without a zone nothing
    /// counts as dangerous.
    /// </summary>
    private bool IsDangerous(SceneObject? zone) => zone is not null && Running.Rig.Field.Children.ToArray()
        .Any(thing => thing.Name is "Bomb" or "RedBarrel" && Vector2.Distance(thing.Position, zone.Position) < 3);
}
