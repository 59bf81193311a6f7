/*
 * Turns duel records into flat byte blobs and back. Encode picks the fields by the record's class
 * and pushes them through a private Writer; Decode reads the type byte, then pulls the same fields
 * in the same order through a Reader, whose methods return false instead of throwing when bytes
 * are missing or out of range. Nothing in a blob names its fields, so the two switches have to
 * change together. A list of identifiers has its own small form, which travels nested inside the
 * hello record.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using static Duzezadur.Game.Net.P2P.P2PMessage;

namespace Duzezadur.Game.Net.P2P;

/// <summary>
/// The byte form of the duel records: the type id in one byte, then every field in declaration order, little-endian.
/// Texts and arrays carry their length first. Decoding reads only the ten known kinds and every length is checked
/// against the bytes that remain, so a blob can never make us allocate more than its own size.
/// </summary>
public static class P2PCodec
{
    private const int GuidSize = 16;

    public static byte[] Encode(P2PMessage message)
    {
        using var writer = new Writer();
        // The id comes from the MessageType override while the fields follow from the class, so a
        // new record needs both the override and a case below.
        writer.Byte((byte)message.MessageType);
        switch (message)
        {
            case P2PPlayerDataRequest request:
                writer.Guid(request.Identifier);
                break;
            case P2PPlayerData data:
                writer.Guid(data.Identifier);
                writer.Text(data.NewName);
                writer.Character(data.CharacterData);
                break;
            // A chop takes 23 bytes: 1 for the type, 16 for the identifier, 4 for the count, 1 for
            // the side and 1 for the bot flag.
            case P2PChopMessage chop:
                writer.Guid(chop.Identifier);
                writer.Int(chop.ChopCount);
                writer.Byte((byte)chop.Side);
                writer.Bool(chop.IsBot);
                break;
            case P2PTreeSequenceRequest request:
                writer.Guid(request.Identifier);
                writer.Int(request.StartIndex);
                writer.Int(request.RequestAmount);
                break;
            case P2PTreeSequence sequence:
                writer.Guid(sequence.Identifier);
                writer.Int(sequence.StartIndex);
                writer.Int(sequence.Sequence.Length);
                foreach (var side in sequence.Sequence)
                    writer.Byte((byte)side);
                break;
            // The round goes before the identifier here, and Decode reads it in that order.
            case P2PHostEstablishingMessage election:
                writer.Int(election.Index);
                writer.Guid(election.Identifier);
                writer.Int(election.Rand);
                break;
            // Two lengths end up in the blob: the byte length written here and the identifier
            // count inside the nested data. Two known players make that data 4 + 2 * 16 = 36
            // bytes.
            case P2PHelloMessage hello:
                writer.Int(hello.Data.Length);
                writer.Bytes(hello.Data);
                writer.Guid(hello.Identifier);
                break;
            case P2PLocationMessage location:
                writer.Int((int)location.Location);
                break;
            case P2PReadyMessage ready:
                writer.Guid(ready.Identifier);
                break;
            case P2PGameEndMessage end:
                writer.Guid(end.WinnerIdentifier);
                break;
            default:
                throw new ArgumentException($"{message.GetType().Name} has no byte form", nameof(message));
        }

        return writer.ToArray();
    }

    /// <summary>The record a blob holds, or null when it is not exactly one well-formed record.</summary>
    public static P2PMessage? Decode(ReadOnlySpan<byte> blob)
    {
        var reader = new Reader(blob);
        // An empty blob has no type byte and ends here.
        if (!reader.Byte(out var type))
            return null;
        // Any byte may be cast to the enum; values without an arm, 0 among them, fall through to
        // null. Each chain of reads stops at its first failure. The hello arm also test-decodes
        // its nested list, so a hello that arrives with a broken list is refused here.
        P2PMessage? message = (P2PMessageType)type switch
        {
            P2PMessageType.PlayerDataRequest => reader.Guid(out var id) ? new P2PPlayerDataRequest(id) : null,
            P2PMessageType.PlayerData => reader.Guid(out var id) && reader.Text(out var name) && reader.Character(out var look)
                ? new P2PPlayerData(id, name, look)
                : null,
            P2PMessageType.ChopMessage => reader.Guid(out var id) && reader.Int(out var count) && reader.Side(out var side) && reader.Bool(out var bot)
                ? new P2PChopMessage(id, count, side, bot)
                : null,
            P2PMessageType.TreeSequenceRequest => reader.Guid(out var id) && reader.Int(out var start) && reader.Int(out var amount)
                ? new P2PTreeSequenceRequest(id, start, amount)
                : null,
            P2PMessageType.TreeSequence => reader.Guid(out var id) && reader.Int(out var start) && reader.Sides(out var sides)
                ? new P2PTreeSequence(id, start, sides)
                : null,
            P2PMessageType.HostEstablishing => reader.Int(out var index) && reader.Guid(out var id) && reader.Int(out var rand)
                ? new P2PHostEstablishingMessage(index, id, rand)
                : null,
            P2PMessageType.Hello => reader.Blob(out var data) && DecodeIdentifiers(data) is not null && reader.Guid(out var id)
                ? new P2PHelloMessage(data, id)
                : null,
            P2PMessageType.Location => reader.Int(out var location) && Enum.IsDefined((Locations)location)
                ? new P2PLocationMessage((Locations)location)
                : null,
            P2PMessageType.Ready => reader.Guid(out var id) ? new P2PReadyMessage(id) : null,
            P2PMessageType.GameEnd => reader.Guid(out var id) ? new P2PGameEndMessage(id) : null,
            _ => null,
        };
        // Leftover bytes make the whole blob malformed. A ready record is exactly 17 bytes, so one
        // of 18 is dropped although its fields were read without trouble.
        return reader.AtEnd ? message : null;
    }

    /// <summary>
    /// Writes the count and then 16 bytes for each identifier; an empty list becomes four zero
    /// bytes.
    /// </summary>
    public static byte[] EncodeIdentifiers(IReadOnlyList<Guid> identifiers)
    {
        using var writer = new Writer();
        writer.Int(identifiers.Count);
        foreach (var identifier in identifiers)
            writer.Guid(identifier);
        return writer.ToArray();
    }

    /// <summary>
    /// Gives null unless the data is exactly a count and that many identifiers.
    /// </summary>
    public static Guid[]? DecodeIdentifiers(ReadOnlySpan<byte> data)
    {
        var reader = new Reader(data);
        // Dividing the remaining bytes avoids an overflow that multiplying the count would risk:
        // 268435456 * 16 wraps to 0 in an int and would pass, while here that count exceeds the
        // quotient and is refused before the array is allocated.
        if (!reader.Int(out var count) || count < 0 || count > reader.Remaining / GuidSize)
            return null;
        var identifiers = new Guid[count];
        // The check above guarantees the bytes for every identifier, so the results of these reads
        // can be ignored.
        for (var i = 0; i < count; i++)
            reader.Guid(out identifiers[i]);
        return reader.AtEnd ? identifiers : null;
    }

    private sealed class Writer : IDisposable
    {
        private readonly MemoryStream stream = new();

        public void Byte(byte value) => stream.WriteByte(value);

        public void Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

        public void Bytes(ReadOnlySpan<byte> bytes) => stream.Write(bytes);

        public void Int(int value)
        {
            Span<byte> bytes = stackalloc byte[sizeof(int)];
            BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
            Bytes(bytes);
        }

        public void Long(long value)
        {
            Span<byte> bytes = stackalloc byte[sizeof(long)];
            BinaryPrimitives.WriteInt64LittleEndian(bytes, value);
            Bytes(bytes);
        }

        public void Guid(Guid value)
        {
            Span<byte> bytes = stackalloc byte[GuidSize];
            // Writes the platform's own Guid byte layout, which the Guid constructor in Reader
            // takes back unchanged.
            value.TryWriteBytes(bytes);
            Bytes(bytes);
        }

        /// <summary>
        /// The length counts UTF-8 bytes, not characters: "Zoë" is written with length 4. Null is
        /// written as an empty text and so comes back as "".
        /// </summary>
        public void Text(string? value)
        {
            var bytes = Encoding.UTF8.GetBytes(value ?? "");
            Int(bytes.Length);
            Bytes(bytes);
        }

        /// <summary>
        /// A flag byte tells whether a character follows: 1 byte when absent, 1 + 8 + 6 = 15 when
        /// present. The parts carry no length, and the reader takes exactly six, so Parts must
        /// supply six bytes.
        /// </summary>
        public void Character(PlayerCharacterData? character)
        {
            Bool(character is not null);
            if (character is null)
                return;
            Long(character.CharacterId);
            Bytes(character.Parts);
        }

        public byte[] ToArray() => stream.ToArray();

        public void Dispose() => stream.Dispose();
    }

    /// <summary>
    /// A cursor over the blob that moves on as fields are read. It is a mutable struct, so a copy
    /// would advance apart from the original. When a method returns false, its out value must not
    /// be used.
    /// </summary>
    private ref struct Reader(ReadOnlySpan<byte> bytes)
    {
        private ReadOnlySpan<byte> rest = bytes;

        public readonly int Remaining => rest.Length;
        public readonly bool AtEnd => rest.IsEmpty;

        public bool Byte(out byte value)
        {
            // Indexing an empty span would throw, so the value falls back to 0 and Take reports
            // the failure.
            value = rest.IsEmpty ? default : rest[0];
            return Take(1, out _);
        }

        public bool Bool(out bool value)
        {
            // Accepts only 0 and 1, the two values that Writer produces.
            var ok = Byte(out var raw) && raw <= 1;
            value = raw == 1;
            return ok;
        }

        public bool Side(out Side value)
        {
            // Refuses a byte that names no defined side, so undefined values never reach a
            // finished record.
            var ok = Byte(out var raw) && Enum.IsDefined((Side)raw);
            value = (Side)raw;
            return ok;
        }

        public bool Int(out int value)
        {
            var ok = Take(sizeof(int), out var bytes);
            value = ok ? BinaryPrimitives.ReadInt32LittleEndian(bytes) : 0;
            return ok;
        }

        public bool Long(out long value)
        {
            var ok = Take(sizeof(long), out var bytes);
            value = ok ? BinaryPrimitives.ReadInt64LittleEndian(bytes) : 0;
            return ok;
        }

        public bool Guid(out Guid value)
        {
            var ok = Take(GuidSize, out var bytes);
            value = ok ? new Guid(bytes) : default;
            return ok;
        }

        public bool Blob(out byte[] value)
        {
            value = [];
            // The negative check has to come before Take, which tests only the upper bound and
            // would throw while slicing with a negative count.
            if (!Int(out var length) || length < 0 || !Take(length, out var bytes))
                return false;
            value = bytes.ToArray();
            return true;
        }

        public bool Text(out string value)
        {
            value = "";
            // Invalid UTF-8 is refused here because GetString would silently put replacement
            // characters in its place.
            if (!Int(out var length) || length < 0 || !Take(length, out var bytes) || !Utf8.IsValid(bytes))
                return false;
            value = Encoding.UTF8.GetString(bytes);
            return true;
        }

        public bool Sides(out Side[] value)
        {
            value = [];
            // A side takes one byte, so a count above the remaining bytes cannot be honest and is
            // refused before the array is allocated.
            if (!Int(out var count) || count < 0 || count > Remaining)
                return false;
            var sides = new Side[count];
            for (var i = 0; i < count; i++)
            {
                if (!Side(out sides[i]))
                    return false;
            }

            value = sides;
            return true;
        }

        /// <summary>
        /// True with a null value means the sender had no character; false means the bytes are
        /// malformed.
        /// </summary>
        public bool Character(out PlayerCharacterData? value)
        {
            value = null;
            if (!Bool(out var present))
                return false;
            if (!present)
                return true;
            if (!Long(out var id) || !Take(6, out var parts))
                return false;
            // For any id but the custom one, the parts are assigned after the constructor has run,
            // so the received parts are the ones that stand.
            value = id == PlayerCharacterData.CustomCharacterId
                ? new PlayerCharacterData(parts[0], parts[1], parts[2], parts[3], parts[4], parts[5])
                : new PlayerCharacterData(id)
                {
                    Character_Part_1 = parts[0],
                    Character_Part_2 = parts[1],
                    Character_Part_3 = parts[2],
                    Character_Part_4 = parts[3],
                    Character_Part_5 = parts[4],
                    Character_Part_6 = parts[5],
                };
            return true;
        }

        /// <summary>
        /// Moves the cursor past count bytes and returns them as a slice of the blob, not a copy.
        /// With too few bytes left it consumes nothing. Count must not be negative.
        /// </summary>
        private bool Take(int count, out ReadOnlySpan<byte> bytes)
        {
            if (count > rest.Length)
            {
                bytes = default;
                return false;
            }

            bytes = rest[..count];
            rest = rest[count..];
            return true;
        }
    }
}
