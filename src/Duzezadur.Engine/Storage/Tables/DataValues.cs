namespace Duzezadur.Engine.Storage;

/// <summary>The named values of one entry.</summary>
internal sealed class DataEntry : OrderedDictionary<string, object>
{
    /// <summary>A snapshot holds it too, so a change must go to a copy.</summary>
    public bool IsShared { get; set; }
}

/// <summary>The named entries of one table.</summary>
internal sealed class DataEntries : OrderedDictionary<string, DataEntry>
{
    /// <inheritdoc cref="DataEntry.IsShared"/>
    public bool IsShared { get; set; }
}

internal static class DataValues
{
    /// <summary>The value in the form in which it is kept, sharing nothing that can change with the original.</summary>
    public static object Copy(object value) => value switch
    {
        int or bool or float or double or string or Vector2 or ResourceRef => value,
        IEnumerable<int> integers => integers.ToList(),
        IEnumerable<string> strings => strings.ToList(),
        IEnumerable<KeyValuePair<string, string>> pairs => pairs.ToDictionary(),
        _ => throw new ArgumentException($"A table cannot hold a {value.GetType().Name}", nameof(value)),
    };
}
