namespace Duzezadur.Game.Cloud;

/// <summary>A clan's document. Who belongs to the clan is written in the players' documents, not here.</summary>
public record struct ClanFirestoreData
{
    public const int MaxPlayersInClan = 20;
    public const int ClanPointsForDailyTask = 1;
    public const int ClanPointsForDefeatBoss = 1;

    /// <summary>The document's name.</summary>
    public string? ID { get; set; }

    /// <summary>Cut to the length that the creation screen allows: other clients write the documents, and may write any length.</summary>
    public string? Name
    {
        readonly get;
        set => field = ClansManager.Bounded(value, ClansManager.ClanNameMaxCharacters);
    }

    public string? LowercaseName { get; set; }
    public string? Description { get; set; }
    public string? OwnerId { get; set; }
    public long ClanPoints { get; set; }

    /// <summary>The emblem's background, badge and colour, 16 bits each from the low end.</summary>
    public long FlagCustomization { get; set; }

    public long LanguageId { get; set; }
    public bool OpenStatus { get; set; }
    public long MinimumRequiredTrophiesToJoin { get; set; }
    public long ClanPlayerCount { get; set; }

    public readonly bool IsFull => ClanPlayerCount >= MaxPlayersInClan;

    public static implicit operator ClanData(ClanFirestoreData document) => new()
    {
        Id = document.ID ?? "",
        Name = document.Name ?? "",
        Description = document.Description ?? "",
        LeaderPlayerId = document.OwnerId ?? "",
        Points = (int)document.ClanPoints,
        JoinRequirementCups = (int)document.MinimumRequiredTrophiesToJoin,
        LanguageId = (int)document.LanguageId,
        JoinType = document.OpenStatus ? ClanData.JoinTypes.Open : ClanData.JoinTypes.OnRequest,
        LogoBackgroundId = (short)document.FlagCustomization,
        LogoBadgeId = (short)(document.FlagCustomization >> 16),
        LogoColorId = (short)(document.FlagCustomization >> 32),
    };

    public static implicit operator ClanFirestoreData(ClanData clan) => new()
    {
        ID = clan.Id,
        Name = clan.Name,
        LowercaseName = clan.Name.ToLowerInvariant(),
        Description = clan.Description,
        OwnerId = clan.LeaderPlayerId,
        ClanPoints = clan.Points,
        MinimumRequiredTrophiesToJoin = clan.JoinRequirementCups,
        LanguageId = clan.LanguageId,
        OpenStatus = clan.JoinType == ClanData.JoinTypes.Open,
        FlagCustomization = (ushort)clan.LogoBackgroundId | (long)(ushort)clan.LogoBadgeId << 16 | (long)(ushort)clan.LogoColorId << 32,
        ClanPlayerCount = -1,
    };
}
