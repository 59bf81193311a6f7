using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Match;

/// <summary>The two-player internet duel: a tug of war in the half-minute mode on one shared branch sequence.</summary>
public sealed partial class MultiplayerManager
{
    private const int DuelPlayers = 2;

    [Inject] private readonly Analytics duelAnalytics = null!;

    /// <summary>Raised once the duel's hero and tree are ready, for the screens that show it.</summary>
    public Signal StartTrueOnlineGame { get; } = new();

    public void StartTrueOnline()
    {
        if (AllPlayers.Count != DuelPlayers)
        {
            Log.Error($"Invalid number of players ({AllPlayers.Count}/{DuelPlayers})");
            return;
        }

        duelAnalytics.OnlineStats.OnlineStarted();
        Log.Info("Starting Online Game");
        MultiplayerType = MultiplayerType.TrueOnline;
        (GamemodeSetup.CurrentGamemode, GamemodeSetup.GamemodeSetting) = (GameMode.HalfMinuteGame, 0);
        PrepareOurHero();
        StartTrueOnlineGame.Raise();
    }

    /// <summary>Our tree takes the duel's branches from the host's, from the first. Ask once the host's tree is up.</summary>
    public void SyncDuelTreeWithHost()
    {
        if (!IsHost)
            ourDuzezadur.Tree.SyncTreeWithHost();
    }

    /// <summary>
    /// The rival chops at the far tree under its name, as a boss does in its duel, rather than being only a face at the bar's end. Its
    /// tree takes the one sequence of the duel from the host's, as ours does. Call once both trees are up.
    /// </summary>
    public void ShowDuelRival() => PrepareOthers([.. AllPlayers.Values], null);

    // The host's main tree makes the duel's sequence up. A duel has no clock: the bar decides it.
    private void PrepareOurHero()
    {
        GamePhase = MultiplayerGamePhase.InGame;
        timer.DisableTimer();
        timer.HideTimer();
        ourDuzezadur.RefreshCharacter();
        ourDuzezadur.Multiplayer = true;
        ourDuzezadur.PlayerIdentifier = OurPlayer.Identifier;
        var spawner = ourDuzezadur.Tree.Spawner;
        (spawner.IsHost, spawner.OwnerIdentifier, spawner.OwnerName) = (IsHost, OurPlayer.Identifier, OurPlayer.Name);
        ourDuzezadur.Tree.SpawnFreshTree();
    }
}
