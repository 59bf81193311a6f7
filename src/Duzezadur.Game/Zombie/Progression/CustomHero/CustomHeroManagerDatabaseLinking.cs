/*
 * Reads and writes the custom hero's part ids under the player's persistence keys. The selected
 * parts share a single list, while each part type has an unlocked list of its own. ListOf picks
 * the key for both the getter and the setter, so the two always meet at the same entry.
 */
using Duzezadur.Game.Persistence;
using Keys = Duzezadur.Game.Persistence.Initial_KEYS.Player.CustomHeroManager;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class CustomHeroManagerDatabaseLinking : DatabaseLinking<CustomHeroManager>
{
    /// <summary>One id for each part type, in the order of <see cref="CustomHeroParts"/>.</summary>
    public List<int> GetSelectedPartsIds() => Read<List<int>>(Keys._SelectedParts);

    public void SetSelectedPartsId(List<int> ids) => Write(Keys._SelectedParts, ids);

    public List<int> GetUnlockedParts(CustomHeroParts partType) => Read<List<int>>(ListOf(partType));

    public void SetUnlockedParts(CustomHeroParts partType, List<int> ids) => Write(ListOf(partType), ids);

    /// <summary>
    /// A type added to CustomHeroParts needs a case here, or reading and writing its unlocked list
    /// throws.
    /// </summary>
    private static string ListOf(CustomHeroParts partType) => partType switch
    {
        CustomHeroParts.Skin => Keys._UnlockedSkins,
        CustomHeroParts.Face => Keys._UnlockedFaces,
        CustomHeroParts.Hat => Keys._UnlockedHats,
        CustomHeroParts.Weapon => Keys._UnlockedWeapons,
        CustomHeroParts.Shirt => Keys._UnlockedShirts,
        CustomHeroParts.Pants => Keys._UnlockedPants,
        _ => throw new ArgumentOutOfRangeException(nameof(partType), partType, null),
    };
}
