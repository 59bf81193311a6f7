using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Duzezadur.Game.Match;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Net.Lan;

public sealed record DiscoveredServerEvent(IPEndPoint ServerEndpoint, Uri ServerUri, Guid HostIdentifier, string HostName, int HostCharacter);

/// <summary>
/// Finds hosts on the local network. A searching device sends a request every second to the discovery address and to this
/// machine; a host with room in its lobby answers with where to join it. Sockets are read on the main loop, a frame at a time.
/// </summary>
public sealed class DuzezadurNetworkDiscovery : Component
{
    /// <summary>Devices with another number do not see each other.</summary>
    public const long Handshake = 0x4475_7A65_4C61_6E31;

    private const int MaxDatagram = 2048;

    [Inject] private readonly GameSettings settings = null!;
    [Inject] private readonly MultiplayerManager multiplayerManager = null!;

    private readonly byte[] received = new byte[MaxDatagram];
    private readonly LanWriter writer = new();
    private Socket? searching;
    private Socket? answering;
    private float nextBroadcast;

    public float BroadcastInterval { get; set; } = 1;

    public required LanTransport Transport { get; init; }

    public bool IsSearching => searching is not null;

    public void StartSearching()
    {
        StopSearching();
        searching = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { EnableBroadcast = true, Blocking = false };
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
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { Blocking = false };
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
        return new DiscoveryResponse
        {
            uri = Transport.ServerUri(),
            HostName = us.Name,
            HostCharacter = unchecked((int)us.SelectedCharacter.CharacterId),
            HostGuid = ParticipantText.Of(us.Identifier),
        };
    }

    public void ProcessResponse(DiscoveryResponse response, IPEndPoint endpoint)
    {
        Log.Info("Server responded");
        response.EndPoint = endpoint;
        if (response.uri is null || ParticipantText.Parse(response.HostGuid) is not { } host || host == Guid.Empty)
            return;
        var address = new UriBuilder(response.uri) { Host = endpoint.Address.ToString() }.Uri;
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

        while (Receive(answering) is { } request)
        {
            var reader = new LanReader(request.Data);
            if (DiscoveryRequest.Read(ref reader) is { } asked && reader.Remaining == 0)
                ProcessClientRequest(asked, request.From);
        }

        while (Receive(searching) is { } answer)
        {
            try
            {
                var reader = new LanReader(answer.Data);
                if (DiscoveryResponse.Read(ref reader) is { } response && reader.Remaining == 0)
                    ProcessResponse(response, answer.From);
            }
            catch (LanReadException)
            {
                // Not an answer of ours.
            }
        }
    }

    protected override void OnDestroy() => StopSearching();

    private void Broadcast()
    {
        var request = GetRequest();
        var port = settings.DiscoveryPort;
        Send(searching, new IPEndPoint(settings.DiscoveryAddress, port), w => DiscoveryRequest.Write(w, request));
        if (!IPAddress.IsLoopback(settings.DiscoveryAddress))
            Send(searching, new IPEndPoint(IPAddress.Loopback, port), w => DiscoveryRequest.Write(w, request));
    }

    private void Send(Socket? socket, IPEndPoint to, Action<LanWriter> record)
    {
        if (socket is null)
            return;
        writer.Reset();
        writer.Put(Handshake);
        record(writer);
        try
        {
            socket.SendTo(writer.Written, to);
        }
        catch (SocketException error)
        {
            Log.Info($"Discovery to {to} failed: {error.SocketErrorCode}");
        }
    }

    private (byte[] Data, IPEndPoint From)? Receive(Socket? socket)
    {
        try
        {
            while (socket is { Available: > 0 })
            {
                EndPoint from = new IPEndPoint(IPAddress.Any, 0);
                var size = socket.ReceiveFrom(received, ref from);
                if (size >= sizeof(long) && BinaryPrimitives.ReadInt64LittleEndian(received) == Handshake)
                    return (received[sizeof(long)..size], (IPEndPoint)from);
            }
        }
        catch (SocketException error) when (error.SocketErrorCode is SocketError.WouldBlock or SocketError.ConnectionReset)
        {
        }

        return null;
    }
}
