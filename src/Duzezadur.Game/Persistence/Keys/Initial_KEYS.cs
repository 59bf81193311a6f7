/*
 * Gives compile-time names to the three strings that address a saved value: table, entry and value
 * name, as SavedEntry passes them to the SaveManager. Each table has a class with its TableName.
 * Under Player, every entry is a class with value names of its own; in the tables of like items,
 * an abstract Values class holds the shared names and the numbered entry classes inherit them. The
 * constants carry neither types nor defaults, which the reading code chooses. Changing a string
 * cuts the tie to whatever was saved under the old one.
 */
namespace Duzezadur.Game.Persistence;

/// <summary>
/// The names in the player's save; a test holds them to <c>data/initial-save.json</c>. <c>Values</c> are those of every item.
/// </summary>
public static class Initial_KEYS
{
    public static class Player
    {
        /// <summary>
        /// DatabaseLinking builds the entry of each manager from this name, so a change here
        /// redirects the Read and Write of all the adapters at once.
        /// </summary>
        public const string TableName = "Player";

        public static class GoldManager
        {
            /// <summary>
            /// DatabaseLinking takes the entry name from typeof(T).Name and not from this constant.
            /// The two must stay equal: if the manager's class were renamed, its adapter would look
            /// in a new, empty entry, and its values would read as zero without an error.
            /// </summary>
            public const string EntryName = "GoldManager";
            /// <summary>
            /// The underscore belongs to the identifier only; the stored name is "Gold", which
            /// makes the full address Player/GoldManager/Gold.
            /// </summary>
            public const string _Gold = "Gold";
        }

        public static class DiamondsManager
        {
            public const string EntryName = "DiamondsManager";
            public const string _Diamonds = "Diamonds";
        }

        public static class CupsManager
        {
            public const string EntryName = "CupsManager";
            public const string _Cups = "Cups";
        }

        public static class CharacterManager
        {
            public const string EntryName = "CharacterManager";
            /// <summary>
            /// Read in a DatabaseLinking adapter gives 0 for a missing number, so an id that was
            /// never saved looks the same as a stored 0. Where the difference matters, SavedEntry
            /// offers Has and a Read with a fallback.
            /// </summary>
            public const string _SelectedCharacterId = "SelectedCharacterId";
        }

        public static class TutorialManager
        {
            public const string EntryName = "TutorialManager";
            /// <summary>
            /// Read as a bool, a missing value gives false, so a save without this name looks like
            /// one in which the step is still to be done.
            /// </summary>
            public const string _FirstTutorialCompleted = "FirstTutorialCompleted";
            public const string _FirstTutorialStep = "FirstTutorialStep";
        }

        public static class StatsManager
        {
            public const string EntryName = "StatsManager";
            /// <summary>
            /// The suffix is part of the stored name. LastScore_double and LastScore are two
            /// separate values, and writing one leaves the other as it was; the same holds for the
            /// BestScore pair.
            /// </summary>
            public const string _LastScore_double = "LastScore_double";
            public const string _BestScore_double = "BestScore_double";
            public const string _LastScore = "LastScore";
            public const string _BestScore = "BestScore";
            public const string _TrainingGlobalBestScore = "TrainingGlobalBestScore";
            public const string _AppStartupCount = "AppStartupCount";
            public const string _UpgradedBuildingsCount = "UpgradedBuildingsCount";
            public const string _StartedBattlesCount = "StartedBattlesCount";
            public const string _FinishedBattlesCount = "FinishedBattlesCount";
            public const string _WonBattlesCount = "WonBattlesCount";
            public const string _StartedTrainingsCount = "StartedTrainingsCount";
            public const string _StartedLeagueBattleCount = "StartedLeagueBattleCount";
            public const string _StartedMasterDuelCount = "StartedMasterDuelCount";
            public const string _FinishedMasterDuelCount = "FinishedMasterDuelCount";
            public const string _WonMasterDuelCount = "WonMasterDuelCount";
            public const string _TotalStartedGamesCount = "TotalStartedGamesCount";
            public const string _StartedWavesCount = "StartedWavesCount";
            public const string _FinishedWavesCount = "FinishedWavesCount";
            public const string _WonWavesCount = "WonWavesCount";
            public const string _LostWavesCount = "LostWavesCount";
            public const string _DailyTasksCompletedCount = "DailyTasksCompletedCount";
            /// <summary>
            /// A DateTime written through SavedEntry is stored as the decimal text of its binary
            /// form. If it is missing, it reads as the earliest DateTime, so a time span counted
            /// from it comes out enormous unless the caller checks for that case.
            /// </summary>
            public const string _LastCloseAppDateTime = "LastCloseAppDateTime";
            public const string _LastLostWaveDateTime = "LastLostWaveDateTime";
        }

