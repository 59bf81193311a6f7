/*
 * Gathers one statistics object per area of the game, each built with a reference to this one so
 * that it can log through it. Events leave by LogParameterLess or Log, which hand them to the
 * fan-out unchanged. LogNumbered and LogCounted build names ending in a number and end in
 * LogParameterLess too.
 */
using static System.FormattableString;

namespace Duzezadur.Game.Services;

/// <summary>The game's statistics: one object for each area turns its happenings into named events for the fan-out.</summary>
public sealed partial class Analytics
{
    private readonly FanOut.Analytics fanOut;

    public Analytics(FanOut.Analytics fanOut)
    {
        // Set before the areas are built, because they receive this object while it is still under
        // construction; an area logging from its own constructor would need the fan-out, and areas
        // assigned by later lines are still null.
        this.fanOut = fanOut;
        (Ads, Leagues, Battles, OnlineStats, ClanStats) = (new(this), new(this), new(this), new(this), new(this));
        (Gameplay, Buildings, Turrets, CityBank, ZombieLocations) = (new(this), new(this), new(this), new(this), new(this));
        (Waves, Heroes, ReviveStats, MasterDuel, UiStats) = (new(this), new(this), new(this), new(this), new(this));
        (Locations, Chests, CustomHero, PowerUps) = (new(this), new(this), new(this), new(this));
        (VehiclesStats, DailyTasksStats, DiamondsStats, PremiumShopStats) = (new(this), new(this), new(this), new(this));
    }

    /// <summary>
    /// A new area needs a property here and a matching place on both sides of a constructor tuple,
    /// or it stays null.
    /// </summary>
    public AdsStats Ads { get; }
    public LeagueStats Leagues { get; }
    public BattleStats Battles { get; }
    public PremiumShopStats PremiumShopStats { get; }
    public LocationsStats Locations { get; }
    public UIStats UiStats { get; }
    public CustomHeroStats CustomHero { get; }
    public PowerUpsStats PowerUps { get; }
    public ChestsStats Chests { get; }
    public HeroesStats Heroes { get; }
    public MasterDuelStats MasterDuel { get; }
    public WavesStats Waves { get; }
    public BuildingsStats Buildings { get; }
    public TurretsStats Turrets { get; }
    public GameplayStats Gameplay { get; }
    public CityBankStats CityBank { get; }
    public ZombieLocationsStats ZombieLocations { get; }
    public ReviveStats ReviveStats { get; }
    public DiamondsStats DiamondsStats { get; }
    public DailyTasksStats DailyTasksStats { get; }
    public OnlineStats OnlineStats { get; }
    public ClanStats ClanStats { get; }
    public VehiclesStats VehiclesStats { get; }

    public void LogParameterLess(string eventName) => fanOut.LogParameterLess(eventName);

    public void Log(string eventName, IReadOnlyDictionary<string, object>? parameters) => fanOut.Log(eventName, parameters);

    /// <summary>Logs NAME_number. The cap keeps the number of distinct event names bounded.</summary>
    internal void LogNumbered(string name, int number, int cap = int.MaxValue)
    {
        // A number above the cap is dropped, not lowered to it: with a cap of 50, 50 logs NAME_50
        // and 51 logs nothing.
        if (number <= cap)
            LogParameterLess(Invariant($"{name}_{number}"));
    }

    /// <summary>Logs NAME, then NAME_number.</summary>
    internal void LogCounted(string name, int number, int cap = int.MaxValue)
    {
        // Logged whatever the cap, so the plain name still counts every call: number 51 with a cap
        // of 50 logs NAME alone.
        LogParameterLess(name);
        LogNumbered(name, number, cap);
    }
}
