/*
 * Mirrors the configuration's JSON for System.Text.Json, matching each property by its explicit
 * JSON name. The deserializer leaves numbers as text, so ConfigurationParser decides what a
 * malformed one costs. An absent property stays null, and the parser picks its fallback.
 */
using System.Text.Json.Serialization;

namespace Duzezadur.Game.Ads.Library;

/// <summary>The document as the host sends it. Every scalar is a string, and anything may be absent.</summary>
public sealed record ConfigurationJson(
    [property: JsonPropertyName("app_id")] string? AppId = null,
    [property: JsonPropertyName("config_ts")] string? ConfigTs = null,
    [property: JsonPropertyName("adn_ts")] string? AdnTs = null,
    [property: JsonPropertyName("cdn_ts")] string? CdnTs = null,
    [property: JsonPropertyName("meta_ts")] string? MetaTs = null,
    [property: JsonPropertyName("networks")] NetworkJson[]? Networks = null,
    [property: JsonPropertyName("content")] ContentJson[]? Content = null,
    [property: JsonPropertyName("meta")] MetaJson[]? Meta = null);

/// <summary>
/// The two names come from the network_iid and type_iid keys. An absent id or weight is parsed as
/// empty text, which rejects the whole document.
/// </summary>
public readonly record struct NetworkJson(
    [property: JsonPropertyName("network_id")] string? NetworkId,
    [property: JsonPropertyName("type_id")] string? TypeId,
    [property: JsonPropertyName("network_iid")] string? NetworkName,
    [property: JsonPropertyName("type_iid")] string? TypeName,
    [property: JsonPropertyName("weight")] string? Weight);

/// <summary>
/// An absent number here counts as 0, while an empty one fails to parse and ends the reading of
/// that entry's numbers.
/// </summary>
public readonly record struct ContentJson(
    [property: JsonPropertyName("name")] string? Name,
    [property: JsonPropertyName("type")] string? Type,
    [property: JsonPropertyName("file")] string? File,
    [property: JsonPropertyName("validto")] string? ValidTo,
    [property: JsonPropertyName("limit")] string? Limit,
    [property: JsonPropertyName("url")] string? Url,
    [property: JsonPropertyName("metats")] string? MetaTs,
    [property: JsonPropertyName("filets")] string? FileTs);

/// <summary>
/// Duplicate keys are kept in order, and a lookup finds the first.
/// </summary>
public readonly record struct MetaJson(
    [property: JsonPropertyName("key")] string? Key,
    [property: JsonPropertyName("value")] string? Value);
