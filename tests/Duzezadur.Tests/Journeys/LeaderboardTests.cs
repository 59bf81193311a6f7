/*
 * Builds the leaderboard's own layout under the active scene of a game standing at the hub, shows
 * it there and checks it by the texts, sprites and row data that come of it. The view is not
 * reached through a button: Build, Under and Show have to come first, and half a second of game
 * time passes before anything is read. Each test drives a game of its own and disposes of it at
 * the end.
 */
using System.Globalization;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;

namespace Duzezadur.Tests.Journeys;

public sealed class LeaderboardTests
{
    [Fact]
    public void TabsFollowTheSelectionAndARowShowsItsPlayer()
    {
        using var game = GameDriver.AtHub();
        var view = LeaderboardLayout.Build().Under(game.Loop.Scenes.Active.Root);
        view.Show();
        game.Wait(0.5f);
        var display = view.Get<LeaderboardDisplay>();
        var changes = 0;
        display.GameModeChanged.Add(_ => changes++);
        // The endless game is the mode already selected, so a click on its tab must not count as a
        // change.
        game.Click("Leaderboard/EndlessGame");
        Assert.Equal(0, changes);
        game.Click("Leaderboard/RaceGame");
        Assert.Equal((1, GameMode.RaceGame), (changes, display.SelectedGameMode));
        // The sprites are compared with each other, so another look for the tabs needs no change
        // here.
        Assert.Equal(game.Find("Leaderboard/Global").Get<Image>().Sprite, game.Find("Leaderboard/OneMinuteGame").Get<Image>().Sprite);
        Assert.NotEqual(game.Find("Leaderboard/RaceGame").Get<Image>().Sprite, game.Find("Leaderboard/EndlessGame").Get<Image>().Sprite);

        var rows = display.ResultsParent.Children.ToArray().Select(row => row.Get<LeaderboardPlayerButton>().Data).ToList();
        // OrderByDescending keeps ties in their order, so the two lists are equal exactly when no
        // row has more points than the one above it.
        Assert.Equal(rows.OrderByDescending(row => row.LeaderboardPoints), rows);
        Assert.Equal(rows.Count, rows.Select(row => row.PlayerName).Distinct().Count());
        Assert.All(rows, row => Assert.InRange(row.OwnedHeroes, 3, game.Get<CharacterFinder>().GetAllCharactersIds(exceptCustom: true).Length - 1));
        Assert.Equal($"1. {rows[0].PlayerName}", game.TextOf("Leaderboard/Name"));

        game.Click("Leaderboard/Row");
        game.Until("LeaderboardPlayerStatsPopup/Close");
        Assert.Equal(rows[0].WonGames.ToString(CultureInfo.InvariantCulture), game.TextOf("LeaderboardPlayerStatsPopup/Wins"));
        Assert.Equal($"{rows[0].BestTime} s", game.TextOf("LeaderboardPlayerStatsPopup/BestTime"));
        Assert.Equal(Shown.Compact(rows[0].TotalChops), game.TextOf("LeaderboardPlayerStatsPopup/WoodChopped"));
    }

    [Fact]
    public void InArabicAPlaceReadsBeforeItsLatinName()
    {
        using var game = GameDriver.AtHub(new DriverOptions { Language = "ar" });
        var view = LeaderboardLayout.Build().Under(game.Loop.Scenes.Active.Root);
        view.Show();
        game.Wait(0.5f);

        var name = game.Find("Leaderboard/Name").Get<Label>();
        var letters = name.Layout.CharacterBounds;
        Assert.StartsWith("\u200F1.", name.Text, StringComparison.Ordinal);
        // The right-to-left mark makes the line run from the right, so the first character's box
        // must be the one furthest right.
        Assert.Equal(letters.Max(box => box.Center.X), letters[0].Center.X);
    }
}
