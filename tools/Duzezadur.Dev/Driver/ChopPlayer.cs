using Duzezadur.Game.Chop;
using Duzezadur.Game.Shell;

namespace Duzezadur.Dev.Driver;

/// <summary>Plays the chop game through the keys, reading the tree as a player does.</summary>
public sealed class ChopPlayer(GameDriver game)
{
    /// <summary>Twelve chops a second.</summary>
    private const int FramesPerChop = 5;

    public Game.Chop.Duzezadur Hero => game.Get<Game.Chop.Duzezadur>();

    public void StartTraining()
    {
        game.Click("Hub/Training");
        game.Until(GameplayPopups.TapTap);
        game.UntilGone("Hub/Menu");
    }

    public void Chop(Side side)
    {
        var next = Time.Frame + FramesPerChop;
        game.Press(side == Side.Left ? Key.Left : Key.Right);
        game.Step(Math.Max(0, next - Time.Frame));
    }

    public void ChopSafely(int count)
    {
        for (var i = 0; i < count; i++)
            Chop(Hero.Tree.NextBranch() == Hero.CurrentSide ? Hero.CurrentSide.Opposite() : Hero.CurrentSide);
    }

    public void ChopIntoBranch()
    {
        while (Hero.Tree.NextBranch() == Side.None)
            ChopSafely(1);
        Chop(Hero.Tree.NextBranch());
    }
}
