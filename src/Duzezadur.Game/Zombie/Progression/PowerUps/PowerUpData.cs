/*
 * Describes one power-up: its texts, icon, costs and the numbers that apply at each level. The
 * level is the index into both detail lists, and 0 is the level of a freshly unlocked power-up. A
 * level description is built by looking up the listed parameter types in that level's map, in
 * order, and passing the values to the localized template. Arcade and zombie texts differ only in
 * their lists and templates, except that arcade has a plural form.
 */
using Duzezadur.Game.Services;
using Details = System.Collections.Generic.Dictionary<Duzezadur.Game.Zombie.Progression.PowerUpDetailType, double>;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>A power-up's configuration, with one list of per-level values for the chop matches and one for the zombie mode.</summary>
public sealed class PowerUpData
{
    public enum PowerUpCategory { Attack, Defense, Tech }

    public required int Id { get; init; }

    public required LocalizedString NameLocalizedString { get; init; }

    public required LocalizedString DescriptionLocalizedString { get; init; }

    public required LocalizedString ArcadeGameplayLevelDescriptionTemplate { get; init; }

    public LocalizedString ArcadeGameplayLevelDescriptionTemplatePlural { get; init; }

    public PowerUpDetailType[] ArcadeGameplayLevelDescriptionParameters { get; init; } = [];

    public required LocalizedString ZombieGameplayLevelDescriptionTemplate { get; init; }

    public PowerUpDetailType[] ZombieGameplayLevelDescriptionParameters { get; init; } = [];

    public required Sprite Icon { get; init; }

    public required PowerUpCategory Category { get; init; }

    public required PowerUpType Type { get; init; }

    public required int UseGoldCost { get; init; }

    public required int RequiredCupsToUnlock { get; init; }

    /// <summary>
    /// The number of entries sets the highest level: with 5 entries the levels run from 0 to 4. It
    /// has a setter, unlike the zombie list, so that Clone can give the copy its own list.
    /// </summary>
    public List<Details> LevelDetails { get; set; } = [];

    public List<Details> ZombieGameplayLevelDetails { get; init; } = [];

    public string Name => NameLocalizedString.GetLocalizedString();

    /// <summary>
    /// The default covers only a detail missing from the level's map. A level outside the list
    /// still throws.
    /// </summary>
    public double GetDetail(PowerUpDetailType detailType, int upgrades, double defaultValue) =>
        LevelDetails[upgrades].GetValueOrDefault(detailType, defaultValue);

    public IReadOnlyDictionary<PowerUpDetailType, double> GetDetailsForUpgrade(int upgrades) => LevelDetails[upgrades];

    public string GetArcadeGameplayLevelDescription(int level)
    {
        var arguments = Arguments(ArcadeGameplayLevelDescriptionParameters, LevelDetails[level]);
        // The first argument alone picks the plural: 1 keeps the normal template, 3 takes the
        // plural one if it is filled in. With no parameters the list pattern fails and the normal
        // template is used.
        var plural = arguments is [> 1f, ..] && !ArcadeGameplayLevelDescriptionTemplatePlural.IsEmpty;
        return (plural ? ArcadeGameplayLevelDescriptionTemplatePlural : ArcadeGameplayLevelDescriptionTemplate)
            .GetLocalizedString(arguments);
    }

    public string GetZombieGameplayLevelDescription(int level) => ZombieGameplayLevelDescriptionTemplate
        .GetLocalizedString(Arguments(ZombieGameplayLevelDescriptionParameters, ZombieGameplayLevelDetails[level]));

    /// <summary>A copy with a list of arcade levels of its own. The maps in it are shared: replace one, do not change it.</summary>
    public PowerUpData Clone()
    {
        // MemberwiseClone is shallow, so the list of zombie levels stays shared with the source.
        var copy = (PowerUpData)MemberwiseClone();
        copy.LevelDetails = [.. LevelDetails];
        return copy;
    }

    /// <summary>
    /// The cast to float matters: the values are boxed, and the pattern "&gt; 1f" matches only a
    /// boxed float, so a double would never select the plural. A parameter missing from the map
    /// throws.
    /// </summary>
    private static object?[] Arguments(PowerUpDetailType[] parameters, Details details) =>
        [.. parameters.Select(type => (float)details[type])];
}
