using System.Globalization;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Theme;

namespace Duzezadur.Game.Match;

/// <summary>
/// How a participant's name is shown, the same on every device and every screen. A bot's name carries its tag to every device;
/// the tag is drawn as the kit's badge. Where two at the table bear the same name, as new players all do, each is followed by the
/// number of its seat, which every device agrees on.
/// </summary>
public static class ParticipantNames
{
    // Between the badge and the name, so that the two never part at a line's end.
    private const char NoBreak = '\u00A0';

    // After a '<' of a name, so that no name is read as markup: the tag it would open is one that no text knows, and stays text.
    private const string WordJoiner = "\u2060";

    public static bool IsTagged(string name) => name.StartsWith(OnlineBot.BotTag, StringComparison.Ordinal);

    /// <summary>The name as the table holds it, with the seat's number when another at the table bears the same name.</summary>
    public static string Shown(OnlinePlayer player) => Shown(player, MultiplayerManager.AllPlayers.Values);

    public static string Shown(OnlinePlayer player, IEnumerable<OnlinePlayer> table) => Shown(player, player.Name, table);

    /// <summary>The participant under <paramref name="name"/>, which it has just taken.</summary>
    public static string Shown(OnlinePlayer player, string name, IEnumerable<OnlinePlayer> table)
    {
        var shown = Word(name);
        if (table.Any(other => other.Identifier != player.Identifier && IsTagged(other.Name) == IsTagged(name) && Word(other.Name) == shown))
            shown += string.Create(CultureInfo.InvariantCulture, $" {player.Index + 1}");
        return IsMarked(player, name) ? DuzezadurUITextHelper.BotBadge + NoBreak + shown : shown;
    }

    /// <summary>The name without its tag, a guest's stand-in in the shown language, and never markup.</summary>
    private static string Word(string name) =>
        PlayerIdentityManager.ShownName(IsTagged(name) ? name[OnlineBot.BotTag.Length..] : name).Replace("<", "<" + WordJoiner, StringComparison.Ordinal);

    // The host's bots of a local game are marked whatever name they were given, as its clients see them; the bots of a match
    // against bots alone go by their names, as the bot factory gives them.
    private static bool IsMarked(OnlinePlayer player, string name) =>
        IsTagged(name) || (player is OnlineBot && MultiplayerManager.MultiplayerType == MultiplayerType.WiFi);
}
