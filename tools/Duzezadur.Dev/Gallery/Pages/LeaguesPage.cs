using Duzezadur.Dev.Driver;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Dev.Gallery;

public sealed class LeaguesPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        var (leagues, cups, popups) = (game.Get<LeagueManager>(), game.Get<CupsManager>(), game.Get<PopupSpawner>());
        cups.SetCups(20, true);
        leagues.RestartLeague();
        EndSeason(won: true);
        cups.SetCups(104, true);
        game.Get<CharacterManager>().SetSelectedCharacter(CustomHeroManager.CustomHeroId);

        // A won league's cup rises on the ladder, then the next league's padlock springs open and its Join pops in. The league was
        // played from the Events tab, which the player finds again once the ladder is left.
        game.Click("Trophy");
        game.Get<LeaguesUIView>().ShowCompleteLeagueAnimation(0, () => { });
        game.Wait(1.3f);
        shot("completed-cup");
        game.Wait(4);
        shot("completed-opening");
        game.Until(() => game.CanReach("Leagues/Proceed"), "the celebration to end", timeout: 10);
        Shoot("completed");
        game.Click("Leagues/Proceed");
        Shoot("join");
        // The bubble of the league that the list stands on says what it takes; it fades before that league is joined.
        game.Click("League#1/Thumbnail");
        Shoot("info");
        game.Wait(4);
        game.Click("Join");
        game.Wait(3.5f);
        Shoot("active");
        game.Click("Table");
        Shoot("table");

        var (table, league, us) = (game.Get<LeagueLeaderboardUIView>(), leagues.GetCurrentLeagueData(), leagues.GetOurPlayerLeaguePlayer());
        var before = LeaguePlayer.Ranked(leagues.CurrentLeaguePlayers, us);
        table.ShowLeagueWithAnimation(league, before, us, 2, before.IndexOf(us), 1, us.Cups, before[1].Cups, null);
        game.Until(() => game.CanReach("LeagueTable/Proceed"), "the climb to end", timeout: 15);
        Shoot("climbed");
        table.ShowCurrentLeagueFromFirstPlace(() => table.Hide(hideBackground: false));
        table.ShowPromotedPlacesThenScrollToOurPlayerPlaceSequence().Complete();
        game.Click("Proceed");

        foreach (var (place, name) in new[] { (2, "promoted"), (6, "consolation") })
        {
            popups.ShowLeagueRewardPopup(6, game.Get<LeagueFinder>().GetLeagueData(6), place, 530, null);
            game.Wait(1.5f);
            Shoot(name);
            game.Click("LeagueRewardPopup/Claim");
        }

        var joined = JoinedToLeagueInfoUIView.Build().Under(game.Loop.Scenes.Active.Root);
        joined.Show(league, leagueLevel: 1);
        Shoot("joined");
        joined.Hide(hideBackground: true);

        // A season lost starts the wait before the league may be played again, which the player meets on the Events tab.
        EndSeason(won: false);
        game.Get<BotNavigationBarUIView>().Show();
        game.Click("Island");
        game.Click("Trophy");
        Shoot("waiting");

        void Shoot(string name)
        {
            game.Wait(0.6f);
            shot(name);
        }

        void EndSeason(bool won)
        {
            if (won)
                leagues.SetAsFirstPlaceInLeague();
            leagues.EndCurrentLeague();
        }
    }
}
