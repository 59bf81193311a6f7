/*
 * Fetches content files through a PlumixDataDownloader and announces outcomes by an event.
 * DownloadAsset remembers the entry and starts a download under its name; OnDownloaded finds the
 * entry again by that name and joins it to the bytes. A listener has to subscribe before
 * DownloadAsset is called, since a video is reported during the call itself.
 */
namespace Duzezadur.Game.Ads.Library;

public sealed class ContentDownloader
{
    private readonly List<ContentEntry> downloadingContent = [];
    private readonly PlumixDataDownloader downloader;
    private readonly Func<string, string> urlFromFilePath;
    private readonly Logger logger;

    public ContentDownloader(PlumixDataDownloader downloader, Func<string, string> urlFromFilePath, Logger logger)
    {
        (this.downloader, this.urlFromFilePath, this.logger) = (downloader, urlFromFilePath, logger);
        downloader.OnDataDownloadCompleted += OnDownloaded;
    }

    /// <summary>The asset, and whether it could be had.</summary>
    public event Action<ContentAsset, bool>? OnAssetDownloadCompleted;

    public void DownloadAsset(ContentEntry info)
    {
        if (info.Type == ContentType.Video)
        {
            Report(ContentAsset.From(info, null));
            return;
        }

        // Added before the download starts, so that an answer arriving during the call would find
        // its entry.
        downloadingContent.Add(info);
        downloader.Download(info.Name, urlFromFilePath(info.FilePath));
    }

    // A listener's failure is its own, not the download's: it is logged as a fault, and the download is not reported again.
    private void Report(ContentAsset asset) => Log.Guard(() => OnAssetDownloadCompleted?.Invoke(asset, true));

    private void OnDownloaded(PlumixDataDownloader.DownloadedData result)
    {
        // The event can also carry downloads that others start on the same downloader; an id
        // without an entry here is passed over.
        if (downloadingContent.FindIndex(entry => entry.Name == result.DataId) is not (>= 0 and var at))
            return;
        if (result.Data is { } bytes)
        {
            logger.Info($"Downloaded {bytes.Length} bytes");
            Report(ContentAsset.From(downloadingContent[at], bytes));
        }
        else
        {
            logger.Error("Failed while downloading file");
            // A failure carries an empty asset, so the listener learns that a download failed but
            // not which.
            OnAssetDownloadCompleted?.Invoke(default, false);
        }
    }
}
