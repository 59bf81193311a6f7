/*
 * Turns an asset into promotion data and announces it through an event. An image that doesn't
 * decode is announced as null, while types other than video and image announce nothing.
 */
namespace Duzezadur.Game.Ads.Library;

public sealed class CrossPromoDataParser(Logger logger)
{
    public event Action<CrossPromoData?>? OnFinishedParsing;

    /// <summary>Null unless the asset is an image that decodes.</summary>
    public static Sprite? PictureOf(ContentAsset asset) =>
        asset is { Type: ContentType.Image, Bytes: { } bytes } ? Bitmaps.Decode(asset.Id, bytes) : null;

    public void Parse(ContentAsset asset)
    {
        if (asset.Type is not (ContentType.Video or ContentType.Image))
            return;
        var picture = PictureOf(asset);
        var isBroken = asset.Type == ContentType.Image && picture is null;
        if (isBroken)
            logger.Error("Couldn't extract a texture from asset");
        // The picture is already decoded here, so the delegate only hands it back; for a video it
        // is null.
        OnFinishedParsing?.Invoke(isBroken ? null : new CrossPromoData(asset, () => picture));
    }
}
