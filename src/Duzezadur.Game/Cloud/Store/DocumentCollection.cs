using System.Reflection;

namespace Duzezadur.Game.Cloud;

/// <summary>A collection whose documents have the writable properties of one record type: texts, 64-bit integers and flags.</summary>
public sealed class DocumentCollection
{
    public DocumentCollection(string name, Type record, string idProperty)
    {
        var properties = record.GetProperties().Where(property => property.CanWrite).ToArray();
        Name = name;
        Id = properties.Single(property => property.Name == idProperty);
        Fields = [.. properties.Where(property => property != Id)];
    }

    public string Name { get; }

    /// <summary>The property that is given the document's name.</summary>
    public PropertyInfo Id { get; }

    public IReadOnlyList<PropertyInfo> Fields { get; }

    /// <summary>For each kind of query, its equality fields followed by its range or order field.</summary>
    public IReadOnlyList<string[]> Indexes { get; init; } = [];

    public IReadOnlyList<string> UniqueFields { get; init; } = [];

    /// <summary>The documents that a new database starts with.</summary>
    public IReadOnlyList<object> Seeds { get; init; } = [];

    public PropertyInfo Field(string name) =>
        Fields.FirstOrDefault(field => field.Name == name) ?? throw new DocumentStoreException($"{Name} has no field '{name}'");
}
