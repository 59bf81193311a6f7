using System.Net;
using System.Net.Sockets;
using Duzezadur.Game.Match;
using LiteNetLib;

namespace Duzezadur.Game.Net.Lan;

/// <summary>Why our client lost its host.</summary>
public enum HostLoss
{
    /// <summary>The host closed its game, or left it.</summary>
    Left,

    /// <summary>The host let us go: its lobby was full or closed.</summary>
    TurnedAway,

    /// <summary>Nothing came from the host for too long.</summary>
    Silent,

    /// <summary>The host could not be reached, or we closed the connection.</summary>
    Unreachable,
}

/// <summary>
/// The host's server and every device's client, over reliable ordered UDP. Nothing is delivered until <see cref="Poll"/>, which the
/// main loop calls, so every handler runs on the main thread. The host's own client is not a socket: it is connection 0, its
/// messages pass through a queue, and its connect is reported on a later poll.
/// </summary>
public sealed class LanTransport : IDisposable
{
    public const int LocalConnectionId = 0;
    public const int KeepAliveMilliseconds = 500;

    // Long enough that a stalled device is paused and waited for before it counts as gone.
    public const int DisconnectMilliseconds = 10_000;

    public const string ConnectionKey = "Duzezadur LAN duel";

    /// <summary>How many other devices the host keeps connected at once: one for each free seat, and a few being turned away.</summary>
    public const int MostRemoteConnections = MultiplayerManager.MaxPlayers - 1 + 2;

    /// <summary>Seconds that a new connection has to introduce its player before the host lets it go.</summary>
    public const float HandshakeSeconds = 5;

    // Sent with the disconnect of a client that the host lets go, so that the client can say why.
    private const byte TurnedAwayMark = 1;

    private readonly Dictionary<Type, Action<int, ILanMessage>> serverHandlers = [];
    private readonly Dictionary<Type, Action<ILanMessage>> clientHandlers = [];
    private readonly Dictionary<int, NetPeer> remotes = [];
    private readonly Queue<byte[]> toLocalClient = new();
    private readonly Queue<byte[]> fromLocalClient = new();
    private readonly Queue<(double Due, Action Deliver)> delayed = new();

    // In step: the messages sent to each peer that it has not yet acknowledged, and the peers let go that have not yet answered.
    private readonly Dictionary<NetPeer, int> unacknowledged = [];
    private readonly List<NetPeer> parting = [];

    // In step, the round trip of the last message acknowledged by the host, on the game's clock: the library's own is taken in
    // real time, which the frames of a stepped game do not keep.
    private float steppedRoundTrip;
    private readonly LanWriter writer = new();
    private NetManager? server;
    private NetManager? client;
    private NetPeer? host;
    private bool localClient;
    private bool localConnectPending;

    public LanTransport() => LibraryLog.Install();

    public bool ServerActive => server is not null;

    public bool ClientActive => client is not null || localClient;

    /// <summary>Our client has a working connection to a host, our own included.</summary>
    public bool ClientConnected => (localClient && !localConnectPending) || host?.ConnectionState == ConnectionState.Connected;

    public bool IsLocalClient => localClient;

    public int Port => server?.LocalPort ?? 0;

    /// <summary>
    /// Set before hosting or joining: the sockets are read and written only when the transport is polled or pumped, on the caller's
    /// thread and on the game's clock, with no thread of the library's own. Games that one process plays frame by frame then meet
    /// the same messages on the same frames in every run, once each waits before a frame until nothing is <see cref="InFlight"/>.
    /// </summary>
    public bool InStep { get; set; }

    /// <summary>
    /// In step, whether anything that this device sent is not yet known to have been handled at the other end: a message not yet
    /// acknowledged (a device in step acknowledges what it has handled), a connection still being made, or a peer let go that has
    /// not yet answered. What a device sends once it has stopped is not followed.
    /// </summary>
    public bool InFlight =>
        unacknowledged.Values.Any(count => count > 0)
        || host?.ConnectionState == ConnectionState.Outgoing
        || parting.Exists(peer => peer.ConnectionState == ConnectionState.ShutdownRequested);

