using System.Text.Json.Serialization;
using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Persistence;

/// <summary>
/// Writers and readers made at build time for the stored forms of the named values, so that a start compiles no reflection-based
/// ones. They keep <see cref="SerializationWrapper.Options"/>; a value of any other type is stored by reflection, as before.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SerializationWrapper<bool>))]
[JsonSerializable(typeof(SerializationWrapper<byte>))]
[JsonSerializable(typeof(SerializationWrapper<int>))]
[JsonSerializable(typeof(SerializationWrapper<string>))]
[JsonSerializable(typeof(SerializationWrapper<DateTime>))]
[JsonSerializable(typeof(SerializationWrapper<Locations>))]
[JsonSerializable(typeof(SerializationWrapper<List<Locations>>))]
[JsonSerializable(typeof(SerializationWrapper<List<float>>))]
[JsonSerializable(typeof(SerializationWrapper<List<int>>))]
[JsonSerializable(typeof(SerializationWrapper<Dictionary<string, int>>))]
internal sealed partial class SavedValuesJson : JsonSerializerContext;
