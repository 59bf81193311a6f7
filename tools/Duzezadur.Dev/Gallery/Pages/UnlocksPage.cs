using Duzezadur.Dev.Driver;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Dev.Gallery;

/// <summary>The celebrations of a new hero, a new stage and a league's prize, and the popups that they hand over to.</summary>
public sealed class UnlocksPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        var (unlocks, leagues) = (game.Get<SpawnNewUnlockPopup>(), game.Get<LeagueFinder>());
        var forest = game.Get<LocationFinder>().GetLocationID(nameof(Locations.Forest));

        // The light strip stands open and the hero and the title have sprung in; later the hero trembles as the strip widens.
        unlocks.SpawnHeroPopup(4, null);
        game.Wait(1.1f);
        shot("hero-opening");
        game.Wait(1.3f);
        shot("hero-celebration");

        // The hero has risen into its place under its name and chops as its stats come up, the moment before its OK springs in.
        game.Until(() => game.Loop.Scenes.FindAll<HeroUnlockedUIPopup>().SingleOrDefault() is { } popup
            && popup.ItemContainer.Object.Rect.Offset == popup.ItemContainerMoveEndAnchorPosition
            && UIGroup.Of(popup.HeroStatsUIElement).Alpha >= 0.9f && popup.OkButton.Object.Scale.X == 0, "the hero's stats", timeout: 10);
        shot("hero-unlocked-rising");
        game.Wait(2);
        shot("hero-unlocked");
        game.Click("HeroUnlockedPopup/Ok");

        unlocks.SpawnHeroPopup(CustomHeroManager.CustomHeroId, null);
        game.Wait(2);
        shot("custom-hero-celebration");
        game.Wait(5);
        shot("custom-hero-unlocked");
        game.Click("HeroUnlockedPopup/Ok");

        unlocks.SpawnStagePopup(forest);
        game.Wait(2);
        shot("stage-celebration");
        game.Wait(2.5f);
        shot("stage-unlocked");
        game.Click("ItemUnlockedPopup/Continue");

        // No unlock leads to the hero form of this popup; it is reached from a celebration's own popup.
        game.Get<PopupLibrary>().Create(SpawnNewUnlockPopup.NewUnlockPopupName)!.Get<NewUnlockAnimation>().ShowItemUnlockedPopup(true, 4);
        game.Wait(1);
        shot("item-hero-stars");
        game.Wait(2.5f);
        shot("item-hero-cheers");
        game.Click("ItemUnlockedPopup/Continue");

        unlocks.SpawnLeagueRewardPopup(6, leagues.GetLeagueData(6), 1, null);
        game.Wait(2);
        shot("league-celebration");
        game.Wait(3);
        shot("league-reward");
        game.Click("LeagueRewardPopup/Claim");

        unlocks.SpawnLeagueConsolationRewardPopup(6, leagues.GetLeagueData(6), 7, 420, null);
        game.Wait(1.5f);
        shot("league-consolation");
        game.Click("LeagueRewardPopup/Claim");
    }
}
