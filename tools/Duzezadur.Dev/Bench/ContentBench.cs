using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using Autofac;
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Ads.Library;
using Duzezadur.Game.Shell;
using SkiaSharp;

namespace Duzezadur.Dev.Bench;

/// <summary>
/// What 48 MB of remote content costs a player: the worst frame of the main thread while a first start fetches and finishes the
/// content and while a later start reads it, and the peak memory of each beside the same start with a configuration that lists no
/// content. An HTTPS server on loopback in this process serves both; each game runs headless in a process of its own, on a data
/// folder on disk, so that its memory is its own. A frame is told in the processor time of the main thread, which other work on
/// the machine hardly changes, and beside it in wall-clock time.
/// </summary>
public static class ContentBench
{
    private const int Files = 12;

    // Twelve of these and the still picture stay within the content's cap of 48 MB.
    private const int FileBytes = (4 << 20) - (8 << 10);
    private const double FrameBudget = 1000 / 60.0;

    /// <summary>Frames measured after the content has been announced, in which any work that it left would show.</summary>
    private const int FramesAfter = 120;

    public static void Print()
    {
        using var host = new LoopbackHost();
        var (bare, content) = (Directory.CreateTempSubdirectory("duzezadur-bare-"), Directory.CreateTempSubdirectory("duzezadur-content-"));
        try
        {
            var figures = new[] { ("none", bare, "first"), ("key", content, "first"), ("none", bare, "later"), ("key", content, "later") }
                .Select(run => Run(host, run.Item1, run.Item2.FullName, run.Item3))
                .ToList();
            var (bareFirst, first, bareLater, later) = (figures[0], figures[1], figures[2], figures[3]);
            var fetched = FormattableString.Invariant($"{Files} files, {first.Bytes / 1048576.0:0.0} MB fetched; ");
            Console.WriteLine($"content_finish_worst_frame_ms: {Frame(first, bareFirst, fetched)}");
            Console.WriteLine($"content_later_start_worst_frame_ms: {Frame(later, bareLater, "")}");
            Console.WriteLine(FormattableString.Invariant(
                $"content_peak_rss_mb: {first.PeakMegabytes:0} finishing it, {later.PeakMegabytes:0} reading it ")
                + FormattableString.Invariant(
                    $"(without content {bareFirst.PeakMegabytes:0} and {bareLater.PeakMegabytes:0}; target within 50 of those)"));
        }
        finally
        {
            bare.Delete(recursive: true);
            content.Delete(recursive: true);
        }
    }

    private static string Frame(Figures measured, Figures bare, string more) =>
        FormattableString.Invariant($"{measured.Cpu:0.0} of processor time, {measured.Wall:0.0} wall, {measured.Over} frames over the budget ")
        + FormattableString.Invariant($"({more}load {measured.Load}; target under {FrameBudget:0.0}; ")
        + FormattableString.Invariant($"without content {bare.Cpu:0.0}, {bare.Wall:0.0} wall, {bare.Over} over, load {bare.Load})");

    /// <summary>One game of the benchmark, which <see cref="Print"/> runs in a process of its own.</summary>
    public static Command CreateRun()
    {
        var appKey = new Argument<string>("app-key") { Description = "key for a configuration with content, none for one without" };
        var data = new Argument<string>("data");
        var port = new Argument<int>("port");
        var thumbprint = new Argument<string>("thumbprint");
        var command = new Command("bench-content", "One game of the content benchmark") { appKey, data, port, thumbprint };
        command.Hidden = true;
        command.SetAction(result => Measure(
            result.GetRequiredValue(appKey), result.GetRequiredValue(data), result.GetRequiredValue(port), result.GetRequiredValue(thumbprint)));
        return command;
    }

