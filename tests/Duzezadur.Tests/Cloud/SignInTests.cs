/*
 * Plays sign-in from the outside: a GameDriver runs the game, its Client signs in, and the tests
 * compare the player in memory, the saved preferences and the stored document. The FlakyWorker,
 * where a test plugs it in, counts database operations and fails those whose result type the test
 * picks, which is how a single step of the sign-in is broken. The nested accounts stand in for the
 * platforms and answer when and as a test tells them. Begin starts a sign-in without waiting for
 * it, while Await runs the game until the result is there.
 */
using Autofac;
using Duzezadur.Dev.Autoplay;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Hub;
using Saved = Duzezadur.Game.Persistence.PlayerData;

namespace Duzezadur.Tests.Cloud;

public sealed class SignInTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the call count starts at zero and no
    /// failure rule carries over.
    /// </summary>
    private readonly FlakyWorker connection = new();

    [Fact]
    public void AGuestLeavesTheDatabaseAloneAndASignedInPlayerKeepsItsDocument()
    {
        using var folder = new TempFolder();
        using var game = GameDriver.AtHub(new DriverOptions { DataFolder = folder.Path });
        Assert.Equal(("Guest", ""), (game.Client.OurPlayer?.Nickname, Saved.FirestoreID.Get()));
        Assert.False(game.Await(() => game.Client.UpdateCharacter(new PlayerCharacterData(3))));
        Assert.False(game.Await(() => game.Client.SetOurPlayerLeaguePoints(5)));
        Assert.False(game.Await(game.Client.GetOurPlayerClanId).Found);
        // The refused calls above must not even have created the database file.
        Assert.False(File.Exists(folder[CloudServices.FileName]));

        Assert.True(game.Await(game.Client.LoginToFirestore));
        // The copy keeps the id and nickname that the sign-in gave and changes only the clan and
        // the points, so the last assertion can tell a kept document from a new one.
        game.Put(game.Client.OurPlayer!.Value with { ClanId = "oaks", LeaguePoints = 50 });
        game.RestartToHub();
        game.RestartToHub();
        Assert.False(game.Client.AreWeLoggedInToFirestore());
        // Cups won while signed out: 60 is above the 50 in the document, so the next sign-in has
        // to raise the points and still keep the clan.
        game.Get<CupsManager>().SetCups(60, notifyUI: false);

        Assert.True(game.Await(game.Client.LoginToFirestore));
        Assert.Equal(game.Player("1"), game.Client.OurPlayer);
        // The guest was numbered once, at its first sign-in, and keeps its number in every later run.
        Assert.Equal(("Guest_1", "Guest_1", 2L), (game.Client.OurPlayer?.Nickname, Saved.Nickname.Get(), Counters(game).LastNickName));
        Assert.Equal(("oaks", 60), (game.Client.OurPlayer?.ClanId, game.Client.OurPlayer?.LeaguePoints));
    }

    [Fact]
    public void AnIdFromOneDatabaseDoesNotTakeOverAPlayerOfAnother()
    {
        using SqliteDatabase home = new(CloudSchema.Collections()), shared = new(CloudSchema.Collections());
        // These files are one player who moves between the worlds; each new MemoryFiles is
        // somebody else. The list runs from left to right: a stranger takes id 1 in the shared
        // world, our player gets 1 at home and 2 in the shared world, then finds both again.
        var files = new MemoryFiles();
        // A guest's numbered name is the world's too: the second player of the shared world is its second guest, in either run.
        Assert.Equal(["1 Guest_1", "1 Guest_1", "2 Guest_2", "1 Guest_1", "2 Guest_2"],
            [IdIn(shared, new MemoryFiles()), IdIn(home, files), IdIn(shared, files), IdIn(home, files), IdIn(shared, files)]);

        static string IdIn(SqlDatabase cloud, IUserFiles files)
        {
            // The game ends with each call, so only the database and the files carry anything over
            // to the next one.
            using var game = GameDriver.AtHub(new DriverOptions { Cloud = cloud, Files = files });
            game.Await(game.Client.LoginToFirestore);
            return $"{game.Client.OurPlayer?.Id} {game.Client.OurPlayer?.Nickname}";
        }
    }

    [Theory]
    [InlineData(typeof(string))]
    [InlineData(typeof(PlayerData?))]
    [InlineData(typeof(bool))]
    public void ASignInThatKeepsFailingEndsInTimeAndWorksLater(Type failingStep)
    {
        using var game = GameDriver.AtHub(new DriverOptions { Services = connection.Bind });
        // The rule matches the result type of a database operation, so each case breaks the
        // sign-in at a different step.
        connection.Fails = step => step == failingStep;
        var login = Begin(game);
        game.Until(() => login.IsCompleted, timeout: DuzezadurFirestore.LoginPatienceSeconds + 1);
        Assert.False(game.Await(() => login));
        // The first wait lets remaining retries run out. The second must add no calls, which shows
        // that nothing goes on retrying in the background.
        game.Wait(6);
        var calls = connection.Calls;
        game.Wait(6);
        Assert.Equal(calls, connection.Calls);
        Assert.InRange(calls, 2, 30);

        connection.Fails = _ => false;
        Assert.True(game.Await(game.Client.LoginToFirestore));
        // Failed attempts must not use up a number: the first player to get through still has id
        // 1.
        Assert.Equal("1", game.Client.OurPlayer?.Id);
    }

    [Fact]
    public void WithoutItsCountersDocumentAnIdIsSoughtAFewTimesAtAPaceAndThenNotAtAll()
    {
        using var game = GameDriver.AtHub(new DriverOptions { Services = connection.Bind });
        game.Await(async () =>
        {
            await game.Store.Delete(FirestorePaths.PlayerIDCounterPath());
            return true;
        });
        // Read after the deletion, so that only the calls of the draw are counted. Pauses do not
        // count, as FlakyWorker adds to Calls in Run alone.
        var calls = connection.Calls;
        Task<string> draw = null!;
        game.Do(() => draw = game.Client.GetNextID());
        game.Wait(1);
        // Still pending after a second, so the attempts are spaced out and not made in one burst.
        Assert.False(draw.IsCompleted);

        game.Until(() => draw.IsCompleted, timeout: 10);
        // A failed task wraps its error in an AggregateException, hence the inner exception.
        Assert.IsType<DocumentStoreException>(draw.Exception?.InnerException);
        Assert.Equal(4, connection.Calls - calls);
    }

    [Fact]
    public void ASyncWhoseWriteFailsYieldsNothingAndLeavesOurRecordAlone()
    {
        using var game = GameDriver.AtHub(new DriverOptions { Services = connection.Bind });
        game.Put(new PlayerData { Id = "7", Nickname = "Bob" });
        var ours = game.Client.OurPlayer;
        // Only operations that yield a bool fail, here the write. Reads still work, so the stored
        // nickname can be checked below.
        connection.Fails = step => step == typeof(bool);

        Assert.Null(game.Await(() => game.Client.InitPlayerData(() => new PlayerData { Id = "7", Nickname = "Ann" }, setAsOurs: true)));
        Assert.Equal((ours, "Bob"), (game.Client.OurPlayer, game.Player("7")?.Nickname));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlatformAccountFindsItsDocumentEvenIfTheFirstLookupFails(bool playGames)
    {
        using var game = Start(playGames ? new PlayGames() : new GameCenter());
        Assert.Equal(("Ann", ""), (game.Client.OurPlayer?.Nickname, game.Client.OurPlayer?.Id));
        // The id is "user-" and the credential, as Account.SignInWithCredential builds it: "code"
        // comes from PlayGames and "token" from GameCenter. The document has no nickname, so the
        // one found later must come from the sign-in.
        game.Put(playGames ? new PlayerData { Id = "42", GPGS_ID = "user-code" } : new PlayerData { Id = "42", IOS_ID = "user-token" });
        var lookups = 0;
        // The type is tested first, so lookups counts only the queries for a list of players, and
        // just the first of them fails.
        connection.Fails = step => step == typeof(List<PlayerData>) && lookups++ == 0;

        Assert.True(game.Await(game.Client.LoginToFirestore));
        Assert.Equal(("42", "Ann of the Woods", "42"), (game.Client.OurPlayer?.Id, game.Player("42")?.Nickname, Saved.FirestoreID.Get()));
    }

    [Fact]
    public void ARefusedPlatformFallsBackToAGuest()
    {
        // The platform says no, so the player gets a numbered guest name and no platform id in the
        // document.
        using var game = Start(new PlayGames { Answer = Task.FromResult(false) });
        Assert.True(game.Await(game.Client.LoginToFirestore));
        Assert.True(game.Client.PlatformSocialLoginFailed);
        Assert.Equal(("Guest_1", null), (game.Player("1")?.Nickname, game.Player("1")?.GPGS_ID));
    }

    [Fact]
    public void AGameCenterThatAnswersTooLateIsNotSignedInWith()
    {
        var account = new GameCenter();
        using var game = Start(account);
        // An answer that stays open until the test gives it, here only after the game has given up
        // on the platform.
        var late = new TaskCompletionSource<bool>();
        account.Answer = late.Task;
        Begin(game);
        Assert.True(game.Client.SocialLoginInProgress);
        // Steps until the game logs that it gave up; the bound keeps the test from running forever
        // if it does not.
        for (var frames = 0; frames < 5000 && !game.Logger.Errors.Contains("GC failure"); frames++)
            game.Loop.Step(10);
        game.Do(() => late.SetResult(true));

        Assert.True(game.Await(game.Client.LoginToFirestore));
        Assert.Null(game.Player("1")!.Value.IOS_ID);
    }

    [Fact]
    public void CharacterChangesReachTheDocumentOnceAMinuteAndLeaguePointsOnlyGrow()
    {
        using var game = GameDriver.AtHub();
        game.Await(game.Client.LoginToFirestore);
        // The first change is written at once. The second comes 58 s later and is held back, so
        // the document still says 3. The third comes 61 s after the first and goes through as 5.
        Assert.Equal([3, 3, 5], [After(0, 3), After(58, 4), After(3, 5)]);
        // The call with 40 succeeds too, but leaves the higher 50 in place.
        Assert.All([50, 40], points => Assert.True(game.Await(() => game.Client.SetOurPlayerLeaguePoints(points))));
        Assert.Equal(50, game.Await(game.Client.GetOurPlayerLeaguePoints));

        long After(int seconds, int character)
        {
            // Moves the clock before the change and returns what the document holds, not what the
            // game has selected.
            game.Clock.Now += TimeSpan.FromSeconds(seconds);
            game.Do(() => game.Get<CharacterManager>().SetSelectedCharacter(character));
            return game.Player("1")!.Value.CharacterId;
        }
    }

    /// <summary>
    /// A new player's first hero moves in long before the player has any reason to sign in: the character waits for the sign-in,
    /// which is no fault, and reaches the document with it.
    /// </summary>
    [Fact]
    public void AGuestsFirstHeroWaitsForTheSignInWithoutAnError()
    {
        using var player = new Autoplayer(seed: 1);
        var (game, characters) = (player.Game, player.Game.Get<CharacterManager>());
        // Ends at the first hero or after six minutes of play; the check for zero below tells
        // which it was.
        player.Play(() => characters.SelectedCharacterId != 0 || player.Played > TimeSpan.FromMinutes(6));
        var hero = characters.SelectedCharacterId;
        Assert.NotEqual(0, hero);
        Assert.DoesNotContain(game.Logger.Errors, error => error.Contains("Player Data", StringComparison.Ordinal));
        Assert.Contains(game.Logger.Lines, line => line.StartsWith("The character waits for the sign-in", StringComparison.Ordinal));

        Assert.True(game.Await(game.Client.LoginToFirestore));
        Assert.Equal(hero, game.Player("1")?.CharacterId);
    }

    [Fact]
    public void AButtonThatNeedsOurRecordWaitsForIt()
    {
        var answer = new TaskCompletionSource<bool>();
        // Built without AtHub, because the button has to be seen while the platform has not
        // answered and the hub is not yet reached.
        using var game = new GameDriver(new DriverOptions
        {
            Services = services => services.RegisterInstance<IPlatformAccount>(new PlayGames { Answer = answer.Task }),
        });
        var button = Area().Add(new Button()).Also(new DisableButtonWhenIDIsNull()).Under(game.Loop.Scenes.Persistent.Root);
        game.Wait(1);
        Assert.False(button.Interactable);

        game.Do(() => answer.SetResult(true));
        game.ReachHub();
        Assert.True(button.Interactable);
    }

    private static Task<bool> Begin(GameDriver game)
    {
        // The task is handed out through a captured variable, so the caller can watch it while the
        // game runs on.
        Task<bool> login = null!;
        game.Do(() => login = game.Client.LoginToFirestore());
        return login;
    }

    private GameDriver Start(IPlatformAccount account) => GameDriver.AtHub(new DriverOptions
    {
        Services = services =>
        {
            connection.Bind(services);
            // Autofac registers the instance under its static type, here IPlatformAccount. A
            // parameter of a concrete type would register it under that type instead.
            services.RegisterInstance(account);
        },
    });

    private abstract class Account : IPlatformAccount
    {
        public Task<bool> Answer { get; set; } = Task.FromResult(true);
        public string UserId => "platform-id";
        public string UserName => "Ann";

        public Task<bool> Authenticate() => Answer;

        public Task<FirebaseUser> SignInWithCredential(string credential) =>
            Task.FromResult(new FirebaseUser("user-" + credential, "Ann of the Woods"));
    }

    private sealed class PlayGames : Account, IPlayGamesAccount
    {
        public Task<string> RequestServerSideAccess(bool forceRefreshToken) => Task.FromResult("code");
    }

    private sealed class GameCenter : Account, IGameCenterAccount
    {
        public Task<string> GetCredential() => Task.FromResult("token");
    }

    /// <summary>
    /// Fails if the counters document does not exist, so it is for use after a sign-in.
    /// </summary>
    private static IdentityCounters Counters(GameDriver game) =>
        game.Await(() => game.Store.Get<IdentityCounters>(FirestorePaths.PlayerIDCounterPath()))!.Value;
}
