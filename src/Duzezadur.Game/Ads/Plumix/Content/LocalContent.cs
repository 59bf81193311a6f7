namespace Duzezadur.Game.Ads.Library;

/// <summary>
/// The local copy of the content: an index of the assets in one file, and their bytes in files of their own, read only when an
/// asset's bytes are asked for, so that memory holds none of them in between. Changes to the index are kept here until
/// <see cref="Save"/>, which writes it once however many assets arrived.
/// </summary>
public sealed class LocalContent
{
    private const string FilePath = PlumixSettings.LocalAssetsFileName;

    private readonly IUserFiles files;
    private readonly Logger logger;
    private readonly List<StoredAsset> assets;

    // Files of bytes that the index named or that were written since it was read; those it no longer names go at the next save.
    private readonly HashSet<string> bytesFiles;
    private bool changed;

    /// <summary>Reads the index, and clears what a run that ended early left behind.</summary>
    /// <remarks>It reads files, so the caller picks the thread.</remarks>
    public LocalContent(IUserFiles files, Logger logger)
    {
        (this.files, this.logger) = (files, logger);
        assets = Load() ?? [];
        bytesFiles = [.. assets.Select(stored => stored.BytesFile).Where(name => name != "")];
        foreach (var leftover in files.List(ContentFile.BytesFolder).Where(name => !bytesFiles.Contains(name)))
            files.Delete(leftover);
        assets.ForEach(Describe);
    }

    /// <summary>The assets' details, without their bytes: <see cref="GetAsset"/> reads those.</summary>
    public IReadOnlyList<ContentAsset> Assets => [.. assets.Select(stored => stored.Asset)];

    public long TotalBytes => assets.Sum(stored => (long)stored.Size);

    public ContentAsset? Find(string id) => IndexOf(id) is >= 0 and var at ? assets[at].Asset : null;

    /// <summary>How many bytes the asset holds; 0 when there is no such asset.</summary>
    public int SizeOf(string id) => IndexOf(id) is >= 0 and var at ? assets[at].Size : 0;

    /// <summary>The asset with its bytes, which are read from their file; an asset whose file is damaged is not there.</summary>
    public bool GetAsset(string id, out ContentAsset asset)
    {
        var found = Read(id);
        if (found is null)
            logger.Error("Couldn't find an asset: " + id);
        asset = found ?? default;
        return found is not null;
    }

    /// <summary>As <see cref="GetAsset"/>, for an asset that need not be there.</summary>
    public ContentAsset? Read(string id)
    {
        if (IndexOf(id) is not (>= 0 and var at))
            return null;
        var (asset, bytesFile, _) = assets[at];
        if (bytesFile == "")
            return asset;
        try
        {
            if (files.Read(bytesFile) is { } bytes && ContentFile.IsIntact(bytesFile, bytes))
                return asset with { Bytes = bytes };
            logger.Error($"The bytes of {id} are missing or damaged; they are fetched again in the next run");
        }
        catch (IOException failure)
        {
            logger.Error($"Couldn't read the bytes of {id}: {failure.Message}");
        }

        // The next reconciliation downloads it again.
        assets[at] = new StoredAsset(asset with { FileTimestamp = long.MinValue }, "", 0);
        changed = true;
        Save();
        return null;
    }

    /// <param name="bytesFile">Where the asset's bytes go, <see cref="ContentFile.BytesFileOf"/>; empty for an asset without bytes.</param>
    /// <exception cref="IOException">
    /// The asset cannot be kept: the data folder cannot be written, or the content would pass its cap.
    /// </exception>
    public void SaveAsset(ContentAsset asset, string bytesFile)
    {
        logger.Info("Saving: " + asset.Id);
        if (files.Trouble != StorageTrouble.None)
            throw new IOException($"{FilePath} cannot be written: {files.Trouble}");
        var size = asset.Bytes?.Length ?? 0;
        var total = TotalBytes - SizeOf(asset.Id) + size;
        if (total > PlumixSettings.MaxContentBytes)
            throw new IOException($"{asset.Id} would bring the content to {total} bytes, past its cap of {PlumixSettings.MaxContentBytes}");
        if (asset.Bytes is { } bytes)
        {
            bytesFiles.Add(bytesFile);
            files.Write(bytesFile, stream => stream.Write(bytes));
        }

        var stored = new StoredAsset(asset with { Bytes = null }, asset.Bytes is null ? "" : bytesFile, size);
        if (IndexOf(asset.Id) is >= 0 and var at)
            assets[at] = stored;
        else
            assets.Add(stored);
        changed = true;
    }

    public void UpdateAssetMetadata(ContentEntry entry)
    {
        if (IndexOf(entry.Name) is not (>= 0 and var at))
            return;
        assets[at] = assets[at] with { Asset = ContentAsset.From(entry, null) };
        changed = true;
    }

    /// <summary>Drops the assets that the list no longer names; the index is written at the next save even if none was dropped.</summary>
    public void UpdateAssetsExistance(IReadOnlyList<ContentEntry> content)
    {
        var named = content.Select(entry => entry.Name).ToHashSet();
        assets.RemoveAll(stored => !named.Contains(stored.Asset.Id));
        changed = true;
    }

    /// <summary>Writes the index, if anything changed since it was last written, then lets go of the bytes it no longer names.</summary>
    public void Save()
    {
        if (!changed)
            return;
        changed = false;
        files.Write(FilePath, ContentFile.Write(assets));
        var named = assets.Select(stored => stored.BytesFile).ToHashSet();
        foreach (var unnamed in bytesFiles.Where(name => !named.Contains(name)).ToList())
        {
            files.Delete(unnamed);
            bytesFiles.Remove(unnamed);
        }
    }

    private int IndexOf(string id) => assets.FindIndex(stored => stored.Asset.Id == id);

    private List<StoredAsset>? Load()
    {
        try
        {
            if (files.Read(FilePath) is not { } file)
                return null;
            var loaded = ContentFile.Read(file) ?? MoveBytesOut(file);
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

    // An index that holds the bytes, as an older game wrote it, gives them files of their own; it is written anew at the next save.
    private List<StoredAsset>? MoveBytesOut(byte[] file)
    {
        if (ContentFile.ReadWhole(file) is not { } whole)
            return null;
        changed = true;
        return [.. whole.Select(asset =>
        {
            if (asset.Bytes is not { } bytes)
                return new StoredAsset(asset, "", 0);
            var bytesFile = ContentFile.BytesFileOf(bytes);
            files.Write(bytesFile, bytes);
            return new StoredAsset(asset with { Bytes = null }, bytesFile, bytes.Length);
        })];
    }

    private void Describe(StoredAsset stored)
    {
        var asset = stored.Asset;
        logger.Info("Asset id: " + asset.Id);
        logger.Info("Asset type: " + asset.Type);
        logger.Info("Asset file path: " + asset.FilePath);
        logger.Info("Asset bytes count: " + stored.Size);
        logger.Info("Asset timestamp: " + asset.FileTimestamp);
        logger.Info("Asset target url: " + asset.TargetUrl);
        logger.Info("Asset show limit: " + asset.ShowLimit);
    }
}