    /// <summary>Seconds by which what arrives from another device is held back, to try the game on a slow network.</summary>
    public float SimulatedLatency { get; set; }

    public event Action<int>? ServerConnected;
    public event Action<int>? ServerDisconnected;
    public event Action? ClientConnect;
    public event Action<HostLoss>? ClientDisconnect;

    /// <summary>The server's socket failed: the host cannot go on. The handlers run before the server is stopped.</summary>
    public event Action<Exception>? ServerError;

    /// <summary>A message that could not be read. Its connection has been closed.</summary>
    public event Action<int, LanReadException>? ReadFailed;

    public IEnumerable<int> Connections => ServerActive ? remotes.Keys.Prepend(LocalConnectionId) : [];

    public void RegisterServer<T>(Action<int, T> handler)
        where T : ILanMessage => serverHandlers[typeof(T)] = (connection, message) => handler(connection, (T)message);

    public void ClearServerHandlers() => serverHandlers.Clear();

    public void RegisterClient<T>(Action<T> handler)
        where T : ILanMessage => clientHandlers[typeof(T)] = message => handler((T)message);

    public void ClearClientHandlers() => clientHandlers.Clear();

    /// <summary>Starts the server and the host's own client. False when the port cannot be had.</summary>
    public bool StartHost(int port)
    {
        Stop();
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += request =>
        {
            if (Math.Max(server?.ConnectedPeersCount ?? 0, remotes.Count) >= MostRemoteConnections)
                request.Reject();
            else
                request.AcceptIfKey(ConnectionKey);
        };
        listener.PeerConnectedEvent += peer =>
        {
            remotes[peer.Id + 1] = peer;
            ServerConnected?.Invoke(peer.Id + 1);
        };
        listener.PeerDisconnectedEvent += (peer, _) =>
        {
            unacknowledged.Remove(peer);
            if (remotes.Remove(peer.Id + 1))
                ServerDisconnected?.Invoke(peer.Id + 1);
        };
        listener.DeliveryEvent += Acknowledged;
        listener.NetworkReceiveEvent += (peer, reader, _, _) =>
        {
            var data = reader.GetRemainingBytes();
            reader.Recycle();
            if (Delaying)
                HoldBack(() => ReceiveOnServer(peer.Id + 1, data));
            else
                ReceiveOnServer(peer.Id + 1, data);
        };
        listener.NetworkErrorEvent += ReportNetworkError;
        var manager = Configure(new NetManager(listener));
        if (!manager.Start(IPAddress.Any, IPAddress.IPv6Any, port, InStep))
        {
            Log.Error($"Cannot host on port {port}");
            return false;
        }

        server = manager;
        localClient = true;
        localConnectPending = true;
        return true;
    }

    public void StartClient(Uri address)
    {
        Stop();
        var listener = new EventBasedNetListener();
        listener.PeerConnectedEvent += _ => ClientConnect?.Invoke();
        listener.DeliveryEvent += Acknowledged;
        listener.PeerDisconnectedEvent += (peer, info) =>
        {
            unacknowledged.Remove(peer);
            Log.Info($"Lost the host: {info.Reason}");
            host = null;
            var turnedAway = info.AdditionalData is { AvailableBytes: > 0 } data && data.GetByte() == TurnedAwayMark;
            ClientDisconnect?.Invoke(info.Reason switch
            {
                DisconnectReason.RemoteConnectionClose => turnedAway ? HostLoss.TurnedAway : HostLoss.Left,
                DisconnectReason.Timeout => HostLoss.Silent,
                _ => HostLoss.Unreachable,
            });
        };
        listener.NetworkReceiveEvent += (peer, reader, _, _) =>
        {
            var data = reader.GetRemainingBytes();
            reader.Recycle();
            if (Delaying)
                HoldBack(() => ReceiveOnClient(data, () => peer.Disconnect()));
            else
                ReceiveOnClient(data, () => peer.Disconnect());
        };
        var manager = Configure(new NetManager(listener));
        manager.Start(IPAddress.Any, IPAddress.IPv6Any, 0, InStep);
        client = manager;
        host = manager.Connect(address.Host, address.Port, ConnectionKey);
        if (host is null)
            Log.Error($"Cannot connect to {address}");
    }

