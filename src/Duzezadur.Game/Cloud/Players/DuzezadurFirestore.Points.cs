/*
 * Changes our own player document and the clan totals tied to it, and reads our document back.
 * Point changes run in store transactions that compute the new value from the stored one, not from
 * the local copy in OurPlayer. Work on our own document needs a cloud sign-in first, while
 * AddClanPointsOnly needs just a clan id. Failures and skipped work come back to the caller as
 * false or null, except in TryUpdateLanguage, which returns nothing.
 */
using Saved = Duzezadur.Game.Persistence.PlayerData;

namespace Duzezadur.Game.Cloud;

public sealed partial class DuzezadurFirestore
{
    /// <summary>
    /// The least time between two character writes: one 40 seconds after the last is turned down,
    /// one after exactly 60 seconds goes through.
    /// </summary>
    private static readonly TimeSpan CharacterSaveDelay = TimeSpan.FromMinutes(1);

    [Inject] private readonly TimeProvider clock = null!;

    /// <summary>Reads our document anew. Not found means that we are not signed in or that it could not be read.</summary>
    public async Task<(bool Found, string? ClanId)> GetOurPlayerClanId() =>
        await RefreshOurPlayer() is { } ours ? (true, ours.ClanId) : (false, null);

    /// <summary>
    /// Null means that the document could not be read, which keeps that case apart from a stored
    /// zero.
    /// </summary>
    public async Task<long?> GetOurPlayerLeaguePoints() => (await RefreshOurPlayer())?.LeaguePoints;

    /// <summary>
    /// Adds the points to our player and to our clan in one transaction, so that both totals move
    /// by the same amount or neither does.
    /// </summary>
    public async Task<bool> AddOurPlayerClanPoints(long pointsToAdd, bool allowNegativePoints)
    {
        // A member's points count even if the clan page has not been opened since the game started.
        if (HasCloudId)
            await LoginToFirestore();
        // Checked even after the login attempt, which may have failed or, without a cloud id, not
        // been made.
        if (!AreWeLoggedInToFirestore())
        {
            Log.Warning("Player Data is null, we cannot add clan points");
            return false;
        }

        // Taken once before the transaction, so that a change of OurPlayer while it runs cannot
        // redirect the points.
        var (id, clanId) = (OurId, OurPlayer?.ClanId);
        // The checks run from left to right, so a player without a clan or an unsuitable amount
        // costs no transaction.
        return !IsBlank(clanId) && AreAddable(pointsToAdd, allowNegativePoints) && await store.RunTransaction(transaction =>
        {
            // The stored player must still be in the clan that the local copy named; otherwise the
            // points would go to a clan the player has left.
            if (ReadPlayer(transaction, id) is not { } player || player.ClanId != clanId)
                return Refuse("Our player data is invalid!");
            if (ReadClan(transaction, clanId) is not { } clan)
                return Refuse("Clan not found!");
            // Both reads come before the first write, as Firestore transactions demand. With 25
            // points, a player at 40 and a clan at 900 become 65 and 925.
            Update(transaction, player, (nameof(player.ClanPoints), player.ClanPoints + pointsToAdd));
            Update(transaction, clan, (nameof(clan.ClanPoints), clan.ClanPoints + pointsToAdd));
            return true;
        });
    }

    public async Task<bool> AddClanPointsOnly(string? clanId, long pointsToAdd, bool allowNegativePoints)
    {
        if (IsBlank(clanId))
            return Refuse("clan ID is null");
        return AreAddable(pointsToAdd, allowNegativePoints) && await store.RunTransaction(transaction =>
        {
            if (ReadClan(transaction, clanId) is not { } clan)
                return Refuse("Clan not found");
            Update(transaction, clan, (nameof(clan.ClanPoints), clan.ClanPoints + pointsToAdd));
            return true;
        });
    }

