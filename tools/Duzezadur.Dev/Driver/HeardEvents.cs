using Duzezadur.Game.Match;

namespace Duzezadur.Dev.Driver;

/// <summary>Every chop count and every boost start that a game has published since it began to listen, by participant.</summary>
public sealed class HeardEvents
{
    public HeardEvents(GameDriver game)
    {
        game.Loop.Bus.Subscribe<OnlinePlayerChopEvent>(chop => Counts(chop.PlayerIdentifier).Add(chop.ChopCount));
        game.Loop.Bus.Subscribe<OnlinePlayerBoostEvent>(boost =>
        {
            if (boost.State)
                Boosts[boost.PlayerIdentifier] = Boosts.GetValueOrDefault(boost.PlayerIdentifier) + 1;
        });
    }

    public Dictionary<Guid, List<int>> Chops { get; } = [];
    public Dictionary<Guid, int> Boosts { get; } = [];

    private List<int> Counts(Guid participant)
    {
        if (!Chops.TryGetValue(participant, out var counts))
            Chops[participant] = counts = [];
        return counts;
    }
}
