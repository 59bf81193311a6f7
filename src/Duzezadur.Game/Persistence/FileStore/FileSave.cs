/*
 * Stores a value under a text key as gzip-packed serializer output, one file for each key. SaveAny
 * writes the file at once only while the key is not in the DataBuffer; afterwards the buffer takes
 * the new bytes and its flush calls SaveRawToDisk. GetAny prefers the buffer, which may be newer
 * than the file, and falls back to the file and then to the default value.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Duzezadur.Game.Persistence;

/// <summary>The other back end of named values: one compressed file for each key, behind a <see cref="DataBuffer"/>.</summary>
public static class FileSave
{
    public const string SavePath = "SaveData";

    private const string EncryptedExtension = ".encr";

    private static IUserFiles Files => Locate.Service<IUserFiles>();

    /// <summary>
    /// "A1" becomes SaveData/065049.encr. Three digits for each byte keep the name free of
    /// characters that file systems forbid and keep different ASCII keys apart.
    /// </summary>
    public static string FilePath(string key) =>
        $"{SavePath}/{string.Concat(Encoding.ASCII.GetBytes(key).Select(ByteToString))}{EncryptedExtension}";

    public static string ByteToString(byte value) => value.ToString("D3", CultureInfo.InvariantCulture);

    public static void SaveRawToDisk(string key, byte[] bytes) => Files.Write(FilePath(key), bytes);

    public static byte[] ReadRawFromDisk(string key) => Files.Read(FilePath(key)) ?? [];

    public static bool HasFile(string key) => Files.Exists(FilePath(key));

    public static bool SavedToDiskOrBuffer(string key) => DataBuffer.IsInBuffer(key) || HasFile(key);

    public static void DeleteValue(string key)
    {
        // The buffered copy has to go too, or the next flush could write the file again.
        DataBuffer.DeleteFromBuffer(key);
        Files.Delete(FilePath(key));
    }

    public static void DeleteAll()
    {
        DataBuffer.DeleteAllFromBuffer();
        foreach (var name in Files.List(SavePath))
            Files.Delete(name);
    }

    public static byte[] SerializeValue<T>(T value)
    {
        var packed = new MemoryStream();
        // The packer must be closed before ToArray, since gzip writes its last data and trailer
        // then.
        using (var packer = new GZipStream(packed, CompressionLevel.Fastest))
            packer.Write(SerializationWrapper<T>.Serialize(value));
        return packed.ToArray();
    }

    public static T DeserializeValue<T>(byte[] bytes)
    {
        var plain = new MemoryStream();
        using (var unpacker = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress))
            unpacker.CopyTo(plain);
        return SerializationWrapper<T>.Deserialize(plain.ToArray()).Value;
    }

    /// <summary>The first save of a key is written at once, later ones with the next flush.</summary>
    public static void SaveAny<T>(T value, string key)
    {
        var bytes = SerializeValue(value);
        // This test must precede SaveToBuffer, which adds a new key as already synced: the other
        // way round, the first bytes would not reach the disk.
        if (!DataBuffer.IsInBuffer(key))
            SaveRawToDisk(key, bytes);
        DataBuffer.SaveToBuffer(key, bytes);
    }

    public static bool GetAny<T>(string key, out T value, T defaultValue)
    {
        // Load assigns the value only after decoding succeeds, so this default survives a failed
        // load.
        value = defaultValue;
        if (!SavedToDiskOrBuffer(key))
            return false;

        var buffered = DataBuffer.IsInBuffer(key);
        if (Load(key, buffered ? DataBuffer.ReadFromBuffer : ReadRawFromDisk, ref value) is not { } error)
            return true;
        if (buffered && HasFile(key))
        {
            Log.Warning($"Error loading {key} from buffer, attempting to read from disk");
            if (Load(key, ReadRawFromDisk, ref value) is null)
                return true;
            Log.Warning("Unable to fix broken value");
        }

        Log.Error($"Error loading {key}, using default value. Exception: {error}");
        return false;
    }

    // Only bytes that decode enter the buffer, so a broken file has no second source to be mended from.
    private static Exception? Load<T>(string key, Func<string, byte[]> source, ref T value)
    {
        try
        {
            var bytes = source(key);
            value = DeserializeValue<T>(bytes);
            // Bytes from the buffer are the same array, so the entry is not marked as changed;
            // bytes recovered from disk after a broken buffer copy are another array and are
            // written again.
            DataBuffer.SaveToBuffer(key, bytes);
            return null;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or JsonException)
        {
            return error;
        }
    }
}
