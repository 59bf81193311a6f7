/*
 * Encodes local network messages, decodes them and pins down their exact bytes, so that a change
 * to the format shows up here. LanCodec.Encode puts one byte for the kind of message in front,
 * which Body cuts off. Numbers follow with the low byte first. Texts carry a two-byte length and
 * lists a four-byte one, both stored one higher than the real length so that 0 can mean null.
 * Records feeds the round-trip test, and the other tests build single cases by hand.
 */
using System.Text;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Match;
using Duzezadur.Game.Net.Lan;

namespace Duzezadur.Tests.Net.Lan;

public sealed class LanMessageTests
{
    private static readonly Guid Someone = Guid.Parse("0f7b662e-2425-420e-bc02-4f6d3d921d44");

    /// <summary>One of every record, with the awkward values where a record has them.</summary>
    public static TheoryData<ILanMessage> Records() =>
    [
        new PlayerCharacterMessage("Ada", new PlayerCharacterData(1, 2, 3, 4, 5, 6), 3, 4, Someone, null, 2.5f),
        new ClientToServerChopMessage(Someone, 12, true, false),
        new ClientToServerStunMessage(Someone, false, true),
        new ClientToServerPlayerDiedMessage(Someone, true, 40, 12.5f),
        new ClientToServerRaceFinishedMessage(Someone, 31.25f, false, true),
        new ClientToServerBoostMessage(Someone, true, false),
        new TreeDataRequestMessage(Someone, "Ada", 50, 50),
        new ClientRematchVoteMessage(Someone, true),
        new ServerToClientChopMessage(new ClientToServerChopMessage(Someone, 7, false, true)),
        new ServerToClientStunMessage(null, true, false),
        new ServerToClientPlayerDiedMessage("", false, 0, -1),
        new ServerToClientRaceFinishedMessage("ünïcødé ✓", 1, true, true),
        new ServerToClientBoostMessage(Someone.ToString(), false, false),
        new ServerSetupMessage([null, "Bo"], [null, PlayerCharacterData.CreateUsingCharacterID(1000)], [1, 2], [], null, 3, 150, 13),
        new RoundStartMessage(2, [0, 1, 2, 3]),
        new TreeDataResponseMessage(Someone, "Ada", 0, [Side.Left, Side.None, Side.Right]),
        new ServerRematchResultMessage(["a", null], [true], true),
        new PauseMessage(true),
        new ServerLastStandingMessage(Someone.ToString(), [Someone.ToString(), null], [80, -1]),
    ];

