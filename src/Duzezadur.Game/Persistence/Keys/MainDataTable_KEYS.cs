/*
 * Gives the names in the main configuration as compile-time strings, so that a misspelt table,
 * entry or value fails the build instead of a lookup. A static class stands for a table and holds
 * its TableName; the classes inside it stand for entries and hold an EntryName; constants with a
 * leading underscore name the values of an entry. A lookup takes them in that order, as
 * ProfileFiles does with the sister keys of the player's save. There is no state and no order of
 * calls, but constants are copied into the code that uses them, so a changed name reaches another
 * assembly only when that is rebuilt.
 */
namespace Duzezadur.Game.Persistence;

/// <summary>
/// The names in the configuration; a test holds them to <c>data/config/tables</c>. <c>Values</c> are those of every entry.
/// </summary>
public static class MainDataTable_KEYS
{
    public static class Characters
    {
        public const string TableName = "Characters";

        /// <summary>
        /// A base class rather than a static one, because a static class cannot be inherited from.
        /// Through inheritance Characters.Cowboy._SpriteData compiles and gives the same
        /// "SpriteData" as Characters.Values._SpriteData, so code for one character and a loop over
        /// many can share a name. A constant added here is a claim about each character; one that
        /// only some have belongs in their own classes.
        /// </summary>
        public abstract class Values
        {
            /// <summary>
            /// The underscore belongs to the C# name alone. The key is the text "ID", so nameof
            /// would give the wrong one.
            /// </summary>
            public const string _ID = "ID";
            public const string _SpriteData = "SpriteData";
            public const string _RequiredLevel = "RequiredLevel";
            public const string _AudioData = "AudioData";
            public const string _DisplayName = "DisplayName";
            public const string _StatsData = "StatsData";
            public const string _IslandData = "IslandData";
            public const string _LocationIdForTraining = "LocationIdForTraining";
            public const string _ZombieGameplayHeroData = "ZombieGameplayHeroData";
        }

        /// <summary>
        /// Within Characters the simple name Duzezadur means this class and hides the root
        /// namespace, so a full name written in here must start with global::.
        /// </summary>
        public sealed class Duzezadur : Values { public const string EntryName = "Duzezadur"; }
        public sealed class Baldhead : Values { public const string EntryName = "Baldhead"; }
        /// <summary>
        /// A value that only some characters have is declared on those entries, not in Values.
        /// TextWhenLocked is on five of them: BrawlTree, Devil, WodrinGirl, Clown and WodrinHook.
        /// Code that reads it for any character must expect it to be absent, and a change of its
        /// text has to be made in all five classes.
        /// </summary>
        public sealed class BrawlTree : Values { public const string EntryName = "BrawlTree", _TextWhenLocked = "TextWhenLocked"; }
        public sealed class Cowboy : Values { public const string EntryName = "Cowboy"; }
        public sealed class Devil : Values
        {
            /// <summary>
            /// HeroSelectWidth is as optional as the locked text: Devil, Wodrinbot, Worker and
            /// Snowman declare it.
            /// </summary>
            public const string EntryName = "Devil", _HeroSelectWidth = "HeroSelectWidth", _TextWhenLocked = "TextWhenLocked";
        }
        public sealed class GoldDigger : Values { public const string EntryName = "GoldDigger"; }
        public sealed class GreenDuzezadur : Values { public const string EntryName = "GreenDuzezadur"; }
        public sealed class Maskman : Values { public const string EntryName = "Maskman"; }
        public sealed class DaDove : Values { public const string EntryName = "DaDove"; }
        public sealed class Ninja : Values { public const string EntryName = "Ninja"; }
        public sealed class Santa : Values { public const string EntryName = "Santa"; }
        public sealed class SirWodrin : Values { public const string EntryName = "SirWodrin"; }
        public sealed class Wodrinbruin : Values { public const string EntryName = "Wodrinbruin"; }
        public sealed class Wodrinbot : Values
        {
            /// <summary>
            /// MugShotPivot is declared here and on Jinn only.
            /// </summary>
            public const string EntryName = "Wodrinbot", _HeroSelectWidth = "HeroSelectWidth", _MugShotPivot = "MugShotPivot";
        }
        public sealed class WodrinGirl : Values { public const string EntryName = "WodrinGirl", _TextWhenLocked = "TextWhenLocked"; }
        public sealed class Cop : Values { public const string EntryName = "Cop"; }
        public sealed class Worker : Values { public const string EntryName = "Worker", _HeroSelectWidth = "HeroSelectWidth"; }
        public sealed class Clown : Values { public const string EntryName = "Clown", _TextWhenLocked = "TextWhenLocked"; }
        public sealed class SittingWolf : Values { public const string EntryName = "SittingWolf"; }
        public sealed class Caveman : Values { public const string EntryName = "Caveman"; }
        public sealed class Vivirir : Values { public const string EntryName = "Vivirir"; }
        public sealed class Frostling : Values { public const string EntryName = "Frostling"; }
        public sealed class Hazmat : Values { public const string EntryName = "Hazmat"; }
        public sealed class WodrinHook : Values { public const string EntryName = "WodrinHook", _TextWhenLocked = "TextWhenLocked"; }
        public sealed class Snowman : Values { public const string EntryName = "Snowman", _HeroSelectWidth = "HeroSelectWidth"; }
        public sealed class Executioner : Values { public const string EntryName = "Executioner"; }
        /// <summary>
        /// The only character with a GameYOffset, so a reader needs its own default for the rest.
        /// </summary>
        public sealed class LazyBird : Values { public const string EntryName = "LazyBird", _GameYOffset = "GameYOffset"; }
        public sealed class Fireman : Values { public const string EntryName = "Fireman"; }
        public sealed class TheWodrins : Values { public const string EntryName = "TheWodrins"; }
        public sealed class BabyLumberjack : Values { public const string EntryName = "BabyLumberjack"; }
        public sealed class Jinn : Values { public const string EntryName = "Jinn", _MugShotPivot = "MugShotPivot"; }
        public sealed class DuzezadurSurfer : Values { public const string EntryName = "DuzezadurSurfer"; }
    }

