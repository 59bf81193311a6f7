/*
 * Drives a chop match by pressing keys through the GameDriver and stepping frames, with the hero's
 * tree telling it where the next branch is. StartTraining opens a match from the hub; the other
 * methods need one running. Race and ChopIntoBranch build on ChopSafely, which builds on Chop.
 */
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
        // The target frame is taken before the press, so frames that the press itself steps count
        // towards the five.
        var next = Time.Frame + FramesPerChop;
        game.Press(side == Side.Left ? Key.Left : Key.Right);
        game.Step(Math.Max(0, next - Time.Frame));
    }

    public void ChopSafely(int count)
    {
        // The branch is read anew before each chop. The hero changes sides only if it is on his
        // own.
        for (var i = 0; i < count; i++)
            Chop(Hero.Tree.NextBranch() == Hero.CurrentSide ? Hero.CurrentSide.Opposite() : Hero.CurrentSide);
    }

    /// <summary>Chops our race to its end, taking every boost that is offered.</summary>
    public void Race(float timeout = 120)
    {
        for (var start = Time.Now; Hero.Playing;)
        {
            if (Time.Now - start > timeout)
                throw new DriverException($"The race went on for {timeout} s");
            if (game.Shows("Boosting/BoostOffer/Boost"))
            {
                game.Press(Key.Space);
                game.Step(FramesPerChop);
            }
            else if (Hero.Boosting)
            {
                game.Step();
            }
            else
            {
                ChopSafely(1);
            }
        }
    }

    public void ChopIntoBranch()
    {
        // Safe chops go on until a branch is next, then the last chop is made on its side.
        while (Hero.Tree.NextBranch() == Side.None)
            ChopSafely(1);
        Chop(Hero.Tree.NextBranch());
    }
}
