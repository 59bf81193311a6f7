/*
 * Plays the level-up strip and the next-reward panel on layouts built straight under the hub's
 * active scene, with the level rewards filled in before each test. A level-up event starts the
 * strip, game time carries the bars to their end, and the popups that the strip asks for are
 * collected in lists by level or location. The tests read the bars twice, just after the start and
 * once they are still, so the waits between the two belong to what is checked.
 */
using Duzezadur.Dev.Gallery;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;

namespace Duzezadur.Tests.Journeys;

public sealed class LevelRewardTests : HubTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the rewards are filled in anew before each body
    /// runs.
    /// </summary>
    public LevelRewardTests() => DormantPage.FillLevelRewards(game);

    [Fact]
    public void ALevelUpFillsTheBarsSlidesTheStripAndUnveilsOneRewardAtATime()
    {
        var strip = LevelRewardLayout.Build().Under(game.Loop.Scenes.Active.Root);
        var (stages, heroes) = (new List<int>(), new List<int>());
        strip.StagePopupRequested.Add(stages.Add);
        strip.HeroPopupRequested.Add(heroes.Add);
        // The event goes from level 3 with 200 of 300 experience to level 5 with 150 of 500. The
        // first bar therefore starts at 200 / 300 = 0.667 and the last one ends at 150 / 500 =
        // 0.3.
        strip.NewLevelAnimation(new PlayerNewLevelEvent(300, 200, 3, 500, 150, 5));
        game.Wait(0.1f);
        // The strip reaches from one level below the old one, 3 - 1 = 2, to two above the new one,
        // 5 + 2 = 7.
        Assert.Equal([2, 3, 4, 5, 6, 7], strip.SpawnedLevelBars.Keys);
        var width = strip.SpawnedLevelBars[3].Object.Rect.AnchoredPosition.X - strip.SpawnedLevelBars[2].Object.Rect.AnchoredPosition.X;
        var start = strip.SpawnedLevelBars[5].Object.Rect.AnchoredPosition.X;
        Assert.Equal(200f / 300, strip.SpawnedLevelBars[3].FillProgressor.Progress, 3);

        game.Wait(8 * strip.BarMoveDuration);
        // Two levels were gained, so the bar of level 5 has moved left by two bar widths.
        Assert.Equal(start - (2 * width), strip.SpawnedLevelBars[5].Object.Rect.AnchoredPosition.X, 1);
        Assert.Equal((1f, 1f, 0.3f, 0f), (strip.SpawnedLevelBars[3].FillProgressor.Progress, strip.SpawnedLevelBars[4].FillProgressor.Progress,
            strip.SpawnedLevelBars[5].FillProgressor.Progress, strip.SpawnedLevelBars[6].FillProgressor.Progress));
        // Only the hero is asked for so far. The stage waits until the first reward is claimed.
        Assert.Equal((0, 7), (stages.Count, Assert.Single(heroes)));
        Assert.Equal("Level   5 ", Plain(game.TextOf("NewLevel/LevelNumber")));

        // Each reward is celebrated over the strip, and the strip's claim brings on the next.
        game.Until(() => game.CanReach("HeroUnlockedPopup/Ok"), "the new hero", timeout: 10);
        game.Click("HeroUnlockedPopup/Ok");
        // The claim is held before the click, for it is published once more below, when no reward
        // is left and neither count may grow.
        var claim = game.Find("NewLevel/Claim").Get<PublishNewLevelRewardClaimed>();
        game.Click("NewLevel/Claim");
        Assert.Equal(((int)Locations.Halloween, 1), (Assert.Single(stages), heroes.Count));
        game.Until(() => game.CanReach("ItemUnlockedPopup/Continue"), "the new stage", timeout: 10);
        Assert.False(game.Shows("HeroUnlockedPopup"));
        game.Click("ItemUnlockedPopup/Continue");
        claim.Publish();
        Assert.Equal((1, 1), (stages.Count, heroes.Count));
    }

    [Fact]
    public void FromRightToLeftTheLevelsRunFromTheRightAndTheStripSlidesRight()
    {
        LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.RightToLeft));
        var strip = LevelRewardLayout.Build().Under(game.Loop.Scenes.Active.Root);
        strip.NewLevelAnimation(new PlayerNewLevelEvent(300, 200, 3, 500, 150, 5));
        game.Wait(0.1f);
        var bars = strip.SpawnedLevelBars;
        // The badges are measured by their centres, so the order of the levels is read from where
        // they are drawn.
        float BadgeX(int level) => GameDriver.CenterOf(bars[level].Object.FindChild("Badge")!).X;
        var start = BadgeX(5);
        Assert.True(BadgeX(2) > BadgeX(3) && BadgeX(3) > BadgeX(4));
        Assert.True(bars[3].FillProgressor.Bar.FillsFromRight);

        game.Wait(8 * strip.BarMoveDuration);
        Assert.True(BadgeX(5) > start);
        Assert.Equal(GameDriver.CenterOf(strip.BarsParent).X, BadgeX(5), 1);
    }

    [Fact]
    public void TheFirstLevelHasNoBarBeforeItAndNoRewardOfItsOwn()
    {
        var strip = LevelRewardLayout.Build().Under(game.Loop.Scenes.Active.Root);
        strip.DisplayCurrentLevel();
        game.Wait(0.5f);
        // A player at level 1 gets the bars 0 to 3. Bar 0 is spawned like the others but stays
        // inactive.
        Assert.Equal([0, 1, 2, 3], strip.SpawnedLevelBars.Keys);
        Assert.False(strip.SpawnedLevelBars[0].Object.ActiveSelf);
        var first = strip.SpawnedLevelBars[1];
        Assert.False(first.CharacterRewardParent.ActiveSelf || first.LocationRewardParent.ActiveSelf);
        Assert.True(strip.SpawnedLevelBars[2].LocationRewardParent.ActiveSelf);
        Assert.True(strip.SpawnedLevelBars[3].CharacterRewardParent.ActiveSelf);
    }

    [Fact]
    public void TheProgressPanelShowsTheNextLevelsRewardAndRedrawsWhenExperienceChanges()
    {
        PlayerData.PlayerLevel.Set(4);
        var panel = LevelRewardLayout.Progress().Under(game.Loop.Scenes.Active.Root);
        game.Wait(1.5f);
        var next = panel.Get<NextRewardDisplay>();
        // Level 4 brings a location. Level 5, displayed at the end, brings a hero, so both images
        // get their turn.
        Assert.Equal((4, true, false), (next.CurrentValue, next.LocationRewardImage.Object.ActiveSelf, next.CharacterRewardImage.Object.ActiveSelf));
        Assert.Equal(0, panel.ExperienceProgressor.Value);

        game.Get<PlayerProgress>().SetPlayerExperienceProgress(0.5f, notify: true);
        // The new experience does not jump onto the bar: right after the change it still shows 0,
        // and it arrives while game time runs.
        Assert.Equal(0, panel.ExperienceProgressor.Value);
        game.Wait(1.5f);
        Assert.Equal(PlayerData.PlayerExperience.Get(), panel.ExperienceProgressor.Value);
        next.Display(5);
        Assert.True(next.CharacterRewardImage.Object.ActiveSelf);
    }

    /// <summary>
    /// Drops the rich text tags and keeps what stands between them, so that "&lt;b&gt;5&lt;/b&gt;"
    /// reads "5".
    /// </summary>
    private static string Plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "");
}
