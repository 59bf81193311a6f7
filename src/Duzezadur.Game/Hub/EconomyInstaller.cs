/*
 * Registers the player's holdings and progress with a scene. Each manager is hosted together with
 * the linking component made for it, so a new manager with saved state needs its linking chained
 * to the same host. After these pairs come one binding through DailyTaskFactory.Register and three
 * classes that are registered by type alone, with no instance built here.
 */
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Hub;

/// <summary>What the player owns and how far they have come.</summary>
public sealed class EconomyInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(new GoldManager()).Also(new GoldManagerDatabaseLinking());
        scene.Host(new DiamondsManager()).Also(new DiamondsManagerDatabaseLinking());
        scene.Host(new CupsManager()).Also(new CupsManagerDatabaseLinking());
        scene.Host(new CharacterManager()).Also(new CharacterManagerDatabaseLinking());
        scene.Host(new StatsManager()).Also(new StatsManagerDatabaseLinking());
        scene.Host(new WavesRoadManager()).Also(new WaveRoadManagerDatabaseLinking());
        scene.Host(new RankManager()).Also(new RankManagerDatabaseLinking());
        scene.Host(new TutorialManager()).Also(new TutorialManagerDatabaseLinking());
        scene.Host(new VehiclesManager()).Also(new VehiclesManagerDatabaseLinking());
        // This manager gets its settings here: the default location 0 is also a member of the
        // battle pool, which holds 0, 1 and 5.
        scene.Host(new LocationsManager { DefaultBattleLocationsPool = [0, 1, 5], DefaultLocation = 0 })
            .Also(new LocationsManagerDatabaseLinking());
        scene.Host(new LeagueManager()).Also(new LeagueManagerDatabaseLinking());
        scene.Host(new LeaguePrizePurse()).Also(new LeaguePrizePurseDatabaseLinking());
        scene.Host(new MasterDuelManager()).Also(new MasterDuelManagerDatabaseLinking());
        scene.Host(new PremiumShopManager()).Also(new PremiumShopManagerDatabaseLinking());
        scene.Host(new DailyTasksManager()).Also(new DailyTasksManagerDatabaseLinking());
        scene.Bind(DailyTaskFactory.Register);
        scene.Single<LeagueFinder>();
        scene.Single<PlayerProgress>();
        scene.Single<LevelRewards>();
    }
}
