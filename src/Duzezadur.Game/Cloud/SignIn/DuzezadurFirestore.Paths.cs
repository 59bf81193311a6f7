/*
 * Signs the player in through Play Games, Game Center or anonymously. Each path obtains a cloud
 * user, lets EnsurePlayerID settle the player id, and then has InitPlayerData sync the document,
 * in that order because the document is found by the id. A path succeeds only if that sync yields
 * a record. When a platform path fails for a reason other than the database,
 * PlatformSocialLoginFailed is set and later attempts are anonymous.
 */
namespace Duzezadur.Game.Cloud;

public sealed partial class DuzezadurFirestore
{
    /// <summary>
    /// Covers the whole Game Center path up to the cloud sign-in, not each step of it.
    /// </summary>
    private const float GameCenterPatienceSeconds = 500;
    /// <summary>
    /// The key itself holds the world last used. For a world "b", "CloudWorld.b" holds the id and
    /// "CloudWorld.b.Name" the guest name.
    /// </summary>
    private const string WorldKey = "CloudWorld";

    [Inject] private readonly ICloudAuthentication authentication = null!;

    private async Task<bool> GPGSStart(IPlayGamesAccount account)
    {
        try
        {
            if (!await Authenticate(account))
                return GiveUpPlatform();
            var authCode = await account.RequestServerSideAccess(forceRefreshToken: true);
            return await HandleSignInWithUser(account, await account.SignInWithCredential(authCode));
        }
        catch (Exception failure)
        {
            return PlatformPathFailed("SignInWithCredentialAsync encountered an error: ", failure);
        }
    }

    private async Task<bool> GCStart(IGameCenterAccount account)
    {
        var deadline = Time.Real + GameCenterPatienceSeconds;
        // Started without being awaited, so that the wait below can end at the deadline even if
        // Game Center does not answer.
        var signIn = SignIn();
        await Routine.Delay(Wait.Until(() => signIn.IsCompleted || TimedOut()));
        // On a timeout the unfinished task is left running. If it is still waiting for Game
        // Center, its next TimedOut check ends it.
        return signIn.IsCompleted ? await signIn : Refuse("GC failure");

        bool TimedOut() => Time.Real > deadline;

        async Task<bool> SignIn()
        {
            try
            {
                Log.Info("Loging user to Game Center");
                var success = await Authenticate(account);
                Log.Info($"Game Center loging result: {success}");
                if (!success)
                    Log.Info("Game Center login failed");
                if (!success || TimedOut())
                    return GiveUpPlatform();
                var credential = await account.GetCredential();
                Log.Info("Credential Task done");
                // Checked again after each wait, so that a late answer does not sign the player in
                // after the caller was told of failure.
                if (TimedOut())
                    return GiveUpPlatform();
                var user = await account.SignInWithCredential(credential);
                return TimedOut() ? GiveUpPlatform() : await HandleSignInWithUser(account, user);
            }
            catch (Exception failure)
            {
                return PlatformPathFailed("GC logic catastrophic failure - Exception: ", failure);
            }
        }
    }

    private async Task<bool> AnonymousStart()
    {
        Log.Info("Starting anonymous login!");
        try
        {
            // A user left from an earlier attempt is used again, so a retry does not create
            // another anonymous account.
            if (authentication.CurrentUser is null)
                await authentication.SignInAnonymously();
            await EnsurePlayerID(GetNextID, guest: true);
            return await InitPlayerData(() => GenerateLocalPlayerData("", "", ""), setAsOurs: true) is not null;
        }
        catch (Exception failure)
        {
            return Refuse("Anon Login Error: " + failure.Message);
        }
    }

