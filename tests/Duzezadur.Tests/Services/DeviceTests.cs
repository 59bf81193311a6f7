/*
 * Covers what the game asks of the device around it: reminders, the rating dialog, the store page,
 * screenshots and the build's version. The services are recording or scripted ones, so each test
 * compares what was requested with what the journal, the log or the stored files hold. The game's
 * clock stands still unless the game is stepped, which the reminder times and the screenshot names
 * rely on.
 */
using Autofac;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using SkiaSharp;

namespace Duzezadur.Tests.Services;

public sealed class DeviceTests
{
    [Fact]
    public void OneReminderIsPendingForALongChestOrElseForTomorrowMorning()
    {
        using var game = GameDriver.AtHub();
        var (pending, chests) = (game.Get<RecordingNotificationService>().Pending, game.Get<ChestsManager>());
        var tomorrow = game.Clock.Now.Date.AddDays(1);
        // The reminder falls on a full hour from 8 to 12 tomorrow; the exact hour is not fixed.
        Assert.Contains((Assert.Single(pending).DeliveryTime - tomorrow).TotalHours, new double[] { 8, 9, 10, 11, 12 });

        chests.AddChest(ChestTypes.Epic);
        chests.SetChestAsWhileUnlocking(0);
        // The list is the live one fetched above. It still holds a single entry, so the chest's
        // reminder has replaced the morning one.
        Assert.Equal("Your chest is ready!", Assert.Single(pending).Title);
        Assert.Equal(chests.GetChestSaveData(0)!.UnlockTime, pending[0].DeliveryTime);
    }

    [Theory]
    [InlineData(true, "https://store.example/app", false)]
    [InlineData(false, "https://store.example/app", true)]
    [InlineData(false, "", false)]
    [InlineData(null, "https://store.example/app", true)]
    public void TheStorePageOpensOnlyWhenTheRatingDialogFails(bool? launches, string store, bool opens)
    {
        var reviews = new Reviews(launches);
        using var game = GameDriver.AtHub(new()
        {
            Settings = new GameSettings { StoreAddress = store },
            Services = services => services.RegisterInstance<IReviewService>(reviews),
        });
        // The step is in the loop's iterator, so the game also runs on after the second request,
        // before anything is checked.
        for (var i = 0; i < 2; i++, game.Step(5))
            game.Get<AppRating>().RateAndReview();

        Assert.Equal(2, reviews.Requests);
        // The page opens if the dialog says no or fails with an exception, but not without a store
        // address. The address is followed by the game's id.
        Assert.Equal(opens, game.Get<ServiceJournal>().Entries.Contains($"link {store}?id=duzezadur"));
        // An exception is logged once for each of the two requests; a plain refusal is no error.
        Assert.Equal(launches is null ? 2 : 0, game.Logger.Errors.Count(line => line.EndsWith("could not be launched: no dialog", StringComparison.Ordinal)));
    }

    [Fact]
    public void AScreenshotHoldsTheCameraAndItsCanvasesAndNeverReplacesAnother()
    {
        using var game = new GameDriver();
        var world = new SceneObject("World");
        var camera = world.Add(new Camera { World = world, Background = Color.Parse("#0000ff") });
        var overlay = Canvas.OnScreen("Overlay", 0).With(Solid(Color.Parse("#ff0000")).Size(400).CenteredAt(Anchor.Center));
        // At 100 by 60, the red canvas covers the centre at (50, 30) but leaves the blue
        // background free in the corner.
        var shot = world.With(overlay).Add(new CameraScreenshot { Camera = camera, Canvases = [overlay], CustomResolution = new(100, 60) });
        world.Under(game.Loop.Scenes.Persistent.Root);
        shot.SaveScreenshot();
        shot.SaveScreenshot();

        var stem = $"HomeShare/HomeShare{game.Clock.Now.ToFileTime()}";
        // Both pictures are taken at the same clock time and would share a name, so the second
        // gets "(2)". It is listed first because "(" sorts before ".".
        Assert.Equal([stem + "(2).jpg", stem + ".jpg"], game.Get<IUserFiles>().List("HomeShare"));
        using var saved = SKBitmap.Decode(game.Get<IUserFiles>().Read(stem + ".jpg"));
        using var bare = shot.RenderSprite().Rasterise(1);
        // JPEG loses some precision, so the saved colours are compared with a threshold. The
        // sprite is rendered directly and must be exactly blue, since it leaves the canvases out.
        Assert.True(saved.GetPixel(50, 30).Red > 240 && saved.GetPixel(2, 2).Blue > 240 && bare.GetPixel(50, 30) == SKColors.Blue);
    }

    [Fact]
    public void TheBuildInformationNamesTheVersionThatWasBuilt()
    {
        using var game = new GameDriver();
        // Three parts of the assembly's version are compared; the revision is left off.
        Assert.Equal(typeof(GameApp).Assembly.GetName().Version!.ToString(3), BuildRuntimeInfo.Instance!.Version);
    }

    /// <param name="launches">Null for a dialog that fails with an exception.</param>
    private sealed class Reviews(bool? launches) : IReviewService
    {
        public int Requests { get; private set; }

        /// <summary>
        /// Asking for the dialog always succeeds and is counted; only launching it can go wrong.
        /// </summary>
        public Task<ReviewInfo?> RequestReviewFlow()
        {
            Requests++;
            return Task.FromResult<ReviewInfo?>(new ReviewInfo());
        }

        /// <summary>
        /// The failure is carried by the task instead of being thrown by the call, so the caller
        /// meets it when it awaits.
        /// </summary>
        public Task<bool> LaunchReviewFlow(ReviewInfo? info) =>
            launches is { } answer ? Task.FromResult(answer) : Task.FromException<bool>(new InvalidOperationException("no dialog"));
    }
}