    /// <summary>League points never fall: a lower value is accepted and changes nothing.</summary>
    public async Task<bool> SetOurPlayerLeaguePoints(long pointsToSet)
    {
        if (!RequireSignIn("League points wait for the sign-in, whose sync carries them"))
            return false;
        var id = OurId;
        // Yields the value that stands afterwards, or null without a player. With 120 stored, a
        // request for 100 writes nothing and yields 120, and one for 150 writes and yields 150.
        var stored = await store.RunTransaction<long?>(transaction =>
        {
            if (ReadPlayer(transaction, id) is not { } player)
                return null;
            if (player.LeaguePoints < pointsToSet)
                Update(transaction, player, (nameof(player.LeaguePoints), pointsToSet));
            return Math.Max(player.LeaguePoints, pointsToSet);
        });
        if (stored is not { } points)
            return Refuse("Our player not found!!!");
        // The local copy takes the stored result, which may be higher than the value asked for.
        Follow(id, ours => ours with { LeaguePoints = points });
        return true;
    }

    public async Task<bool> UpdateCharacter(PlayerCharacterData characterData)
    {
        if (!RequireSignIn("The character waits for the sign-in, whose sync carries it"))
            return false;
        var now = clock.GetUtcNow().UtcDateTime;
        if (now - Saved.LastFirestoreCharacterUpdateTime.Get() < CharacterSaveDelay)
        {
            Log.Info("Character data updated too often");
            return false;
        }

        // Stamped before the write is awaited, so a second call in the meantime is held off. A
        // write that fails uses up the delay as well.
        Saved.LastFirestoreCharacterUpdateTime.Set(now);
        // GetValueOrDefault gives a copy of the struct, so the call serves for the dictionary it
        // returns and leaves OurPlayer as it was.
        return await FirestoreHelper.Update(OurPath, OurPlayer.GetValueOrDefault().UpdateCharacterData(characterData));
    }

    public void TryUpdateLanguage(long selectedLocaleIndex)
    {
        Dictionary<string, object> update = new() { [nameof(PlayerData.LanguageIndex)] = selectedLocaleIndex };
        // The write is not awaited: the method returns at once and the caller does not learn the
        // outcome.
        if (AreWeLoggedInToFirestore())
            FirestoreHelper.Unheeded(store.Update(OurPath, update));
        else
            Log.Info("Cannot update player language, player not logged in");
    }

    /// <summary>
    /// Zero is refused whatever the flag says. An amount of -5 passes only with allowNegative, and
    /// then leaves a warning in the log.
    /// </summary>
    private static bool AreAddable(long points, bool allowNegative)
    {
        if (points == 0)
            return Refuse("It's a waste of read write operations to add zero points, ignoring request");
        if (points < 0 && !allowNegative)
            return Refuse("cannot add negative points");
        if (points < 0)
            Log.Warning("Adding negative points, this can corrupt the stored totals");
        return true;
    }

    /// <summary>
    /// Whether our document may be read or written. A guest's local record has no document until the player signs in, and the
    /// sign-in's sync then brings the document up to date: an operation before it is skipped as planned, not refused.
    /// </summary>
    private bool RequireSignIn(string skipped)
    {
        if (AreWeLoggedInToFirestore())
            return true;
        if (OurPlayer is null)
            return Refuse("Player Data is null");
        Log.Info($"{skipped}: not signed in to the cloud");
        return false;
    }

    private async Task<PlayerData?> RefreshOurPlayer()
    {
        // Set by Adopt alone, so it stays null when the sign-in is missing or the read fails. The
        // return relies on the callback having run by the time the awaited call ends.
        PlayerData? read = null;
        if (RequireSignIn("Our document is not read before the sign-in"))
            await FirestoreHelper.GetDocumentAsync<PlayerData>(OurPath, Adopt, failure => Fail(failure.Message), () => Fail(""));
        return read;

        void Adopt(PlayerData player)
        {
            Log.Info("Player data loaded from server");
            Follow(player.Id, _ => player);
            read = player;
        }

        static void Fail(string reason) => Log.Error(PlayerReadFailure + reason);
    }
}
