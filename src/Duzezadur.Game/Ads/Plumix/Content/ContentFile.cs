using System.Text;

namespace Duzezadur.Game.Ads.Library;

/// <summary>The layout of the local content file: a signature, a count, and each asset's nine fields, texts and bytes by length.</summary>
public static class ContentFile
{
    private const int NoBytes = -1;

    private static ReadOnlySpan<byte> Signature => "PLMX\u0001"u8;

    public static byte[] Write(IReadOnlyList<ContentAsset> assets)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        writer.Write(assets.Count);
        foreach (var asset in assets)
        {
            WriteBytes(writer, Encoding.UTF8.GetBytes(asset.Id));
            writer.Write((int)asset.Type);
            WriteBytes(writer, Encoding.UTF8.GetBytes(asset.FilePath));
            WriteBytes(writer, asset.Bytes);
            writer.Write(asset.FileTimestamp);
            writer.Write(asset.MetaTimestamp);
            WriteBytes(writer, Encoding.UTF8.GetBytes(asset.TargetUrl));
            writer.Write(asset.ShowLimit);
            writer.Write(asset.ValidTo);
        }

        return stream.ToArray();
    }

    /// <summary>The assets, or null for a file of another kind.</summary>
    /// <exception cref="IOException">The file is cut off, or a length in it is impossible.</exception>
    public static List<ContentAsset>? Read(byte[] file)
    {
        if (!file.AsSpan().StartsWith(Signature))
            return null;
        using var reader = new BinaryReader(new MemoryStream(file, Signature.Length, file.Length - Signature.Length));
        var assets = new List<ContentAsset>();
        for (var left = Checked(reader, reader.ReadInt32()); left > 0; left--)
        {
            assets.Add(new ContentAsset(
                ReadText(reader), (ContentType)reader.ReadInt32(), ReadText(reader), ReadBytes(reader), reader.ReadInt64(),
                reader.ReadInt64(), ReadText(reader), reader.ReadInt32(), reader.ReadInt64()));
        }

        return assets;
    }

    private static void WriteBytes(BinaryWriter writer, byte[]? bytes)
    {
        writer.Write(bytes?.Length ?? NoBytes);
        writer.Write(bytes ?? []);
    }

    private static string ReadText(BinaryReader reader) => Encoding.UTF8.GetString(ReadBytes(reader) ?? []);

    private static byte[]? ReadBytes(BinaryReader reader) =>
        reader.ReadInt32() is not NoBytes and var length ? reader.ReadBytes(Checked(reader, length)) : null;

    private static int Checked(BinaryReader reader, int length) =>
        length >= 0 && length <= reader.BaseStream.Length - reader.BaseStream.Position
            ? length
            : throw new IOException($"A length of {length} does not fit the file.");
}