        public static class LeagueManager
        {
            public const string EntryName = "LeagueManager";
            public const string _IsLeagueActive = "IsLeagueActive";
            public const string _CurrentLeagueId = "CurrentLeagueId";
            public const string _CurrentLeagueLevel = "CurrentLeagueLevel";
            public const string _CurrentLeagueTry = "CurrentLeagueTry";
            public const string _CurrentLeagueRemainGamesCount = "CurrentLeagueRemainGamesCount";
            /// <summary>
            /// An integer dictionary is stored with its keys and values as text, so { 2: 5 }
            /// becomes { "2": "5" }. On reading, a pair that does not parse is logged and left out,
            /// and the rest of the map survives.
            /// </summary>
            public const string _LeagueCompleteCountById = "LeagueCompleteCountById";
            public const string _LastFinishedLeagueId = "LastFinishedLeagueId";
            public const string _LastFinishedLeagueOurPlayerPlace = "LastFinishedLeagueOurPlayerPlace";
            public const string _IsWaitingForRestartLeague = "IsWaitingForRestartLeague";
            public const string _IsWaitingForNextLeague = "IsWaitingForNextLeague";
            public const string _WaitDateTime = "WaitDateTime";
        }

        /// <summary>
        /// These values stand in an entry of their own. An adapter for LeagueManager is bound to
        /// the LeagueManager entry, so its Read and Write cannot reach them.
        /// </summary>
        public static class LeaguePrizePurse
        {
            public const string EntryName = "LeaguePrizePurse";
            public const string _UnclaimedLeagueId = "UnclaimedLeagueId";
            public const string _UnclaimedPlace = "UnclaimedPlace";
        }

        /// <summary>
        /// Only the entry's name is fixed here; there are no constants for values under it.
        /// </summary>
        public static class Identification
        {
            public const string EntryName = "Identification";
        }

        public static class LocationsManager
        {
            public const string EntryName = "LocationsManager";
            public const string _UnlockedLocationsIds = "UnlockedLocationsIds";
            /// <summary>
            /// This name and the next differ by a single letter, and both are valid constants, so
            /// the compiler cannot catch a mix-up. Check which one is meant whenever either is
            /// used.
            /// </summary>
            public const string _ForceLocationId = "ForceLocationId";
            public const string _ForcedLocationId = "ForcedLocationId";
        }

        public static class WaveManager
        {
            public const string EntryName = "WaveManager";
            public const string _LastFinishedWaveIndex = "LastFinishedWaveIndex";
            public const string _LastFinishedWaveSpawnInterval = "LastFinishedWaveSpawnInterval";
            public const string _LastFinishedWaveStrength = "LastFinishedWaveStrength";
            public const string _LastWaveStrengthIncrease = "LastWaveStrengthIncrease";
            public const string _LastWaveHeroesAverageHealthRatio = "LastWaveHeroesAverageHealthRatio";
        }

        public static class WavesRoadManager
        {
            public const string EntryName = "WavesRoadManager";
            public const string _WaveRoadStep = "WaveRoadStep";
            public const string _FinishedWaveRoadCycles = "FinishedWaveRoadCycles";
        }

