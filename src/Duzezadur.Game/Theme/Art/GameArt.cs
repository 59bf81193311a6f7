using Duzezadur.Engine.Rendering;
using Duzezadur.Engine.Storage;

namespace Duzezadur.Game.Theme;

/// <summary>The game's art: the files, and the families of sprites that tables put together from them.</summary>
public static class GameArt
{
    /// <param name="cacheFolder">Where the pictures of parsed drawings are kept for later starts, or null to parse them every time.</param>
    public static ArtLibrary Load(ContentFolder content, string? cacheFolder = null)
    {
        // The art is hashed while the tables are read.
        var cache = cacheFolder is null ? null : new PictureCache(cacheFolder, content, [typeof(BuildingArt), typeof(DollArt), typeof(ArtLibrary)]);
        return new(content, [new BuildingArt(content), new DollArt(content)], cache);
    }
}
