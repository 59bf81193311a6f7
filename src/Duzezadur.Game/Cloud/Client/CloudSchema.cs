namespace Duzezadur.Game.Cloud;

/// <summary>The next player id and guest number to hand out.</summary>
/// <param name="World">Drawn when the database is created. A player id means nothing in another world.</param>
public record struct IdentityCounters(string Id, long LastID, long LastNickName, string World);

public static class CloudSchema
{
    public static DocumentCollection[] Collections() =>
    [
        new(FirestorePaths.PlayersDataCollectionPath(), typeof(PlayerData), nameof(PlayerData.Id))
        {
            Indexes =
            [
                [nameof(PlayerData.Index)], [nameof(PlayerData.GPGS_ID)], [nameof(PlayerData.IOS_ID)],
                [nameof(PlayerData.ClanId)], [nameof(PlayerData.InviteClanId)],
            ],
        },
        new(FirestorePaths.ClansDataCollectionPath(), typeof(ClanFirestoreData), nameof(ClanFirestoreData.ID))
        {
            // Two founders can both pass the name test; only the database can turn one of them away.
            UniqueFields = [nameof(ClanFirestoreData.Name)],
            Indexes =
            [
                [nameof(ClanFirestoreData.LowercaseName)],
                [nameof(ClanFirestoreData.LanguageId), nameof(ClanFirestoreData.LowercaseName)],
                [nameof(ClanFirestoreData.OpenStatus), nameof(ClanFirestoreData.LowercaseName)],
                [nameof(ClanFirestoreData.LanguageId), nameof(ClanFirestoreData.OpenStatus), nameof(ClanFirestoreData.LowercaseName)],
            ],
        },
        new(FirestorePaths.CountersCollection, typeof(IdentityCounters), nameof(IdentityCounters.Id))
        {
            Seeds = [new IdentityCounters(FirestorePaths.CountersId, LastID: 1, LastNickName: 1, DocumentStore.NewId())],
        },
    ];
}