        public static class TurretsManager
        {
            public const string EntryName = "TurretsManager";
            public const string _ReachedTurretLevel = "ReachedTurretLevel";
            public const string _SimplestTurretsBuyCount = "SimplestTurretsBuyCount";
        }

        public static class RankManager
        {
            public const string EntryName = "RankManager";
            public const string _Rank = "Rank";
        }

        public static class MasterDuelManager
        {
            public const string EntryName = "MasterDuelManager";
            public const string _MasterDuelChampionsResetDateTime = "MasterDuelChampionsResetDateTime";
        }

        public static class CustomHeroManager
        {
            public const string EntryName = "CustomHeroManager";
            /// <summary>
            /// A list of (CustomHeroParts, int) pairs is stored as texts such as "3 12", the number
            /// of the part type and then the id. Renumbering the enumeration would therefore change
            /// the meaning of saved pairs, while renaming its members would not.
            /// </summary>
            public const string _SelectedParts = "SelectedParts";
            /// <summary>
            /// Read as int[], a missing list gives an empty array and not null, so callers can loop
            /// over it without a check.
            /// </summary>
            public const string _UnlockedSkins = "UnlockedSkins";
            public const string _UnlockedFaces = "UnlockedFaces";
            public const string _UnlockedHats = "UnlockedHats";
            public const string _UnlockedWeapons = "UnlockedWeapons";
            public const string _UnlockedShirts = "UnlockedShirts";
            public const string _UnlockedPants = "UnlockedPants";
        }

        public static class PowerUpsManager
        {
            public const string EntryName = "PowerUpsManager";
            public const string _UsedPowerUpsCountInArcade = "UsedPowerUpsCountInArcade";
            public const string _UsedPowerUpsCountInZombie = "UsedPowerUpsCountInZombie";
        }

        public static class ReviveHeroesManager
        {
            public const string EntryName = "ReviveHeroesManager";
            public const string _IsWhileReviving = "IsWhileReviving";
            public const string _ReviveDuration = "ReviveDuration";
            public const string _RevivingStateCount = "RevivingStateCount";
        }

        public static class ZombieLocationManager
        {
            public const string EntryName = "ZombieLocationManager";
            public const string _LocationId = "LocationId";
            public const string _LocationHeroesCapacity = "LocationHeroesCapacity";
        }

        public static class WoodsManager
        {
            public const string EntryName = "WoodsManager";
            public const string _Woods = "Woods";
        }

        public static class GoldBagManager
        {
            public const string EntryName = "GoldBagManager";
            public const string _BagGoldAmount = "BagGoldAmount";
        }

        public static class PremiumShopManager
        {
            public const string EntryName = "PremiumShopManager";
            public const string _LastResetDateTime = "LastResetDateTime";
            public const string _ClaimedFreeChest = "ClaimedFreeChest";
            public const string _ClaimedFreeGold = "ClaimedFreeGold";
            public const string _ClaimedFreeDiamonds = "ClaimedFreeDiamonds";
            public const string _SkinPacksIds = "SkinPacksIds";
            /// <summary>
            /// A saved pair whose part type is no longer defined is skipped on reading. If the
            /// shortened list is then written back, the pair is gone from the save as well.
            /// </summary>
            public const string _CustomHeroParts = "CustomHeroParts";
            public const string _HeroesIds = "HeroesIds";
        }

        public static class DailyTasksManager
        {
            public const string EntryName = "DailyTasksManager";
            public const string _WeekProgress = "WeekProgress";
            public const string _LastDailyTasksAllCompleted = "LastDailyTasksAllCompleted";
            public const string _DailyRewardClaimed = "DailyRewardClaimed";
            public const string _WeeklyRewardClaimed = "WeeklyRewardClaimed";
            public const string _LastTasksResetDateTime = "LastTasksResetDateTime";
        }

        /// <summary>
        /// An adapter reaches this entry through its own Read and Write only if its manager's class
        /// is named exactly General; other code has to build a SavedEntry from these constants.
        /// </summary>
        public static class General
        {
            public const string EntryName = "General";
            public const string _IntroCompleted = "IntroCompleted";
        }
    }

