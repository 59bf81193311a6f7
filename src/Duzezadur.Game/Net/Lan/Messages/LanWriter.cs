/*
 * Builds one message in a growing buffer: the Put methods reserve bytes through Take, which moves
 * Length on, and fill them. The transport reuses one writer for its messages, so Written is a view
 * that holds only until the next Put or Reset, and ToArray is the copy to keep. Reset rewinds
 * Length and leaves the old bytes in place.
 */
using System.Buffers.Binary;
using System.Text;
using Duzezadur.Game.Cloud;

namespace Duzezadur.Game.Net.Lan;

/// <summary>Appends values in the byte forms of the local-network messages: little-endian, no padding, length prefixes.</summary>
public sealed class LanWriter
{
    public const int MaxStringBytes = 32767;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private byte[] buffer = new byte[256];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, Length);

    public void Reset() => Length = 0;

    public byte[] ToArray() => Written.ToArray();

    public void Put(bool value) => Put(value ? (byte)1 : (byte)0);

    public void Put(byte value) => Take(1)[0] = value;

    public void Put(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), value);

    public void Put(long value) => BinaryPrimitives.WriteInt64LittleEndian(Take(8), value);

    public void Put(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);

    /// <summary>Fails, writing nothing, for text of more than 32767 bytes or that is not valid UTF-16.</summary>
    public void Put(string? value)
    {
        if (value is null)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(Take(2), 0);
            return;
        }

        var size = Utf8.GetByteCount(value);
        if (size > MaxStringBytes)
            throw new ArgumentException($"A text of {size} bytes is too long to send", nameof(value));
        // The prefix is the byte count plus one, since 0 stands for null: null is 00 00 and "Ab"
        // is 03 00 41 42. At the limit of 32767 bytes it is 32768, which still fits.
        BinaryPrimitives.WriteUInt16LittleEndian(Take(2), (ushort)(size + 1));
        Utf8.GetBytes(value, Take(size));
    }

    public void PutBytes(byte[]? value)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(Take(4), value is null ? 0u : (uint)value.Length + 1);
        value?.CopyTo(Take(value.Length));
    }

    public void PutArray<T>(T[]? values, Action<LanWriter, T> element)
    {
        // The count goes out unshifted, with -1 for null and 0 for empty, unlike the count plus
        // one of PutBytes.
        Put(values?.Length ?? -1);
        foreach (var value in values ?? [])
            element(this, value);
    }

    public void Put(PlayerCharacterData? character)
    {
        Put(character is not null);
        if (character is null)
            return;
        Put(character.CharacterId);
        // No count goes before the parts, so the reader must already know how many to take.
        foreach (var part in character.Parts)
            Put(part);
    }

    private Span<byte> Take(int size)
    {
        if (Length + size > buffer.Length)
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, Length + size));
        // A later Take may replace the array, so this span must be filled before then.
        var span = buffer.AsSpan(Length, size);
        Length += size;
        return span;
    }
}