    /// <summary>The address that a host announces: any address, the server's port. Searchers put in the address it came from.</summary>
    public Uri ServerUri() => new($"lan://{IPAddress.Any}:{Port}");

    public void SendToAll(ILanMessage message)
    {
        if (!ServerActive || !TryEncode(message))
            return;
        foreach (var peer in remotes.Values)
            Send(peer);
        toLocalClient.Enqueue(writer.ToArray());
    }

    public void SendToServer(ILanMessage message)
    {
        if (!ClientConnected || !TryEncode(message))
            return;
        if (localClient)
            fromLocalClient.Enqueue(writer.ToArray());
        else if (host is not null)
            Send(host);
    }

    public void Disconnect(int connection)
    {
        if (remotes.TryGetValue(connection, out var peer))
            Part(peer, null);
    }

    /// <summary>Lets a client go with the word that the host did not take it in.</summary>
    public void TurnAway(int connection)
    {
        if (remotes.TryGetValue(connection, out var peer))
            Part(peer, [TurnedAwayMark]);
    }

    /// <summary>
    /// An error of the server's socket. One about a single device, such as a client that went away without a word, only concerns
    /// that device's connection; any other means the server cannot go on, and it is stopped.
    /// </summary>
    public void ReportNetworkError(IPEndPoint? endpoint, SocketError error)
    {
        if (server is null)
            return;
        if (error is SocketError.ConnectionReset or SocketError.ConnectionRefused or SocketError.HostUnreachable
            or SocketError.NetworkUnreachable or SocketError.HostDown or SocketError.MessageSize or SocketError.TimedOut
            or SocketError.WouldBlock or SocketError.NoBufferSpaceAvailable)
        {
            Log.Info($"Network error towards {endpoint}: {error}");
            return;
        }

        FailServer(new SocketException((int)error));
    }

    /// <summary>Seconds since the connection last received anything, keep-alives included; 0 for the host's own client.</summary>
    public float SilenceOf(int connection) => remotes.TryGetValue(connection, out var peer) ? peer.TimeSinceLastPacket / 1000f : 0;

    public float SilenceOfHost => host is { } peer && !localClient ? peer.TimeSinceLastPacket / 1000f : 0;

    public float RoundTripSeconds => host is not { } peer ? 0 : InStep ? steppedRoundTrip : peer.RoundTripTime / 1000f;

    /// <summary>Delivers what has arrived since the last poll.</summary>
    public void Poll()
    {
        PollSockets(Time.UnscaledDelta * 1000);
        while (delayed.TryPeek(out var message) && message.Due <= Time.Unscaled)
            delayed.Dequeue().Deliver();
        if (localConnectPending && localClient)
        {
            localConnectPending = false;
            ClientConnect?.Invoke();
        }

        // What a handler sends while these run waits for the next poll, as it would on a socket.
        for (var count = fromLocalClient.Count; count > 0 && fromLocalClient.TryDequeue(out var data); count--)
            ReceiveOnServer(LocalConnectionId, data);
        for (var count = toLocalClient.Count; count > 0 && toLocalClient.TryDequeue(out var data); count--)
            ReceiveOnClient(data, () => { });
    }

    /// <summary>
    /// In step, sends what waits to be sent and handles what has arrived from other devices, without the time moving on and without
    /// what the host's own client has in its queues: a process that plays games in step calls it between their frames until nothing
    /// is <see cref="InFlight"/>.
    /// </summary>
    public void Pump()
    {
        if (InStep)
            PollSockets(0);
    }

