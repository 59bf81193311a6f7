using Duzezadur.Game.Hub;

namespace Duzezadur.Game.Cloud;

/// <summary>
/// The game's one client of the cloud. Its state belongs to the main thread: every operation starts and ends there,
/// and only the body of a transaction runs elsewhere.
/// </summary>
[Service]
public sealed partial class DuzezadurFirestore : Component
{
    [Inject] private readonly DocumentStore store = null!;
    [Inject] private readonly CharacterManager characterManager = null!;
    [Inject] private readonly CupsManager cupsManager = null!;

    /// <summary>Our record: a local one with an empty id until we are signed in to the cloud, then the server's.</summary>
    public PlayerData? OurPlayer { get; private set; }

    private static Query<PlayerData> Players => new(FirestorePaths.PlayersDataCollectionPath());
    private static Query<ClanFirestoreData> Clans => new(FirestorePaths.ClansDataCollectionPath());

    private string? OurId => OurPlayer?.Id;
    private string OurPath => FirestorePaths.PlayerDataPath(OurId);

    public bool AreWeLoggedInToFirestore() => !IsBlank(OurId);

    public PlayerData GenerateLocalPlayerData(string gpgsId, string iosId, string nickName)
    {
        Log.Info($"Generating new player Data {characterManager.SelectedCharacterId}  {cupsManager.Cups}");
        var character = new PlayerCharacterData(characterManager.SelectedCharacterId);
        var (nickname, id) = (PlayerIdentityManager.GetPlayerNickname(), PlayerIdentityManager.GetPlayerID());
        var player = new PlayerData(nickname, id, character, cupsManager.Cups)
        {
            GPGS_ID = IsBlank(gpgsId) ? null : gpgsId,
            IOS_ID = IsBlank(iosId) ? null : iosId,
        };
        if (!IsBlank(nickName))
            PlayerIdentityManager.SetPlayerNickname(player.Nickname = nickName);
        return player;
    }

    private static bool IsBlank(string? text) => string.IsNullOrWhiteSpace(text);

    private static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }

    private static PlayerData? ReadPlayer(Transaction transaction, string? id) =>
        FirestoreHelper.Get<PlayerData>(FirestorePaths.PlayerDataPath(id), transaction);

    private static ClanFirestoreData? ReadClan(Transaction transaction, string? id) =>
        FirestoreHelper.Get<ClanFirestoreData>(FirestorePaths.ClanDataPath(id), transaction);

    private static void Update(Transaction transaction, PlayerData player, params (string, object)[] fields) =>
        transaction.Update(FirestorePaths.PlayerDataPath(player.Id), fields);

    private static void Update(Transaction transaction, ClanFirestoreData clan, params (string, object)[] fields) =>
        transaction.Update(FirestorePaths.ClanDataPath(clan.ID), fields);

    /// <summary>Makes our record follow a committed change, if it was made to our own document.</summary>
    private void Follow(string? playerId, Func<PlayerData, PlayerData> change)
    {
        if (OurPlayer is { } ours && ours.Id == playerId)
            OurPlayer = change(ours);
    }
}
