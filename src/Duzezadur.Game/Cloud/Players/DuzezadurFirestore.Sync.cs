/*
 * Brings a player's cloud document and the local record into agreement. InitPlayerData looks the
 * document up by the local record's id, creates it if there is none, and otherwise writes just the
 * fields that GenerateUpdates picks. The same updates are then applied to the copy already read,
 * which saves a second read. OurPlayer is replaced only on request and only after the sync has
 * succeeded.
 */
namespace Duzezadur.Game.Cloud;

public sealed partial class DuzezadurFirestore
{
    private const string PlayerReadFailure = "Exception while getting player data: ";

    /// <summary>Creates the player's document or brings it up to date; yields what the server then holds, or null on failure.</summary>
    public async Task<PlayerData?> InitPlayerData(Func<PlayerData> localData, bool setAsOurs)
    {
        // The record is built at this moment and its id names the document, so the id must be
        // settled before the call.
        var local = localData();
        Log.Info("Syncing local player data with server, localPlayerData.Id: " + local.Id);
        var path = FirestorePaths.PlayerDataPath(local.Id);
        try
        {
            var player = await store.Get<PlayerData>(path) is { } server
                ? await SyncPlayerDataWithServer(setAsOurs, server, local, path)
                : await CreatePlayerDataOnServer(path, local);
            if (setAsOurs && player is not null)
                OurPlayer = player;
            return player;
        }
        catch (DocumentStoreException failure)
        {
            Log.Error(PlayerReadFailure + failure.Message);
            return null;
        }
    }

    public Task<PlayerData?> GetPlayerData(string? playerID) => FirestoreHelper.Get<PlayerData>(FirestorePaths.PlayerDataPath(playerID));

    private static async Task<PlayerData?> CreatePlayerDataOnServer(string path, PlayerData local) =>
        await FirestoreHelper.Set(path, local) ? local : null;

    private static async Task<PlayerData?> SyncPlayerDataWithServer(bool setAsOurs, PlayerData server, PlayerData local, string path)
    {
        Log.Info($"Player data loaded from server, set as ours: {setAsOurs}");
        // Record equality compares all fields, including those that GenerateUpdates ignores, so
        // unequal records can still lead to an empty set of updates.
        if (server == local)
        {
            Log.Info("Server data same as local Data");
            if (setAsOurs)
                Log.Info("Setting player data as ours");
            return server;
        }

        Log.Info($"serverData\n{server}");
        Log.Info($"localData\n{local}");
        var updates = local.GenerateUpdates(server);
        if (!await FirestoreHelper.Update(path, updates))
            return null;
        if (setAsOurs)
            Log.Info("Updating our player data after sync");
        // Changes this method's own copy of the struct, so the caller sees the result only through
        // the return value.
        server.LocallyApplyUpdates(updates);
        return server;
    }
}
