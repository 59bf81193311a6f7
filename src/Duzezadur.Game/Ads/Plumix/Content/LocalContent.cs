namespace Duzezadur.Game.Ads.Library;

/// <summary>The local copy of the content. All of it is in one file, so no name from the configuration ever becomes a path.</summary>
public sealed class LocalContent
{
    private const string FilePath = PlumixSettings.LocalAssetsFileName;

    private readonly IUserFiles files;
    private readonly Logger logger;
    private readonly List<ContentAsset> assets;

    public LocalContent(IUserFiles files, Logger logger)
    {
        (this.files, this.logger) = (files, logger);
        assets = Load() ?? [];
        assets.ForEach(Describe);
    }

    public IReadOnlyList<ContentAsset> Assets => assets;

    public ContentAsset? Find(string id) => IndexOf(id) is >= 0 and var at ? assets[at] : null;

    public bool GetAsset(string id, out ContentAsset asset)
    {
        var found = Find(id);
        if (found is null)
            logger.Error("Couldn't find an asset: " + id);
        asset = found ?? default;
        return found is not null;
    }

    public void SaveAsset(ContentAsset asset)
    {
        logger.Info("Saving: " + asset.Id);
        if (IndexOf(asset.Id) is >= 0 and var at)
            assets[at] = asset;
        else
            assets.Add(asset);
        Save();
    }

    public void UpdateAssetMetadata(ContentEntry entry)
    {
        if (IndexOf(entry.Name) is not (>= 0 and var at))
            return;
        assets[at] = ContentAsset.From(entry, assets[at].Bytes);
        Save();
    }

    public void UpdateAssetsExistance(IReadOnlyList<ContentEntry> content)
    {
        assets.RemoveAll(asset => content.All(entry => entry.Name != asset.Id));
        Save();
    }

    private int IndexOf(string id) => assets.FindIndex(asset => asset.Id == id);

    private void Save() => files.Write(FilePath, ContentFile.Write(assets));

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
