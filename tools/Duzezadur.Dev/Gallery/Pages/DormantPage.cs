/*
 * Builds the leaderboard and the level screens by hand under the active scene, since no click
 * leads to them. Level and experience are written to the static PlayerData before each screen that
 * shows them, and FillLevelRewards has to run before the level panel and strip are built. The
 * strip is shown at rest at two levels and is then given a made-up level-up event to animate.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Theme;

namespace Duzezadur.Dev.Gallery;

/// <summary>Screens that are built whole but that the game does not open: the leaderboard and the level strip.</summary>
public sealed class DormantPage : GalleryPage
{
    /// <summary>What the strip shows: the game itself has no level rewards.</summary>
    public static void FillLevelRewards(GameDriver game)
    {
        // Changes the list held by the game's own LevelRewards, so the entries last as long as
        // that game. A reward carries a plain number: a location is cast from its enum, a
        // character is given by id.
        var rewards = game.Get<LevelRewards>().LevelsRewards;
        rewards[2] = [new(RewardType.Location, (int)Locations.Autumn)];
        rewards[3] = [new(RewardType.Character, 3)];
        rewards[4] = [new(RewardType.Character, 7)];
        rewards[5] = [new(RewardType.Location, (int)Locations.Halloween)];
        rewards[6] = [new(RewardType.Character, 12)];
    }

    protected override void Play(GameDriver game, Action<string> shot)
    {
        var leaderboard = LeaderboardLayout.Build().Under(game.Loop.Scenes.Active.Root);
        leaderboard.Show();
        game.Wait(0.6f);
        shot("leaderboard");
        game.Click("Leaderboard/RaceGame");
        game.Click("Leaderboard/Global");
        game.Wait(0.3f);
        shot("leaderboard-race-world");
        game.Click("Leaderboard/Row");
        game.Wait(0.6f);
        shot("leaderboard-player");
        game.Click("LeaderboardPlayerStatsPopup/Close");
        game.Click("Leaderboard/Close");

        FillLevelRewards(game);
        // Used by both the progress card and the strip's first picture.
        PlayerData.PlayerLevel.Set(3);
        PlayerData.PlayerExperience.Set(120);
        // The panel is shown as a card of its own, the way a profile would open it over the hub.
        var panel = LevelRewardLayout.Progress().Width(Kit.WindowWidth - 96);
        var window = Kit.Window(Kit.Title("UI_LEVEL_EXPERIENCE"), Kit.CloseButton(), Palette.Celebration).With(
            panel,
            Kit.Paragraph("UI_LEVEL_UP_HINT", TextSize.Small).Height(110),
            Kit.TextButton("Ok", Palette.Green, "UI_OK").Height(150));
        var progress = Kit.Dialog(window).Under(game.Loop.Scenes.Active.Root);
        progress.Show();
        game.Wait(1.2f);
        shot("level-progress");
        // Destroyed rather than hidden, so the card is gone before the strip is built in the same
        // scene.
        progress.Object.Destroy();

        var strip = LevelRewardLayout.Build().Under(game.Loop.Scenes.Active.Root);
        strip.DisplayCurrentLevel();
        game.Wait(0.6f);
        shot("level-current");
        game.Click("NewLevel/Claim");
        game.Wait(0.4f);

        PlayerData.PlayerLevel.Set(1);
        PlayerData.PlayerExperience.Set(10);
        // The method takes no arguments, so the new level and experience must be set before this
        // call.
        strip.DisplayCurrentLevel();
        game.Wait(0.6f);
        shot("level-first");
        game.Click("NewLevel/Claim");
        game.Wait(0.4f);

        var rules = game.Get<PlayerProgress>();
        // A jump from level 3 to level 5, with 200 and 150 as the experience at either end. It
        // reaches the rewards filled in for 4 and 5; the first is a character, which is why a hero
        // popup is awaited below.
        strip.NewLevelAnimation(new PlayerNewLevelEvent(rules.GetLevelRequiredXP(3), 200, 3, rules.GetLevelRequiredXP(5), 150, 5));
        // Waits are counted in the strip's own bar duration, so they follow it when it changes:
        // the first picture comes 0.2 seconds and 2 durations after the start, the second 1.7
        // durations later.
        game.Wait(0.2f + strip.BarMoveDuration * 2);
        shot("level-up-sliding");
        game.Wait(strip.BarMoveDuration * 1.7f);
        shot("level-up");

        // The first reward reached is then celebrated over the strip.
        game.Until(() => game.CanReach("HeroUnlockedPopup/Ok"), "the new hero", timeout: 10);
        game.Click("HeroUnlockedPopup/Ok");
    }
}
