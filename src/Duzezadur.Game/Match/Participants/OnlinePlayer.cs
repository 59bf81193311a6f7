using Duzezadur.Game.Cloud;

namespace Duzezadur.Game.Match;

/// <summary>One participant of a match: us, a bot, or a player on another device.</summary>
public class OnlinePlayer
{
    public const string BotConnectionId = "-1";

    public required string Name { get; set; }
    public required PlayerCharacterData SelectedCharacter { get; set; }
    public int SelectedFrame { get; set; }
    public int SelectedGrave { get; set; }
    public required Guid Identifier { get; set; }

    /// <summary>The UI slot, 0 to 3.</summary>
    public int Index { get; set; }

    /// <summary>Rounds won in the current match.</summary>
    public int Stars { get; set; }

    /// <summary>On the host, the decimal id of the participant's connection; "-1" for bots and for remote players on a client.</summary>
    public string ConnectionID { get; set; } = BotConnectionId;

    public bool NotResponding { get; set; }
    public int? AverageChops { get; set; }
    public float? AverageGameDuration { get; set; }

    public override string ToString() => $"{Name} ({Identifier})";
}
