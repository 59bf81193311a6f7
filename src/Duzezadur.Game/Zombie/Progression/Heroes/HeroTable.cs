using Duzezadur.Game.Services;
using static Duzezadur.Game.Chop.CharacterStatsData;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>
/// The form of <c>config/heroes.json</c>. A hero is a line that names a role and a rarity: the role says how it fights and
/// what its first level is worth, the rarity how much stronger it starts and how far it grows.
/// </summary>
public sealed record HeroTable(
    HeroTable.Growth PerLevel,
    Dictionary<Rarity, HeroTable.Grade> Rarities,
    Dictionary<string, HeroTable.Role> Roles,
    HeroTable.Line[] Heroes)
{
    /// <summary>The running game's heroes by id, in table order.</summary>
    public static IReadOnlyDictionary<int, HeroData> All => GameLoop.Current.State<Loaded>().Heroes;

    private OrderedDictionary<int, HeroData> Expand() => new(Heroes.Select(line => KeyValuePair.Create(line.Id, Expand(line))));

    private HeroData Expand(Line line)
    {
        var (role, grade) = (Roles[line.Role], Rarities[line.Rarity]);
        return new HeroData
        {
            MainDataTableId = line.Id,
            NameLocalizedString = line.Name,
            DescriptionLocalizedString = line.About,
            BuildingDataId = line.Building ?? line.Id,
            Rarity = line.Rarity,
            AttackRange = role.Range,
            AllTargetAttack = role.AllTargets,
            MaxHitTargets = role.Targets,
            AttackSoundKey = role.Sound.Name,
            Levels = [.. Enumerable.Range(0, grade.Levels).Select(level => LevelOf(role.First, grade, line, level))],
            ZombieGameplayPowerUpsModifiers = line.Modifiers ?? [],
        };
    }

    private HeroData.Level LevelOf(HeroData.Level first, Grade grade, Line line, int level)
    {
        float Grown(float value, float factor) => MathF.Round(value * grade.Power * line.Power * MathF.Pow(factor, level));
        return new HeroData.Level(
            Grown(first.Health, PerLevel.Health),
            Grown(first.AttackDamage, PerLevel.Damage),
            first.AttackInterval,
            Grown(first.PassiveIncome, PerLevel.Income),
            Snapped(first.StunDuration + grade.Stun + line.Stun + level * PerLevel.Stun, StunDurationStep, MinStunDuration, MaxStunDuration),
            Snapped(first.Wealth + grade.Wealth + level * PerLevel.Wealth, WealthStep, MinWealth, MaxWealth));
    }

    // In decimal, so that 3.9 is the float nearest to 3.9 and prints as such.
    private static float Snapped(float value, float step, float min, float max) =>
        Math.Clamp((float)(Math.Round((decimal)value / (decimal)step) * (decimal)step), min, max);

    /// <summary>Health, damage and income are multiplied at each level; stun and wealth are added to.</summary>
    public sealed record Growth(float Health, float Damage, float Income, float Stun, float Wealth);

    public sealed record Grade(int Levels, float Power, float Stun, float Wealth);

    public sealed record Role(float Range, SoundRef Sound, HeroData.Level First, int Targets = 1, bool AllTargets = false);

    /// <param name="Stun">Added to the role's stun at every level, for a hero that recovers unlike the rest of its role.</param>
    /// <param name="Building">Only where it differs from the id.</param>
    public sealed record Line(
        int Id,
        Rarity Rarity,
        string Role,
        LocalizedString Name,
        LocalizedString About,
        float Power = 1,
        float Stun = 0,
        int? Building = null,
        HeroData.HeroPowerUpModifier[]? Modifiers = null);

    private sealed class Loaded
    {
        public IReadOnlyDictionary<int, HeroData> Heroes { get; } = Resources.Load<HeroTable>("heroes").Expand();
    }
}
