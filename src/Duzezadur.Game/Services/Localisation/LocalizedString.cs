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
    /// The thing as the object of a question, "das Tanktop" in "Möchtest du das Tanktop kaufen?", where the shown language itself
    /// gives the form, with the article that its gender asks for; elsewhere its name as it stands.
    /// </summary>
    /// <param name="name">The thing's name as it is shown, in its colour, say.</param>
    public string GetObjectForm(string name) =>
        !IsEmpty && LocalizationManager.FindObjectForm(Key) is { } form ? string.Format(LocalizationManager.Culture, form, name) : name;

    public override string ToString() => Key;

    private sealed class KeyConverter : JsonConverter<LocalizedString>
    {
        public override LocalizedString Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(reader.GetString() ?? "");

        public override void Write(Utf8JsonWriter writer, LocalizedString value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.Key);
    }
}
