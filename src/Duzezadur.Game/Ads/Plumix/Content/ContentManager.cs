namespace Duzezadur.Game.Ads.Library;

/// <summary>
/// Brings the local content in line with the configuration's list. A failed download is tried again in the next run. A few files are
/// fetched at once, so that a slow host costs little time while what is held in flight stays within a few downloads' cap.
/// </summary>
public sealed class ContentManager(ContentEntry[]? content, ContentDownloader downloader, LocalContent localContent, Logger logger)
{
    /// <summary>Downloads under way at once, at most.</summary>
    public const int InFlight = 4;

    private readonly Queue<ContentEntry> waiting = [];
    private int assetsToDownloadCount;

    public event Action? OnContentDownloaded;

    public bool IsReady { get; private set; }

    public bool GetAsset(string id, out ContentAsset asset) => localContent.GetAsset(id, out asset);

    public ContentAsset[] GetAllAssets() => [.. localContent.Assets];

    public void Process()
    {
        localContent.UpdateAssetsExistance(content ?? []);
        var wanted = new List<ContentEntry>();
        foreach (var entry in content ?? [])
        {
            if (localContent.Find(entry.Name) is not { } local || local.FileTimestamp < entry.FileTimestamp)
                wanted.Add(entry);
            else if (local.MetaTimestamp < entry.MetaTimestamp)
                localContent.UpdateAssetMetadata(entry);
        }

        if (wanted.Count == 0)
        {
            Finish();
            return;
        }

        assetsToDownloadCount = wanted.Count;
        logger.Info($"Downloading {wanted.Count}");
        downloader.OnAssetDownloadCompleted += OnAssetDownloaded;
        wanted.ForEach(waiting.Enqueue);
        for (var started = 0; started < InFlight; started++)
            DownloadNext();
    }

    private void DownloadNext()
    {
        if (!waiting.TryDequeue(out var entry))
            return;
        if (entry.Type != ContentType.Video && localContent.TotalBytes >= PlumixSettings.MaxContentBytes)
        {
            logger.Error($"Not downloading {entry.Name}: the content holds {PlumixSettings.MaxContentBytes} bytes already");
            OnAssetDownloaded(default, false);
            return;
        }

        downloader.DownloadAsset(entry);
    }

    // Saving may refuse the asset; the downloader then reports it once more, as a failure.
    private void OnAssetDownloaded(ContentAsset asset, bool success)
    {
        if (success)
            localContent.SaveAsset(asset);
        if (--assetsToDownloadCount == 0)
            Finish();
        else
            DownloadNext();
    }

    private void Finish()
    {
        localContent.Save();
        IsReady = true;
        OnContentDownloaded?.Invoke();
    }
}
