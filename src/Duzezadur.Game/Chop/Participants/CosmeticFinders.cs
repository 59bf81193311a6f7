namespace Duzezadur.Game.Chop;

// The save and the duel messages carry a grave, a frame and a bar for every player, but the game has no art for any of them.

public sealed class GraveFinder
{
    public (Sprite? Sprite, bool AllowMirror) GetSpriteData(int graveIndex) => (null, false);
}

public sealed class PlayerFrameFinder
{
    public Sprite? GetFrame(int frameIndex, int playerIndex) => null;
}

public sealed class HealthBarFinder
{
    public Sprite? GetInfill(int healthBarIndex, int playerIndex) => null;
}
