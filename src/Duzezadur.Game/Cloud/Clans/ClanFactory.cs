/*
 * Builds clan records from rows of the tables in ClansManager, given by the caller or drawn at
 * random. CreateRandom passes its picks through Create, so both fill a record in the same way.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Cloud;

public sealed class ClanFactory(FirebaseTester firebaseTester)
{
    /// <param name="languageId">A key of the language table, unlike the two indices, which are rows of theirs.</param>
    public static ClanData Create(
        string name, string description, int joinTypeIndex, int thresholdIndex, int languageId, ClanEmblem emblem, string ownerPlayerId) =>
        new()
        {
            Name = name,
            Description = description,
            JoinType = ClansManager.JoinTypesTexts[joinTypeIndex].Type,
            JoinRequirementCups = ClansManager.RequiredCupsThresholds[thresholdIndex],
            LanguageId = languageId,
            LogoBackgroundId = (short)emblem.Shape,
            LogoBadgeId = (short)emblem.Badge,
            LogoColorId = (short)emblem.Color,
            LeaderPlayerId = ownerPlayerId,
            MembersPlayersIds = [ownerPlayerId],
        };

    public ClanData CreateRandom()
    {
        // Needs at least one player from the tester; the first one becomes leader and sole member.
        var leader = firebaseTester.RandomPlayers(1)[0].Id!;
        var joinType = Rng.Range(0, ClansManager.JoinTypesTexts.Count);
        var language = ClansManager.LanguagesTypesTexts.RandomObject().Id;
        var emblem = new ClanEmblem(Rng.Range(0, 3), Rng.Range(0, 3), Rng.Range(0, 3));
        // Threshold row 0 asks for 0 cups. Create sets no points, so they are added afterwards.
        return Create("Clan no.0", "Clan description no.0", joinType, 0, language, emblem, leader) with { Points = Rng.Range(0, 1000) };
    }
}
