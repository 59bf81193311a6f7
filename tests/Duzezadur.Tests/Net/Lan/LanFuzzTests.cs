using System.Text;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Match;
using Duzezadur.Game.Net.Lan;
using Duzezadur.Game.Persistence;

namespace Duzezadur.Tests.Net.Lan;

/// <summary>Random and mutated messages, as a hostile peer would send them, to a host and to a client in their lobby.</summary>
public sealed class LanFuzzTests : LanTest
{
    private const int MessagesEach = 100_000;
    // A player who joins or a chop that sends a trunk flying costs up to some 150 KB; a message that made a tree grow to what it
    // asks for, or read a length it does not hold, would cost far more.
    private const long LargestAllocation = 1024 * 1024;

    // Reading a message allocates no more than the message itself, whatever its lengths say.
    private const long LargestRead = 64 * 1024;
    private const int WarmUp = 2000;
    private const int HostileConnection = 1000;

    private static readonly byte[] Edges = [0, 1, 2, 3, 4, 0x7F, 0x80, 0xFE, 0xFF];
    private static readonly PlayerCharacterData Look = PlayerCharacterData.CreateUsingCharacterID(2);

    private readonly Random random = new(17);


    [Fact]
    public void NeitherHostNorClientCrashesHangsAllocatesMuchOrChangesTheSave()
    {
        var (host, client) = (lan.Games[0], lan.Games[1]);
        lan.HostAndJoin();
        var (hostId, clientId) = (MultiplayerIdentifier(host), MultiplayerIdentifier(client));
        // The hostile peer is a connection of its own that has announced a participant, so that the real client, whom a message
        // that does not read would disconnect, stays to take what the host sends on.
        var hostile = Guid.NewGuid();
        host.Do(() => Transport(host).ReceiveOnServer(HostileConnection, LanCodec.Encode(new PlayerCharacterMessage("Mal", Look, 1, 2, hostile, null, null))));
        Assert.Equal(3, Players(host).Count);
        var saves = lan.Games.Select(Save).ToList();

        var corpus = Corpus(hostId, hostile, clientId);
        Feed(host, data => Transport(host).ReceiveOnServer(random.Next(4) == 0 ? HostileConnection + 1 : HostileConnection, data), corpus);
        Feed(client, data => Transport(client).ReceiveOnClient(data, () => { }), corpus, sparing: clientId);
        lan.Wait(1);

        Assert.Equal(MultiplayerType.WiFi, In(client, () => MultiplayerManager.MultiplayerType));
        foreach (var (game, before) in lan.Games.Zip(saves))
        {
            Assert.Equal(WithoutLocation(before), WithoutLocation(Save(game)));
            Assert.True(Enum.IsDefined(In(game, Game.Persistence.PlayerData.SelectedLocation.Get)));
        }
    }

    /// <summary>
    /// Hands every message to the game and measures it. A well-formed list of players without <paramref name="sparing"/> would
    /// rightly send that client away, after which nothing would reach its handlers, so such a list is drawn again.
    /// </summary>
    private void Feed(GameDriver game, Action<byte[]> deliver, List<byte[]> corpus, Guid? sparing = null)
    {
        var slowest = TimeSpan.Zero;
        var largest = (Bytes: 0L, Kind: "");
        var (handled, largestRead) = (0, 0L);
        for (var i = 0; i < MessagesEach; i++)
        {
            var data = random.Next(8) == 0 ? RandomBytes() : Mutate(corpus[random.Next(corpus.Count)]);
            var reading = GC.GetAllocatedBytesForCurrentThread();
            var message = TryDecode(data);
            largestRead = Math.Max(largestRead, GC.GetAllocatedBytesForCurrentThread() - reading);
            if (sparing is { } spared && message is ServerSetupMessage setup && SendsAway(setup, spared))
            {
                i--;
                continue;
            }

            game.MakeCurrent();
            var (started, allocated) = (System.Diagnostics.Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            deliver(data);
            var cost = GC.GetAllocatedBytesForCurrentThread() - allocated;
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, System.Diagnostics.Stopwatch.GetElapsedTime(started).Ticks));
            // The first messages of each kind pay for code that runs for the first time.
            if (i >= WarmUp && cost > largest.Bytes)
                largest = (cost, message?.GetType().Name ?? "a message that does not read");
            handled += message is null ? 0 : 1;
            if (i % 2000 == 0)
                lan.Step();
        }

