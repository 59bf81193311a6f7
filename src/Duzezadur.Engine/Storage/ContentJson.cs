using System.Text.Json;
using System.Text.Json.Serialization;
using Duzezadur.Engine.Audio;

namespace Duzezadur.Engine.Storage;

/// <summary>
/// How records are read from content. Member names match in any case; comments and trailing commas are allowed. An unknown member,
/// or a missing one whose constructor parameter has no default, is an error. Besides what JSON has, a record may hold:
/// <code>
/// Sprite "chests/gold"      Sprite[] "effects/puff" (its frames) or ["a", "b"]      Color "#ffcc00"
/// Vector2 [1, 2.5]          Vector2Int [1, 6]      SoundRef "UI/Click"      ResourceRef "leagues/wood"      an enumeration "Bronze"
/// </code>
/// </summary>
public static class ContentJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowOutOfOrderMetadataProperties = true,
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        Converters =
        {
            new JsonStringEnumConverter(allowIntegerValues: false),
            new Reader<Sprite>(json => Art.Get(json.GetString()!)),
            new Reader<Sprite[]>(FramesOf),
            new Reader<Color>(json => Color.Parse(json.GetString()!)),
            new Reader<Vector2>(json => new Vector2(Pair(json)[0].GetSingle(), json[1].GetSingle())),
            new Reader<Vector2Int>(json => new Vector2Int(Pair(json)[0].GetInt32(), json[1].GetInt32())),
            new Reader<SoundRef>(SoundOf),
            new Reader<ResourceRef>(json => new ResourceRef(json.GetString()!)),
        },
    };

    public static JsonDocumentOptions DocumentOptions => new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static Sprite[] FramesOf(JsonElement json) => json.ValueKind == JsonValueKind.String
        ? Art.Frames(json.GetString()!)
        : [.. json.EnumerateArray().Select(name => Art.Get(name.GetString()!))];

    private static SoundRef SoundOf(JsonElement json) => json.GetString()?.Split('/', 2) is [var category, var name]
        ? new SoundRef(category, name)
        : throw new FormatException($"'{json}' is not CATEGORY/NAME");

    private static JsonElement Pair(JsonElement json) =>
        json.GetArrayLength() == 2 ? json : throw new FormatException($"{json} is not a pair");

    private sealed class Reader<T>(Func<JsonElement, T> read) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            try
            {
                return read(JsonElement.ParseValue(ref reader));
            }
            catch (Exception mistake) when (mistake is FormatException or InvalidOperationException)
            {
                throw new JsonException(mistake.Message, mistake);
            }
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Content is only ever read");
    }
}
