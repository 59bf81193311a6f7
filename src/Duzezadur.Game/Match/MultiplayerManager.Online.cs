using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Match;

/// <summary>The two-player internet duel: a tug of war in the half-minute mode on one shared branch sequence.</summary>
public sealed partial class MultiplayerManager
{
    private const int DuelPlayers = 2;

    [Inject] private readonly DuzezadurPlayer duelInput = null!;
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

    /// <summary>
    /// Starts the round with no other preparation. Only now is the host's tree sure to be up, so only now does the other
    /// side ask it for the duel's branches.
    /// </summary>
    public void StartCountdownWithoutPrep()
    {
        if (IsHost)
            HostStartedRound.Raise(Round);
        else
            ourDuzezadur.Tree.SyncTreeWithHost();
        GamePhase = MultiplayerGamePhase.InGame;
        ourDuzezadur.Playing = true;
        duelInput.Enabled = true;
    }

    // The host's main tree makes the duel's sequence up; the other side's tree takes it from the host when the round starts.
    private void PrepareOurHero()
    {
        ourDuzezadur.RefreshCharacter();
        ourDuzezadur.Multiplayer = true;
        ourDuzezadur.PlayerIdentifier = OurPlayer.Identifier;
        var spawner = ourDuzezadur.Tree.Spawner;
        (spawner.IsHost, spawner.OwnerIdentifier, spawner.OwnerName) = (IsHost, OurPlayer.Identifier, OurPlayer.Name);
        ourDuzezadur.Tree.SpawnFreshTree();
    }
}
