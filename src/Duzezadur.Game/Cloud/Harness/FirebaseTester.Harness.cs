/*
 * Runs the operations of DuzezadurFirestore one by one, with data that is passed in, set in the
 * properties or made up. Joining, leaving, kicking, requesting and CreateClan go through SignedIn,
 * which logs in first and gives false if that fails. CreateQuickClan and GenerateRandomMatches
 * upload invented players with setAsOurs false, so that none of them becomes our own record.
 */
namespace Duzezadur.Game.Cloud;

// What a developer can do to the cloud by hand. The game itself calls none of it.
public sealed partial class FirebaseTester
{
    private const int SearchPageSize = 8;

    [Inject] private readonly DuzezadurFirestore firestore = null!;

    public int PlayersToGenerate { get; set; } = 20;
    public string ClanName { get; set; } = "Test Timber";
    public string ClanDescription { get; set; } = "A clan to try things on.";
    public ClanData.JoinTypes ClanJoinType { get; set; }
    public int ClanRequiredCups { get; set; }
    public int ClanLanguageIndex { get; set; }
    public string ClanOwnerNickname { get; set; } = "Foreman";

    /// <summary>
    /// Evaluated at each use. CreateClan and LeaveClan read it inside the lambda they give to
    /// SignedIn, so they get the id that holds after the login, not the one before it.
    /// </summary>
    private string OurId => firestore.OurPlayer?.Id ?? "";

    public Task<bool> CreateClan(string clanName, bool open, int requiredTrophies) => SignedIn(async () =>
        await firestore.CreateClan(new ClanData
        {
            Name = clanName,
            Description = "This is our brand new clan!",
            LeaderPlayerId = OurId,
            JoinType = open ? ClanData.JoinTypes.Open : ClanData.JoinTypes.OnRequest,
            JoinRequirementCups = requiredTrophies,
        }) is not null);

    public Task<bool> LeaveClan() => SignedIn(() => firestore.KickPlayerFromClan(OurId));

    public Task<bool> KickFromClan(string playerId) => SignedIn(() => firestore.KickPlayerFromClan(playerId));

    public Task<bool> JoinClan(string playerId, string clanId) => SignedIn(() => firestore.JoinOpenClan(playerId, clanId));

    public Task<bool> RequestInviteToClan(string playerId, string clanId) =>
        SignedIn(() => firestore.RequestInviteToClan(playerId, clanId));

    /// <summary>
    /// Does not log in first. The transaction compares the clan's owner with our present id, so it
    /// refuses unless our current record is the owner's.
    /// </summary>
    public Task<bool> AcceptInviteToClan(string playerId, string clanId) => firestore.AcceptPlayerToClan(playerId, clanId);

    public async Task SearchForClans(string? beginsWith, int? languageIndex = null, ClanData.JoinTypes? openStatus = null)
    {
        // Asks for the first page only, so at most 8 clans are listed however many match.
        var search = await firestore.SearchForClans(beginsWith, languageIndex, openStatus, SearchPageSize);
        Log.Info("Found Clans:" + string.Concat(search.GetResults().Select(clan => "\n" + clan.Name)));
    }

    /// <summary>Founds a clan under a made-up owner, who never takes the place of our own record.</summary>
    public async Task<ClanData?> CreateQuickClan()
    {
        // Unlike SignedIn, this does not try to log in. Our stored record is needed because the
        // made-up owner borrows its character and language.
        if (!firestore.AreWeLoggedInToFirestore() || await firestore.GetPlayerData(OurId) is not { } ours)
        {
            Log.Error("Firestore is not ready yet");
            return null;
        }

        var id = await firestore.GetNextID();
        var owner = new PlayerData(ClanOwnerNickname, id, ours.GetCharacterData(), ClanRequiredCups, ours.LanguageIndex);
        // The owner's document has to be there before a clan names it as leader, so a failed
        // upload ends in null and founds no clan.
        return await firestore.InitPlayerData(() => owner, setAsOurs: false) is null ? null : await firestore.CreateClan(new ClanData
        {
            Name = ClanName,
            Description = ClanDescription,
            LeaderPlayerId = id,
            JoinType = ClanJoinType,
            JoinRequirementCups = ClanRequiredCups,
            LanguageId = ClanLanguageIndex,
        });
    }

    public async Task GenerateRandomMatches(bool dryRun)
    {
        var nicknames = RandomNicknames(PlayersToGenerate);
        Log.Info($"Started Uploading Players ({nicknames.Count})");
        foreach (var nickname in nicknames)
        {
            Log.Info("adding player " + nickname);
            var player = RandomPlayerData(nickname) with { LeaguePoints = Rng.Range(0, 1001) };
            // A dry run only logs the players. Otherwise each upload is awaited before the next
            // begins, and a null result does not stop the loop.
            if (dryRun)
                Log.Info(player.ToString());
            else
                await firestore.InitPlayerData(() => player, setAsOurs: false);
        }

        Log.Info("Uploaded All Players!");
    }

    /// <summary>
    /// Takes a function, not a started task, so that nothing is sent to the cloud before the login
    /// has succeeded.
    /// </summary>
    private async Task<bool> SignedIn(Func<Task<bool>> operation) => await firestore.LoginToFirestore() && await operation();
}
