namespace Duzezadur.Game.Persistence;

/// <summary>Absorbs repeated saves of <see cref="FileSave"/> until the next flush.</summary>
public static class DataBuffer
{
    private static Dictionary<string, BufferData> Buffer => GameLoop.Current.State<Dictionary<string, BufferData>>();

    /// <summary>A new key counts as being on disk, since the caller has just written or read its file.</summary>
    public static void SaveToBuffer(string key, byte[] data)
    {
        if (!Buffer.TryAdd(key, new BufferData(key, data)))
            Buffer[key].UpdateValue(data);
    }

    public static byte[] ReadFromBuffer(string key) => Buffer[key].Data;

    public static bool IsInBuffer(string key) => Buffer.ContainsKey(key);

    public static void DeleteFromBuffer(string key) => Buffer.Remove(key);

    public static void DeleteAllFromBuffer() => Buffer.Clear();

    public static void SyncWithDisk()
    {
        foreach (var entry in Buffer.Values)
            entry.SyncWithDisk();
    }

    private sealed class BufferData(string key, byte[] data)
    {
        private bool syncedWithDisk = true;

        public byte[] Data { get; private set; } = data;

        public void UpdateValue(byte[] bytes)
        {
            if (bytes != Data)
                (Data, syncedWithDisk) = (bytes, false);
        }

        public void SyncWithDisk()
        {
            if (!syncedWithDisk)
                FileSave.SaveRawToDisk(key, Data);
            syncedWithDisk = true;
        }
    }
}
