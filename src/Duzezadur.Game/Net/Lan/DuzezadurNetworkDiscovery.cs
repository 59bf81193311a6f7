using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Duzezadur.Game.Match;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Net.Lan;

public sealed record DiscoveredServerEvent(IPEndPoint ServerEndpoint, Uri ServerUri, Guid HostIdentifier, string HostName, int HostCharacter);

/// <summary>
/// Finds hosts on the local network. A searching device sends a request every second to the discovery address and to this
/// machine; a host with room in its lobby answers with where to join it. Sockets are read on the main loop, a frame at a time.
/// Anyone on the network can send to these ports, so a datagram that does not read is dropped without a word, a request is padded
/// to the size of the largest answer so that answering never sends more than was asked, and each address is answered a few times
/// a second at most.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "A component lives until its OnDestroy, which closes the sockets.")]
public sealed class DuzezadurNetworkDiscovery : Component
{
    /// <summary>Devices with another number do not see each other.</summary>
    public const long Handshake = 0x4475_7A65_4C61_6E31;

    /// <summary>A request's size on the wire, handshake number included: its record, then zeros. No answer is larger.</summary>
    public const int RequestSize = 256;

    private const int MaxDatagram = 2048;

    // A real search asks twice a second at most; what one address sends beyond that is not answered.
    private const float QuietSeconds = 0.25f;

    // Enough for every datagram that thousands a second can queue in a frame, few enough that a flood cannot hold up the frame.
    private const int MostReadInAFrame = 4096;
    private const int ReceiveBuffer = 1 << 20;
    private const int MostSendersRemembered = 256;

    [Inject] private readonly GameSettings settings = null!;
    [Inject] private readonly MultiplayerManager multiplayerManager = null!;

    // Room for the largest datagram, so that an oversized one is read whole and dropped rather than failing the read.
    private readonly byte[] received = new byte[ushort.MaxValue];
    private readonly Dictionary<IPEndPoint, float> lastHeard = [];
    private readonly LanWriter writer = new();
    private Socket? searching;
    private Socket? answering;
    private float nextBroadcast;

    public float BroadcastInterval { get; set; } = 1;

    public required LanTransport Transport { get; init; }

    public bool IsSearching => searching is not null;

    /// <summary>The port from which a search asks and at which its answers arrive; 0 while not searching.</summary>
    public int SearchPort => (searching?.LocalEndPoint as IPEndPoint)?.Port ?? 0;