        Assert.InRange(handled, MessagesEach / 10, MessagesEach);
        Assert.InRange(largestRead, 0, LargestRead);
        Assert.True(largest.Bytes <= LargestAllocation, $"{largest.Kind} allocated {largest.Bytes} bytes");
        // A generous deadline: it tells a hang from a slow read on a busy machine.
        Assert.InRange(slowest, TimeSpan.Zero, TimeSpan.FromSeconds(10));
    }

    private static ILanMessage? TryDecode(byte[] data)
    {
        try
        {
            return LanCodec.Decode(data);
        }
        catch (LanReadException)
        {
            return null;
        }
    }

    private static bool SendsAway(ServerSetupMessage setup, Guid client) =>
        setup.Guids is { Length: > 0 and <= MultiplayerManager.MaxPlayers } guids && guids.All(text => ParticipantText.Parse(text) is { } id && id != client);

    /// <summary>Well-formed messages of every kind, most of them about the hostile participant, some about the others.</summary>
    private static List<byte[]> Corpus(Guid host, Guid them, Guid other)
    {
        var nobody = Guid.NewGuid();
        List<ILanMessage> messages =
        [
            new PlayerCharacterMessage("Ada", Look, 1, 2, them, 10, 0.3f),
            new PlayerCharacterMessage("Eve", Look, 1, 2, nobody, null, null),
            new ClientToServerChopMessage(them, 5, true, false),
            new ClientToServerChopMessage(other, 5, true, true),
            new ClientToServerStunMessage(them, true, true),
            new ClientToServerPlayerDiedMessage(them, false, 9, 4),
            new ClientToServerRaceFinishedMessage(them, 20, true, false),
            new ClientToServerBoostMessage(them, true, false),
            new TreeDataRequestMessage(them, "Ada", 0, 50),
            new TreeDataRequestMessage(Guid.Empty, "", 0, 50),
            new ClientRematchVoteMessage(them, true),
            new ClientRematchVoteMessage(nobody, false),
            new ServerToClientChopMessage(host.ToString(), 3, true, false),
            new ServerToClientChopMessage(them.ToString(), 3, false, true),
            new ServerToClientStunMessage(them.ToString(), true, false),
            new ServerToClientPlayerDiedMessage(them.ToString(), true, 3, 1),
            new ServerToClientRaceFinishedMessage(them.ToString(), 2, true, false),
            new ServerToClientBoostMessage(them.ToString(), true, false),
            new ServerSetupMessage(["Ada", "Bo", "Cy"], [Look, Look, null], [0, 0, 0], [0, 0, 0],
                [.. new[] { host, them, other }.Select(ParticipantText.Of)], 0, 1, (int)Locations.Forest),
            new TreeDataResponseMessage(them, "Ada", 0, Enumerable.Repeat(Side.Left, 50)),
            new RoundStartMessage(1, [.. Enumerable.Repeat((byte)Side.Right, 50)]),
            new ServerRematchResultMessage(new Dictionary<Guid, bool> { [host] = true, [them] = false }, false),
            new PauseMessage(true),
        ];
        return [.. messages.Select(LanCodec.Encode)];
    }

    /// <summary>One to three edits. Most change bytes in place, which keeps the message readable with odd values in its fields.</summary>
    private byte[] Mutate(byte[] original)
    {
        var data = original.ToList();
        for (var edits = random.Next(1, 4); edits > 0 && data.Count > 1; edits--)
        {
            var at = random.Next(1, data.Count);
            switch (random.Next(10))
            {
                case 0:
                    data = data[..at];
                    break;
                case 1:
                    data.Insert(at, (byte)random.Next(256));
                    break;
                case 2:
                    // A length or count far beyond the message.
                    for (var i = at; i < Math.Min(at + 4, data.Count); i++)
                        data[i] = i == at + 3 ? (byte)random.Next(0x7F, 0x100) : (byte)0xFF;
                    break;
                case 3:
                    data.InsertRange(at, data.GetRange(at, Math.Min(random.Next(1, 40), data.Count - at)));
                    break;
                case 4 or 5:
                    data[at] = Edges[random.Next(Edges.Length)];
                    break;
                default:
                    data[at] = (byte)random.Next(256);
                    break;
            }
        }

        return [.. data];
    }

    private byte[] RandomBytes()
    {
        // Now and then one far longer than any message, as large as the reading limit lets it be.
        var data = new byte[random.Next(100) == 0 ? random.Next(20_000, (int)LargestRead - 4096) : random.Next(0, 300)];
        random.NextBytes(data);
        return data;
    }

    private static T In<T>(GameDriver game, Func<T> read)
    {
        game.MakeCurrent();
        return read();
    }

    private static Guid MultiplayerIdentifier(GameDriver game) => In(game, () => MultiplayerManager.OurPlayer.Identifier);

    private static Dictionary<Guid, OnlinePlayer> Players(GameDriver game)
    {
        game.MakeCurrent();
        return MultiplayerManager.AllPlayers;
    }

    private static LanTransport Transport(GameDriver game) => game.Get<WiFiGameManager>().Transport;

    /// <summary>The save as it would be written now.</summary>
    private static string Save(GameDriver game)
    {
        var saves = game.Get<SaveManager>();
        game.Do(saves.ForceSave);
        return Encoding.UTF8.GetString(game.Files.Read(ProfileFiles.FileNames[saves.FileIndex])!);
    }

    // The host names the location of the next game, so a well-formed set-up may change it; every write counts a revision.
    private static string WithoutLocation(string save) => string.Join('\n', save.Split('\n')
        .Where(line => !line.Contains("SelectedLocation", StringComparison.Ordinal) && !line.Contains("\"Revision\"", StringComparison.Ordinal)));
}
