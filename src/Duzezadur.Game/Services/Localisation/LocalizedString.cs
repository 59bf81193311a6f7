using System.Text.Json;
using System.Text.Json.Serialization;

namespace Duzezadur.Game.Services;

/// <summary>A text of the main table that a record refers to. In a configuration file it is just the key.</summary>
[JsonConverter(typeof(KeyConverter))]
public readonly record struct LocalizedString(string Key)
{
    public bool IsEmpty => string.IsNullOrEmpty(Key);

    public string GetLocalizedString() => IsEmpty ? "" : LocalizationManager.GetText(Key);

    public string GetLocalizedString(params object?[] arguments) => IsEmpty ? "" : LocalizationManager.GetText(Key, arguments);

    public override string ToString() => Key;

    private sealed class KeyConverter : JsonConverter<LocalizedString>
    {
        public override LocalizedString Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(reader.GetString() ?? "");

        public override void Write(Utf8JsonWriter writer, LocalizedString value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.Key);
    }
}
