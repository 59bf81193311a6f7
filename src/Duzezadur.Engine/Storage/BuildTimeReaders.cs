using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Duzezadur.Engine.Storage;

/// <summary>
/// The types of a resolver made at build time that it reads as reflection does. Such a reader sets every init-only member that is
/// not a constructor's parameter, to its type's default when the text lacks it, where reflection keeps the member's initial value;
/// types with such a member are left to the next resolver.
/// </summary>
public sealed class BuildTimeReaders(IJsonTypeInfoResolver generated) : IJsonTypeInfoResolver
{
    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options) =>
        generated.GetTypeInfo(type, options) is { } info && !info.Properties.Any(LosesItsInitialValue) ? info : null;

    private static bool LosesItsInitialValue(JsonPropertyInfo property) =>
        property.AssociatedParameter is { IsMemberInitializer: true } && !property.IsRequired;
}
