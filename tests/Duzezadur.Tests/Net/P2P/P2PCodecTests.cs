/*
 * Checks the byte form of the peer-to-peer records: what Encode writes must come back from Decode
 * with its kind and fields, and a blob that is not exactly one record must give null instead of an
 * exception. The samples in AllRecords feed both the round-trip theory and the random test, where
 * Mutated damages copies of them and Random builds blobs from scratch. The handwritten blobs
 * depend on the layout, which puts the type in the first byte, so a change to the format has to be
 * followed here.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Net.P2P;
using static Duzezadur.Game.Net.P2P.P2PMessage;

namespace Duzezadur.Tests.Net.P2P;

public sealed class P2PCodecTests
{
    private static readonly Guid Someone = new("0f8fad5b-d9cb-469f-a165-70867728950e");
    private static readonly Guid Another = new("7c9e6679-7425-40de-944b-e07fc1f90ae7");

    /// <summary>
    /// The values sit at the edges: a name beyond ASCII, an empty name with no character, all four
    /// sides and a draw of int.MaxValue - 1. A new kind of record has to be added here to be
    /// covered by both the theory and the mutations.
    /// </summary>
    private static readonly P2PMessage[] AllRecords =
    [
        new P2PPlayerDataRequest(Someone),
        new P2PPlayerData(Someone, "Ünï ✓", PlayerCharacterData.CreateUsingSeparateCustomParts(1, 2, 3, 4, 5, 6)),
        new P2PPlayerData(Someone, "", null),
        new P2PChopMessage(Someone, 41, Side.Right, true),
        new P2PTreeSequenceRequest(Someone, 100, 50),
        new P2PTreeSequence(Someone, 7, [Side.None, Side.Left, Side.Right, Side.Empty]),
        new P2PHostEstablishingMessage(3, Someone, int.MaxValue - 1),
        new P2PHelloMessage([Someone, Another], Someone),
        new P2PLocationMessage(Locations.Concert),
        new P2PGameEndMessage(Another),
    ];

    public static TheoryData<P2PMessage> Records() => [.. AllRecords];

    [Theory]
    [MemberData(nameof(Records))]
    public void EveryRecordComesBackAsItsOwnKindWithEveryField(P2PMessage record)
    {
        var blob = P2PCodec.Encode(record);
        var back = P2PCodec.Decode(blob);

        Assert.NotNull(back);
        Assert.Equal(record.GetType(), back.GetType());
        Assert.Equal(record.MessageType, back.MessageType);
        // The bytes are compared, not the records, because a record compares a list member by
        // reference and a decoded list is a new object.
        Assert.Equal(blob, P2PCodec.Encode(back));
    }

    [Fact]
    public void TheNestedListsAndTheAbsentLookSurviveTheTrip()
    {
        // Fields are checked one by one here, since a mistake that Encode and Decode share could
        // still give equal bytes.
        var hello = (P2PHelloMessage)P2PCodec.Decode(P2PCodec.Encode(new P2PHelloMessage([Someone, Another], Someone)))!;
        var empty = (P2PHelloMessage)P2PCodec.Decode(P2PCodec.Encode(new P2PHelloMessage([], Someone)))!;
        var data = (P2PPlayerData)P2PCodec.Decode(P2PCodec.Encode(new P2PPlayerData(Someone, "", null)))!;
        var look = (P2PPlayerData)P2PCodec.Decode(P2PCodec.Encode(new P2PPlayerData(Someone, "Ann", PlayerCharacterData.CreateUsingSeparateCustomParts(9, 8, 7, 6, 5, 4))))!;
        var tree = (P2PTreeSequence)P2PCodec.Decode(P2PCodec.Encode(new P2PTreeSequence(Someone, 0, [Side.Empty, Side.Left, Side.Empty])))!;

        Assert.Equal([Someone, Another], hello.KnownPlayers);
        Assert.Empty(empty.KnownPlayers);
        // An empty name must stay empty and an absent character must stay null.
        Assert.Equal(("", null), (data.NewName, data.CharacterData));
        Assert.Equal(PlayerCharacterData.CreateUsingSeparateCustomParts(9, 8, 7, 6, 5, 4), look.CharacterData);
        Assert.Equal([Side.Empty, Side.Left, Side.Empty], tree.Sequence);
        // Ready has no sample in AllRecords, so its blob is built by hand: type 9 and an
        // identifier.
        Assert.Equal(P2PMessageType.Ready, P2PCodec.Decode([9, .. Someone.ToByteArray()])?.MessageType);
    }

    /// <summary>
    /// Each row breaks one rule, and its text becomes the failure message. In the row with too many
    /// sides the count reads int.MaxValue with no side after it, so it has to be checked against
    /// the bytes left before a list is made.
    /// </summary>
    [Theory]
    [InlineData("empty", new byte[0])]
    [InlineData("type 0", new byte[] { 0 })]
    [InlineData("type 11", new byte[] { 11, 1, 2 })]
    [InlineData("short identifier", new byte[] { 1, 1, 2, 3 })]
    [InlineData("sides longer than the blob", new byte[] { 5, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0xff, 0xff, 0xff, 0x7f })]
    [InlineData("negative text length", new byte[] { 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0xff, 0xff, 0xff, 0xff, 0 })]
    [InlineData("undefined location", new byte[] { 8, 99, 0, 0, 0 })]
    public void ABlobThatIsNotExactlyOneRecordIsDropped(string what, byte[] blob) => Assert.True(P2PCodec.Decode(blob) is null, what);

    [Fact]
    public void BytesOutsideTheirRangeOrLeftOverDropTheBlob()
    {
        var chop = P2PCodec.Encode(new P2PChopMessage(Someone, 1, Side.Left, false));
        var tree = P2PCodec.Encode(new P2PTreeSequence(Someone, 0, [Side.Left, Side.Right]));

        // A complete record followed by one more byte is refused, not cut to fit.
        Assert.Null(P2PCodec.Decode([.. chop, 0]));
        // A chop ends with its side and its flag. Sides run from 0 to 3, so 4 is out of range; in
        // the next line the flag is 2, where 0 or 1 is allowed.
        Assert.Null(P2PCodec.Decode([.. chop[..^2], 4, 0]));
        Assert.Null(P2PCodec.Decode([.. chop[..^1], 2]));
        Assert.Null(P2PCodec.Decode([.. tree[..^1], 4]));
        Assert.Null(P2PCodec.Decode([7, 4, 0, 0, 0, 1, 0, 0, 0, .. Someone.ToByteArray()]));
    }

    [Fact]
    public void RandomAndMutatedBlobsNeverThrowNorAllocateBeyondTheirSize()
    {
        var random = new Random(5);
        var records = AllRecords.Select(P2PCodec.Encode).ToArray();
        // The first decodes of a kind load and compile what they run, which the runtime counts to the thread: they are not the blob's.
        var warming = new Random(6);
        for (var i = 0; i < 1000; i++)
            _ = P2PCodec.Decode(i % 2 == 0 ? Mutated(records[warming.Next(records.Length)], warming) : Random(warming));
        // This total also takes in the making of the blobs and of the messages, so its limit is
        // looser than the one for a single decode.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long bytesIn = 0;
        for (var i = 0; i < 100_000; i++)
        {
            var blob = i % 2 == 0 ? Mutated(records[random.Next(records.Length)], random) : Random(random);
            bytesIn += blob.Length;
            // The limit grows with the blob: one of 25 bytes must stay under 1024 + 8 * 25 = 1224,
            // however large the count it claims.
            var start = GC.GetAllocatedBytesForCurrentThread();
            _ = P2PCodec.Decode(blob);
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - start < 1024 + 8 * blob.Length, $"blob {i} of {blob.Length} bytes");
        }

        // 64 MB over 100,000 rounds is about 671 bytes a round, on top of 16 for each byte of
        // input.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore < 64L * 1024 * 1024 + 16 * bytesIn);
    }

    private static byte[] Random(Random random)
    {
        // The length runs from 0 to 79. The first byte is then kept within 0 to 11, so most blobs
        // get past the type check and reach the field readers, while 0 and 11 still try unknown
        // types.
        var blob = new byte[random.Next(0, 80)];
        random.NextBytes(blob);
        if (blob.Length > 0)
            blob[0] = (byte)random.Next(0, 12);
        return blob;
    }

    private static byte[] Mutated(byte[] record, Random random)
    {
        // Works on a copy, so the shared sample stays whole for later rounds.
        var blob = record.ToList();
        for (var changes = random.Next(1, 4); changes > 0; changes--)
        {
            // The position may be one past the end. Overwriting and removing need an existing
            // byte, so their guards send that case, and an empty blob, to the default branch.
            var at = random.Next(blob.Count + 1);
            switch (random.Next(4))
            {
                case 0 when at < blob.Count:
                    blob[at] = (byte)random.Next(256);
                    break;
                case 1 when at < blob.Count:
                    blob.RemoveAt(at);
                    break;
                case 2:
                    blob.Insert(at, (byte)random.Next(256));
                    break;
                default:
                    // Read as a little-endian int these bytes are int.MaxValue, which plants a
                    // huge length or count wherever a reader expects one.
                    blob.InsertRange(Math.Min(at, blob.Count), [0xff, 0xff, 0xff, 0x7f]);
                    break;
            }
        }

        return [.. blob];
    }
}
