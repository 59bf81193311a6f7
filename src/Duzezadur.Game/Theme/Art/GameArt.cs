using Duzezadur.Engine.Rendering;
using Duzezadur.Engine.Storage;

namespace Duzezadur.Game.Theme;

/// <summary>The game's art: the files, and the families of sprites that tables put together from them.</summary>
public static class GameArt
{
    public static ArtLibrary Load(ContentFolder content) => new(content, [
        new BuildingArt(content),
        new DollArt(content),
    ]);
}
