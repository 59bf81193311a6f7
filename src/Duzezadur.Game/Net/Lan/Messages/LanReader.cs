/*
 * Turns received bytes back into values by consuming a span from the front. Every read goes
 * through Take, which advances or throws, so calls must follow the order in which the fields were
 * written. Pass the reader by ref, since a copy would advance on its own.
 */
using System.Buffers.Binary;
using System.Text;
using Duzezadur.Game.Cloud;

namespace Duzezadur.Game.Net.Lan;

/// <summary>A message that does not read as its record. The connection it came from is closed.</summary>
public sealed class LanReadException(string message) : Exception(message);

/// <summary>
/// Reads the byte forms that <see cref="LanWriter"/> writes. Every length is checked against the bytes that remain before
/// anything is allocated, so a hostile message costs no more memory than its own size.
/// </summary>
public ref struct LanReader(ReadOnlySpan<byte> data)
{
    /// <summary>
    /// Strict decoding makes malformed bytes throw, which GetString turns into a LanReadException.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private ReadOnlySpan<byte> rest = data;

    public readonly int Remaining => rest.Length;

    public bool GetBool() => GetByte() != 0;

    public byte GetByte() => Take(1)[0];

    public int GetInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long GetLong() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float GetFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public string? GetString()
    {
        // The prefix is the byte count plus one: 0 means null, 1 an empty text, 6 five bytes.
        var prefix = BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
        if (prefix == 0)
            return null;
        if (prefix > LanWriter.MaxStringBytes + 1)
            throw new LanReadException($"A text of {prefix - 1} bytes is too long");
        try
        {
            return Utf8.GetString(Take(prefix - 1));
        }
        catch (DecoderFallbackException)
        {
            throw new LanReadException("A text is not UTF-8");
        }
    }

    public byte[]? GetBytes()
    {
        var prefix = BinaryPrimitives.ReadUInt32LittleEndian(Take(4));
        if (prefix == 0)
            return null;
        // Keeps the cast below from overflowing to a negative size.
        if (prefix - 1 > int.MaxValue)
            throw new LanReadException("A byte array is too long");
        return Take((int)(prefix - 1)).ToArray();
    }

    public T[]? GetArray<T>(Reader<T> element)
    {
        var count = GetInt();
        if (count < 0)
            return null;
        // Assumes that each element takes at least one byte: a count of 10 with 4 bytes left is
        // refused before the array is allocated.
        if (count > rest.Length)
            throw new LanReadException($"An array of {count} cannot fit in {rest.Length} bytes");
        var values = new T[count];
        // Passing this by ref lets each element's reads advance this same reader.
        for (var i = 0; i < count; i++)
            values[i] = element(ref this);
        return values;
    }

    public PlayerCharacterData? GetCharacter()
    {
        if (!GetBool())
            return null;
        var id = GetLong();
        var parts = Take(6);
        return new PlayerCharacterData(id)
        {
            Character_Part_1 = parts[0],
            Character_Part_2 = parts[1],
            Character_Part_3 = parts[2],
            Character_Part_4 = parts[3],
            Character_Part_5 = parts[4],
            Character_Part_6 = parts[5],
        };
    }

    private ReadOnlySpan<byte> Take(int size)
    {
        // Checked before slicing, so asking for 4 bytes with 3 left reports 1 byte early and
        // consumes nothing.
        if (size > rest.Length)
            throw new LanReadException($"The message ends {size - rest.Length} bytes early");
        var taken = rest[..size];
        rest = rest[size..];
        return taken;
    }

    public delegate T Reader<out T>(ref LanReader reader);
}
