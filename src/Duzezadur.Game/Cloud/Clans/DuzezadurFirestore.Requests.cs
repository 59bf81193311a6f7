/*
 * Carries a request to join a closed clan from the player's asking to the owner's answer. Request
 * writes the clan's id into the player's InviteClanId; AcceptPlayerToClan and RejectClanInvite use
 * ReadApplicant to check that this field still names the clan, then admit the player or blank the
 * field. Each step does its reads, checks and write inside one store transaction, and a refusal
 * returns false before anything is written. GetClanRequestedInvites finds the waiting players by
 * the same field.
 */
namespace Duzezadur.Game.Cloud;

// A request to join is a field of the player's document, so each player has one at most.
public sealed partial class DuzezadurFirestore
{
    private const string InAClan = "Player already in a clan, they need to leave first";
    private const string TooFewTrophies = "Player does not have enough trophies to join this clan";
    private const string NotTheOwner = "We are not the owner of this clan";

    public async Task<bool> RequestInviteToClan(string? playerId, string? clanId)
    {
        // AreGiven is tested first, so when it is false no transaction is opened.
        var recorded = AreGiven(playerId, clanId) && await store.RunTransaction(transaction => Request(transaction, playerId, clanId));
        // Our local record changes only after the commit: the body of a transaction may be refused
        // or run again, and it does not run on the main thread, which owns OurPlayer.
        if (recorded)
            Follow(playerId, ours => ours with { InviteClanId = clanId });
        return recorded;
    }

    public async Task<bool> AcceptPlayerToClan(string? playerId, string? clanId)
    {
        // Taken before the transaction starts, because its body runs off the main thread and must
        // not read OurPlayer there.
        var ourId = OurId;
        return AreGiven(playerId, clanId) && await store.RunTransaction(transaction =>
        {
            if (ReadApplicant(transaction, playerId, clanId) is not { } player)
                return false;
            if (!IsBlank(player.ClanId))
                return Refuse(InAClan);
            if (ReadClan(transaction, clanId) is not { } clan)
                return Refuse("Clan does not exist");
            if (clan.IsFull)
                return Refuse("Clan is full");
            // Checked again although Request did so, since both numbers can have changed in
            // between. The minimum itself is enough: 300 points pass a minimum of 300, 299 do not.
            if (player.LeaguePoints < clan.MinimumRequiredTrophiesToJoin)
                return Refuse(TooFewTrophies);
            if (clan.OwnerId != ourId)
                return Refuse(NotTheOwner);
            Admit(transaction, player, clan);
            return true;
        });
    }

    public async Task<bool> RejectClanInvite(string? playerId, string? clanId)
    {
        var ourId = OurId;
        return AreGiven(playerId, clanId) && await store.RunTransaction(transaction =>
        {
            if (ReadApplicant(transaction, playerId, clanId) is not { } player)
                return false;
            if (!IsBlank(player.ClanId))
            {
                Log.Info("Player already in a clan, their invite is invalid");
                return false;
            }

            if (ReadClan(transaction, clanId) is not { } clan)
                return Refuse("Clan does not exist");
            if (clan.OwnerId != ourId)
                return Refuse(NotTheOwner);
            // Only the player's document changes; the clan was read just to prove that we own it.
            Update(transaction, player, (nameof(player.InviteClanId), ""));
            return true;
        });
    }

    /// <summary>
    /// The players who have asked to join and are in no clan, or null if they could not be fetched. Joining a clan ends a request,
    /// but an older game left it in the document of a player who joined another clan.
    /// </summary>
    public async Task<List<PlayerData>?> GetClanRequestedInvites(string clanId, int retries = FetchRetries) =>
        (await PlayersWith(nameof(PlayerData.InviteClanId), clanId, retries))?.Where(player => IsBlank(player.ClanId)).ToList();

    private static bool Request(Transaction transaction, string? playerId, string? clanId)
    {
        if (ReadClan(transaction, clanId) is not { } clan)
            return Refuse("Clan does not exist");
        Log.Info("Clan found");
        if (clan.OpenStatus)
            return Refuse("Clan is open, cannot request invite");
        Log.Info("Clan is invite only");
        if (clan.IsFull)
            return Refuse("Clan is full");
        Log.Info("Clan has free spots");
        if (ReadPlayer(transaction, playerId) is not { } player)
            return Refuse("Player does not exist");
        Log.Info("Player found");
        if (!IsBlank(player.ClanId))
            return Refuse("Player already is in a clan, they need to leave first");
        Log.Info("Player not in a clan");
        // Only a repeated request to the same clan is refused. A request to another clan passes
        // and overwrites the field below, so asking clan B after clan A withdraws the request to
        // A.
        if (player.InviteClanId == clan.ID)
            return Refuse("Player already requested invite to this clan");
        Log.Info("Player did not request an invite yet");
        if (player.LeaguePoints < clan.MinimumRequiredTrophiesToJoin)
            return Refuse(TooFewTrophies);
        Log.Info("Player has enough trophies");
        Update(transaction, player, (nameof(player.InviteClanId), clan.ID!));
        Log.Info($"Player {playerId} requested invite to clan {clanId}:{clan.ID}");
        return true;
    }

    /// <summary>
    /// Null covers two cases, a player who does not exist and one whose request names another clan
    /// or none; only the log tells them apart. Callers return false on it without logging again.
    /// </summary>
    private static PlayerData? ReadApplicant(Transaction transaction, string? playerId, string? clanId)
    {
        var player = ReadPlayer(transaction, playerId);
        if (player?.InviteClanId == clanId)
            return player;
        Log.Error(player is null ? "Player does not exist" : "Player does not want to join this clan");
        return null;
    }
}
