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

    /// <summary>
    /// The text as the object of a question, "das Tanktop" in "Möchtest du das Tanktop kaufen?", where the shown language itself gives
    /// the form, with the article that its gender asks for; elsewhere the text as it stands.
    /// </summary>
    public string GetObjectForm() =>
        IsEmpty ? "" : LocalizationManager.FindObjectForm(Key) ?? GetLocalizedString();

    public override string ToString() => Key;

    private sealed class KeyConverter : JsonConverter<LocalizedString>
    {
        public override LocalizedString Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(reader.GetString() ?? "");

        public override void Write(Utf8JsonWriter writer, LocalizedString value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.Key);
    }
}
