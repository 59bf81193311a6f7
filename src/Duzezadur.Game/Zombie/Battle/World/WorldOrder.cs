namespace Duzezadur.Game.Zombie.Battle;

/// <summary>The sorting orders of the zombie world, from the back.</summary>
public static class WorldOrder
{
    public const int Ground = -100;
    public const int Flat = -50;

    /// <summary>
    /// What lies on the ground and moves, over what lies flat and holds still: the camera keeps the ground and the flat things in one
    /// picture while none of them changes, and draws them one by one again while any of them does.
    /// </summary>
    public const int FlatMoving = Flat + 1;

    /// <summary>Whatever stands on the ground. Its depth is its y, so that the lower is in front.</summary>
    public const int Standing = 0;

    public const int Flying = 10;
    public const int Effects = 20;

    /// <summary>Coins and diamonds: over the fight, but under the prices and bars that they fly past.</summary>
    public const int Drops = 25;

    public const int Labels = 30;
}
