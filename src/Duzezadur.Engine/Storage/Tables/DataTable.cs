namespace Duzezadur.Engine.Storage;

/// <summary>A <see cref="ReadOnlyDataTable"/> that can be changed and turned into text. A table stays when its last entry goes.</summary>
public sealed class DataTable : ReadOnlyDataTable
{
    /// <summary>Reads what <see cref="ToText"/> wrote.</summary>
    /// <exception cref="InvalidDataException">Any part of the text is damaged.</exception>
    public static DataTable Parse(string text) => DataTableText.ReadStore(text);

    /// <summary>Readable JSON that keeps kinds, order and empty tables; see <see cref="DataTableText"/>.</summary>
    public string ToText() => DataTableText.Write(this);

    /// <summary>Writes <see cref="ToText"/> in UTF-8, a piece at a time.</summary>
    public void WriteTo(Stream stream) => DataTableText.Write(this, stream);

    /// <summary>
    /// A copy that later changes to this table do not reach, to be turned into text on another thread. It shares the tables until
    /// one is changed, so it costs a little for each table, whatever the tables hold; a change then copies what it changes.
    /// </summary>
    public DataTable Snapshot()
    {
        var copy = new DataTable();
        foreach (var (table, entries) in Tables)
        {
            entries.IsShared = true;
            copy.Tables.Add(table, entries);
        }

        return copy;
    }

    /// <summary>Replaces whatever is at the address, adding the table and the entry if need be. Sequences are copied.</summary>
    public void Set<T>(string table, string entry, string name, T value)
        where T : notnull
    {
        var copy = DataValues.Copy(value);
        var entries = Own(table) ?? (Tables[table] = []);
        if (!entries.TryGetValue(entry, out var values))
            entries[entry] = values = [];
        Own(entries, entry, values)[name] = copy;
    }

    public bool Remove(string table, string entry, string name) =>
        FindEntry(table, entry)?.ContainsKey(name) == true && Own(Own(table)!, entry, FindEntry(table, entry)!).Remove(name);

    public bool RemoveEntry(string table, string entry) => HasEntry(table, entry) && Own(table)!.Remove(entry);

    public void ClearTable(string table)
    {
        if (Tables.ContainsKey(table))
            Tables[table] = [];
    }

    // What a snapshot shares is copied before it changes: a table as a list of the same entries, which it then shares too.
    private DataEntries? Own(string table)
    {
        if (Tables.GetValueOrDefault(table) is not { IsShared: true } shared)
            return Tables.GetValueOrDefault(table);
        var copy = new DataEntries();
        foreach (var (entry, values) in shared)
        {
            values.IsShared = true;
            copy.Add(entry, values);
        }

        return Tables[table] = copy;
    }

    private static DataEntry Own(DataEntries entries, string entry, DataEntry values)
    {
        if (!values.IsShared)
            return values;
        var copy = new DataEntry();
        foreach (var (name, value) in values)
            copy.Add(name, value);
        return entries[entry] = copy;
    }
}
