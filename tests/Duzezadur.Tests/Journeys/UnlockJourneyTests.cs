/*
 * Plays the unlock celebrations through the hub's screens: a new hero, a new stage and a league
 * prize. Each test sets one off, either by earning cups in a match or by calling
 * SpawnNewUnlockPopup directly, then follows the animated celebration to the popup that ends it.
 * The steps depend on game time, because a popup's button can be reached only once its animation
 * lets it, so clicks come after an Until or a Wait.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Journeys;

public sealed class UnlockJourneyTests : HubTest
{
    [Fact]
    public void TheMatchThatTakesTheCupsTo100CelebratesTheCustomHeroOnceAndSelectsIt()
    {
        var (cups, characters, player) = (game.Get<CupsManager>(), game.Get<CharacterManager>(), new MatchPlayer(game));
        // Starts five cups short of the unlock, so the match itself has to earn the rest; starting
        // at or above the threshold would leave nothing to cross.
        cups.SetCups(CustomHeroManager.CupsToUnlockCustomHero - 5, true);
        var summary = game.Get<GameSummaryUIView>();

        player.Play("Hub/Battle");
        player.UntilSellButton();
        game.Click("GameSummary/Sell");
        game.Until(SpawnNewUnlockPopup.NewUnlockPopupName, timeout: 15);
        // The way out stays hidden through the celebration and the hero's popup, so the player
        // cannot leave before answering it.
        Assert.False(summary.ExitButtonsShown);
        var celebration = game.Find(SpawnNewUnlockPopup.NewUnlockPopupName).Get<NewUnlockAnimation>();
        // Compares by reference: the celebrated picture has to be the very first idle sprite of
        // the current custom hero, not a look-alike.
        Assert.Same(game.Get<CustomHeroManager>().GetCurrentCustomHeroStateSprites(DuzezadurState.Idle)[0], celebration.Item.Sprite);
        game.Wait(1.5f);
        Assert.True(celebration.SpawnOnUpdate);
        Assert.True(game.Find("NewUnlockPopup/Particles").Children.Length > 10);

        game.Until(() => game.CanReach("HeroUnlockedPopup/Ok"), "the hero's OK", timeout: 10);
        Assert.False(game.Shows(SpawnNewUnlockPopup.NewUnlockPopupName));
        Assert.StartsWith(game.Get<HeroesManager>().AllHeroesData[CustomHeroManager.CustomHeroId].Name, game.TextOf("HeroUnlockedPopup/Name"));
        Assert.False(summary.ExitButtonsShown);
        var custom = game.Get<CustomHeroManager>();
        var hero = game.Find("HeroUnlockedPopup").Get<HeroUnlockedUIPopup>().ItemImage.Sprite;
        // The popup may show the hero chopping or winning, so a sprite from either state passes.
        Assert.Contains(hero, custom.GetCurrentCustomHeroStateSprites(DuzezadurState.Chop).Concat(custom.GetCurrentCustomHeroStateSprites(DuzezadurState.Win)));
        game.Click("HeroUnlockedPopup/Ok");
        game.Until(() => summary.ExitButtonsShown, "the way out", timeout: 5);
        // The popup's switch was left alone, so OK alone makes the new hero the selected one.
        Assert.Equal(CustomHeroManager.CustomHeroId, characters.SelectedCharacterId);
        player.BackToHub();

        // The next match, after a won wave, leaves the unlocked hero alone.
        game.Get<WavesRoadManager>().OnWaveEnd(true);
        // The wave was ended by a direct call, so the island's buttons are rendered again before
        // one of them is clicked.
        game.Loop.Scenes.FindAll<IslandButtons>().Single().Render();
        player.Play("Hub/Battle");
        player.UntilSellButton();
        game.Click("GameSummary/Sell");
        // The assertion sits inside the wait's condition, so it is checked on each poll until the
        // exit buttons show; a celebration that came and went in between would fail too.
        game.Until(() =>
        {
            Assert.False(game.Shows(SpawnNewUnlockPopup.NewUnlockPopupName));
            return summary.ExitButtonsShown;
        }, "the way out", timeout: 15);
    }

    /// <summary>
    /// The reported choice is the preference, turned round if the switch is clicked: true with a
    /// flip gives false.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void TheHeroPopupReportsItsSwitchAsItCloses(bool preference, bool flip, bool reported)
    {
        var heroes = game.Get<HeroesManager>();
        heroes.AutoSelectNewUnlockedHero = preference;
        // Null means that the callback has not run yet, which tells "not told" from "told false".
        // Flipping the switch must leave it null; OK sets it.
        bool? told = null;
        game.Get<SpawnNewUnlockPopup>().SpawnHeroPopup(4, choice => told = choice);
        game.Until(() => game.CanReach("HeroUnlockedPopup/Ok"), "the hero's OK", timeout: 10);
        Assert.Equal(preference, game.Find("HeroUnlockedPopup").Get<HeroUnlockedUIPopup>().AutoSelect);
        if (flip)
            game.Click("HeroUnlockedPopup/AutoSelectSwitch");
        Assert.Null(told);
        game.Click("HeroUnlockedPopup/Ok");
        Assert.Equal(reported, told);
    }

    [Fact]
    public void ANewStageShowsItsPictureAndEndsInTheStagePopupNotAHeros()
    {
        var locations = game.Get<LocationFinder>();
        var forest = locations.GetLocationID(nameof(Locations.Forest));
        game.Get<SpawnNewUnlockPopup>().SpawnStagePopup(forest);
        game.Wait(1.2f);
        var celebration = game.Find(SpawnNewUnlockPopup.NewUnlockPopupName).Get<NewUnlockAnimation>();
        Assert.Same(locations.GetLocationSpriteData(forest).GetThumbnail(), celebration.Item.Sprite);
        // One popup holds both captions and scale decides which is seen: full size for the
        // stage's, zero for the hero's. The 1.2 s wait above gives them time to get there.
        Assert.Equal((Vector2.One, Vector2.Zero), (celebration.NewStageText.Object.Scale, celebration.NewHeroText.Object.Scale));

        game.Until(() => game.CanReach("ItemUnlockedPopup/Continue"), "the stage's popup", timeout: 10);
        Assert.False(game.Shows("HeroUnlockedPopup"));
        Assert.Equal(locations.GetLocationName(forest, displayName: true).ToUpperInvariant(), game.TextOf("ItemUnlockedPopup/Name"));
        Assert.False(game.Shows("ItemUnlockedPopup/Stars"));
        game.Click("ItemUnlockedPopup/Continue");
        game.UntilGone("ItemUnlockedPopup", timeout: 2);
    }

    [Fact]
    public void APrizeIsCelebratedBeforeItsPopupAndAConsolationIsNot()
    {
        var (unlocks, league) = (game.Get<SpawnNewUnlockPopup>(), game.Get<LeagueFinder>().GetLeagueData(0));
        // Both popups share this count, so the final wait for 2 needs the consolation's callback
        // as well as the prize's.
        var closed = 0;
        unlocks.SpawnLeagueConsolationRewardPopup(0, league, 8, 20, () => closed++);
        // A single step is enough to show that the consolation brings up no celebration.
        game.Step();
        Assert.False(game.Shows(SpawnNewUnlockPopup.NewUnlockPopupName));
        game.Wait(1.5f);
        game.Click("LeagueRewardPopup/Claim");

        unlocks.SpawnLeagueRewardPopup(0, league, 1, () => closed++);
        game.Wait(1);
        // One second in, the league's own cup is being celebrated and the reward popup still waits
        // behind it.
        Assert.Same(league.Cup, game.Find(SpawnNewUnlockPopup.NewUnlockPopupName).Get<NewUnlockAnimation>().Item.Sprite);
        Assert.False(game.Shows("LeagueRewardPopup"));
        game.Until(() => game.CanReach("LeagueRewardPopup/Claim"), "the prize", timeout: 5);
        game.Wait(1.5f);
        game.Click("LeagueRewardPopup/Claim");
        Assert.False(game.Shows(SpawnNewUnlockPopup.NewUnlockPopupName));
        game.Until(() => closed == 2, "the prize to be paid", timeout: 10);
    }
}
