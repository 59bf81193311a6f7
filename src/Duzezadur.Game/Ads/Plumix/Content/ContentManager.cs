namespace Duzezadur.Game.Ads.Library;

/// <summary>
/// Brings the local content in line with the configuration's list. A failed download is tried again in the next run. A few files are
/// fetched at once, so that a slow host costs little time while what is held in flight stays within a few downloads' cap. The index
/// is read and each file's hash is taken on workers, so that no frame waits for the content.
/// </summary>
public sealed class ContentManager(ContentEntry[]? content, ContentDownloader downloader, Task<LocalContent> loading, Logger logger)
{
    /// <summary>Downloads under way at once, at most.</summary>
    public const int InFlight = 4;

    private readonly Queue<ContentEntry> waiting = [];
    private LocalContent? localContent;
    private int assetsToDownloadCount;

    public event Action? OnContentDownloaded;

    public bool IsReady { get; private set; }

    /// <summary>False until the index has been read.</summary>
    public bool GetAsset(string id, out ContentAsset asset)
    {
        asset = default;
        return localContent?.GetAsset(id, out asset) ?? false;
    }

    /// <summary>The asset with its bytes, or null; a missing one is no error.</summary>
    public ContentAsset? ReadAsset(string id) => localContent?.Read(id);

    /// <summary>The assets' details, without their bytes.</summary>
    public ContentAsset[] GetAllAssets() => [.. localContent?.Assets ?? []];

    public void Process() => Reconcile().Forget();

    private async Task Reconcile()
    {
        var local = localContent = await loading;
        local.UpdateAssetsExistance(content ?? []);
        var wanted = new List<ContentEntry>();
        foreach (var entry in content ?? [])
        {
            if (local.Find(entry.Name) is not { } found || found.FileTimestamp < entry.FileTimestamp)
                wanted.Add(entry);
            else if (found.MetaTimestamp < entry.MetaTimestamp)
                local.UpdateAssetMetadata(entry);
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

        // A newer version of an asset takes the place of the old one, whose bytes then no longer count.
        if (entry.Type != ContentType.Video && localContent!.TotalBytes - localContent.SizeOf(entry.Name) >= PlumixSettings.MaxContentBytes)
        {
            logger.Error($"Not downloading {entry.Name}: the content holds {PlumixSettings.MaxContentBytes} bytes already");
            Done();
            return;
        }

        downloader.DownloadAsset(entry);
    }

    private void OnAssetDownloaded(ContentAsset asset, bool success)
    {
        if (!success)
            Done();
        else if (asset.Bytes is null)
            Keep(asset, "");
        else
            KeepLater(asset).Forget();
    }

    private async Task KeepLater(ContentAsset asset)
    {
        var bytes = asset.Bytes!;
        Keep(asset, await Task.Run(() => ContentFile.BytesFileOf(bytes)));
    }

    // An asset that cannot be kept counts as a failed download.
    private void Keep(ContentAsset asset, string bytesFile)
    {
        try
        {
            localContent!.SaveAsset(asset, bytesFile);
        }
        catch (IOException failure)
        {
            logger.Error($"Couldn't keep {asset.Id}: {failure.Message}");
        }

        Done();
    }

    private void Done()
    {
        if (assetsToDownloadCount == 0)
            return;
        if (--assetsToDownloadCount == 0)
            Finish();
        else
            DownloadNext();
    }

    // Each handler's failure is its own: it is logged as a fault of that handler, and the later ones still run.
    private void Finish()
    {
        localContent!.Save();
        IsReady = true;
        foreach (var handler in OnContentDownloaded?.GetInvocationList() ?? [])
            Log.Guard((Action)handler);
    }
}