    public static class Locations
    {
        public const string TableName = "Locations";

        /// <summary>
        /// ID, SpriteData and DisplayName repeat the texts in Characters.Values on purpose of
        /// lookup: each table has its own list, and renaming a value in one table leaves the
        /// other's constant right.
        /// </summary>
        public abstract class Values
        {
            public const string _ID = "ID";
            public const string _SpriteData = "SpriteData";
            public const string _DisplayName = "DisplayName";
            /// <summary>
            /// The key is "Level" here but "RequiredLevel" for characters and graves, so the
            /// constants of those tables do not work on a location.
            /// </summary>
            public const string _Level = "Level";
            public const string _ZombieBuildingId = "ZombieBuildingId";
        }

        public sealed class Forest : Values { public const string EntryName = "Forest"; }
        public sealed class Mexico : Values { public const string EntryName = "Mexico"; }
        public sealed class Xmas : Values { public const string EntryName = "Xmas"; }
        public sealed class Egypt : Values { public const string EntryName = "Egypt"; }
        public sealed class Greece : Values { public const string EntryName = "Greece"; }
        public sealed class Autumn : Values { public const string EntryName = "Autumn"; }
        public sealed class City : Values { public const string EntryName = "City"; }
        public sealed class Safari : Values { public const string EntryName = "Safari"; }
        public sealed class Storage : Values { public const string EntryName = "Storage"; }
        public sealed class Candy : Values { public const string EntryName = "Candy"; }
        public sealed class Lab : Values { public const string EntryName = "Lab"; }
        public sealed class ForestFire : Values { public const string EntryName = "ForestFire"; }
        public sealed class Halloween : Values { public const string EntryName = "Halloween"; }
        /// <summary>
        /// "Race" is the name of a value here, while GameplaySettings.Race.EntryName is the same
        /// text as the name of an entry. The two go into different places of a lookup and are not
        /// interchangeable in meaning.
        /// </summary>
        public sealed class RaceEvent : Values { public const string EntryName = "RaceEvent", _Race = "Race"; }
        public sealed class Aztec : Values { public const string EntryName = "Aztec"; }
        public sealed class Countryside : Values { public const string EntryName = "Countryside"; }
        public sealed class Junkyard : Values { public const string EntryName = "Junkyard"; }
        public sealed class Sewers : Values { public const string EntryName = "Sewers"; }
        public sealed class Toxic : Values { public const string EntryName = "Toxic"; }
        public sealed class ToyRoom : Values { public const string EntryName = "ToyRoom"; }
        public sealed class Tribe : Values { public const string EntryName = "Tribe"; }
        public sealed class IceCream : Values { public const string EntryName = "IceCream"; }
        public sealed class Highway : Values { public const string EntryName = "Highway"; }
    }

    public static class PlayerProgress
    {
        public const string TableName = "PlayerProgress";

        /// <summary>
        /// With a single entry there is nothing to share, so the class is static and holds its
        /// value names itself.
        /// </summary>
        public static class Levels
        {
            public const string EntryName = "Levels";
            public const string _RequiredXP = "RequiredXP";
        }
    }

    /// <summary>
    /// The entries of this table have no value name in common, hence no Values class: each is a
    /// static class with its own complete list. A value name is good only together with the
    /// EntryName beside it, so a loop over these entries cannot read them all by one name.
    /// </summary>
    public static class GameplaySettings
    {
        public const string TableName = "GameplaySettings";

