/*
 * Reads the current time from NTP servers over UDP. GetNetworkTimeAsync starts GetTimeFromServer
 * for each configured server, which runs Ask and turns the UTC result into local time. Ask sends
 * one request, and TransmitTimeOf decodes the server's send time from the reply. The network and
 * format failures caught there become a result with Success false, so the other servers can still
 * answer; if none does, the caller gets that same default.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Services;

/// <summary>Asks the time servers of the settings over SNTP. The answer is only shown; nothing in the game trusts it.</summary>
public static class NTPTimeCheck
{
    private const int DefaultPort = 123;
    private const int PacketSize = 48;
    private const int TransmitTimestampOffset = 40;
    private const byte Version3Client = 0x1B;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(3);
    private static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Each is "host" or "host:port".</summary>
    public static IReadOnlyList<string> NTPServers => Locate.Service<GameSettings>().TimeServers;

    /// <summary>Blocks until <see cref="GetNetworkTimeAsync"/> is done, so it is for worker threads.</summary>
    public static (bool Success, DateTime Time) GetNetworkTime() => GetNetworkTimeAsync().GetAwaiter().GetResult();

    /// <summary>Asks all servers at once and gives the first answer, in local time.</summary>
    public static async Task<(bool Success, DateTime Time)> GetNetworkTimeAsync()
    {
        await foreach (var request in Task.WhenEach(NTPServers.Select(GetTimeFromServer)).ConfigureAwait(false))
        {
            // Tasks arrive in order of completion, so Result does not block. Requests still
            // running are left to finish, and their answers are dropped.
            if (request.Result.Success)
                return request.Result;
        }

        return default;
    }

    public static async Task<(bool Success, DateTime Time)> GetTimeFromServer(string ntpServer)
    {
        var zone = Locate.Service<TimeProvider>().LocalTimeZone;
        try
        {
            return (true, TimeZoneInfo.ConvertTimeFromUtc(await Ask(new Uri("ntp://" + ntpServer)).ConfigureAwait(false), zone));
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException or InvalidDataException or FormatException
            or ArgumentException)
        {
            Log.Error($"Time server {ntpServer}: {failure.Message}");
            return default;
        }
    }

    private static async Task<DateTime> Ask(Uri server)
    {
        var addresses = await Dns.GetHostAddressesAsync(server.IdnHost).ConfigureAwait(false);
        var address = Array.Find(addresses, found => found.AddressFamily == AddressFamily.InterNetwork)
            ?? throw new InvalidDataException("It has no IPv4 address.");

        var request = new byte[PacketSize];
        request[0] = Version3Client;
        using var socket = new UdpClient(AddressFamily.InterNetwork);
        using var patience = new CancellationTokenSource(Timeout);
        // A Uri with an unknown scheme and no port reports -1, which selects port 123. Connecting
        // a UDP socket sends nothing but limits what it receives to this address and port.
        socket.Connect(address, server.Port < 0 ? DefaultPort : server.Port);
        await socket.SendAsync(request, patience.Token).ConfigureAwait(false);
        return TransmitTimeOf((await socket.ReceiveAsync(patience.Token).ConfigureAwait(false)).Buffer);
    }

    private static DateTime TransmitTimeOf(byte[] reply)
    {
        // Needs all 48 bytes, since the stamp fills the last eight, 40 to 47. A shorter reply is
        // treated like an empty stamp.
        var stamp = reply.Length < PacketSize ? 0 : BinaryPrimitives.ReadUInt64BigEndian(reply.AsSpan(TransmitTimestampOffset));
        if (stamp == 0)
            throw new InvalidDataException("Its reply holds no time.");
        var (seconds, fraction) = (stamp >> 32, stamp & uint.MaxValue);
        // The high half counts seconds, the low half 1/2^32 of a second: 1 and 0x80000000 give
        // 1000 + 500 ms. Multiplying before the shift keeps the fraction from becoming zero.
        return Epoch.AddMilliseconds(seconds * 1000 + (fraction * 1000 >> 32));
    }
}
