namespace Duzezadur.Game.Theme;

/// <summary>Pieces of rich text: icons that are drawn in the line, and colour.</summary>
public static class DuzezadurUITextHelper
{
    public const string Gold = "<sprite name=\"UI_gold_icon\">";
    public const string Diamond = "<sprite name=\"UI_diamonds_icon\">";
    public const string Cup = "<sprite name=\"UI_cup_icon\">";
    public const string Wood = "<sprite name=\"UI_wood\">";
    public const string Ad = "<sprite name=\"UI_ad\">";
    public const string Building = "<sprite name=\"UI_building_icon\">";
    public const string Repair = "<sprite name=\"UI_repair_icon\">";
    public const string BidUp = "<sprite name=\"UI_bidup\">";
    public const string TimerWhite = "<sprite name=\"UI_timer\">";
    public const string TimerBlue = "<sprite name=\"UI_timer\" color=#01EFEF>";

    /// <summary>The mark of a participant that the game plays, drawn before its name in every language.</summary>
    public const string BotBadge = "<sprite name=\"UI_bot_badge\">";

    public static string DecorateWithColor(string baseString, Color color) => $"<color=#{color.ToHex()}>{baseString}</color>";
}
