using System.Globalization;

namespace Duzezadur.Game.Persistence;

/// <summary>
/// The base of a manager's save adapter, which sits on the manager's object. Adapters load their managers in the order
/// in which they were created. Values may be of the store's kinds or of the forms in <see cref="SaveForms"/>.
/// </summary>
public abstract class DatabaseLinking<T> : Component
    where T : class, ISaveLoadable
{
    [Inject] protected readonly SaveManager saveManager = null!;

    protected T Target { get; private set; } = null!;

    private SavedEntry OwnEntry => new(saveManager, Initial_KEYS.Player.TableName, typeof(T).Name);

    protected override void OnCreate()
    {
        if (saveManager.DataLoaded)
            throw new InvalidOperationException($"{GetType().Name} was created after the save was loaded");
        Target = this.Get<T>();
        saveManager.OnLoaded.Add(OnLoaded);
    }

    protected virtual void OnLoaded() => Target.Load();

    /// <summary>A value of the manager's entry in the player table. One that is missing or damaged reads as zero or as empty.</summary>
    protected TValue Read<TValue>(string name)
        where TValue : notnull
    {
        try
        {
            return OwnEntry.Read<TValue>(name);
        }
        catch (InvalidDataException damage)
        {
            Log.Error($"Damaged value {OwnEntry}/{name}: {damage.Message}");
            return SaveForms.Empty<TValue>();
        }
    }

    protected void Write<TValue>(string name, TValue value)
        where TValue : notnull => OwnEntry.Write(name, value);

    /// <summary>A table's items in order, without the damaged ones and those for which <paramref name="read"/> gives null.</summary>
    protected List<TItem> ReadItems<TItem>(string table, Func<SavedEntry, TItem?> read)
    {
        var items = new List<TItem>();
        foreach (var name in saveManager.GetTableEntries(table) ?? [])
        {
            var entry = new SavedEntry(saveManager, table, name);
            try
            {
                if (read(entry) is { } item)
                    items.Add(item);
            }
            catch (InvalidDataException damage)
            {
                Log.Error($"Skipping the damaged item {entry}: {damage.Message}");
            }
        }

        return items;
    }

    /// <summary>Replaces a table by one entry for each item.</summary>
    /// <param name="id">Names the entries; without it they are named by position.</param>
    protected void WriteItems<TItem>(string table, IEnumerable<TItem> items, Action<SavedEntry, TItem> write, Func<TItem, int>? id = null)
    {
        saveManager.ClearTable(table);
        foreach (var (position, item) in items.Index())
            write(new SavedEntry(saveManager, table, (id?.Invoke(item) ?? position).ToString(CultureInfo.InvariantCulture)), item);
    }
}
