/*
 * Stores each named value as one entry of a single table, with its JSON text under JsonKey. Reads
 * decode that text on every call; writes and deletions pass through Change, which alters the open
 * store and writes the current profile file at once.
 */
using System.Text.Json;

namespace Duzezadur.Game.Persistence;

/// <summary>Keeps named values as JSON text in the save. Without a save manager, reads give defaults and writes are dropped.</summary>
public static class DataTableSave
{
    public const string TableID = "Qox";
    public const string JsonKey = "json";

    private static SaveManager? Manager => Locate.Optional<SaveManager>();

    public static bool GetAny<T>(string prefName, out T value, T defaultValue)
    {
        value = defaultValue;
        // RuntimeData opens the store on first use, so this works before the database is loaded. A
        // name never saved gives its default without a log.
        if (Manager?.RuntimeData is not { } store || !store.HasEntry(TableID, prefName))
            return false;
        try
        {
            value = SerializationWrapper<T>.DeserializeFromJson(store.Get(TableID, prefName, JsonKey, "")).Value;
            return true;
        }
        catch (JsonException damage)
        {
            Log.Error($"The saved value {prefName} is damaged, using its default: {damage.Message}");
            return false;
        }
    }

    public static void SaveAny<T>(T value, string prefName) =>
        Change(store => store.Set(TableID, prefName, JsonKey, SerializationWrapper<T>.SerializeToJson(value)));

    public static void DeleteValue(string prefName) => Change(store => store.RemoveEntry(TableID, prefName));

    private static void Change(Action<DataTable> change)
    {
        if (Manager is not { } manager)
            return;
        change(manager.RuntimeData);
        // Writes the whole store, but without the rotation and cloud copy of a full save.
        manager.SaveInPlace();
    }
}
