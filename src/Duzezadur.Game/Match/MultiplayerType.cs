namespace Duzezadur.Game.Match;

/// <summary>The kind of the match being played.</summary>
public enum MultiplayerType : byte
{
    Offline = 0,

    /// <summary>A bot game hosted on this device: quick match, league battle, boss duel.</summary>
    QuickMatch = 1,

    /// <summary>A game of the local-network lobby.</summary>
    WiFi = 2,

    /// <summary>The two-player internet duel.</summary>
    TrueOnline = 3,
}

public enum MultiplayerGamePhase
{
    NONE = 0,
    LookingForGame = 1,
    Lobby = 2,
    InGame = 3,
    Summary = 4,
}
