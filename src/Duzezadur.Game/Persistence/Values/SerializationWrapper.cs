/*
 * Wraps a value in a one-property record and turns it into JSON text, or the UTF-8 bytes of that
 * text, and back. Both directions share the options of the non-generic class, so changing them
 * affects saves already written.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Duzezadur.Game.Persistence;

/// <summary>The stored form of a named value. Decoding anything but a whole value throws <see cref="JsonException"/>.</summary>
public sealed record SerializationWrapper<T>(T Value)
{
    public static string SerializeToJson(T value) =>
        JsonSerializer.Serialize(new SerializationWrapper<T>(value), SerializationWrapper.Options);

    /// <summary>
    /// Both the text null and a wrapper whose Value is null are refused, so callers never receive a
    /// null value.
    /// </summary>
    public static SerializationWrapper<T> DeserializeFromJson(string text) =>
        JsonSerializer.Deserialize<SerializationWrapper<T>>(text, SerializationWrapper.Options) is { Value: not null } wrapper
            ? wrapper
            : throw new JsonException("There is no value");

    public static byte[] Serialize(T value) => Encoding.UTF8.GetBytes(SerializeToJson(value));

    public static SerializationWrapper<T> Deserialize(byte[] bytes) => DeserializeFromJson(Encoding.UTF8.GetString(bytes));
}

public static class SerializationWrapper
{
    /// <summary>
    /// Without the required parameter rule, {} would decode an int as 0 and hide the damage. Enums
    /// are written by name and numbers refused, so renaming a member makes its saved values
    /// unreadable. Named literals let NaN and infinity be written instead of throwing.
    /// </summary>
    internal static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>The value of a wrapper of any type.</summary>
    public static object? DeserializeUnknown(object wrapper)
    {
        // The type argument is unknown here, so the property is found by name at run time; an
        // object without one logs an error and gives null.
        if (wrapper.GetType().GetProperty(nameof(SerializationWrapper<>.Value)) is { } value)
            return value.GetValue(wrapper);
        Log.Error($"{wrapper.GetType().Name} has no value");
        return null;
    }
}
