/*
 * Reads clans and changes who belongs to them. A player's document names the clan and the clan's
 * document holds just the head count, so founding, joining and leaving each change both in one
 * transaction, whose checks run on documents read inside it. Reads come before writes there, as
 * Firestore requires. Once a transaction has succeeded, Follow receives the same change to the
 * player.
 */
namespace Duzezadur.Game.Cloud;

// A refusal is logged and yields false; a failure of the database fails the task, except in CreateClan.
public sealed partial class DuzezadurFirestore
{
    private const float NameCheckPatienceSeconds = 10;

    public Task<ClanFirestoreData?> GetClanData(string? clanId) =>
        FirestoreHelper.Get<ClanFirestoreData>(FirestorePaths.ClanDataPath(clanId));

    /// <summary>The clan, and whether the database answered at all.</summary>
    public Task<(bool Answered, ClanFirestoreData? Clan)> ReadClanData(string? clanId) =>
        FirestoreHelper.Read<ClanFirestoreData>(FirestorePaths.ClanDataPath(clanId));

    /// <summary>The members, those with the most points first, or null if they could not be fetched.</summary>
    public Task<List<PlayerData>?> GetClanMembers(string clanId, int retries = FetchRetries) =>
        PlayersWith(nameof(PlayerData.ClanId), clanId, retries);

    /// <summary>Letter case counts. Null if the database gave no answer.</summary>
    public async Task<bool?> ClanWithNameExists(string clanName)
    {
        List<ClanFirestoreData> found = [];
        var deadline = Time.Unscaled + NameCheckPatienceSeconds;
        // One match is enough to answer, so a single clan is asked for.
        var fetch = FetchClansData(found, 1, FetchRetries, uniqueClans: true, Clans.Where(nameof(ClanFirestoreData.Name), clanName));
        // Ends when the fetch completes or after 10 s, whichever comes first; a fetch that is late
        // is no longer waited for, but not cancelled.
        await Routine.Delay(Wait.Until(() => fetch.IsCompleted || Time.Unscaled > deadline));
        // Three results: true if a clan was found, false if the fetch succeeded with an empty
        // list, null if it failed.
        if (fetch.IsCompleted)
            return await fetch ? found.Count > 0 : null;
        Log.Error("Clan with name exists check timed out");
        return null;
    }

    /// <summary>The new clan, or null whenever none was created.</summary>
    public async Task<ClanData?> CreateClan(ClanData clanData)
    {
        // The new id replaces the "0" of an unsaved clan. Trimming comes before the checks, so the
        // name that is tested is the one that is stored.
        var draft = clanData with { Id = DocumentStore.NewId(), Name = clanData.Name.Trim(), Points = 0 };
        if (!await MayBeFounded(draft))
            return null;

        // The conversion sets the count to -1, as ClanData carries no count; the leader makes it
        // 1.
        var clan = (ClanFirestoreData)draft with { ClanPlayerCount = 1 };
        try
        {
            Log.Info("Starting transaction");
            if (!await store.RunTransaction(transaction => Found(transaction, clan)))
                return null;
        }
        catch (DocumentStoreException failure)
        {
            Log.Error("Outer transaction exception while creating clan: " + failure.Message);
            return null;
        }

        Follow(clan.OwnerId, ours => ours with { ClanId = clan.ID, InviteClanId = "" });
        return clan;
    }

    /// <summary>The cups that the clan asks for are the caller's to test.</summary>
    public async Task<bool> JoinOpenClan(string? playerId, string? clanId)
    {
        var joined = AreGiven(playerId, clanId) && await store.RunTransaction(transaction =>
        {
            if (ReadPlayer(transaction, playerId) is not { } player)
                return Refuse("Player does not exist");
            if (!IsBlank(player.ClanId))
                return Refuse("Player already in a clan");
            if (ReadClan(transaction, clanId) is not { } clan)
                return false;
            if (!clan.OpenStatus)
                return Refuse("Clan is closed");
            // A clan with 19 members takes one more and one with 20 refuses. The count is read in
            // the transaction that raises it, so two players joining at once cannot both take the
            // last place.
            if (clan.IsFull)
                return Refuse("Clan is full");
            Admit(transaction, player, clan);
            return true;
        });
        if (joined)
            Follow(playerId, ours => ours with { ClanId = clanId, InviteClanId = "" });
        return joined;
    }

    /// <summary>Removes a player from our clan. With our own id this is leaving it.</summary>
    public async Task<bool> KickPlayerFromClan(string? playerId)
    {
        if (IsBlank(playerId))
            return Refuse("Player Id is empty");
        // Read once, so that the whole transaction judges by the same id.
        var ourId = OurId;
        var kicked = (AreWeLoggedInToFirestore() || Refuse("Player Data is null")) && await store.RunTransaction(transaction => Kick(transaction, ourId, playerId));
        if (kicked)
            Follow(playerId, ours => ours with { ClanId = "", ClanPoints = 0 });
        return kicked;
    }

