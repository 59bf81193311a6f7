/*
 * Serves prepared answers over HTTPS to games under test, so that downloads run through the real
 * network code. Tests fill Answers, and may set Held and Holds to delay some of them, before a
 * game asks. Start publishes a configuration, creates a game with Options and plays it until the
 * configuration is settled. Meanwhile Accept takes connections in the background, and Answer
 * handles one request on each and then closes it.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using Autofac;
using Duzezadur.Game.Ads;
using Duzezadur.Game.Shell;

namespace Duzezadur.Tests.Ads;

/// <summary>A real HTTPS server on loopback, and the games that talk to it.</summary>
public sealed class ContentHost : IDisposable
{
    /// <summary>
    /// The first part has to match ContentAppKey in Options.
    /// </summary>
    public const string ConfigPath = "/key/config.json";

    /// <summary>
    /// Port 0 lets the system pick a free port, so hosts in parallel tests don't collide; Options
    /// reads the chosen one from LocalEndpoint.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 certificate = new CertificateRequest("CN=loopback", ECDsa.Create(), HashAlgorithmName.SHA256)
        .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));

    public ContentHost()
    {
        listener.Start();
        // The loop runs beside the test until Dispose stops the listener, which makes the pending
        // accept throw.
        _ = Task.Run(Accept);
    }

    /// <summary>The raw answer to each path; an empty one never comes, and any other path is not found.</summary>
    public ConcurrentDictionary<string, byte[]> Answers { get; } = [];

    /// <summary>
    /// A path is entered before its answer is held back, so a test can see a request that is still
    /// waiting.
    /// </summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>Answers wait for this, when it is set.</summary>
    public Task? Held { get; set; }

    /// <summary>The paths whose answers wait for <see cref="Held"/>; all of them when this is not set.</summary>
    public Func<string, bool>? Holds { get; set; }

    public DriverOptions Options => new()
    {
        Settings = new GameSettings { ContentHost = $"{listener.LocalEndpoint}", ContentAppKey = "key" },
        Services = services => services.Register<HttpMessageHandler>(_ => new HttpClientHandler
        {
            UseProxy = false,
            ServerCertificateCustomValidationCallback = (_, shown, _, _) => shown?.Thumbprint == certificate.Thumbprint,
        }),
    };

    /// <summary>
    /// A claimedLength above the real size imitates a download that breaks off: with 100 bytes sent
    /// and 200 claimed, the connection closes before the client has all it was promised.
    /// </summary>
    public static byte[] Ok(byte[] body, int? claimedLength = null) =>
        [.. Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {claimedLength ?? body.Length}\r\n\r\n"),
            .. body];

    public static byte[] Ok(string body, int? claimedLength = null) => Ok(Encoding.UTF8.GetBytes(body), claimedLength);

    /// <param name="meta">"key=value" pairs, joined by blanks.</param>
    /// <param name="adTypes">The ad types that the house network serves.</param>
    public static string Document(string meta = "", string adTypes = "video interstitial", object[]? content = null) =>
        JsonSerializer.Serialize(new
        {
            app_id = "key",
            config_ts = "1",
            adn_ts = "1",
            cdn_ts = "1",
            meta_ts = "1",
            content,
            networks = Words(adTypes).Select((type, id) =>
                new { network_id = "1", type_id = $"{id}", network_iid = AdsManager.NetworkName, type_iid = type, weight = "0.5" }),
            meta = Words(meta).Select(pair => new { key = pair.Split('=')[0], value = pair.Split('=')[1] }),
        });

    /// <summary>Plays a game that has just started until the configuration's outcome, which must be announced once.</summary>
    public static void Configure(GameDriver game, double downloadSeconds = 30)
    {
        game.Get<Game.Ads.Library.PlumixDataDownloader>().Timeout = TimeSpan.FromSeconds(downloadSeconds);
        var outcomes = 0;
        // Subscribed before the game moves on, or an early announcement would be missed.
        game.Get<RemoteDataManager>().OnInitializationCompleted += () => outcomes++;
        game.ReachHub();
        game.UntilReally(() => outcomes > 0, "the configuration");
        // A few more steps give a wrong second announcement the chance to be counted.
        game.Step(3);
        Assert.Equal(1, outcomes);
    }

    public GameDriver Start(string document)
    {
        // The answer must be in place before the game exists, as an unknown path gets a 404.
        Answers[ConfigPath] = Ok(document);
        var game = new GameDriver(Options);
        Configure(game);
        return game;
    }

    public void Dispose() => listener.Dispose();

    /// <summary>
    /// Double blanks yield no empty word, which would have no "=" to split at in Document.
    /// </summary>
    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private async Task Accept()
    {
        // Answers are not awaited, so a held request doesn't keep the next client waiting.
        while (true)
            _ = Answer(await listener.AcceptTcpClientAsync());
    }

    private async Task Answer(TcpClient client)
    {
        using var _ = client;
        await using var stream = new SslStream(client.GetStream());
        await stream.AuthenticateAsServerAsync(certificate, false, SslProtocols.None, false);
        var reader = new StreamReader(stream);
        // The request line reads like "GET /key/config.json HTTP/1.1", so its second word is the
        // path; the loop below skips the headers up to the blank line.
        var path = (await reader.ReadLineAsync())!.Split(' ')[1];
        while (await reader.ReadLineAsync() is { Length: > 0 }) { }

        Requests.Enqueue(path);
        // With Held set and no Holds, each request waits; with Holds, only the paths it accepts
        // do.
        if (Held is { } held && (Holds?.Invoke(path) ?? true))
            await held;
        var answer = Answers.GetValueOrDefault(path) ?? "HTTP/1.1 404 Not Found\r\nConnection: close\r\n\r\n"u8.ToArray();
        // For an empty answer the server just reads until the client gives up and closes, so the
        // client sees silence instead of an error.
        await (answer.Length == 0 ? reader.ReadToEndAsync() : stream.WriteAsync(answer).AsTask());
    }
}
