/*
 * Switches between two contents that are already built, by asking CustomHeroManager on enabling
 * whether the hero is unlocked. Just one of them is active afterwards.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The dressing room, or the notice of how to earn it.</summary>
public sealed class CustomHeroSlots : Component
{
    [Inject] private readonly CustomHeroManager customHeroManager = null!;

    public required INode UnlockedContent { get; init; }

    public required INode LockedContent { get; init; }

    public required Label LockedContentInfo { get; init; }

    protected override void OnEnable()
    {
        var unlocked = customHeroManager.IsCustomHeroUnlocked();
        UnlockedContent.SetActive(unlocked);
        LockedContent.SetActive(!unlocked);
        // Set in both cases, though the label stands inside LockedContent and shows only with it.
        LockedContentInfo.Text = LocalizationManager.GetText(
            "UI_REACH_TO_UNLOCK_CUSTOM_HERO", $"{Shown.Whole(CustomHeroManager.CupsToUnlockCustomHero)} {DuzezadurUITextHelper.Cup}");
    }
}
