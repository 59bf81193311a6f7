namespace Duzezadur.Game.Cloud;

/// <summary>A way of playing that a bot imitates, and the player whom it is credited to.</summary>
public record struct BotGamestyle()
{
    public long Random { get; set; }
    public long AVG_Chop_Delay_ms { get; set; }

    /// <summary>Chops in a row before a branch is hit.</summary>
    public long AVG_Chop_Streak { get; set; }

    public DateTime Match_UTC_Time { get; set; }
    public string Player_ID { get; set; } = "";
    public string Player_Nickname { get; set; } = "";
    public long Character_ID { get; set; }
    public string Location { get; set; } = "";

    public readonly override string ToString() =>
        FormattableString.Invariant($"Player ID: {Player_ID} | Player Nickname: {Player_Nickname} | Character ID: {Character_ID} | ")
        + FormattableString.Invariant($"AVG Chop Delay: {AVG_Chop_Delay_ms} | AVG Chop Streak: {AVG_Chop_Streak} | ")
        + FormattableString.Invariant($"Match UTC Time: {Match_UTC_Time} | Location: {Location}");
}
