using Duzezadur.Dev.Driver;
using Duzezadur.Game.Chop;

namespace Duzezadur.Dev.Gallery;

/// <summary>Screens that are built whole but that the game does not open: the leaderboard.</summary>
public sealed class DormantPage : GalleryPage
{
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
    }
}
