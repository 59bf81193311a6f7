using System.Diagnostics.CodeAnalysis;

namespace Duzezadur.Game.Persistence;

/// <summary>One entry of the save. Reading something damaged throws <see cref="InvalidDataException"/>.</summary>
public readonly struct SavedEntry(SaveManager save, string table, string entry)
{
    /// <summary>The number that the entry is named by.</summary>
    public int Id => SaveForms.IntegerOf(entry) ?? throw new InvalidDataException($"'{entry}' is not a number");

    public bool Has(string name) => save.HasData(table, entry, name);

    /// <summary>A missing value reads as zero or as empty; a missing member of an enumeration counts as damage.</summary>
    public T Read<T>(string name)
        where T : notnull => TryRead<T>(name, out var value) ? value
        : typeof(T).IsEnum ? throw new InvalidDataException($"{name} is missing") : SaveForms.Empty<T>();

    public T Read<T>(string name, T fallback)
        where T : notnull => TryRead<T>(name, out var value) ? value : fallback;

    /// <summary>A value without which the item makes no sense.</summary>
    public T Require<T>(string name)
        where T : notnull => TryRead<T>(name, out var value) ? value : throw new InvalidDataException($"{name} is missing");

    public SavedEntry Write<T>(string name, T value)
        where T : notnull
    {
        save.SetData(table, entry, name, SaveForms.Encode(value));
        return this;
    }

    public override string ToString() => $"{table}/{entry}";

    private bool TryRead<T>(string name, [MaybeNullWhen(false)] out T value)
        where T : notnull
    {
        var type = typeof(T);
        var found = type == typeof(DateTime) ? Decode<string>(name, text => SaveForms.DateOf(text))
            : type.IsEnum ? Decode<string>(name, text => SaveForms.MemberOf(type, text))
            : type == typeof(int[]) ? Decode<List<int>>(name, list => list.ToArray())
            : type == typeof(Dictionary<int, int>) ? Decode<Dictionary<string, string>>(name, SaveForms.IntegerMapOf)
            : type == typeof(List<(Zombie.Progression.CustomHeroParts, int)>) ? Decode<List<string>>(name, SaveForms.PartPairsOf)
            : Decode<T>(name, stored => stored);
        value = found is null ? default : (T)found;
        return found is not null;
    }

    private object? Decode<TStored>(string name, Func<TStored, object> decode)
        where TStored : notnull => save.TryGetData<TStored>(table, entry, name, out var stored) ? decode(stored) : null;
}