    private async Task<bool> HandleSignInWithUser(IPlatformAccount account, FirebaseUser user)
    {
        Log.Info($"User signed in successfully: {user.DisplayName} ({user.UserId})");
        // Setting the name publishes a change event, so an unchanged name is not set again.
        if (PlayerIdentityManager.GetPlayerNickname() != user.DisplayName)
            PlayerIdentityManager.SetPlayerNickname(user.DisplayName);
        Log.Info("Checking Player Id");
        // Must be the field in which this kind of account keeps its user id, or the search would
        // miss the player's existing document.
        var accountField = account is IPlayGamesAccount ? nameof(PlayerData.GPGS_ID) : nameof(PlayerData.IOS_ID);
        // The search is handed over as a function and runs only if no id is saved for the current
        // world.
        await EnsurePlayerID(() => FindOrDrawID(accountField, user));
        Log.Info("Generating player data");
        return await InitPlayerData(() => LocalRecord(account, user.UserId, user.DisplayName), setAsOurs: true) is not null;
    }

    private async Task<string> FindOrDrawID(string accountField, FirebaseUser user)
    {
        Log.Info("Fetching id");
        var id = await FindPlayerID(accountField, user.UserId);
        Log.Info("After fetch");
        if (id is null)
        {
            Log.Info("Is null id");
            id = await GetNextID();
            Log.Info("Got  next id " + id);
        }

        Log.Info("Setting id " + id);
        return id;
    }

    // A failed search must not pass for a new player, whose new id would abandon the old document.
    private async Task<string?> FindPlayerID(string accountField, string userId)
    {
        try
        {
            // The query yields at most one document, so the pattern tells a match from an empty
            // result, which becomes null and leads to a new id.
            return await store.Get(Players.Where(accountField, userId).Limit(1)) is [var player] ? player.Id : null;
        }
        catch (DocumentStoreException failure)
        {
            Log.Error(PlayerQueryFailure + failure.Message);
            throw;
        }
    }

    // Every database counts its ids from 1, so the id that one gave us is some other player's in the next. Each world's id is kept
    // apart, and so is a guest's numbered name, drawn once in each world.
    private async Task EnsurePlayerID(Func<Task<string>> obtain, bool guest = false)
    {
        // A missing counter document or one without a world counts as the world with the empty
        // name.
        var world = (await store.Get<IdentityCounters>(FirestorePaths.PlayerIDCounterPath()))?.World ?? "";
        // The current world is also the default, so a save that has not recorded a world yet keeps
        // its id.
        var sameWorld = Preferences.Get(WorldKey, world) == world;
        // If the last world was "a" with id 12 and this one is "b" with nothing saved, the result
        // is empty and an id is obtained, while 12 stays under "CloudWorld.a".
        var id = sameWorld ? PlayerIdentityManager.GetPlayerID() : Preferences.Get($"{WorldKey}.{world}", "");
        id = string.IsNullOrWhiteSpace(id) ? await obtain() : id;
        if (guest)
        {
            var name = sameWorld ? PlayerIdentityManager.GetPlayerNickname() : Preferences.Get($"{WorldKey}.{world}.Name", "");
            // A guest who already has a numbered name keeps it, and the counter is not touched.
            name = IsGuestName(name) ? await GetNextGuestName() : name!;
            Preferences.Set($"{WorldKey}.{world}.Name", name);
            PlayerIdentityManager.SetPlayerNickname(name);
        }

        // Recorded only once the id and the name are at hand. If obtaining either fails, the next
        // attempt still sees the change of world.
        Preferences.Set(WorldKey, world);
        Preferences.Set($"{WorldKey}.{world}", id);
        PlayerIdentityManager.SetPlayerID(id);
        PlayerIdentityManager.Save();
    }

    // Trouble with the database is no reason to leave the account: the next attempt takes the same path.
    private bool PlatformPathFailed(string text, Exception failure)
    {
        Log.Error(text + failure.Message);
        // A database failure stops at the first condition and leaves the platform in use; any
        // other failure goes on to give it up. The result is false in both cases.
        return failure is not DocumentStoreException && GiveUpPlatform();
    }

    /// <summary>
    /// Returns false so that a sign-in path can record the failure and end in one statement.
    /// </summary>
    private bool GiveUpPlatform()
    {
        PlatformSocialLoginFailed = true;
        return false;
    }
}
