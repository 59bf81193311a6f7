using System.Diagnostics.CodeAnalysis;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match;

/// <summary>A simulated opponent. It has no connection; the host runs it.</summary>
public class OnlineBot : OnlinePlayer
{
    public const string BotTag = "[BOT] ";

    [SetsRequiredMembers]
    public OnlineBot(
        Guid guid, string name, (int CharacterId, int FrameId, int GraveId) selection, BotPersonality personality, int targetChops,
        PowerUpFinder? powerUpFinder, IReadOnlyList<(PowerUpData Data, int Upgrades)>? powerUps)
    {
        Log.Info($"Created New Bot With Specified Identifier: {guid}");
        (Identifier, Name, Personality, TargetChops, PowerUpsAllotment) = (guid, name, personality, targetChops, powerUps);
        SelectedCharacter = PlayerCharacterData.CreateUsingCharacterID(selection.CharacterId);
        (SelectedFrame, SelectedGrave) = (selection.FrameId, selection.GraveId);
        PowerUpFinder = powerUpFinder ?? throw new ArgumentNullException(nameof(powerUpFinder), "PowerUpFinder is null");
    }

    public BotPersonality Personality { get; }
    public BotPersonalityType PersonalityType => Personality.PersonalityType;
    public int TargetChops { get; }
    public int Chops { get; set; }
    public PowerUpFinder PowerUpFinder { get; }
    public string ReplacedPlayerName { get; set; } = "";

    /// <summary>The power-ups it was handed; none lets it draw its own.</summary>
    public IReadOnlyList<(PowerUpData Data, int Upgrades)>? PowerUpsAllotment { get; }

    /// <summary>Random nicknames, each tagged as a bot's when asked.</summary>
    public static List<string> RandomBotNames(int count, bool includeBotTag) =>
        [.. Chop.LeaderboardPlayerData.RandomNames(count).Select(name => includeBotTag ? BotTag + name : name)];
}
