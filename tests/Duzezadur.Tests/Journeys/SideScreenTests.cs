/*
 * Covers the screens reached from the game over screen of the chop game: the stage playlist, the
 * hero select and the shop opened from it. The constructor plays a training into a branch, so a
 * test begins with that screen at hand. From there the tests click through a side screen, check
 * what it stored, and several go back into a round with Retry to see that the choice took effect.
 * Tap and Carry wait after their input, so that the next step meets a settled list.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Tests.Journeys;

public sealed class SideScreenTests : HubTest
{
    private readonly ChopPlayer player;

    /// <summary>
    /// xUnit builds a new instance for each test, so this training is played anew and no test sees
    /// the playlist or heroes of another.
    /// </summary>
    public SideScreenTests()
    {
        player = new ChopPlayer(game);
        player.StartTraining();
        player.ChopIntoBranch();
    }

    [Fact]
    public void ThePlaylistIsEditedByTapsAndDragsAndPlayedInOrder()
    {
        game.Click("Stages");
        Tap(Locations.Forest);
        Assert.Equal([Locations.Forest], PlayerData.ActiveLocations.Get());
        Assert.False(game.Shows("StageSelect/RaceEvent") || game.Shows("StageSelect/Moon"));
        Tap(Locations.Mexico);
        Tap(Locations.Greece);
        Tap(Locations.Egypt);
        // A second tap takes a location out again. The list grows to Forest, Mexico, Greece,
        // Egypt, then loses Mexico, and the others keep their order.
        Tap(Locations.Mexico);
        Assert.Equal([Locations.Forest, Locations.Greece, Locations.Egypt], PlayerData.ActiveLocations.Get());

        // Dropped a little left of Forest's centre, Egypt goes in before it: Egypt, Forest,
        // Greece. Forest is then dropped on City, which is not in the playlist, and the order must
        // stay as it is.
        Carry(Locations.Egypt, CenterOf(Locations.Forest) - new Vector2(40, 0));
        Carry(Locations.Forest, CenterOf(Locations.City));
        Assert.Equal([Locations.Egypt, Locations.Forest, Locations.Greece], PlayerData.ActiveLocations.Get());
        Assert.Equal("3", game.TextOf("StageSelect/Greece/Place"));

        game.Press(Key.Space);
        game.Press(Key.Escape);
        // Four rounds for three locations show that the playlist starts at its head and begins
        // again after its end. A round must end in a branch to bring Retry back.
        foreach (var expected in new[] { "Egypt", "Forest", "Greece", "Egypt" })
        {
            game.Click("GameOver/Retry");
            Assert.Equal(expected, game.Get<LocationSpritesSwap>().OldData!.Name);
            player.ChopIntoBranch();
        }
    }

    [Fact]
    public void OnlyAnUnlockedHeroCanBeSelectedAndThenChops()
    {
        // One hero is owned from the start, so registering another makes the count read 2.
        game.Get<HeroesManager>().RegisterUnlockedHero(3, 0);
        var unlocked = HeroTable.All[3].MainDataTableId;
        game.Click("GameOver/Heroes");
        Assert.Equal($"2 / {game.Get<CharacterFinder>().GetAllCharactersIds(exceptCustom: false).Length}", game.TextOf("HeroSelect/Owned"));
        // Two steps forward pass the newly unlocked hero and stop at a locked one. The Left key
        // below steps back to the unlocked one.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            game.Click("HeroSelect/Next");
            game.Wait(0.6f);
        }

        Assert.False(game.Find("HeroSelect/Select").Get<Button>().Interactable);
        game.Press(Key.Left);
        game.Wait(0.6f);
        Assert.Equal(game.Get<CharacterFinder>().GetCharacterName(unlocked, displayName: true), game.TextOf("HeroSelect/Name"));
        game.Click("HeroSelect/Select");
        game.Click("GameOver/Retry");

        Assert.Equal(unlocked, game.Get<CharacterManager>().SelectedCharacterId);
        // The selection must also reach the round: the sprite that the hero wears there carries
        // the character's name.
        Assert.Contains(game.Get<CharacterFinder>().GetCharacterName(unlocked), player.Hero.Figure.Renderer.Sprite!.Name);
    }

    [Fact]
    public void ALockedHeroSaysWhereItIsFoundInPlaceOfBeingPicked()
    {
        var selected = game.Get<CharacterManager>().SelectedCharacterId;
        game.Click("GameOver/Heroes");
        game.Wait(0.6f);
        Assert.True(game.Shows("HeroSelect/Select/Pick"));
        Assert.False(game.Shows("HeroSelect/Select/WhereToFind"));

        game.Click("HeroSelect/Next");
        game.Wait(0.8f);
        Assert.False(game.Shows("HeroSelect/Select/Pick"));
        Assert.Contains(LocalizationManager.GetText("UI_UNLOCK_IN"), game.TextOf("HeroSelect/Select/WhereToFind"), StringComparison.Ordinal);
        // Clicks the button although the hero is locked. The selection noted at the start must
        // survive it.
        game.Click("HeroSelect/Select");
        game.Wait(0.3f);
        Assert.Equal(selected, game.Get<CharacterManager>().SelectedCharacterId);

        game.Click("HeroSelect/Previous");
        game.Wait(0.8f);
        Assert.True(game.Shows("HeroSelect/Select/Pick"));
    }

    [Fact]
    public void TheShopOpenedFromTheHeroSelectMakesWayAndBringsItBack()
    {
        // Over the chop game the shop comes with the top bar, so that its prices stand under the balances, and its list runs from the
        // bar to the window's foot; both go once it closes.
        var shop = game.Get<PremiumShopUIView>().Object;
        var page = shop.FindChild("Page")!;
        // Measured while the shop is closed, to compare with the taller page it has over the chop
        // game.
        var betweenBars = page.Rect.WorldBox;
        var bar = game.Get<TopDetailsUIView>();
        game.Click("GameOver/Heroes");
        game.Wait(0.6f);
        Assert.False(bar.Get<UIView>().IsVisible);
        game.Click("HeroSelect/Shop");
        game.Until("Shop/Close");
        game.UntilGone("HeroSelect/Select");
        Assert.Equal(0, game.Get<GameoverViewController>().View.Content.Alpha);
        Assert.Equal(ShopOpenLocation.HeroSelect, game.Get<ShopOpener>().OpenedFrom);
        game.Wait(0.6f);
        var diamonds = bar.DiamondsTextUI.Object;
        Assert.True(diamonds.ActiveInHierarchy);
        // Y grows upwards here: the diamonds must stand between the page's top edge and the
        // shop's.
        Assert.InRange(diamonds.Rect.WorldBox.Min.Y, page.Rect.WorldBox.Max.Y, shop.Rect.WorldBox.Max.Y);
        Assert.Equal(shop.Rect.WorldBox.Min.Y, page.Rect.WorldBox.Min.Y);
        Assert.True(betweenBars.Size.Y < page.Rect.WorldBox.Size.Y);

        game.Click("Shop/Close");
        game.Until("HeroSelect/Select");
        Assert.False(bar.Get<UIView>().IsVisible);
        Assert.Equal(1, game.Get<GameoverViewController>().View.Content.Alpha);
        Assert.Equal(ShopOpenLocation.NULL, game.Get<ShopOpener>().OpenedFrom);
        game.Click("HeroSelect/Close");
        game.UntilGone("HeroSelect/Select");
        game.Click("GameOver/Retry");
        game.UntilGone("GameOver/Retry");
        // With the screens closed, a press on the tree must get through to the game. The count is
        // 1, not more, because Retry began a new round.
        game.Click(new Vector2(200, 900));
        Assert.Equal(1, player.Hero.Chops);
    }

    private Vector2 CenterOf(Locations location) => GameDriver.CenterOf(game.Find($"StageSelect/{location}"));

    private void Tap(Locations location)
    {
        game.Click($"StageSelect/{location}/Card");
        game.Wait(0.3f);
    }

    private void Carry(Locations location, Vector2 to)
    {
        // Presses and holds still before moving, unlike a tap. The start is looked up at the
        // press, so a second carry finds the card where the first one left it, while the target
        // was worked out by the caller beforehand.
        game.Loop.Input.ReportPointerButton(CenterOf(location), down: true);
        game.Wait(0.5f);
        game.Loop.Input.ReportPointerMove(to);
        game.Wait(0.2f);
        game.Loop.Input.ReportPointerButton(to, down: false);
        game.Wait(0.3f);
    }
}
