/*
 * Records that tell of a participant changing, leaving or joining, by values read from the player
 * when the message is built.
 */
using Duzezadur.Game.Cloud;

namespace Duzezadur.Game.Match;

public sealed record OnlinePlayerDataChangedEvent(Guid Identifier, string NewName, PlayerCharacterData NewCharacter);

public sealed record OnlinePlayerDisconnectedEvent(Guid PlayerIdentifier)
{
    public OnlinePlayerDisconnectedEvent(OnlinePlayer player)
        : this(player.Identifier) { }
}

public sealed record OnlinePlayerJoinedEvent(string PlayerName, PlayerCharacterData SelectedCharacter, bool IsBot)
{
    /// <summary>
    /// IsBot follows the runtime type, not the tag in the name.
    /// </summary>
    public OnlinePlayerJoinedEvent(OnlinePlayer player)
        : this(player.Name, player.SelectedCharacter, player is OnlineBot) { }
}
