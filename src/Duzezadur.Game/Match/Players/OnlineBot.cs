using Duzezadur.Game.Cloud;

namespace Duzezadur.Game.Match;

/// <summary>A participant that the host plays itself. It never has a connection of its own.</summary>
public class OnlineBot : OnlinePlayer
{
    public const string BotConnectionID = "-1";

    public OnlineBot(Guid guid, string name, (int CharacterId, int FrameId, int GraveId) selection)
        : base(
            name,
            PlayerCharacterData.CreateUsingCharacterID(selection.CharacterId),
            selection.FrameId,
            selection.GraveId,
            BotConnectionID,
            guid,
            null,
            null) => Log.Info($"Created New Bot With Specified Identifier: {guid}");
}
