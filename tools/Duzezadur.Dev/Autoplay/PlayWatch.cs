using Duzezadur.Dev.Driver;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Dev.Autoplay;

/// <summary>Checks after every frame what no game may ever show: a purse below zero.</summary>
public sealed class PlayWatch
{
    private Func<(string Name, int Value)[]> purses = () => [];
    private string? fault;

    /// <summary>Follows the game's loop again, which a restart replaces.</summary>
    public void Attach(GameDriver game)
    {
        var (gold, diamonds, cups, woods) = (game.Get<GoldManager>(), game.Get<DiamondsManager>(), game.Get<CupsManager>(), game.Get<WoodsManager>());
        purses = () => [("gold", gold.Gold), ("diamonds", diamonds.Diamonds), ("cups", cups.Cups), ("wood", woods.Woods)];
        game.Loop.Stepped += _ => Check();
    }

    /// <summary>Fails the session with the first fault seen.</summary>
    public void ThrowOnFault()
    {
        if (fault is not null)
            throw new DriverException(fault);
    }

    private void Check()
    {
        foreach (var (name, value) in purses())
        {
            if (value < 0)
                fault ??= $"The {name} balance fell to {value}.";
        }
    }
}
