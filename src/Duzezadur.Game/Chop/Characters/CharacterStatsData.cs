namespace Duzezadur.Game.Chop;

/// <summary>How long a branch stuns a character, and the factor on the coins that it earns.</summary>
public readonly record struct CharacterStatsData(float StunDuration, float Wealth)
{
    public const float MinStunDuration = 2;
    public const float MaxStunDuration = 4;
    public const float StunDurationStep = 0.1f;
    public const float MinWealth = 0.3f;
    public const float MaxWealth = 1;
    public const float WealthStep = 0.01f;

    public float GetRecoveryNormalized() => 1 - Maths.InverseLerp(MinStunDuration, MaxStunDuration, StunDuration);

    public float GetWealthNormalized() => Maths.InverseLerp(MinWealth, MaxWealth, Wealth);
}
