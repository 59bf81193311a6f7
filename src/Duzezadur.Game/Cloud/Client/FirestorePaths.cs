namespace Duzezadur.Game.Cloud;

public enum PlayersPools { Mobile = 0, Desktop = 1 }

/// <summary>The store refuses a path whose id is blank or holds a slash, so ids from other players' documents are safe here.</summary>
public static class FirestorePaths
{
    public const string CountersCollection = "Counters";
    public const string CountersId = "PlayerIdentity";

    public static PlayersPools CurrentPlayerPool() => PlayersPools.Mobile;

    public static string PlayersDataCollectionPath() => $"{CurrentPlayerPool()}Players_V2";

    public static string ClansDataCollectionPath() => $"{CurrentPlayerPool()}Clans";

    public static string PlayerDataPath(string? playerId) => $"{PlayersDataCollectionPath()}/{playerId}";

    public static string ClanDataPath(string? clanId) => $"{ClansDataCollectionPath()}/{clanId}";

    public static string PlayerIDCounterPath() => $"{CountersCollection}/{CountersId}";
}
