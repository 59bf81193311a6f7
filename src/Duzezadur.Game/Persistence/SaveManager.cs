using System.Diagnostics.CodeAnalysis;

namespace Duzezadur.Game.Persistence;

/// <summary>Owns the player's store. A change only marks it; it is written at the end of the frame, on pause and on quit.</summary>
[Service]
public sealed class SaveManager(InitialSave initial, IUserFiles files) : Component
{
    private const float QuietStartSeconds = 5;

    private readonly ProfileFiles profiles = new(files, initial);
    private DataTable? runtimeData;
    private bool markedForSave;

    public bool DataLoaded { get; private set; }

    /// <summary>Raised once, and not replayed for those who come later.</summary>
    public Signal OnLoaded { get; } = new();

    public int FileIndex => profiles.FileIndex;

    /// <summary>Whether the save came from the files, from the cloud copy, or is a new game; known once the store is open.</summary>
    public ProfileOutcome Outcome => profiles.Outcome;

    /// <summary>Opened on first use, with every check, so that named values read and set before the load meet the real save.</summary>
    internal DataTable RuntimeData => runtimeData ??= profiles.Open();

    public void LoadDatabase(Action? onComplete = null)
    {
        if (!DataLoaded)
        {
            runtimeData ??= profiles.Open();
            DataLoaded = true;
            OnLoaded.Raise();
        }

        onComplete?.Invoke();
    }

    /// <summary>
    /// Loads the cloud copy in place of the profile files, even newer ones, if it is sound. The start does not come through here: when
    /// no profile file is sound, the copy is tried as the save is opened, because named values read the save before the cloud's
    /// answer could arrive, and a new game opened in the meantime would be pushed over the copy by its first save.
    /// </summary>
    public void LoadDatabaseFromCloud(Action? onComplete = null) => DuzezadurCloudSaving.Synchronize(succeeded =>
    {
        if (succeeded && !DataLoaded && ReadCloudCopy() is { } copy)
        {
            // The copy's revision has to follow those of the files.
            runtimeData ??= profiles.Open();
            profiles.WriteNext(runtimeData = copy);
        }

        LoadDatabase(onComplete);
    });

    /// <summary>The saved value, else that of the initial content, else the type's default.</summary>
    public T? GetData<T>(string table, string entry, string name)
        where T : notnull => TryGetData<T>(table, entry, name, out var value) ? value : default;

    public bool TryGetData<T>(string table, string entry, string name, [MaybeNullWhen(false)] out T value)
        where T : notnull
    {
        value = default;
        if (!RequireLoaded())
            return false;
        if (RuntimeData.TryGet(table, entry, name, out value))
            return true;

        var address = $"'{table} : {entry} : {name}'";
        Log.Warning($"NO SUCH DATA {address} EXISTS IN RUNTIME DATABASE!");
        if (!initial.Data.TryGet(table, entry, name, out value))
        {
            Log.Error($"RETURN NULL {address}!");
            return false;
        }

        if (!RuntimeData.Has(table, entry, name))
            RuntimeData.Set(table, entry, name, value);
        markedForSave = true;
        Log.Info($"GET DATA FROM INITIAL DATA {address} '{value}'");
        return true;
    }

    public T GetInitialData<T>(string table, string entry, string name, T fallback) => initial.Data.Get(table, entry, name, fallback);

    public void SetData<T>(string table, string entry, string name, T value)
        where T : notnull
    {
        if (!RequireLoaded())
            return;
        RuntimeData.Set(table, entry, name, value);
        markedForSave = true;
    }

    public bool HasData(string table, string entry, string name) => RequireLoaded() && RuntimeData.Has(table, entry, name);

    public bool RemoveData(string table, string entry, string name)
    {
        var removed = RequireLoaded() && RuntimeData.Remove(table, entry, name);
        markedForSave |= removed;
        return removed;
    }

    /// <summary>The entries of the player's table, even if it is empty; else those of the initial content; else null.</summary>
    public string[]? GetTableEntries(string table) =>
        RuntimeData.HasTable(table) ? RuntimeData.EntryNames(table) : initial.Data.HasTable(table) ? initial.Data.EntryNames(table) : null;

    public void ClearTable(string table)
    {
        // Clearing while the writes that follow are refused would lose the whole table.
        if (!RequireLoaded())
            return;
        RuntimeData.ClearTable(table);
        markedForSave = true;
    }

    /// <summary>Writes the next profile file and the cloud copy.</summary>
    public void ForceSave()
    {
        markedForSave = false;
        var content = profiles.WriteNext(RuntimeData);
        Log.Debug(FormattableString.Invariant($"SAVE {FileIndex} {Time.Now}"));
        DuzezadurCloudSaving.SaveData(content);
    }

    /// <summary>Writes the current profile file: no rotation and no cloud copy.</summary>
    internal void SaveInPlace() => profiles.WriteCurrent(RuntimeData);

    protected override void OnCreate()
    {
        var names = string.Join(", ", ProfileFiles.FileNames);
        Log.Info($"SaveManager Awake, check if runtime save files ({names}) exist: {profiles.IsAnySaveFileExist()}");
        GameLoop.Current.Halting += SaveIfMarked;
    }

    protected override void OnLateFrame()
    {
        if (Time.Now > QuietStartSeconds)
            SaveIfMarked();
    }

    // Objects of the main scene may still change the save while they are destroyed.
    protected override void OnDestroy() => SaveIfMarked();

    private static DataTable? ReadCloudCopy()
    {
        try
        {
            return DuzezadurCloudSaving.GetData() is { } text && !string.IsNullOrWhiteSpace(text) ? ProfileFiles.Parse(text) : null;
        }
        catch (IOException failure)
        {
            Log.Error("Could not read the cloud copy", failure);
            return null;
        }
    }

    private void SaveIfMarked()
    {
        if (markedForSave)
            ForceSave();
    }

    private bool RequireLoaded()
    {
        if (!DataLoaded)
            Log.Error("RUNTIME DATABASE NOT LOADED YET");
        return DataLoaded;
    }
}