        public static class TreeSettings
        {
            public const string EntryName = "TreeSettings";
            public const string _InitialSafeSpace = "InitialSafeSpace";
        }

        /// <summary>
        /// The constants carry names only. The type of a value is chosen where it is read, by a
        /// type argument such as the int in TryGet&lt;int&gt;, so a change of type in the
        /// configuration is not caught by the compiler here.
        /// </summary>
        public static class Bots
        {
            public const string EntryName = "Bots";
            public const string _FallbackChopsTarget = "FallbackChopsTarget";
            public const string _ChopDurationMultiplier = "ChopDurationMultiplier";
            public const string _FallbackChopDuration = "FallbackChopDuration";
            public const string _ChopsTargetMultiplier = "ChopsTargetMultiplier";
            /// <summary>
            /// The spelling is part of the key. It has to stay letter for letter as in the
            /// configuration and can change only together with it.
            /// </summary>
            public const string _AvareageLastGames = "AvareageLastGames";
            public const string _MinBotsForEarlyDeath = "MinBotsForEarlyDeath";
            public const string _EarlyDeathChopsMultiplier = "EarlyDeathChopsMultiplier";
        }

        public static class Rounds
        {
            public const string EntryName = "Rounds";
            public const string _MinRounds = "MinRounds";
            public const string _MaxRounds = "MaxRounds";
            public const string _RoundsIncrement = "RoundsIncrement";
        }

        public static class DuzezadurOffsets
        {
            public const string EntryName = "DuzezadurOffsets";
            public const string _OurDefaultY = "OurDefaultY";
            public const string _UIDefaultY = "UIDefaultY";
            public const string _UIYOffsetMultiplier = "UIYOffsetMultiplier";
        }

        public static class Race
        {
            public const string EntryName = "Race";
            public const string _MinChops = "MinChops";
            public const string _MaxChops = "MaxChops";
            public const string _ChopsIncrement = "ChopsIncrement";
            public const string _BoostEveryChops = "BoostEveryChops";
            public const string _BoostValue = "BoostValue";
            public const string _BoostChopDelay = "BoostChopDelay";
        }
    }

    public static class Graves
    {
        public const string TableName = "Graves";

        public abstract class Values
        {
            public const string _ID = "ID";
            /// <summary>
            /// Graves keep their picture under "GraphicData", where characters and locations use
            /// "SpriteData".
            /// </summary>
            public const string _GraphicData = "GraphicData";
            public const string _RequiredLevel = "RequiredLevel";
            public const string _DisplayName = "DisplayName";
        }

        /// <summary>
        /// A C# name cannot start with a digit, so the class is _0 while the entry is "0". Take the
        /// key from EntryName: nameof(_0) would give "_0", which names no entry in this list. The
        /// entries run from "0" to "6".
        /// </summary>
        public sealed class _0 : Values { public const string EntryName = "0"; }
        public sealed class _1 : Values { public const string EntryName = "1"; }
        public sealed class _2 : Values { public const string EntryName = "2"; }
        public sealed class _3 : Values { public const string EntryName = "3"; }
        public sealed class _4 : Values { public const string EntryName = "4"; }
        public sealed class _5 : Values { public const string EntryName = "5"; }
        public sealed class _6 : Values { public const string EntryName = "6"; }
    }

    public static class Leagues
    {
        public const string TableName = "Leagues";

        public abstract class Values
        {
            public const string _ID = "ID";
            public const string _Data = "Data";
        }

        /// <summary>
        /// Graves._0, Leagues._0 and Islands._0 are unrelated types with the same EntryName, "0".
        /// The entry name alone therefore does not say which thing is meant; it has to travel with
        /// its TableName.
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
    }

    public static class Islands
    {
        public const string TableName = "Islands";

        public abstract class Values
        {
            public const string _Data = "Data";
            public const string _ID = "ID";
        }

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
        /// Entry names are text. An ordinal sort puts them as 0, 1, 10, 11, 2, so code that needs
        /// the islands in number order must parse the names first.
        /// </summary>
        public sealed class _10 : Values { public const string EntryName = "10"; }
        public sealed class _11 : Values { public const string EntryName = "11"; }
    }

    public static class PowerUps
    {
        public const string TableName = "PowerUps";

        /// <summary>
        /// Unlike the other Values classes, this one has no _ID. A power-up is identified by its
        /// EntryName, and code that reads "ID" from entries of any table cannot count on finding it
        /// here.
        /// </summary>
        public abstract class Values
        {
            public const string _Data = "Data";
        }

        public sealed class Bomb : Values { public const string EntryName = "Bomb"; }
        public sealed class Freeze : Values { public const string EntryName = "Freeze"; }
        public sealed class Zap : Values { public const string EntryName = "Zap"; }
        public sealed class FirstAidKit : Values { public const string EntryName = "FirstAidKit"; }
    }
}
