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
        if (result.Data is null)
            logger.Info("Couldn't download config file, trying to reach a backup");
        var backup = result.Data is null ? ConfigurationBackup.GetLastSavedConfig() : null;
        Read(result.Data, backup).Forget();
    }

    // A large document is read on a worker, and the outcome comes back to the main loop.
    private async Task Read(byte[]? downloaded, string? backup)
    {
        var (success, document, text) = await Task.Run(() =>
        {
            var text = downloaded is not null ? Encoding.UTF8.GetString(downloaded) : backup!;
            return (LoadJson(text, out var document), document, text);
        });
        OnDownloadConfigCompleted?.Invoke(new DownloadConfigResult(success, document, text, downloaded is not null));
    }

    /// <param name="Text">The document as received, which becomes the backup once it has parsed.</param>
    /// <param name="Downloaded">The document came from the host, not from the backup, whether or not it could be read.</param>
    public readonly record struct DownloadConfigResult(bool Success, ConfigurationJson ConfigurationJson, string Text, bool Downloaded);
}
