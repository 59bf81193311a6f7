using System.Diagnostics.CodeAnalysis;

namespace Duzezadur.Engine.Storage;

/// <summary>
/// Tables of named entries of named values, each in the order in which it was added. A value is an int, bool, float, double, string,
/// List of int, List of string, Dictionary of strings, Vector2 or <see cref="ResourceRef"/>. A read names the kind it expects,
/// and a value of another kind counts as absent. Lists and dictionaries are handed out as copies.
/// </summary>
public class ReadOnlyDataTable
{
    /// <summary>Reads a content folder in which each file "Name.json" holds the entries of the table "Name".</summary>
    protected ReadOnlyDataTable(ContentFolder content, string folder)
    {
        foreach (var path in content.List(folder, "*.json"))
            Tables.Add(Path.GetFileNameWithoutExtension(path), DataTableText.ReadEntries(content.ReadText(path), path));
    }

    private protected ReadOnlyDataTable()
    {
    }

    public string[] TableNames => [.. Tables.Keys];

    internal OrderedDictionary<string, DataEntries> Tables { get; } = [];

    public bool HasTable(string table) => Tables.ContainsKey(table);

    public bool HasEntry(string table, string entry) => FindEntry(table, entry) is not null;

    /// <summary>Whether there is a value of any kind at the address.</summary>
    public bool Has(string table, string entry, string name) => FindEntry(table, entry)?.ContainsKey(name) == true;

    /// <summary>None for a table that does not exist.</summary>
    public string[] EntryNames(string table) => [.. Tables.GetValueOrDefault(table)?.Keys.AsEnumerable() ?? []];

    public string[] ValueNames(string table, string entry) => [.. FindEntry(table, entry)?.Keys.AsEnumerable() ?? []];

    public bool TryGet<T>(string table, string entry, string name, [MaybeNullWhen(false)] out T value)
    {
        var stored = FindEntry(table, entry)?.GetValueOrDefault(name);
        value = stored is T ? (T)DataValues.Copy(stored) : default;
        return stored is T;
    }

    /// <summary>A value that must be there.</summary>
    public T Get<T>(string table, string entry, string name) => TryGet<T>(table, entry, name, out var value)
        ? value
        : throw new KeyNotFoundException($"Missing {typeof(T).Name} value: {table}/{entry}/{name}");

    /// <summary>An optional value.</summary>
    public T Get<T>(string table, string entry, string name, T fallback) => TryGet<T>(table, entry, name, out var value) ? value : fallback;

    /// <summary>The record that the resource reference at the address names.</summary>
    public T Load<T>(string table, string entry, string name)
        where T : class => Get<ResourceRef>(table, entry, name).Load<T>();

    private protected DataEntry? FindEntry(string table, string entry) => Tables.GetValueOrDefault(table)?.GetValueOrDefault(entry);
}