    private static Figures Run(LoopbackHost host, string appKey, string data, string start)
    {
        // The machine's load over the last minute, five and fifteen, as uptime tells it.
        var load = string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ')[..3]);
        using var process = Process.Start(new ProcessStartInfo(
            "dotnet", [typeof(ContentBench).Assembly.Location, "bench-content", appKey, data, $"{host.Port}", host.Thumbprint])
        {
            RedirectStandardOutput = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var figures = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault(line => line.StartsWith("figures ", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"The {start} start with the app key {appKey} gave no figures:\n{output}");
        var numbers = figures.Split(' ')[1..].Select(number => double.Parse(number, CultureInfo.InvariantCulture)).ToArray();
        return new Figures(numbers[0], numbers[1], numbers[2] / 1048576.0, (long)numbers[3], $"{numbers[4]:0} of {numbers[5]:0}", load);
    }

    private static void Measure(string appKey, string data, int port, string thumbprint)
    {
        var gate = new HeldRequests(thumbprint);
        using var game = new GameDriver(new DriverOptions
        {
            DataFolder = data,
            Settings = new GameSettings { ContentHost = $"127.0.0.1:{port}", ContentAppKey = appKey },
            Services = services => services.RegisterInstance<HttpMessageHandler>(gate).ExternallyOwned(),
        });
        var plumix = game.Get<Plumix>();
        var announced = false;
        plumix.OnContentDownloaded += () => announced = true;
        game.Get<PlumixDataDownloader>().Timeout = TimeSpan.FromMinutes(2);

        // The configuration waits until the hub is up, so that the frames measured are those of the content alone.
        game.ReachHub(adsReady: false);
        gate.Release.SetResult();
        var (worstCpu, worstWall, after, frames, over) = (0.0, 0.0, 0, 0, 0);
        var deadline = Stopwatch.StartNew();
        while (after < FramesAfter && deadline.Elapsed < TimeSpan.FromMinutes(3))
        {
            var (cpu, began) = (ProcessorTime.ThreadMilliseconds, Stopwatch.GetTimestamp());
            game.Step();
            var (wall, used) = (Stopwatch.GetElapsedTime(began), ProcessorTime.ThreadMilliseconds - cpu);
            (worstCpu, worstWall) = (Math.Max(worstCpu, used), Math.Max(worstWall, wall.TotalMilliseconds));
            (frames, over) = (frames + 1, over + (used > FrameBudget ? 1 : 0));
            if (announced)
                after++;
            if (TimeSpan.FromSeconds(GameDriver.FrameSeconds) - wall is { Ticks: > 0 } rest)
                Thread.Sleep(rest);
        }

        game.Files.Flush();
        using var self = Process.GetCurrentProcess();
        Console.WriteLine(FormattableString.Invariant($"figures {worstCpu:0.00} {worstWall:0.00} {self.PeakWorkingSet64} {gate.Bytes} {over} {frames}"));
    }

    /// <param name="Over">How many of the frames measured took more processor time than the budget.</param>
    private readonly record struct Figures(double Cpu, double Wall, double PeakMegabytes, long Bytes, string Over, string Load);

    /// <summary>Holds every request until released, and trusts only the loopback host's certificate.</summary>
    private sealed class HeldRequests(string thumbprint) : DelegatingHandler(new HttpClientHandler
    {
        UseProxy = false,
        ServerCertificateCustomValidationCallback = (_, shown, _, _) => shown?.Thumbprint == thumbprint,
    })
    {
        private long bytes;

        public TaskCompletionSource Release { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public long Bytes => Interlocked.Read(ref bytes);

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            await Release.Task.WaitAsync(cancellationToken);
            var response = await base.SendAsync(request, cancellationToken);
            Interlocked.Add(ref bytes, response.Content.Headers.ContentLength ?? 0);
            return response;
        }
    }

    /// <summary>The content host: two configurations, one with content and one without, and the content's files.</summary>
    private sealed class LoopbackHost : IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly X509Certificate2 certificate;
        private readonly Dictionary<string, byte[]> bodies = [];

        public LoopbackHost()
        {
            using var key = ECDsa.Create();
            using var made = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
                .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
            certificate = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
            var random = new Random(7);
            var names = Enumerable.Range(0, Files).Select(index => $"banner_{index}").ToList();
            foreach (var name in names)
            {
                var file = new byte[FileBytes];
                random.NextBytes(file);
                bodies["/" + name] = file;
            }

            using (var still = new SKBitmap(256, 144))
            {
                still.Erase(new SKColor(0x2f, 0x8f, 0x4e));
                bodies["/crosspromostatic_grove"] = still.Encode(SKEncodedImageFormat.Png, 100).ToArray();
            }

            var content = names.Select(name => Entry(name, "image"))
                .Append(Entry("crosspromo_grove", "video"))
                .Append(Entry("crosspromostatic_grove", "image"))
                .ToArray();
            bodies["/key/config.json"] = Configuration(content);
            bodies["/none/config.json"] = Configuration([]);
            listener.Start();
            _ = Task.Run(Serve);
        }

        public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

        public string Thumbprint => certificate.Thumbprint;

        public void Dispose()
        {
            listener.Dispose();
            certificate.Dispose();
        }

        private static object Entry(string name, string type) =>
            new { name, type, file = name, url = "https://example.org/grove", limit = "3", metats = "1", filets = "1" };

        private static byte[] Configuration(object[] content) => JsonSerializer.SerializeToUtf8Bytes(new
        {
            app_id = "bench",
            config_ts = "1",
            adn_ts = "1",
            cdn_ts = "1",
            meta_ts = "1",
            content,
            networks = Array.Empty<object>(),
            meta = Array.Empty<object>(),
        });

        private async Task Serve()
        {
            try
            {
                while (true)
                    _ = Answer(await listener.AcceptTcpClientAsync());
            }
            catch (Exception stopped) when (stopped is ObjectDisposedException or SocketException)
            {
                // The benchmark is over.
            }
        }

        private async Task Answer(TcpClient client)
        {
            using var _ = client;
            await using var tls = new SslStream(client.GetStream());
            await tls.AuthenticateAsServerAsync(certificate);
            using var request = new StreamReader(tls, Encoding.ASCII, leaveOpen: true);
            var path = (await request.ReadLineAsync())?.Split(' ') is [_, var asked, ..] ? asked : "";
            while (await request.ReadLineAsync() is { Length: > 0 })
            {
            }

            var found = bodies.TryGetValue(path, out var body);
            var head = found ? $"HTTP/1.1 200 OK\r\nContent-Length: {body!.Length}\r\nConnection: close\r\n\r\n"
                : "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
            await tls.WriteAsync(Encoding.ASCII.GetBytes(head));
            if (found)
                await tls.WriteAsync(body);
        }
    }
}
