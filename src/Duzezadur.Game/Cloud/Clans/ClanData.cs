namespace Duzezadur.Game.Cloud;

/// <summary>Indices into the art of <see cref="ClansManager"/>.</summary>
public readonly record struct ClanEmblem(int Shape, int Badge, int Color);

/// <summary>A clan as the screens build and show it.</summary>
public sealed record ClanData
{
    /// <summary><see cref="Any"/> is for searching only.</summary>
    public enum JoinTypes { Open = 0, OnRequest = 1, Any = 2 }

    /// <summary>"0" until the clan exists in the database.</summary>
    public string Id { get; init; } = "0";

    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public JoinTypes JoinType { get; init; }
    public int JoinRequirementCups { get; init; }
    public short LogoBackgroundId { get; init; }
    public short LogoBadgeId { get; init; }
    public short LogoColorId { get; init; }
    public int LanguageId { get; init; }
    public int Points { get; init; }
    public string LeaderPlayerId { get; init; } = "";
    public IReadOnlyList<string> MembersPlayersIds { get; init; } = [];

    public ClanEmblem Emblem => new(LogoBackgroundId, LogoBadgeId, LogoColorId);
}
