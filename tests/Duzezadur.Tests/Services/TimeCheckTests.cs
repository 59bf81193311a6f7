/*
 * Runs the start-up time check against a UDP server on this machine that answers with a reply of a
 * chosen length, or not at all. The server task hands back the request it received, so the bytes
 * sent are checked last. Where a time is expected, a second socket that never answers is listed
 * first, and the check must still reach the one that does.
 */
using System.Net;
using System.Net.Sockets;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Tests.Services;

public sealed class TimeCheckTests
{
    [Theory]
    [InlineData(48, 0xE9, "2023-11-16 02:42:08")]
    [InlineData(68, 0xE9, "2023-11-16 02:42:08")]
    [InlineData(47, 0xE9, "Time is not set")]
    [InlineData(48, 0, "Time is not set")]
    [InlineData(-1, 0, "Time is not set")] // no reply at all
    public async Task OnlyAWholeReplyWithATimestampCounts(int length, byte leadingSecondsByte, string expected)
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var silent = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var reply = new byte[Math.Max(length, 0)];
        // Byte 40 leads the big-endian seconds since 1900 of the transmit timestamp: 0xE9000000 is
        // 3,909,091,328 s, less 2,208,988,800 s up to 1970 leaves 1,700,102,528, which is
        // 2023-11-16 02:42:08 UTC.
        if (length > 40)
            reply[40] = leadingSecondsByte;
        var asked = Task.Run(async () =>
        {
            var request = await server.ReceiveAsync();
            if (length >= 0)
                await server.SendAsync(reply, request.RemoteEndPoint);
            return request.Buffer;
        });

        // Where "localhost" lists its IPv6 address first, this also shows that the IPv4 one is taken.
        string[] servers = [$"localhost:{((IPEndPoint)server.Client.LocalEndPoint!).Port}"];
        if (char.IsDigit(expected[0]))
            servers = [$"{silent.Client.LocalEndPoint}", .. servers];
        using (var game = new GameDriver(new() { Settings = new GameSettings { TimeServers = servers } }))
        {
            game.UntilReally(() => game.Logger.Lines.Any(line => line.StartsWith("NTP Time: ", StringComparison.Ordinal)));
            Assert.Equal(expected, game.Get<OnStartTimeCheck>().TimeString);
            Assert.DoesNotContain(game.Logger.Errors, error => error.Contains($"{silent.Client.LocalEndPoint}"));
            Assert.Equal(!char.IsDigit(expected[0]), game.Logger.Errors.Any(error => error.StartsWith("Time server localhost", StringComparison.Ordinal)));
        }

        // 0x1B sets version 3 and client mode in an NTP header of 48 bytes.
        Assert.Equal([0x1B, .. new byte[47]], await asked.WaitAsync(TimeSpan.FromSeconds(5)));
    }
}
