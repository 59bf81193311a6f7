using Duzezadur.Game.Chop;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Match;

/// <summary>
/// Gives every tree of a match its owner. The host starts the others' trees from the trunks that ours shows; a local-network client
/// asks the host for them. Every tree then follows the one sequence of the match.
/// </summary>
[Service]
public sealed class MultiplayerTreeManager : Component
{
    public required TreeManager MainTreeManager { get; init; }
    public required IReadOnlyList<TreeManager> MultiplayerTreeManagers { get; init; }

    /// <summary>By screen position; ours is the first.</summary>
    public required IReadOnlyList<TrunkSpawner> AllSpawners { get; init; }

    public void SpawnTrees(IReadOnlyDictionary<int, OnlinePlayer> playersIndexToNames)
    {
        SetUpSpawners(isHost: true, playersIndexToNames);
        var sides = MainTreeManager.CurrentTrunkSides();
        foreach (var tree in MultiplayerTreeManagers)
        {
            tree.SpawnFreshTreeFromList(sides);
            while (tree.TrunksOnTree.Count < tree.TreeHeight)
                tree.SpawnNextTrunk(TreeManager.NoLimit);
        }
    }

    /// <summary>The trees show our first trunks at once, and the host's answers replace them.</summary>
    public void SyncTreesWithHost(IReadOnlyDictionary<int, OnlinePlayer> playersIndexToNames, IReadOnlyList<Side>? initialTree)
    {
        var owners = playersIndexToNames.Values.Select(player => player.Identifier).ToHashSet();
        SetUpSpawners(isHost: false, playersIndexToNames);
        foreach (var tree in MultiplayerTreeManagers.Where(tree => owners.Contains(tree.Spawner.OwnerIdentifier)))
        {
            tree.SpawnFreshTreeFromList(initialTree ?? MainTreeManager.CurrentTrunkSides());
            tree.SyncTreeWithHost();
        }
    }

    public void SyncMainTreeWithHost(Guid ourIdentifier)
    {
        var spawner = MainTreeManager.Spawner;
        (spawner.OwnerName, spawner.OwnerIdentifier, spawner.IsHost) = (PlayerData.PlayerName.Get(), ourIdentifier, false);
        MainTreeManager.SyncTreeWithHost();
    }

    /// <summary>A bot that takes a leaver's seat carries the leaver's identifier, and so finds the leaver's tree.</summary>
    public void FindMatchingTreeManagerForBot(OnlineBot bot)
    {
        if (AllSpawners.FirstOrDefault(spawner => spawner.OwnerIdentifier == bot.Identifier) is { } spawner)
            bot.TreeManager = spawner.TreeManager;
        else
            Log.Error($"No tree belongs to {bot}");
    }

    public void SpawnFreshTree() => MainTreeManager.SpawnFreshTree();

    public void SetupForSingleplayer()
    {
        foreach (var spawner in AllSpawners)
            spawner.IsHost = true;
    }

    private void SetUpSpawners(bool isHost, IReadOnlyDictionary<int, OnlinePlayer> players)
    {
        foreach (var (position, spawner) in AllSpawners.Index())
        {
            spawner.IsHost = isHost;
            if (!players.TryGetValue(position, out var player))
            {
                spawner.Object.SetActive(false);
                continue;
            }

            spawner.Object.SetActive(true);
            (spawner.OwnerName, spawner.OwnerIdentifier) = (player.Name, player.Identifier);
            if (player is OnlineBot bot)
                bot.TreeManager = spawner.TreeManager;
        }
    }
}