    public static class LeagueOtherPlayers
    {
        public const string TableName = "LeagueOtherPlayers";

        /// <summary>
        /// The class is abstract and not static because a static class cannot be a base. Through
        /// inheritance _0._Name is the same constant as Values._Name, so a value name is changed in
        /// one place for all entries of the table.
        /// </summary>
        public abstract class Values
        {
            public const string _Name = "Name";
            public const string _CharacterId = "CharacterId";
            /// <summary>
            /// The same text also names a value under Player/CupsManager. The two do not clash,
            /// because a name has to be unique only within its entry.
            /// </summary>
            public const string _Cups = "Cups";
            public const string _BackgroundIndex = "BackgroundIndex";
        }

        /// <summary>
        /// An identifier cannot begin with a digit, hence the underscore; the entry itself is named
        /// "0", from which SavedEntry.Id gives 0.
        /// </summary>
        public sealed class _0 : Values { public const string EntryName = "0"; }
    }

    public static class TurretSlots
    {
        public const string TableName = "TurretSlots";

        public abstract class Values
        {
            public const string _TurretId = "TurretId";
            public const string _HeroId = "HeroId";
        }

        /// <summary>
        /// The numbers in this table have gaps, so they carry meaning. WriteItems without an id
        /// function names entries by position and would turn 3, 4 and 24 into 0, 1 and 2; a writer
        /// that must keep them has to pass the id.
        /// </summary>
        public sealed class _3 : Values { public const string EntryName = "3"; }
        public sealed class _4 : Values { public const string EntryName = "4"; }
        public sealed class _24 : Values { public const string EntryName = "24"; }
    }

    public static class Turrets
    {
        public const string TableName = "Turrets";

        public abstract class Values
        {
            /// <summary>
            /// This is a value inside the entry and is separate from the entry's name.
            /// SavedEntry.Id parses the name, while Read with this constant fetches the stored
            /// value, and nothing here forces the two to agree.
            /// </summary>
            public const string _Id = "Id";
            public const string _Level = "Level";
        }

        public sealed class _0 : Values { public const string EntryName = "0"; }
        public sealed class _1 : Values { public const string EntryName = "1"; }
    }

    public static class Heroes
    {
        public const string TableName = "Heroes";

        public abstract class Values
        {
            public const string _HeroId = "HeroId";
            public const string _Level = "Level";
            public const string _Cards = "Cards";
            public const string _UnlockLocationId = "UnlockLocationId";
        }

        public sealed class _0 : Values { public const string EntryName = "0"; }
    }

    /// <summary>
    /// Only the table name is fixed; entry and value names have to come from the code that reads
    /// and writes the table.
    /// </summary>
    public static class HeroSlots
    {
        public const string TableName = "HeroSlots";
    }

    public static class BuildingsSlots
    {
        public const string TableName = "BuildingsSlots";

        public abstract class Values
        {
            public const string _Level = "Level";
            public const string _BuildingId = "BuildingId";
            public const string _RemainWoodToRepair = "RemainWoodToRepair";
            public const string _WoodToRepair = "WoodToRepair";
            public const string _IsDamaged = "IsDamaged";
        }

