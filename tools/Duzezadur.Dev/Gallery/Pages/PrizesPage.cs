/*
 * Plays one session that sets up daily tasks, beaten champions and unlocked vehicles directly
 * through the game's managers, then opens the screens by clicks and takes a still of each. Each
 * state is set before the screen that shows it is opened. The last still is of a gold offer's
 * confirmation, asked for over the event bus instead of by a click.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Dev.Gallery;

/// <summary>The champions, the vehicles and the daily tasks.</summary>
public sealed class PrizesPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        var (tasks, vehicles) = (game.Get<DailyTasksManager>(), game.Get<VehiclesManager>());
        var (first, second) = (tasks.GetDailyTaskByIndex(0)!, tasks.GetDailyTaskByIndex(1)!);
        first.SaveData.SetProgress(first.RequiredProgress, sendEvent: true);
        second.SaveData.SetProgress(second.RequiredProgress / 2, sendEvent: true);
        tasks.SetWeekProgress(3);
        game.Click("Tasks");
        Shoot("tasks");
        tasks.CompleteAllTasks();
        game.Click("Task#0/TaskButton");

        // Once the diamonds claimed have flown to their counter.
        game.Wait(1.5f);
        Shoot("tasks-done");
        game.Press(Key.Escape);

        // Indexes 1, 4, 7 and so on are beaten, so the list shows both kinds of champion.
        foreach (var champion in game.Get<MasterDuelManager>().MasterDuelChampions.Where((_, index) => index % 3 == 1))
            champion.IsDefeated = true;
        vehicles.TryUnlockVehicle(0, claimed: true, claimedReward: true);
        vehicles.ClearNewVehicles();
        // Vehicle 5 is unlocked after the new vehicles are cleared, so that it is still new when
        // the tab opens.
        vehicles.TryUnlockVehicle(5);
        game.Click("Trophy");
        game.Click("ChampionsTab");
        Shoot("champions");
        game.Click("VehiclesTab");
        game.Wait(2);
        Shoot("new-vehicle");
        game.Click("VehicleReward/Proceed");
        Shoot("vehicles");
        Bus.Publish(new PremiumShopGoldOfferClicked(game.Get<PremiumShopManager>().GoldOffers[0]));
        Shoot("confirm");

        void Shoot(string name)
        {
            game.Wait(0.6f);
            shot(name);
        }
    }
}
