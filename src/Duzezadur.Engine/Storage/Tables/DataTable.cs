namespace Duzezadur.Engine.Storage;

/// <summary>A <see cref="ReadOnlyDataTable"/> that can be changed and turned into text. A table stays when its last entry goes.</summary>
public sealed class DataTable : ReadOnlyDataTable
{
    /// <summary>Reads what <see cref="ToText"/> wrote.</summary>
    /// <exception cref="InvalidDataException">Any part of the text is damaged.</exception>
    public static DataTable Parse(string text) => DataTableText.ReadStore(text);

    /// <summary>Readable JSON that keeps kinds, order and empty tables; see <see cref="DataTableText"/>.</summary>
    public string ToText() => DataTableText.Write(this);

    /// <summary>Replaces whatever is at the address, adding the table and the entry if need be. Sequences are copied.</summary>
    public void Set<T>(string table, string entry, string name, T value)
        where T : notnull
    {
        var copy = DataValues.Copy(value);
        if (!Tables.TryGetValue(table, out var entries))
            Tables[table] = entries = [];
        if (!entries.TryGetValue(entry, out var values))
            entries[entry] = values = [];
        values[name] = copy;
    }

    public bool Remove(string table, string entry, string name) => FindEntry(table, entry)?.Remove(name) == true;

    public bool RemoveEntry(string table, string entry) => Tables.GetValueOrDefault(table)?.Remove(entry) == true;

    public void ClearTable(string table) => Tables.GetValueOrDefault(table)?.Clear();
}
