using System.Text.Json.Serialization;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Match;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Shell;

/// <summary>
/// Readers made at build time for the records that a start reads, so that the start compiles no reflection-based readers of its
/// own. They keep <see cref="ContentJson.Options"/>; a record of any other type is read by reflection, as before.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(CharacterMotion))]
[JsonSerializable(typeof(LocationSpriteData))]
[JsonSerializable(typeof(LeagueData))]
[JsonSerializable(typeof(LeaguePrize))]
[JsonSerializable(typeof(BotRhythms))]
[JsonSerializable(typeof(SocialCatalogue))]
[JsonSerializable(typeof(EffectSet))]
[JsonSerializable(typeof(TurretData[]))]
[JsonSerializable(typeof(WaveSettings))]
[JsonSerializable(typeof(ZombieData[][]))]
[JsonSerializable(typeof(BuildingDestroyedData))]
[JsonSerializable(typeof(BuildingDestroyedData.BuildingSlotTypes), TypeInfoPropertyName = "DestroyedBuildingSlotTypes")]
[JsonSerializable(typeof(CityGeometry))]
[JsonSerializable(typeof(CityGeometry.Lane), TypeInfoPropertyName = "CityLane")]
[JsonSerializable(typeof(CustomHeroPartsManager))]
[JsonSerializable(typeof(DailyTaskPools))]
[JsonSerializable(typeof(Drifters.Kind))]
[JsonSerializable(typeof(HeroTable))]
[JsonSerializable(typeof(PowerUpData))]
[JsonSerializable(typeof(PremiumShopOffers))]
[JsonSerializable(typeof(ZombieLocationData))]
[JsonSerializable(typeof(ZombieLocationTemplate))]
[JsonSerializable(typeof(Dictionary<DuzezadurState, int>))]
[JsonSerializable(typeof(Dictionary<ChestTypes, ChestTypeData>))]
[JsonSerializable(typeof(string[]))]
internal sealed partial class ContentRecords : JsonSerializerContext;
