using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Hub;

namespace Duzezadur.Game.Match;

public sealed partial class MultiplayerManager
{
    [Inject] private readonly CharacterManager characterManager = null!;
    [Inject] private readonly MultiplayerGamemodeSetup gamemodeSetup = null!;
    [Inject] private readonly ParticipantIdentifiers identifiers = null!;

    // A quick match started from the local-network screen is played from there, as a game of the network is.
    private bool lanQuickMatch;

    public int Round { get; private set; }

    protected override void OnStart()
    {
        Shared.OurPlayer = new OnlinePlayer
        {
            Name = PlayerIdentityManager.ShownName(PlayerIdentityManager.GetPlayerNickname()),
            SelectedCharacter = PlayerCharacterData.CreateUsingCharacterID(characterManager.SelectedCharacterId),
            SelectedFrame = Persistence.PlayerData.SelectedFrame.Get(),
            SelectedGrave = Persistence.PlayerData.SelectedGrave.Get(),
            ConnectionID = "0",
            Identifier = identifiers.Next(),
        };
        // Our saved records are on our participant before the first game, so that the first bots and the first host hear them.
        UpdateOurPlayerStats();
        ourDuzezadur.PlayerIdentifier = OurPlayer.Identifier;
        Log.Info($"Our player identifier: {OurPlayer.Identifier}");
        AllPlayers.Clear();
        ConnectNewPlayer(OurPlayer, null, soft: false);
        // The race's ground belongs to a race alone: the game never opens on it.
        if (LocationPlaylist.CurrentLocation() == Locations.RaceEvent)
            LocationPlaylist.MoveToNext();
        if (LocationPlaylist.CurrentLocation() == Locations.RaceEvent)
            LocationPlaylist.MoveToStart();
    }

    protected override void OnQuit()
    {
        if (LocationPlaylist.CurrentLocation() == Locations.RaceEvent)
            LocationPlaylist.MoveToStart();
    }

    /// <summary>Resets to the lobby of a local-network game.</summary>
    public void EnterLobby()
    {
        ourDuzezadur.RefreshCharacterForceSide(Side.Left);
        gamemodeSetup.InitSetup();
        (OurMatchChops, Round) = (0, 1);
        OnEnterLobby.Raise();
        GamePhase = MultiplayerGamePhase.Lobby;
        if (MultiplayerType != MultiplayerType.WiFi || !IsHost)
            return;
        foreach (var bot in AllPlayers.Values.OfType<OnlineBot>().Select(bot => bot.Identifier).ToList())
            DisconnectPlayer(bot);
    }

    /// <summary>The local-network screen's quick match: this device hosts a lobby of ours and three bots.</summary>
    public void QuickMatch()
    {
        IsHost = true;
        SwapPlayerIndex(OurPlayer.Identifier, 0, 0);
        (MultiplayerType, BossFight, lanQuickMatch) = (MultiplayerType.QuickMatch, false, true);

        // Against bots a match is the half-minute one of the hub, whose summary pays it.
        (GamemodeSetup.CurrentGamemode, GamemodeSetup.GamemodeSetting) = (GameMode.HalfMinuteGame, 0);
        ConnectBots(MaxPlayers - 1, [], bossFight: false);
        EnterLobby();
    }

    /// <summary>Leaves any match and returns to the offline state.</summary>
    public void QuitOnline()
    {
        lanQuickMatch = false;
        var wasLan = MultiplayerType == MultiplayerType.WiFi;
        roundsDisplay.StopCountdown();
        timer.StopTimer();
        StopRematch();
        pause.Clear();
        // A host that leaves forgets the others as a client would, without sending them the table that lists only itself: a client
        // still connected takes a table without it for being sent away, quietly, and would not hear after it that the host left.
        IsHost = false;
        foreach (var other in AllPlayers.Keys.Where(id => id != OurPlayer.Identifier).ToList())
            DisconnectPlayer(other);
        OurPlayer.Stars = 0;
        MultiplayerType = MultiplayerType.Offline;
        GamePhase = MultiplayerGamePhase.NONE;
        ShowOthers(false);
        QuitOnlineGame.Raise();
        DuzezadurTime.SetTimeScale(1, false);
        if (GamemodeSetup.CurrentGamemode == GameMode.RaceGame)
            LocationPlaylist.MoveToStart();
        GamemodeSetup.CurrentGamemode = GameMode.EndlessGame;
        SwapPlayerIndex(OurPlayer.Identifier, 0, 0);
        if (wasLan)
        {
            ourInput.Enabled = ourDuzezadur.Playing = false;
            gameplayManager.LeaveLanGame();
        }
    }

}
