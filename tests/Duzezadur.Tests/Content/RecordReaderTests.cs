/*
 * Checks that the JSON options the game uses give the same objects as plain reflection. The test
 * restarts a game, takes the list of config records and their types that it leaves behind, and
 * deserialises each one twice from the content folder. Both results are dumped back to JSON text
 * and the texts compared, so the record types need no equality of their own. ByName and Writer
 * shorten engine objects in those dumps to their ToString text.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Content;

/// <summary>The records of a start are read by readers made at build time, and read as reflection reads them.</summary>
public sealed class RecordReaderTests : HubTest
{
    [Fact]
    public void EveryRecordThatAStartReadsIsReadAsReflectionReadsIt()
    {
        // The game writes the list of what it read when it halts.
        game.RestartToHub();
        // Each line holds a path, a tab and a type name; a type name that can't be resolved throws
        // here instead of being skipped.
        var records = game.Get<IUserFiles>().ReadText("cache/records-read.txt")!.Split('\n').Select(line => line.Split('\t'))
            .Select(parts => (Path: parts[0], Type: Type.GetType(parts[1], throwOnError: true)!)).ToList();
        // Copies the game's options and swaps only the resolver, so converters and naming stay
        // equal and a difference can come only from the type metadata.
        var byReflection = new JsonSerializerOptions(ContentJson.Options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
        var content = ContentFolder.Locate();
        Assert.NotEmpty(records);
        foreach (var (path, type) in records)
        {
            // A path may point inside a file: "a#b" reads property b of config/a.json, while "a"
            // reads the whole of config/a.json.
            var parts = path.Split('#', 2);
            var json = JsonElement.Parse(content.ReadText($"config/{parts[0]}.json"), ContentJson.DocumentOptions);
            ReadsTheSame(path, parts.Length == 2 ? json.GetProperty(parts[1]) : json, type);
        }

        ReadsTheSame("the cities' layout", JsonElement.Parse(content.ReadText("art/cities/layout.json")), typeof(CityGeometry));

        // The name sits in both tuples only so that a failure shows which record differs.
        void ReadsTheSame(string name, JsonElement json, Type type) =>
            Assert.Equal((name, Dump(json.Deserialize(type, byReflection), type)), (name, Dump(json.Deserialize(type, ContentJson.Options), type)));

        // Equal dumps can't tell whether a later resolver in the chain stepped in, so the first
        // one is asked directly for three types.
        Assert.All([typeof(HeroTable), typeof(ZombieLocationData), typeof(WaveSettings)],
            type => Assert.NotNull(ContentJson.Options.TypeInfoResolverChain[0].GetTypeInfo(type, ContentJson.Options)));
    }

    private static readonly JsonSerializerOptions DumpOptions = new()
    {
        IncludeFields = true,
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new ByName() },
    };

    /// <summary>All that a record holds, with sprites, sounds, colours and prizes by their names.</summary>
    private static string Dump(object? record, Type type) => JsonSerializer.Serialize(record, type, DumpOptions);

    private sealed class ByName : JsonConverterFactory
    {
        /// <summary>
        /// Arrays are left out so that their elements are dumped one by one, and enums because the
        /// serialiser writes them itself.
        /// </summary>
        public override bool CanConvert(Type type) =>
            type.Namespace?.StartsWith("Duzezadur.Engine", StringComparison.Ordinal) == true && !type.IsEnum && !type.IsArray
            || type == typeof(Vector2) || type == typeof(LeaguePrizeData);

        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(Writer<>).MakeGenericType(type))!;
    }

    private sealed class Writer<T> : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => throw new NotSupportedException();

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value?.ToString());

        /// <summary>
        /// Needed where such a type is a dictionary key, since the base method throws for it; a
        /// property name can't be null, hence the empty string.
        /// </summary>
        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value?.ToString() ?? "");
    }
}
