namespace Duzezadur.Game.Shell;

/// <summary>What each scene is made of, in the order in which it comes to life.</summary>
public static class GameScenes
{
    public const string MainName = "Scenes/Main Zombies";

    /// <summary>The save, the services and every manager that the save fills: all of it exists before the save is loaded.</summary>
    public static IInstaller[] Persistent() =>
    [
        new Persistence.PersistenceInstaller(),
        new Services.LocalisationInstaller(),
        new Services.PhraseLocalizationInstaller(),
        new Services.AudioInstaller(),
        new Chop.ChopContentInstaller(),
        new Services.AnalyticsInstaller(),
        new Services.DeviceInstaller(),
        new Services.SocialInstaller(),
        new Ads.AdsInstaller(),
        new Zombie.Progression.CollectionInstaller(),
        new Cloud.CloudInstaller(),
        new Hub.EconomyInstaller(),
        new Zombie.Progression.CityManagersInstaller(),
        new Zombie.Battle.BattleSaveInstaller(),
    ];

    /// <summary>The three gameplays and their screens.</summary>
    public static IInstaller[] Main() =>
    [
        new FactoriesInstaller(),
        new PopupsInstaller(),
        new FlowInstaller(),
        new Chop.ChopInstaller(),
        new Match.MatchInstaller(),
        new Net.Lan.LanInstaller(),
        new Net.P2P.P2PInstaller(),
        new Zombie.Battle.BattleInstaller(),
        new Hub.UI.HubInstaller(),
        new Hub.UI.TransferCoinPoolInstaller(),
        new Hub.Island.IslandInstaller(),
        new Zombie.Progression.CityInstaller(),
        new Zombie.UI.HeroesPageInstaller(),
        new Zombie.Progression.PurchasesInstaller(),
        new Zombie.UI.EventsInstaller(),
        new Zombie.UI.ClansInstaller(),
        new Services.DebugInstaller(),
        new StartupInstaller(),
    ];
}
