using System.Text;
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Match;
using Duzezadur.Game.Net.Lan;
using Duzezadur.Game.Persistence;

namespace Duzezadur.Tests.Net.Lan;

/// <summary>Random and mutated messages, as a hostile peer would send them, to a host and to a client in their lobby.</summary>
public sealed class LanFuzzTests : IDisposable
{
    private const int MessagesEach = 100_000;
    private const long LargestAllocation = 64 * 1024;

    private readonly LanGames lan = new(2);
    private readonly Random random = new(17);

    public void Dispose() => lan.Dispose();

    [Fact]
    public void NeitherHostNorClientCrashesHangsAllocatesMuchOrChangesTheSave()
    {
        var (host, client) = (lan.Games[0], lan.Games[1]);
        host.Play("click Hub/Menu \n click HubMenu/LocalGame \n click LanLobby/Host");
        client.Play("click Hub/Menu \n click HubMenu/LocalGame \n click LanLobby/Find");
        lan.Until(() => client.Shows("LanLobby/Searching/ServerSlot/Server"), "the host to be found");
        client.Click("LanLobby/Searching/ServerSlot/Server");
        lan.Until(() => Players(host).Count == 2 && Players(client).Count == 2, "the client to join");
        var ids = Players(host).Keys.ToList();
        var remote = int.Parse(Players(host)[ids[1]].ConnectionID, System.Globalization.CultureInfo.InvariantCulture);
        var corpus = Corpus(ids);
        var saves = lan.Games.Select(Save).ToList();

        Feed(host, data => Transport(host).ReceiveOnServer(random.Next(4) == 0 ? remote + 1 : remote, data), corpus);
        Feed(client, data => Transport(client).ReceiveOnClient(data, () => { }), corpus);
        lan.Wait(1);

        foreach (var (game, before) in lan.Games.Zip(saves))
        {
            Assert.Equal(WithoutLocation(before), WithoutLocation(Save(game)));
            Assert.True(Enum.IsDefined(Game.Persistence.PlayerData.SelectedLocation.Get()));
        }
    }

    private void Feed(GameDriver game, Action<byte[]> deliver, List<byte[]> corpus)
    {
        var slowest = TimeSpan.Zero;
        var largest = 0L;
        for (var i = 0; i < MessagesEach; i++)
        {
            var data = random.Next(8) == 0 ? RandomBytes() : Mutate(corpus[random.Next(corpus.Count)]);
            _ = game.Loop;
            largest = Math.Max(largest, DecodingCost(data));
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            deliver(data);
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, System.Diagnostics.Stopwatch.GetElapsedTime(started).Ticks));
            if (i % 2000 == 0)
                lan.Step();
        }

        Assert.InRange(largest, 0, LargestAllocation);
        Assert.InRange(slowest, TimeSpan.Zero, TimeSpan.FromSeconds(1));
    }

    /// <summary>What reading a message allocates: never much more than the message itself, whatever its lengths say.</summary>
    private static long DecodingCost(byte[] data)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            LanCodec.Decode(data);
        }
        catch (LanReadException)
        {
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static List<byte[]> Corpus(List<Guid> ids)
    {
        var (us, them, nobody) = (ids[0], ids[1], Guid.NewGuid());
        var look = PlayerCharacterData.CreateUsingCharacterID(2);
        List<ILanMessage> messages =
        [
            new PlayerCharacterMessage("Ada", look, 1, 2, them, 10, 0.3f),
            new PlayerCharacterMessage("Eve", look, 1, 2, nobody, null, null),
            new ClientToServerChopMessage(them, 5, true, false),
            new ClientToServerStunMessage(them, true, true),
            new ClientToServerPlayerDiedMessage(them, false, 9, 4),
            new ClientToServerRaceFinishedMessage(them, 20, true, false),
            new ClientToServerBoostMessage(them, true, false),
            new TreeDataRequestMessage(them, "Ada", 0, 50),
            new TreeDataRequestMessage(Guid.Empty, "", 0, 50),
            new ClientRematchVoteMessage(them, true),
            new ClientRematchVoteMessage(nobody, false),
            new ServerToClientChopMessage(us.ToString(), 3, true, false),
            new ServerToClientChopMessage(them.ToString(), 3, false, true),
            new ServerToClientStunMessage(them.ToString(), true, false),
            new ServerToClientPlayerDiedMessage(them.ToString(), true, 3, 1),
            new ServerToClientRaceFinishedMessage(them.ToString(), 2, true, false),
            new ServerToClientBoostMessage(them.ToString(), true, false),
            new ServerSetupMessage([.. ids.Select(id => ParticipantText.Of(id)).Select((id, index) => index == 0 ? "Ada" : "Bo")], [look, look], [0, 0], [0, 0],
                [.. ids.Select(ParticipantText.Of)], 0, 1, (int)Locations.Forest),
            new TreeDataResponseMessage(them, "Ada", 0, Enumerable.Repeat(Side.Left, 50)),
            new ServerRematchResultMessage(new Dictionary<Guid, bool> { [us] = true, [them] = false }, false),
            new PauseMessage(true),
        ];
        return [.. messages.Select(LanCodec.Encode)];
    }

    private byte[] Mutate(byte[] original)
    {
        var data = original.ToList();
        for (var edits = random.Next(1, 4); edits > 0 && data.Count > 1; edits--)
        {
            var at = random.Next(1, data.Count);
            switch (random.Next(5))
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
                default:
                    data[at] = (byte)random.Next(256);
                    break;
            }
        }

        return [.. data];
    }

    private byte[] RandomBytes()
    {
        var data = new byte[random.Next(0, 300)];
        random.NextBytes(data);
        return data;
    }

    private static Dictionary<Guid, OnlinePlayer> Players(GameDriver game)
    {
        _ = game.Loop;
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