    private static bool AreGiven(string? playerId, string? clanId) =>
        IsBlank(playerId) ? Refuse("Empty player Id") : !IsBlank(clanId) || Refuse("Empty clan Id");

    // Joining any clan ends a request to join one.
    private static void Admit(Transaction transaction, PlayerData player, ClanFirestoreData clan)
    {
        // Both writes are absolute values computed from the documents passed in, so those must
        // come from this same transaction.
        Update(transaction, player, (nameof(player.ClanId), clan.ID!), (nameof(player.InviteClanId), ""));
        Update(transaction, clan, (nameof(clan.ClanPlayerCount), clan.ClanPlayerCount + 1));
    }

    private static bool Found(Transaction transaction, ClanFirestoreData clan)
    {
        Log.Info("Checking player exists");
        if (ReadPlayer(transaction, clan.OwnerId) is not { } leader)
            return false;
        if (!IsBlank(leader.ClanId))
            return Refuse("Player already in a clan");
        Log.Info("Setting clan data");
        transaction.Set(FirestorePaths.ClanDataPath(clan.ID), clan);
        Update(transaction, leader, (nameof(leader.ClanId), clan.ID!), (nameof(leader.InviteClanId), ""));
        Log.Info("Clan data set");
        return true;
    }

    /// <summary>
    /// For leaving, ourId equals playerId and both reads give the same player. Checks run from the
    /// players to the clan, and nothing is written until the last one has passed.
    /// </summary>
    private static bool Kick(Transaction transaction, string? ourId, string? playerId)
    {
        if (ReadPlayer(transaction, ourId) is not { } us)
            return Refuse("We do not exist in firestore???");
        Log.Info($"Our player ({us.Id}) found [{us.ClanId}]");
        if (ReadPlayer(transaction, playerId) is not { } other)
            return Refuse("Player not found");
        Log.Info($"Other player ({other.Id}) found [{other.ClanId}]");
        if (other.ClanId != us.ClanId)
            return Refuse($"Player not in the same clan as us, we cannot kick them ({us.ClanId} != {other.ClanId})");
        Log.Info("Other player in the same clan");
        if (ReadClan(transaction, us.ClanId) is not { } clan)
            return Refuse("Clan not found");
        Log.Info("Clan found");
        if (!MayKick(clan, isOwner: clan.OwnerId == ourId, isSelf: playerId == ourId))
            return Refuse("We lack the authority to kick the player");
        Log.Info("We have authority to kick the player");

        // The last member takes the clan along, so no clan is left with a count of 0; with 5
        // members the count becomes 4.
        if (clan.ClanPlayerCount == 1)
        {
            transaction.Delete(FirestorePaths.ClanDataPath(clan.ID));
            Log.Info("Clan deleted as we were the last member");
        }
        else
        {
            Update(transaction, clan, (nameof(clan.ClanPlayerCount), clan.ClanPlayerCount - 1));
        }

        Update(transaction, other, (nameof(other.ClanId), ""), (nameof(other.ClanPoints), 0L));
        Log.Info("Player kicked");
        return true;
    }

    /// <summary>
    /// The owner may remove anyone else but leave only when alone, so that a clan with members
    /// keeps its owner. Another member may remove only themselves.
    /// </summary>
    private static bool MayKick(ClanFirestoreData clan, bool isOwner, bool isSelf) => isOwner && isSelf
        ? clan.ClanPlayerCount == 1 || Refuse("Cannot kick owner when there are other members in the clan")
        : isOwner || isSelf;

    private async Task<bool> MayBeFounded(ClanData clan)
    {
        if (clan.Name == "")
            return Refuse("Empty clan name");
        if (clan.Name.Length > ClansManager.ClanNameMaxCharacters)
            return Refuse($"A clan name has {ClansManager.ClanNameMaxCharacters} characters at most");
        if (IsBlank(clan.LeaderPlayerId))
            return Refuse("Leader Id is empty");
        // Any has no place in a stored clan: OpenStatus is a bool, and the conversion would save
        // Any as on request.
        if (clan.JoinType is not (ClanData.JoinTypes.Open or ClanData.JoinTypes.OnRequest))
            return Refuse($"Invalid Join Type {clan.JoinType}");
        // Null, when the database gave no answer, is not equal to false, so an unchecked name is
        // refused like a taken one.
        return await ClanWithNameExists(clan.Name) == false || Refuse("Clan exists or connection issue");
    }

    private async Task<List<PlayerData>?> PlayersWith(string field, string clanId, int retries)
    {
        List<PlayerData> players = [];
        var query = Players.Where(field, clanId).OrderBy(nameof(PlayerData.ClanPoints), descending: true);
        // An empty list means that nobody was found, null that the fetch failed.
        return await FetchPlayerData(players, ClanFirestoreData.MaxPlayersInClan, retries, uniquePlayers: true, includeSelf: true, query)
            ? players
            : null;
    }
}
