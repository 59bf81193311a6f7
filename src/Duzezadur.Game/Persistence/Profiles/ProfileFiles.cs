using System.Globalization;
using System.Numerics;
using PlayerKeys = Duzezadur.Game.Persistence.Initial_KEYS.Player;

namespace Duzezadur.Game.Persistence;

/// <summary>
/// The four rotating profile files. Every write carries a rising revision number, so the newest sound file is found
/// even when the index that should name it was lost or never stored.
/// </summary>
public sealed class ProfileFiles(IUserFiles files, InitialSave initial)
{
    public const string IndexPreference = "SaveManager_FileIndex";

    /// <summary>
    /// The most that a profile may hold: some two hundred times a long-played save, whose tables play keeps within bounds. A larger
    /// file is not read, so that junk in it costs neither the start's time and memory nor room in every later save.
    /// </summary>
    public const int MaxBytes = 4 << 20;

    private const string StampTable = "Profile";
    private const string StampEntry = "File";
    private const string StampValue = "Revision";

    private BigInteger revision;

    public static IReadOnlyList<string> FileNames { get; } = ["profile.sav", "profile1.sav", "profile2.sav", "profile3.sav"];

    public int FileIndex
    {
        get => Preferences.Get(IndexPreference, 0) is >= 0 and var index && index < FileNames.Count ? index : 0;
        set => Preferences.Set(IndexPreference, value);
    }

    public bool IsAnySaveFileExist() => FileNames.Any(files.Exists);

    /// <summary>How the last <see cref="Open"/> came by its store.</summary>
    public ProfileOutcome Outcome { get; private set; }

    /// <summary>The newest sound profile; else the cloud copy, if it is sound; else a new one.</summary>
    public DataTable Open()
    {
        if (!IsAnySaveFileExist())
            return Restore(ProfileOutcome.RestoredMissing) ?? WriteInitSave(ProfileOutcome.Fresh);

        // Among files of one revision, the first on the way back from the index wins.
        var start = FileIndex;
        var walk = Enumerable.Range(0, FileNames.Count)
            .Select(steps => (start - steps + FileNames.Count) % FileNames.Count)
            .Select(index => (Index: index, Store: Read(index)))
            .ToList();
        var (newest, store) = walk.MaxBy(file => file.Store is null ? BigInteger.MinusOne : RevisionOf(file.Store));
        if (store is null)
        {
            Log.Error("SaveManager: All saves are broken!");
            FileIndex = 0;
            return Restore(ProfileOutcome.Restored) ?? WriteInitSave(ProfileOutcome.Lost);
        }

        if (walk[0].Store is null)
            Log.Warning($"SaveManager: Fail load save. Check backup save index: {newest}");
        Log.Info("SaveManager: Loaded successfully Save DB " + FileNames[newest]);
        (FileIndex, revision, Outcome) = (newest, RevisionOf(store), ProfileOutcome.Loaded);
        return store;
    }

    /// <summary>The store that a profile's text holds, or null if the text is damaged or is not a player's save.</summary>
    public static DataTable? Parse(string text)
    {
        try
        {
            var store = DataTable.Parse(text);
            var hasGold = store.TryGet<int>(PlayerKeys.TableName, PlayerKeys.GoldManager.EntryName, PlayerKeys.GoldManager._Gold, out _);
            var hasDiamonds = store.TryGet<int>(
                PlayerKeys.TableName, PlayerKeys.DiamondsManager.EntryName, PlayerKeys.DiamondsManager._Diamonds, out _);
            if (hasGold && hasDiamonds)
                return store;
            Log.Warning($"SaveManager: hasGold: {hasGold}, hasDiamonds: {hasDiamonds}");
        }
        catch (InvalidDataException damage)
        {
            Log.Warning("Fail load runtime database: " + damage.Message);
        }

        return null;
    }

    public void WriteCurrent(DataTable store) => Write(store, FileIndex);

    /// <returns>What writes the content, for another copy.</returns>
    public Action<Stream> WriteNext(DataTable store)
    {
        var next = (FileIndex + 1) % FileNames.Count;
        var content = Write(store, next);
        FileIndex = next;
        return content;
    }

    // The stamp is written as text and counts on without a top, so whatever number a file holds, the next save is newer. Older
    // games counted in an int, and then in a long, on past its top into the negative numbers: read as unsigned, a file that did so
    // still follows those before it.
    private static BigInteger RevisionOf(DataTable store)
    {
        if (!store.TryGet<string>(StampTable, StampEntry, StampValue, out var text))
            return (uint)store.Get(StampTable, StampEntry, StampValue, 0);
        if (!BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var stamp))
            return BigInteger.Zero;
        return stamp.Sign >= 0 ? stamp : stamp >= long.MinValue ? (ulong)(long)stamp : BigInteger.Zero;
    }

    // Only the snapshot is taken on the main loop; the text is written on the writer's thread, a piece at a time.
    private Action<Stream> Write(DataTable store, int index)
    {
        store.Set(StampTable, StampEntry, StampValue, (++revision).ToString(CultureInfo.InvariantCulture));
        Action<Stream> write = store.Snapshot().WriteTo;
        files.Write(FileNames[index], write);
        return write;
    }

    private DataTable WriteInitSave(ProfileOutcome outcome)
    {
        Log.Info("SaveManager WriteInitSave at save path: " + FileNames[FileIndex]);
        files.WriteText(FileNames[FileIndex], initial.Text);
        Outcome = outcome;
        return DataTable.Parse(initial.Text);
    }

    // The copy becomes the newest file at once, so that a start after this one finds it there. One that is damaged is kept aside,
    // since the first save of a new game would write over it.
    private DataTable? Restore(ProfileOutcome outcome)
    {
        string? text;
        try
        {
            if (TooLarge(DuzezadurCloudSaving.FileName))
                return SetAside(DuzezadurCloudSaving.FileName);
            text = DuzezadurCloudSaving.GetData();
        }
        catch (IOException failure)
        {
            Log.Error("Could not read the cloud copy: " + failure.Message);
            return null;
        }

        if (string.IsNullOrWhiteSpace(text))
            return null;
        if (Parse(text) is not { } store)
        {
            files.SetAside(DuzezadurCloudSaving.FileName);
            return null;
        }

        Log.Warning("SaveManager: Restored the save from the cloud copy");
        revision = RevisionOf(store);
        WriteNext(store);
        Outcome = outcome;
        return store;
    }

    // A damaged file is moved at once, because the rotation would soon write over it.
    private DataTable? Read(int index)
    {
        var name = FileNames[index];
        try
        {
            if (TooLarge(name))
                return SetAside(name);
            if (files.ReadText(name) is not { } text)
            {
                Log.Debug("No save file at path: " + name);
                return null;
            }

            if (Parse(text) is { } store)
                return store;
        }
        catch (IOException failure)
        {
            Log.Warning("Fail load runtime database: " + failure.Message);
        }

        return SetAside(name);
    }

    private DataTable? SetAside(string name)
    {
        files.SetAside(name);
        return null;
    }

    private bool TooLarge(string name)
    {
        if (files.SizeOf(name) is not { } size || size <= MaxBytes)
            return false;
        Log.Warning($"Fail load runtime database: {name} holds {size} bytes, more than a save may ({MaxBytes})");
        return true;
    }
}