    public void StartSearching()
    {
        StopSearching();
        searching = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp)
        {
            EnableBroadcast = true,
            Blocking = false,
            ReceiveBufferSize = ReceiveBuffer,
        };
        searching.Bind(new IPEndPoint(IPAddress.Any, 0));
        nextBroadcast = 0;
    }

    /// <summary>Stops searching and answering.</summary>
    public void StopSearching()
    {
        searching?.Dispose();
        searching = null;
        answering?.Dispose();
        answering = null;
    }

    public bool StartAnswering()
    {
        answering?.Dispose();
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { Blocking = false, ReceiveBufferSize = ReceiveBuffer };
        try
        {
            socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            socket.Bind(new IPEndPoint(IPAddress.Any, settings.DiscoveryPort));
            answering = socket;
            return true;
        }
        catch (SocketException error)
        {
            Log.Error($"Cannot answer searches on port {settings.DiscoveryPort}: {error.Message}");
            socket.Dispose();
            return false;
        }
    }

    public DiscoveryRequest GetRequest()
    {
        Log.Info("Looking for servers");
        return new DiscoveryRequest();
    }

    public void ProcessClientRequest(DiscoveryRequest request, IPEndPoint endpoint)
    {
        Log.Info("Client Request Received");
        if (MultiplayerManager.AllPlayers.Count > 3 || multiplayerManager.GamePhase != MultiplayerGamePhase.Lobby)
            return;
        Send(answering, endpoint, w => DiscoveryResponse.Write(w, ProcessRequest(request, endpoint)));
    }

    public DiscoveryResponse ProcessRequest(DiscoveryRequest request, IPEndPoint endpoint)
    {
        Log.Info("Responding to Client");
        var us = MultiplayerManager.OurPlayer;
        var response = new DiscoveryResponse
        {
            uri = Transport.ServerUri(),
            HostName = "",
            HostCharacter = unchecked((int)us.SelectedCharacter.CharacterId),
            HostGuid = ParticipantText.Of(us.Identifier),
        };
        response.HostName = Fit(us.Name, RequestSize - sizeof(long) - DiscoveryResponse.Size(response));
        return response;
    }

    /// <summary>The longest start of <paramref name="name"/>, in whole characters, that takes at most <paramref name="bytes"/> bytes.</summary>
    private static string Fit(string name, int bytes)
    {
        if (Encoding.UTF8.GetByteCount(name) <= bytes)
            return name;
        var length = 0;
        foreach (var rune in name.EnumerateRunes())
        {
            if ((bytes -= rune.Utf8SequenceLength) < 0)
                break;
            length += rune.Utf16SequenceLength;
        }

        return name[..length];
    }

    public void ProcessResponse(DiscoveryResponse response, IPEndPoint endpoint)
    {
        Log.Info("Server responded");
        response.EndPoint = endpoint;
        if (response.uri is null || ParticipantText.Parse(response.HostGuid) is not { } host || host == Guid.Empty)
            return;
        Uri address;
        try
        {
            address = new UriBuilder(response.uri) { Host = endpoint.Address.ToString() }.Uri;
        }
        catch (UriFormatException)
        {
            return;
        }

        if (address.Port is <= 0 or > ushort.MaxValue)
            return;
        response.uri = address;
        Bus.Publish(new DiscoveredServerEvent(endpoint, address, host, response.HostName ?? "", response.HostCharacter));
    }

    protected override void OnFrame()
    {
        if (searching is not null && (nextBroadcast -= Time.UnscaledDelta) <= 0)
        {
            nextBroadcast = BroadcastInterval;
            Broadcast();
        }

        var now = Time.Unscaled;
        for (var read = 0; read < MostReadInAFrame && Receive(answering) is { } request; read++)
        {
            // A request pads its record with zeros; what is shorter was not sent by a search of ours.
            if (request.Size == RequestSize && Read(request.Size, DiscoveryRequest.Read) is { } asked && Heard(request.From, now))
                ProcessClientRequest(asked, request.From);
        }

        for (var read = 0; read < MostReadInAFrame && Receive(searching) is { } answer; read++)
        {
            if (Read(answer.Size, DiscoveryResponse.Read, whole: true) is { } response && Heard(answer.From, now))
                ProcessResponse(response, answer.From);
        }
    }

    /// <summary>The record in the datagram just received, or null when it does not read as one.</summary>
    private T? Read<T>(int size, LanReader.Reader<T?> record, bool whole = false)
        where T : class
    {
        try
        {
            var reader = new LanReader(received.AsSpan(sizeof(long), size - sizeof(long)));
            var value = record(ref reader);
            return whole && reader.Remaining != 0 ? null : value;
        }
        catch (LanReadException)
        {
            return null;
        }
    }

    /// <summary>Whether the sender has been quiet long enough to be heard again. The table forgets the oldest when it is full.</summary>
    private bool Heard(IPEndPoint from, float now)
    {
        if (lastHeard.TryGetValue(from, out var last) && now - last < QuietSeconds && now >= last)
            return false;
        if (lastHeard.Count >= MostSendersRemembered && !lastHeard.ContainsKey(from))
        {
            foreach (var (sender, heard) in lastHeard)
            {
                if (now - heard >= QuietSeconds)
                    lastHeard.Remove(sender);
            }

            if (lastHeard.Count >= MostSendersRemembered)
                return false;
        }

        lastHeard[from] = now;
        return true;
    }

    protected override void OnDestroy() => StopSearching();

    /// <summary>A request as a search sends it, for tests and tools that ask as one.</summary>
    public static byte[] RequestDatagram()
    {
        var writer = new LanWriter();
        writer.Put(Handshake);
        DiscoveryRequest.Write(writer, new DiscoveryRequest());
        var datagram = new byte[RequestSize];
        writer.Written.CopyTo(datagram);
        return datagram;
    }

    private void Broadcast()
    {
        var request = GetRequest();
        var port = settings.DiscoveryPort;
        Send(searching, new IPEndPoint(settings.DiscoveryAddress, port), w => DiscoveryRequest.Write(w, request), RequestSize);
        if (!IPAddress.IsLoopback(settings.DiscoveryAddress))
            Send(searching, new IPEndPoint(IPAddress.Loopback, port), w => DiscoveryRequest.Write(w, request), RequestSize);
    }

    private void Send(Socket? socket, IPEndPoint to, Action<LanWriter> record, int padTo = 0)
    {
        if (socket is null)
            return;
        writer.Reset();
        writer.Put(Handshake);
        record(writer);
        while (writer.Written.Length < padTo)
            writer.Put((byte)0);
        try
        {
            socket.SendTo(writer.Written, to);
        }
        catch (SocketException error)
        {
            Log.Info($"Discovery to {to} failed: {error.SocketErrorCode}");
        }
    }

    /// <summary>
    /// The next datagram with our handshake number, in <see cref="received"/>, or null when none waits. The socket is asked
    /// directly rather than how much waits, which is nothing for an empty datagram that would then block the queue for good.
    /// </summary>
    private (int Size, IPEndPoint From)? Receive(Socket? socket)
    {
        if (socket is null)
            return null;
        for (var skipped = 0; skipped < MostReadInAFrame; skipped++)
        {
            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            int size;
            try
            {
                size = socket.ReceiveFrom(received, ref from);
            }
            catch (SocketException error) when (error.SocketErrorCode is SocketError.WouldBlock)
            {
                return null;
            }
            catch (SocketException)
            {
                // A refused earlier send or a datagram cut short: nothing to read from it.
                continue;
            }

            if (size > sizeof(long) && size <= MaxDatagram && BinaryPrimitives.ReadInt64LittleEndian(received) == Handshake)
                return (size, (IPEndPoint)from);
        }

        return null;
    }
}
