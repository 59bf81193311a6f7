/*
 * Maps a card's rarity to its localization key and its colour through one shared switch, so that
 * the two stay paired; a value outside Common, Rare and Epic throws ArgumentOutOfRangeException.
 */
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Theme;

public static class RarityHelper
{
    public static string GetRarityLocalizationKey(Rarity rarity) => LookOf(rarity).Key;

    /// <summary>The colour of a card, its ribbon and its rays.</summary>
    public static Color GetRarityColor(Rarity rarity) => LookOf(rarity).Color;

    private static (string Key, Color Color) LookOf(Rarity rarity) => rarity switch
    {
        Rarity.Common => ("UI_RARITY_COMMON", Palette.Amber),
        Rarity.Rare => ("UI_RARITY_RARE", Palette.Blue),
        Rarity.Epic => ("UI_RARITY_EPIC", Palette.Purple),
        _ => throw new ArgumentOutOfRangeException(nameof(rarity), rarity, null),
    };
}