    [Fact]
    public void AChopIsTheFortyFourBytesOfItsExample()
    {
        // The identifier's 36 characters give a length of 37, or 0x25. Two length bytes, 36
        // characters, four bytes for the 12 and one for each flag make 44.
        var bytes = Body(new ClientToServerChopMessage(Guid.Empty, 12, true, false));
        Assert.Equal(
            [0x25, 0x00, .. Encoding.ASCII.GetBytes(Guid.Empty.ToString()), 0x0C, 0x00, 0x00, 0x00, 0x01, 0x00],
            bytes);
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void EveryRecordReadsBackAsWrittenAndFailsWhenCutShort(ILanMessage message)
    {
        var framed = LanCodec.Encode(message);
        // The encodings are compared, not the messages, since arrays inside two equal messages
        // would still differ by reference.
        Assert.Equal(Encode(message), Encode(LanCodec.Decode(framed)));
        // Every shorter prefix, the empty one included, must fail, and so must one byte too many:
        // the decoder has to use up exactly what it is given.
        for (var length = 0; length < framed.Length; length++)
            Assert.Throws<LanReadException>(() => LanCodec.Decode(framed.AsSpan(0, length)));
        Assert.Throws<LanReadException>(() => LanCodec.Decode([.. framed, 0]));
    }

    [Fact]
    public void AbsentAndEmptyStayApart()
    {
        var setup = (ServerSetupMessage)LanCodec.Decode(LanCodec.Encode(new ServerSetupMessage(null, [], [], [], [], 0, 0, 0)));
        Assert.Null(setup.PlayerNames);
        Assert.Empty(setup.SelectedCharacters!);
        var round = (RoundStartMessage)LanCodec.Decode(LanCodec.Encode(new RoundStartMessage(1, null)));
        Assert.Null(round.InitialTree);
        // Skipping the four bytes of the round number leaves the list's length, where an empty
        // list is written as 1.
        Assert.Equal([1, 0, 0, 0], Body(new RoundStartMessage(0, [])).Skip(4));
        var vote = (ClientRematchVoteMessage)LanCodec.Decode(LanCodec.Encode(new ClientRematchVoteMessage("", false)));
        Assert.Equal("", vote.Identifier);
        // A null text is the length 0 with nothing after it; the third byte is the vote. An empty
        // text would begin with 1.
        Assert.Equal([0x00, 0x00, 0x00], Body(new ClientRematchVoteMessage((string?)null, false)));
        var empty = new ServerSetupMessage([], GameMode.EndlessGame, 1, Locations.Forest);
        Assert.Empty(empty.PlayerNames!);
    }

    [Fact]
    public void TextsAreMeasuredInTheirBytes()
    {
        // The letter é takes two bytes in UTF-8, so half the limit of them plus a one-byte letter
        // fills an odd limit exactly. One more letter must be refused.
        var longest = new string('é', LanWriter.MaxStringBytes / 2) + "a";
        var vote = (ClientRematchVoteMessage)LanCodec.Decode(LanCodec.Encode(new ClientRematchVoteMessage(longest, true)));
        Assert.Equal(longest, vote.Identifier);
        Assert.Throws<ArgumentException>(() => LanCodec.Encode(new ClientRematchVoteMessage(longest + "a", true)));
        // The length bytes 0x01 0x80 read as 32769, which announces 32768 bytes. They are all
        // present, so the failure comes from the size and not from missing data.
        byte[] tooLong = [7, 0x01, 0x80, .. new byte[32768], 1];
        Assert.Throws<LanReadException>(() => LanCodec.Decode(tooLong));
        // A length of 2 announces one byte, and 0xFF alone is not valid UTF-8.
        Assert.Throws<LanReadException>(() => LanCodec.Decode([7, 0x02, 0x00, 0xFF, 1]));
    }

    [Fact]
    public void ValuesReadAsTheirFormsSay()
    {
        // The state is sent as 2, which must read as true just as 1 does.
        var boost = (ClientToServerBoostMessage)LanCodec.Decode([5, 0x01, 0x00, 0x02, 0x00]);
        Assert.True(boost.State);
        Assert.Equal("", boost.Identifier);

        var both = new PlayerCharacterMessage("A", PlayerCharacterData.CreateUsingCharacterID(1000), 0, 0, Someone, null, null);
        // Each absent average takes five bytes: four zeros where the number would stand, then a 1
        // that marks it as null.
        Assert.Equal([0, 0, 0, 0, 1, 0, 0, 0, 0, 1], Body(both).TakeLast(10));
        Assert.Null(both.GetAverageChops());
        Assert.Null(both.GetAverageChopDelay());

        var response = new TreeDataResponseMessage("x", "y", 0, [7]);
        // A side outside the named values is passed on as it came, not refused.
        Assert.Equal((Side)7, response.GetSequence()[0]);
        // Three identifiers meet two votes, so only the first two pairs count, and "c", which is
        // no identifier, does no harm.
        Assert.Equal(2, new ServerRematchResultMessage([Someone.ToString(), Guid.Empty.ToString(), "c"], [true, false], false).GetResults().Count);
        Assert.Throws<ArgumentException>(() => new ServerRematchResultMessage([Someone.ToString(), Someone.ToString()], [true, true], false).GetResults());
    }

    [Fact]
    public void ADiscoveryAnswerWithoutAnAddressKeepsTheRest()
    {
        var writer = new LanWriter();
        DiscoveryResponse.Write(writer, new DiscoveryResponse { HostName = "Ada", HostCharacter = 4, HostGuid = Someone.ToString() });
        // The first three bytes written are the leading byte and the length of the unset address.
        // They give way to the same lead and a text of a single space, which must read as no
        // address without shifting the fields behind it.
        byte[] blank = [1, 2, 0, (byte)' ', .. writer.ToArray()[3..]];
        var reader = new LanReader(blank);
        var read = DiscoveryResponse.Read(ref reader)!;
        Assert.Null(read.uri);
        Assert.Equal(("Ada", 4, Someone), (read.HostName, read.HostCharacter, read.GetHostIdentifier()));
    }

    private static byte[] Encode(ILanMessage message) => LanCodec.Encode(message);

    private static byte[] Body(ILanMessage message) => LanCodec.Encode(message)[1..];
}
