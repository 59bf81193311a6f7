/*
 * Opens the island map and the island completed popup from the popup library and checks what they
 * show. Map elements are rendered first, each with its island, lock state, side and number, and
 * Show then plays the step from one to the next, reporting through two callbacks. Other tests
 * render an element or the path alone, without that animation. The last one listens for the island
 * event while a game starts.
 */
using Duzezadur.Game.Hub.Island;
using Duzezadur.Game.Services;

namespace Duzezadur.Tests.Hub.Island;

public sealed class IslandMapTests : HubTest
{
    private IReadOnlyList<IslandData> Islands => IslandData.All;

    private MapUIView OpenMap() => game.Get<PopupLibrary>().Create("IslandMap")!.Get<MapUIView>();

    [Fact]
    public void TheStepToTheNextIslandOpensItsPadlockDrawsThePathAndZoomsIn()
    {
        var map = OpenMap();
        map.CurrentElement.Render(Islands[0], isUnlocked: true, isOnRight: false, 1);
        map.ElementToUnlock.Render(Islands[1], isUnlocked: false, isOnRight: true, 2);
        // A time below zero means that the callback has not come yet, which is what the wait below
        // tests for.
        var (stepAt, endAt) = (-1f, -1f);
        var start = Time.Now;
        map.Show(0, Islands, () => stepAt = Time.Now - start, () => endAt = Time.Now - start);

        Assert.Equal("2. Mirage Springs", map.ElementToUnlock.Text.Text);
        game.Wait(1.5f);
        // At 1.5 s the path is not yet being drawn: nothing of it is revealed, and the line holds
        // a single point.
        Assert.True(map.Path.AlphaCut == 0 && map.LineRenderer.Points.Count == 1);
        game.Until(() => endAt >= 0, "the end of the map", 10);

        Assert.Equal(3.4f, stepAt, 0.05f);
        // The step callback comes at 3.4 s and the end 4 s later, so work started at the step has
        // those 4 s before the map is done.
        Assert.Equal(7.4f, endAt, 0.05f);
        Assert.Equal(map.ElementToUnlock.PadlockUnlockedSprite, map.ElementToUnlock.PadlockImage.Sprite);
        Assert.True(map.ElementToUnlock.UnlockedImage.Object.ActiveSelf);
        // The path has been revealed whole and then faded out, so its cut stays at 1 while its
        // alpha is 0.
        Assert.Equal((1f, 0f), (map.Path.AlphaCut, map.Path.Alpha));
        Assert.Equal(new Vector2(5), map.Pivot.Object.Scale);
        // The content hangs under the pivot, so the pivot's scale of 5 enlarges the whole map.
        Assert.Same(map.Pivot.Object, map.Content.Object.Parent);
        string[] sounds = ["Map_UnlockIsland", "Map_LineLoading", "Map_NewIsland"];
        Assert.Equal(sounds, game.SoundsPlayed.Where(sound => sound.Name.StartsWith("Map_", StringComparison.Ordinal)).Select(sound => sound.Name));
    }

    [Fact]
    public void AnIslandIsNamedOnTheMapAsTheVoyageNamesItsCityInThePlayersLanguageAndKeepsItsEnglishNameUnderneath()
    {
        var map = OpenMap();
        foreach (var (code, shown) in new[] { ("de", "2. Fata-Morgana-Quellen"), ("ja", "2. 蜃気楼の泉"), ("en", "2. Mirage Springs") })
        {
            // The locale is looked up by its code, so the test does not depend on the order of the
            // tables.
            LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.Code == code));
            map.ElementToUnlock.Render(Islands[1], isUnlocked: false, isOnRight: true, 2);
            Assert.Equal(shown, map.ElementToUnlock.Text.Text);
            // The name shown is looked up apart from IslandName, which stays the same in every
            // language and differs even from the English text on the map.
            Assert.Equal("Sunstone Dunes", Islands[1].IslandName);
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void ThePathBulgesAwayFromTheSideOfItsEnd(bool endOnLeft, int firstBulge)
    {
        var map = OpenMap();
        map.RenderLine(map.CurrentElement.PadlockContainer, map.ElementToUnlock.PadlockContainer, endOnLeft);
        game.Step(2);
        // The line holds only the revealed part of the path, so it is revealed whole before its
        // points are read.
        map.Path.AlphaCut = 1;

        // The path runs straight up between the two padlocks; it first swings to one side and then to the other.
        var points = map.LineRenderer.Points;
        var (first, last) = (points[0], points[^1]);
        var quarter = points[points.Count / 4].X - first.X;
        var threeQuarters = points[points.Count * 3 / 4].X - first.X;
        Assert.Equal(first.X, last.X, 5f);
        // With endOnLeft the path is left of its start at a quarter of its points and right of it
        // at three quarters; without it the two swap. Both ends share nearly the same X, so the
        // signs come from the bulge and not from a slant.
        Assert.Equal(-firstBulge, MathF.Sign(quarter));
        Assert.Equal(firstBulge, MathF.Sign(threeQuarters));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void AnIslandThatIsMirroredOnTheRightShowsUnmirroredOnTheLeft(bool onRight, float mirror)
    {
        var element = OpenMap().CurrentElement;
        element.Render(Islands[1], isUnlocked: false, onRight, 2);

        Assert.Equal(mirror, element.LockedImage.Object.Scale.X);
        Assert.Equal(onRight ? 1 : 0, element.ElementPivot.Object.Rect.AnchorMin.X);
        // The padlock's container is flipped the opposite way to the island's picture: 1 on the
        // right, where the picture is -1, and -1 on the left, where it is 1.
        Assert.Equal(onRight ? 1 : -1, element.PadlockContainer.Object.Scale.X);
        Assert.True(element.PadlockImage.Object.ActiveSelf);
    }

    [Fact]
    public void CompletedIslandWaitsForOkAndASecondShowAddsASecondListener()
    {
        var popup = game.Get<PopupLibrary>().Create("IslandCompleted")!.Get<IslandCompletedUIPopup>();
        var oks = 0;
        popup.Show(() => oks++);
        Assert.Equal(0, popup.Header.Object.Scale.X);
        game.Wait(1.5f);
        Assert.Equal((1f, 1f), (popup.Header.Object.Scale.X, popup.OkButton.Object.Scale.X));
        Assert.All(popup.ParticleSystems, particles => Assert.False(particles.IsEmitting));

        // Show does not clear the listener of the call before, so a single click on Ok now runs
        // both and the count is 2.
        popup.Show(() => oks++);
        game.Wait(1.5f);
        game.Click("IslandCompleted/Ok");
        Assert.Equal(2, oks);
    }

    [Fact]
    public void StartUpAnnouncesThatNoIslandIsShown()
    {
        using var starting = new GameDriver();
        var changes = new List<IslandChangedEvent>();
        // The subscription is made after the driver is built but before it goes to the hub, so the
        // event sent on the way is heard. The list must hold exactly that one.
        using var listening = Bus.Subscribe<IslandChangedEvent>(changes.Add);
        starting.ReachHub();

        Assert.Equal([new IslandChangedEvent(true, false, null)], changes);
    }
}
