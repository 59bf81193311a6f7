namespace Duzezadur.Game.Ads.Library;

/// <summary>Fetches data from the web. Every download of every caller ends in the one event, on a later frame.</summary>
[Service]
public sealed class PlumixDataDownloader : Component
{
    public const int MaxBytes = 16 << 20;

    [Inject] private readonly Logger logger = null!;
    [Inject] private readonly Lazy<HttpMessageHandler> web = null!;

    public event Action<DownloadedData>? OnDataDownloadCompleted;

    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <param name="url">Empty when no host is set; the download then fails without touching the network.</param>
    public void Download(string dataId, string url) => StartRoutine(GetData(dataId, url));

    private IEnumerable<Wait> GetData(string dataId, string url)
    {
        logger.Info("Downloading from: " + url);
        var request = Fetch(url);
        yield return Wait.For(request);

        var (data, error) = request.Result;
        if (data is null)
            logger.Error("error occurred while downloading: " + error);
        OnDataDownloadCompleted?.Invoke(new DownloadedData(dataId, data, data is not null));
    }

    private async Task<(byte[]? Data, string? Error)> Fetch(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("https" or "http"))
            return (null, url == "" ? "no content host is set" : "not a web address");
        try
        {
            using var client = new HttpClient(web.Value, disposeHandler: false);
            (client.Timeout, client.MaxResponseContentBufferSize) = (Timeout, MaxBytes);
            return (await client.GetByteArrayAsync(address).ConfigureAwait(false), null);
        }
        catch (Exception failure)
        {
            // Whatever went wrong, the outcome has to be announced: the game waits for it.
            return (null, failure.Message);
        }
    }

    public readonly record struct DownloadedData(string DataId, byte[]? Data, bool Success);
}
