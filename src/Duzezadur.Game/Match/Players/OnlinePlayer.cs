/*
 * Keeps one participant's identity, look and match state in mutable properties, most of them
 * seeded by the constructor. Identifier ties it to the rest of the match: the power-up bars are
 * kept under it, and the game-end event carries nothing else. Index and Stars start at 0 and
 * NotResponding at false, until outside code sets them.
 */
using System.Globalization;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;

namespace Duzezadur.Game.Match;

/// <summary>One participant of a match: our own player, a peer on the network or a bot.</summary>
public class OnlinePlayer(
    string name,
    PlayerCharacterData selectedCharacter,
    int selectedFrame,
    int selectedGrave,
    string connectionID,
    Guid identifier,
    int? averageChops,
    float? averageGameDuration)
{
    /// <summary>
    /// Formats the number without regard to the device's culture, so -1 always becomes "-1", the
    /// text that OnlineBot.BotConnectionID holds.
    /// </summary>
    public OnlinePlayer(
        string name,
        PlayerCharacterData selectedCharacter,
        int selectedFrame,
        int selectedGrave,
        int connectionID,
        Guid identifier,
        int? averageChops,
        float? averageGameDuration)
        : this(
            name,
            selectedCharacter,
            selectedFrame,
            selectedGrave,
            connectionID.ToString(CultureInfo.InvariantCulture),
            identifier,
            averageChops,
            averageGameDuration)
    { }

    public string Name { get; set; } = name;
    public PlayerCharacterData SelectedCharacter { get; set; } = selectedCharacter;
    public int SelectedFrame { get; set; } = selectedFrame;
    public int SelectedGrave { get; set; } = selectedGrave;
    public Guid Identifier { get; set; } = identifier;

    /// <summary>The slot of the participant's displays, 0 to 3.</summary>
    public int Index { get; set; }

    public int Stars { get; set; }
    public string ConnectionID { get; set; } = connectionID;
    public bool NotResponding { get; set; }
    public int? AverageChops { get; set; } = averageChops;

    /// <summary>Seconds per chop over the participant's recent games.</summary>
    public float? AverageGameDuration { get; set; } = averageGameDuration;

    /// <summary>
    /// Null unless a subclass overrides it, so callers must allow for a participant without one.
    /// </summary>
    public virtual TreeManager? GetTreeManager() => null;

    /// <summary>
    /// An override that skips the base call publishes no event.
    /// </summary>
    public virtual void GameEnd() => Bus.Publish(new OnlinePlayerGameEndEvent(Identifier));
}
