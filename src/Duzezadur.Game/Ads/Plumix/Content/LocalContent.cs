namespace Duzezadur.Game.Ads.Library;

/// <summary>
/// The local copy of the content. All of it is in one file, so no name from the configuration ever becomes a path. Changes are kept
/// here until <see cref="Save"/>, which writes the file once however many assets arrived.
/// </summary>
public sealed class LocalContent
{
    private const string FilePath = PlumixSettings.LocalAssetsFileName;

    private readonly IUserFiles files;
    private readonly Logger logger;
    private readonly List<ContentAsset> assets;
    private bool changed;

    public LocalContent(IUserFiles files, Logger logger)
    {
        (this.files, this.logger) = (files, logger);
        assets = Load() ?? [];
        assets.ForEach(Describe);
    }

    public IReadOnlyList<ContentAsset> Assets => assets;

    public long TotalBytes => assets.Sum(asset => (long)(asset.Bytes?.Length ?? 0));

    public ContentAsset? Find(string id) => IndexOf(id) is >= 0 and var at ? assets[at] : null;

    public bool GetAsset(string id, out ContentAsset asset)
    {
        var found = Find(id);
        if (found is null)
            logger.Error("Couldn't find an asset: " + id);
        asset = found ?? default;
        return found is not null;
    }

    /// <exception cref="IOException">The asset cannot be kept: the data folder cannot be written, or the content would pass its cap.</exception>
    public void SaveAsset(ContentAsset asset)
    {
        logger.Info("Saving: " + asset.Id);
        if (files.Trouble != StorageTrouble.None)
            throw new IOException($"{FilePath} cannot be written: {files.Trouble}");
        var at = IndexOf(asset.Id);
        var total = TotalBytes - (at >= 0 ? assets[at].Bytes?.Length ?? 0 : 0) + (asset.Bytes?.Length ?? 0);
        if (total > PlumixSettings.MaxContentBytes)
            throw new IOException($"{asset.Id} would bring the content to {total} bytes, past its cap of {PlumixSettings.MaxContentBytes}");
        if (at >= 0)
            assets[at] = asset;
        else
            assets.Add(asset);
        changed = true;
    }

    public void UpdateAssetMetadata(ContentEntry entry)
    {
        if (IndexOf(entry.Name) is not (>= 0 and var at))
            return;
        assets[at] = ContentAsset.From(entry, assets[at].Bytes);
        changed = true;
    }

    /// <summary>Drops the assets that the list no longer names; the file is written at the next save even if none was dropped.</summary>
    public void UpdateAssetsExistance(IReadOnlyList<ContentEntry> content)
    {
        var named = content.Select(entry => entry.Name).ToHashSet();
        assets.RemoveAll(asset => !named.Contains(asset.Id));
        changed = true;
    }

    /// <summary>Writes the file, if anything changed since it was last written.</summary>
    public void Save()
    {
        if (!changed)
            return;
        changed = false;
        files.Write(FilePath, ContentFile.Write(assets));
    }

    private int IndexOf(string id) => assets.FindIndex(asset => asset.Id == id);

    private List<ContentAsset>? Load()
    {
        try
        {
            if (files.Read(FilePath) is not { } file)
                return null;
            var loaded = ContentFile.Read(file);
            if (loaded is null)
                logger.Error("Couldn't load assets from " + FilePath);
            else
                logger.Info($"Loaded {loaded.Count} assets from {FilePath}");
            return loaded;
        }
        catch (IOException failure)
        {
            logger.Error("Couldn't deserialize local content: " + failure.Message);
            return null;
        }
    }

    private void Describe(ContentAsset asset)
    {
        logger.Info("Asset id: " + asset.Id);
        logger.Info("Asset type: " + asset.Type);
        logger.Info("Asset file path: " + asset.FilePath);
        logger.Info("Asset bytes count: " + (asset.Bytes?.Length ?? 0));
        logger.Info("Asset timestamp: " + asset.FileTimestamp);
        logger.Info("Asset target url: " + asset.TargetUrl);
        logger.Info("Asset show limit: " + asset.ShowLimit);
    }
}
