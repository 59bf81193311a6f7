using System.Text;
using System.Text.Json;

namespace Duzezadur.Game.Ads.Library;

public sealed class ConfigurationDownloader(PlumixDataDownloader downloader, Logger logger)
{
    private const string DataId = "_plumix_config";

    public event Action<DownloadConfigResult>? OnDownloadConfigCompleted;

    public void DownloadFromUrl(string url)
    {
        downloader.OnDataDownloadCompleted += OnDownloaded;
        downloader.Download(DataId, url);
    }

    public bool LoadJson(string json, out ConfigurationJson configJson)
    {
        configJson = new ConfigurationJson();
        if (json == "")
            return false;
        try
        {
            configJson = JsonSerializer.Deserialize<ConfigurationJson>(json.TrimStart('\uFEFF'))
                ?? throw new JsonException("The document is not an object.");
            return true;
        }
        catch (JsonException failure)
        {
            logger.Error(failure.Message);
            return false;
        }
    }

    private void OnDownloaded(PlumixDataDownloader.DownloadedData result)
    {
        if (result.DataId != DataId)
            return;
        downloader.OnDataDownloadCompleted -= OnDownloaded;
        Read(result.Data).Forget();
    }

    // A large document is read on a worker, and the outcome comes back to the main loop. An answer that is not JSON, such as the
    // page of a network that wants a sign-in first, is no configuration, and the backup stands in for it as for no answer at all.
    private async Task Read(byte[]? downloaded)
    {
        if (downloaded is not null)
        {
            var (read, document, text) = await Task.Run(() => Load(Encoding.UTF8.GetString(downloaded)));
            if (read)
            {
                OnDownloadConfigCompleted?.Invoke(new DownloadConfigResult(true, document, text, Downloaded: true));
                return;
            }

            logger.Error("The downloaded config is not a JSON object, trying to reach a backup");
        }
        else
        {
            logger.Info("Couldn't download config file, trying to reach a backup");
        }

        var backup = ConfigurationBackup.GetLastSavedConfig();
        var (success, fallback, _) = await Task.Run(() => Load(backup));
        OnDownloadConfigCompleted?.Invoke(new DownloadConfigResult(success, fallback, backup, downloaded is not null));
    }

    private (bool Read, ConfigurationJson Document, string Text) Load(string text) => (LoadJson(text, out var document), document, text);

    /// <param name="Text">The document as received, which becomes the backup once it has parsed.</param>
    /// <param name="Downloaded">The host answered, whether or not its answer could be read.</param>
    public readonly record struct DownloadConfigResult(bool Success, ConfigurationJson ConfigurationJson, string Text, bool Downloaded);
}
