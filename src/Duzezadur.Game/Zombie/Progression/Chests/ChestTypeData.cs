using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>A kind of chest: how long it takes to unlock and what it may hold.</summary>
public sealed class ChestTypeData
{
    public const string ClosedAnimName = "1_closed";
    public const string OpenAnimName = "1_open";
    public const string OpenedIdleWithGlowAnimName = "2_opened_glow_1_idle";
    public const string OpenedGlowDimAnimName = "2_opened_glow_2_dim";
    public const string BounceAnimName = "3_bounce";
    public const string OpenedIdleWithoutGlowAnimName = "4_opened_dark";

    private const int GoldStep = 10;

    public enum ValueTypes { Const, Random }

    public required LocalizedString NameLocalizedString { get; init; }

    /// <summary>In seconds. Only whole hours are priced the same wherever the price appears.</summary>
    public required int UnlockDuration { get; init; }

    /// <summary>The stem of its large pictures: "chests/bronze" has "chests/bronze-closed", "-opening", "-open" and "-empty".</summary>
    public required string SkinName { get; init; }

    public required Sprite SmallSprite { get; init; }

    public required Amount Gold { get; init; }

    public required Amount Diamonds { get; init; }

    public required Amount HeroesCards { get; init; }

    public required Amount WoodCards { get; init; }

    public required Amount PowerUpCards { get; init; }

    public bool AllowCustomHeroParts { get; init; }

    public float CustomHeroPartsChance { get; init; }

    public Dictionary<Rarity, float> CustomHeroPartTypeChancePerRarity { get; init; } = [];

    public string Name => NameLocalizedString.GetLocalizedString();

    public int GetGoldValue() => Gold.Type == ValueTypes.Const ? Gold.Min : Maths.RoundToInt(Gold.Draw() / (float)GoldStep) * GoldStep;

    public int GetDiamondsValue() => Diamonds.Draw();

    public int GetHeroesCardsValue() => HeroesCards.Draw();

    public int GetWoodCardsValue() => WoodCards.Draw();

    public int GetPowerUpsCardsValue() => PowerUpCards.Draw();

    public int GetCustomHeroPartsCount() => AllowCustomHeroParts && Rng.Value < CustomHeroPartsChance ? 1 : 0;

    /// <summary>Every weighted rarity once, in the order in which a part is looked for: the heavier tend to come first.</summary>
    public List<Rarity> GetCustomHeroPartRaritiesSequence()
    {
        var remaining = CustomHeroPartTypeChancePerRarity.ToList();
        var sequence = new List<Rarity>();
        while (remaining.Count > 0)
        {
            var ticket = Rng.Value * remaining.Sum(rarity => rarity.Value);
            var index = 0;
            while (index < remaining.Count - 1 && (ticket -= remaining[index].Value) >= 0)
                index++;
            sequence.Add(remaining[index].Key);
            remaining.RemoveAt(index);
        }

        return sequence;
    }

    /// <summary>A whole number between two ends, both included; a constant if they are equal.</summary>
    public sealed record Amount(int Min, int Max)
    {
        public ValueTypes Type => Min == Max ? ValueTypes.Const : ValueTypes.Random;

        public int Draw() => Type == ValueTypes.Const ? Min : Rng.Range(Min, Max + 1);
    }
}
