namespace Duzezadur.Game.Zombie.Battle;

/// <summary>One kind of zombie.</summary>
/// <param name="DistanceToStartBite">Half the square of its reach.</param>
/// <param name="DistanceToGoStraightTarget">Further below its goal than this, it walks straight up the field.</param>
public sealed record ZombieData(
    ZombieSpriteData SpriteData,
    float MoveSpeed,
    float Health,
    float Damage,
    float BiteInterval = 1,
    float TimeToStartBite = 0.35f,
    float DistanceToStartBite = 0.32f,
    float DistanceToGoStraightTarget = 2.4f)
{
    public float Reach => MathF.Sqrt(2 * DistanceToStartBite);
}

/// <param name="Doll">The folder of its frames.</param>
public sealed record ZombieSpriteData(string Doll, Color MainSplashColor, Color SecondSplashColor)
{
    public Sprite[] Idle { get; } = Art.Frames($"{Doll}/idle");

    public Sprite[] Move { get; } = Art.Frames($"{Doll}/walk");

    public Sprite[] Bite { get; } = Art.Frames($"{Doll}/bite");

    public Sprite[] Die { get; } = Art.Frames($"{Doll}/die");

    public IEnumerable<Sprite> AllFrames => [.. Move, .. Die, .. Idle, .. Bite];
}
