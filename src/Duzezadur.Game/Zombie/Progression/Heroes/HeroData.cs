using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>What never changes about a hero. What the player has made of it is its <see cref="HeroSaveData"/>.</summary>
public sealed class HeroData
{
    public enum ModifierTypes { Multiply, Add }

    /// <summary>The character that this hero is in the chop game.</summary>
    public required int MainDataTableId { get; init; }

    public required LocalizedString NameLocalizedString { get; init; }

    public required LocalizedString DescriptionLocalizedString { get; init; }

    public required int BuildingDataId { get; init; }

    public required Rarity Rarity { get; init; }

    public required float AttackRange { get; init; }

    public bool AllTargetAttack { get; init; }

    public int MaxHitTargets { get; init; } = 1;

    public IReadOnlyList<Level> Levels { get; init; } = [];

    /// <summary>A sound of the category "Zombie".</summary>
    public required string AttackSoundKey { get; init; }

    public IReadOnlyList<HeroPowerUpModifier> ZombieGameplayPowerUpsModifiers { get; init; } = [];

    public string Name => NameLocalizedString.GetLocalizedString();

    public string Description => DescriptionLocalizedString.GetLocalizedString();

    /// <param name="PassiveIncome">Wood an hour while the hero stands on the board.</param>
    /// <param name="StunDuration">How long a branch stuns the character in the chop game.</param>
    /// <param name="Wealth">The factor on the chop game's coins and gold.</param>
    public sealed record Level(
        float Health, float AttackDamage, float AttackInterval, float PassiveIncome, float StunDuration, float Wealth)
    {
        public float GetRecoveryNormalized() => new CharacterStatsData(StunDuration, Wealth).GetRecoveryNormalized();

        public float GetWealthNormalized() => new CharacterStatsData(StunDuration, Wealth).GetWealthNormalized();
    }

    /// <summary>A change to a battle power-up that holds while the hero is on the board.</summary>
    public sealed record HeroPowerUpModifier(int PowerUpId, PowerUpDetailType DetailType, ModifierTypes ModifierType, float Value = 1);
}