    /// <summary>Stops the server, which also ends the host's own client, or the client towards a host.</summary>
    public void Stop()
    {
        var (wasServer, wasLocal) = (server, localClient);
        client?.Stop();
        client = null;
        host = null;
        server?.Stop();
        server = null;
        remotes.Clear();
        unacknowledged.Clear();
        parting.Clear();
        steppedRoundTrip = 0;
        toLocalClient.Clear();
        fromLocalClient.Clear();
        delayed.Clear();
        (localClient, localConnectPending) = (false, false);
        if (wasServer is not null && wasLocal)
            ServerDisconnected?.Invoke(LocalConnectionId);
    }

    public void Dispose() => Stop();

    /// <summary>Hands a framed message to the server's handlers as if it had come over <paramref name="connection"/>.</summary>
    public void ReceiveOnServer(int connection, ReadOnlySpan<byte> data)
    {
        if (!ServerActive)
            return;
        ILanMessage message;
        try
        {
            message = LanCodec.Decode(data);
        }
        catch (LanReadException error)
        {
            Log.Warning($"Closing connection {connection}: {error.Message}");
            ReadFailed?.Invoke(connection, error);
            Disconnect(connection);
            return;
        }

        if (serverHandlers.TryGetValue(message.GetType(), out var handler))
            Log.Guard(() => handler(connection, message));
    }

    public void ReceiveOnClient(ReadOnlySpan<byte> data, Action close)
    {
        ILanMessage message;
        try
        {
            message = LanCodec.Decode(data);
        }
        catch (LanReadException error)
        {
            Log.Warning($"Closing the connection to the host: {error.Message}");
            ReadFailed?.Invoke(-1, error);
            close();
            return;
        }

        if (clientHandlers.TryGetValue(message.GetType(), out var handler))
            Log.Guard(() => handler(message));
    }

    // In step the sockets are written here too, before they are read, with the milliseconds that the game's clock has moved on.
    private void PollSockets(float milliseconds)
    {
        try
        {
            if (InStep)
                server?.ManualUpdate(milliseconds);
            server?.PollEvents();
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            FailServer(error);
        }

        if (InStep)
            client?.ManualUpdate(milliseconds);
        client?.PollEvents();
    }

    private void Send(NetPeer peer)
    {
        if (!InStep)
        {
            peer.Send(writer.Written, DeliveryMethod.ReliableOrdered);
            return;
        }

        unacknowledged[peer] = unacknowledged.GetValueOrDefault(peer) + 1;
        peer.SendWithDeliveryEvent(writer.Written, 0, DeliveryMethod.ReliableOrdered, Time.Unscaled);
    }

    private void Acknowledged(NetPeer peer, object? sentAt)
    {
        if (unacknowledged.TryGetValue(peer, out var count))
            unacknowledged[peer] = count - 1;
        if (peer == host && sentAt is float sent)
            steppedRoundTrip = Time.Unscaled - sent;
    }

    private void Part(NetPeer peer, byte[]? reason)
    {
        if (InStep)
            parting.Add(peer);
        if (reason is null)
            peer.Disconnect();
        else
            peer.Disconnect(reason);
    }

    private void FailServer(Exception error)
    {
        if (server is null)
            return;
        ServerError?.Invoke(error);
        Stop();
    }

    // Once one message waits, those after it wait too, so that they keep their order when the latency changes.
    private bool Delaying => SimulatedLatency > 0 || delayed.Count > 0;

    private void HoldBack(Action deliver) => delayed.Enqueue((Time.Unscaled + SimulatedLatency, deliver));

    private static NetManager Configure(NetManager manager)
    {
        manager.PingInterval = KeepAliveMilliseconds;
        manager.DisconnectTimeout = DisconnectMilliseconds;
        manager.IPv6Enabled = false;
        manager.UnsyncedEvents = false;
        manager.AutoRecycle = false;
        return manager;
    }

    private bool TryEncode(ILanMessage message)
    {
        try
        {
            LanCodec.Encode(message, writer);
            return true;
        }
        catch (ArgumentException error)
        {
            Log.Error($"Not sending {message.GetType().Name}: {error.Message}");
            return false;
        }
    }

}
