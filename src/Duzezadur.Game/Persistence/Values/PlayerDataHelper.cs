/*
 * Routes named values to one of two stores, chosen by SaveSystem, which is fixed to DataTable.
 * Reads ignore the success flag, because the out value already holds the default on failure.
 */
namespace Duzezadur.Game.Persistence;

public enum SaveSystem { FileSave, DataTable }

public static class PlayerDataHelper
{
    public static SaveSystem SaveSystem => SaveSystem.DataTable;

    public static T GetAny<T>(string prefName, T defaultValue)
    {
        T value;
        if (SaveSystem == SaveSystem.DataTable)
            DataTableSave.GetAny(prefName, out value, defaultValue);
        else
            FileSave.GetAny(prefName, out value, defaultValue);
        return value;
    }

    public static void SetAny<T>(string prefName, T value)
    {
        // Null is deleted, not stored, since decoding refuses it; the next read then gives the
        // default.
        if (SaveSystem == SaveSystem.DataTable && value is null)
            DataTableSave.DeleteValue(prefName);
        else if (SaveSystem == SaveSystem.DataTable)
            DataTableSave.SaveAny(value, prefName);
        else if (value is null)
            FileSave.DeleteValue(prefName);
        else
            FileSave.SaveAny(value, prefName);
    }
}