        /// <summary>
        /// The entries run from 0 to 17 without a gap, so naming eighteen items by position yields
        /// just these names.
        /// </summary>
        public sealed class _0 : Values { public const string EntryName = "0"; }
        public sealed class _1 : Values { public const string EntryName = "1"; }
        public sealed class _2 : Values { public const string EntryName = "2"; }
        public sealed class _3 : Values { public const string EntryName = "3"; }
        public sealed class _4 : Values { public const string EntryName = "4"; }
        public sealed class _5 : Values { public const string EntryName = "5"; }
        public sealed class _6 : Values { public const string EntryName = "6"; }
        public sealed class _7 : Values { public const string EntryName = "7"; }
        public sealed class _8 : Values { public const string EntryName = "8"; }
        public sealed class _9 : Values { public const string EntryName = "9"; }
        /// <summary>
        /// Entry names are text, and in text order "10" comes before "2". Code that depends on the
        /// numeric order of slots should compare SavedEntry.Id and not the names.
        /// </summary>
        public sealed class _10 : Values { public const string EntryName = "10"; }
        public sealed class _11 : Values { public const string EntryName = "11"; }
        public sealed class _12 : Values { public const string EntryName = "12"; }
        public sealed class _13 : Values { public const string EntryName = "13"; }
        public sealed class _14 : Values { public const string EntryName = "14"; }
        public sealed class _15 : Values { public const string EntryName = "15"; }
        public sealed class _16 : Values { public const string EntryName = "16"; }
        public sealed class _17 : Values { public const string EntryName = "17"; }
    }

    /// <summary>
    /// Value names are given but no entries, so entry names are known only at run time, for example
    /// from the table's entries as ReadItems walks through them.
    /// </summary>
    public static class Chests
    {
        public const string TableName = "Chests";

        public abstract class Values
        {
            public const string _Id = "Id";
            /// <summary>
            /// If a value is read as an enumeration, it is stored by member name, and a missing or
            /// unknown name counts as damage. ReadItems then logs and skips the whole item, where a
            /// missing number would merely have read as 0.
            /// </summary>
            public const string _Type = "Type";
            public const string _State = "State";
            public const string _UnlockTime = "UnlockTime";
        }
    }

    public static class MasterDuelChampions
    {
        public const string TableName = "MasterDuelChampions";

        public abstract class Values
        {
            public const string _CharacterId = "CharacterId";
            public const string _IsDefeated = "IsDefeated";
        }
    }

    public static class PowerUps
    {
        public const string TableName = "PowerUps";

        public abstract class Values
        {
            public const string _Id = "Id";
            public const string _Level = "Level";
            public const string _CardsCount = "CardsCount";
            public const string _UsesCount = "UsesCount";
        }
    }

    public static class PowerUpsSlots
    {
        public const string TableName = "PowerUpsSlots";

        public abstract class Values
        {
            /// <summary>
            /// Id, PowerUpId and the entry's name are three separate things that may all hold small
            /// numbers, so mixing them up would raise no error.
            /// </summary>
            public const string _Id = "Id";
            public const string _IsUnlocked = "IsUnlocked";
            public const string _PowerUpId = "PowerUpId";
        }

        public sealed class _0 : Values { public const string EntryName = "0"; }
        public sealed class _1 : Values { public const string EntryName = "1"; }
        public sealed class _2 : Values { public const string EntryName = "2"; }
    }

    public static class DailyTasks
    {
        public const string TableName = "DailyTasks";

        /// <summary>
        /// WriteItems clears the table before it writes, so the write function must set every value
        /// that is to be kept. One that it leaves out, say Progress, is missing afterwards and
        /// reads as zero.
        /// </summary>
        public abstract class Values
        {
            public const string _Id = "Id";
            public const string _Level = "Level";
            public const string _Progress = "Progress";
            public const string _Parameters = "Parameters";
            public const string _RewardId = "RewardId";
            public const string _IsRewardClaimed = "IsRewardClaimed";
        }
    }

    /// <summary>
    /// If a table is written with an id function, the ids must be distinct. Two items with id 2
    /// would both go to entry "2", where the later one overwrites the values of the earlier.
    /// </summary>
    public static class Vehicles
    {
        public const string TableName = "Vehicles";

        public abstract class Values
        {
            public const string _Id = "Id";
            /// <summary>
            /// Value names are looked up whole, so Claimed and ClaimedReward stay apart. A name
            /// added here is absent from existing saves; read it with a fallback if zero or false
            /// would be the wrong start.
            /// </summary>
            public const string _Claimed = "Claimed";
            public const string _ClaimedReward = "ClaimedReward";
        }
    }
}
