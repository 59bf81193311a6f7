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
        var text = result.Data is { } bytes ? Encoding.UTF8.GetString(bytes) : ConfigurationBackup.GetLastSavedConfig();
        var success = LoadJson(text, out var document);
        OnDownloadConfigCompleted?.Invoke(new DownloadConfigResult(success, document, text));
    }

    /// <param name="Text">The document as received, which becomes the backup once it has parsed.</param>
    public readonly record struct DownloadConfigResult(bool Success, ConfigurationJson ConfigurationJson, string Text);
}
