using System.Security.Cryptography;
using System.Text;

namespace Duzezadur.Game.Ads.Library;

/// <summary>
/// The layout of the local content. The index holds a signature, a count, and each asset's nine fields, with the name and size of
/// the file that holds its bytes in place of the bytes. That file is named by the hash of its bytes, which tells a damaged one.
/// An older game kept the bytes themselves in the index; such an index is still read, once, to move them out.
/// </summary>
public static class ContentFile
{
    /// <summary>The folder of the files that hold the assets' bytes.</summary>
    public const string BytesFolder = "PlumixData";

    private const int NoBytes = -1;

    private static ReadOnlySpan<byte> Signature => "PLMX\u0002"u8;

    private static ReadOnlySpan<byte> WholeSignature => "PLMX\u0001"u8;

    /// <summary>Where bytes are kept: a name made of their hash, so that no name from the configuration ever becomes a path.</summary>
    public static string BytesFileOf(byte[] bytes) => $"{BytesFolder}/{Convert.ToHexStringLower(SHA256.HashData(bytes))}";

    /// <summary>Whether the bytes read from a file are those that it was named after.</summary>
    public static bool IsIntact(string bytesFile, byte[] bytes) => BytesFileOf(bytes) == bytesFile;

    public static byte[] Write(IReadOnlyList<StoredAsset> assets)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        writer.Write(assets.Count);
        foreach (var (asset, bytesFile, size) in assets)
        {
            WriteText(writer, asset.Id);
            writer.Write((int)asset.Type);
            WriteText(writer, asset.FilePath);
            WriteText(writer, bytesFile);
            writer.Write(size);
            writer.Write(asset.FileTimestamp);
            writer.Write(asset.MetaTimestamp);
            WriteText(writer, asset.TargetUrl);
            writer.Write(asset.ShowLimit);
            writer.Write(asset.ValidTo);
        }

        return stream.ToArray();
    }

    /// <summary>The index's assets, or null for a file of another kind.</summary>
    /// <exception cref="IOException">The file is cut off, or a length in it is impossible.</exception>
    public static List<StoredAsset>? Read(byte[] file) => Assets(file, Signature, reader =>
    {
        var (id, type, path, bytesFile) = (ReadText(reader), (ContentType)reader.ReadInt32(), ReadText(reader), ReadText(reader));
        var size = reader.ReadInt32();
        if (size < 0 || (bytesFile == "" && size != 0))
            throw new IOException($"{id} has {size} bytes in '{bytesFile}'.");
        return new StoredAsset(
            new ContentAsset(
                id, type, path, null, reader.ReadInt64(), reader.ReadInt64(), ReadText(reader), reader.ReadInt32(), reader.ReadInt64()),
            bytesFile,
            size);
    });

    /// <summary>The assets of an index that holds their bytes, as an older game wrote it; or null for a file of another kind.</summary>
    /// <exception cref="IOException">The file is cut off, or a length in it is impossible.</exception>
    public static List<ContentAsset>? ReadWhole(byte[] file) => Assets(file, WholeSignature, reader => new ContentAsset(
        ReadText(reader), (ContentType)reader.ReadInt32(), ReadText(reader), ReadBytes(reader), reader.ReadInt64(),
        reader.ReadInt64(), ReadText(reader), reader.ReadInt32(), reader.ReadInt64()));

    private static List<T>? Assets<T>(byte[] file, ReadOnlySpan<byte> signature, Func<BinaryReader, T> read)
    {
        if (!file.AsSpan().StartsWith(signature))
            return null;
        using var reader = new BinaryReader(new MemoryStream(file, signature.Length, file.Length - signature.Length));
        var assets = new List<T>();
        for (var left = Checked(reader, reader.ReadInt32()); left > 0; left--)
            assets.Add(read(reader));
        return assets;
    }

    private static void WriteText(BinaryWriter writer, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    private static string ReadText(BinaryReader reader) => Encoding.UTF8.GetString(ReadBytes(reader) ?? []);

    private static byte[]? ReadBytes(BinaryReader reader) =>
        reader.ReadInt32() is not NoBytes and var length ? reader.ReadBytes(Checked(reader, length)) : null;

    private static int Checked(BinaryReader reader, int length) =>
        length >= 0 && length <= reader.BaseStream.Length - reader.BaseStream.Position
            ? length
            : throw new IOException($"A length of {length} does not fit the file.");
}
