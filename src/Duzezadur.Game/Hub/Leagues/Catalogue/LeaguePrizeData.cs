/*
 * Turns the prize keys written in league data into prize objects. The converter loads the
 * LeaguePrize stored under the key, and the Kind property of that resource selects which derived
 * record is built.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Hub.Leagues;

/// <summary>A kind of prize, which the leagues name by its key in <c>leagues/prizes</c>.</summary>
[JsonConverter(typeof(ResourceKeyConverter))]
public sealed record LeaguePrizeData(LeaguePrize Prize)
{
    private sealed class ResourceKeyConverter : JsonConverter<LeaguePrizeData>
    {
        public override LeaguePrizeData Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(Resources.Load<LeaguePrize>($"leagues/prizes#{reader.GetString()}"));

        /// <summary>
        /// Needed because the prize tables are dictionaries with LeaguePrizeData as their key, and
        /// JSON hands such keys over as property names rather than values.
        /// </summary>
        public override LeaguePrizeData ReadAsPropertyName(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Read(ref reader, type, options);

        public override void Write(Utf8JsonWriter writer, LeaguePrizeData value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Content is only ever read");
    }
}

/// <summary>
/// A new kind of prize needs its own JsonDerivedType entry here, or its Kind won't be recognised
/// when read.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "Kind")]
[JsonDerivedType(typeof(GoldLeaguePrize), "Gold")]
[JsonDerivedType(typeof(DiamondsLeaguePrize), "Diamonds")]
[JsonDerivedType(typeof(ChestLeaguePrize), "Chest")]
public abstract record LeaguePrize(Sprite Sprite);

public sealed record GoldLeaguePrize(Sprite Sprite) : LeaguePrize(Sprite);

public sealed record DiamondsLeaguePrize(Sprite Sprite) : LeaguePrize(Sprite);

public sealed record ChestLeaguePrize(Sprite Sprite, ChestTypes ChestType) : LeaguePrize(Sprite);
