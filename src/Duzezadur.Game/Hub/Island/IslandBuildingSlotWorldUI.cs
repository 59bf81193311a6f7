/*
 * Renders the markers of a site from a level index, a burning flag and the building's data, all
 * passed in by the looks; it keeps no level of its own. The Render methods decide what text and
 * price apply, the instant methods switch groups on or off, and the tween methods do the same
 * rendering and return an animation for the caller's sequence. Those methods change the nodes as
 * soon as they are called, not when the returned tween plays. Clicks go out through the action
 * given to SetButtonAction.
 */
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Hub.Island;

/// <summary>
/// What floats over a building site: its click target, the price, the level, the hammer of a free site and the aiming reticle.
/// Levels are indices into the building's levels; -1 is a free site.
/// </summary>
public sealed class IslandBuildingSlotWorldUI : Component
{
    private const float PunchSeconds = 0.3f;

    // In canvas units: a fifth of a world unit.
    private const float HammerDrop = 20;

    public required Button Button { get; init; }
    public required INode UpgradeGroup { get; init; }
    public required Label UpgradePriceText { get; init; }
    public required INode LevelGroup { get; init; }
    public required Label CurrentLevelText { get; init; }
    public required INode LevelUpIcon { get; init; }
    public required UIGroup BuildHammerCanvasGroup { get; init; }
    public required INode BuildHammer { get; init; }
    public required IslandBuildingSlotGunpointUI GunpointUI { get; init; }

    public Canvas Canvas => field ??= this.Get<Canvas>();

    public Button GetButton() => Button;

    public void SetButtonAction(Action? onClicked) => Button.Clicked.Set(() => onClicked?.Invoke());

    public void SetInteractable(bool interactable) => Button.Interactable = interactable;

    public Canvas GetCanvas() => Canvas;

    /// <summary>
    /// Switches the canvas and leaves the groups' own active flags alone, so showing it again
    /// brings back the same markers as before.
    /// </summary>
    public void SetVisible(bool visible) => Canvas.Enabled = visible;

    public void HideAllInstant()
    {
        HideUpgradeGroupInstant();
        HideLevelGroupInstant();
        HideBuildHammerInstant();
        GunpointUI.HideInstant();
    }

    public void HideUpgradeGroupInstant() => UpgradeGroup.SetActive(false);

    public void HideLevelGroupInstant() => LevelGroup.SetActive(false);

    public void HideBuildHammerInstant() => BuildHammer.SetActive(false);

    public void ShowBuildHammerForce() => BuildHammer.SetActive(true);

    public void ShowUpgradeGroup(int buildingUpgradeLevel, bool isBurning, BuildingData building)
    {
        // The group is switched on first, but rendering has the last word and hides it again when
        // there is no next level to sell.
        UpgradeGroup.SetActive(true);
        RenderUpgradeGroup(buildingUpgradeLevel, isBurning, building);
    }

    public void RenderUpgradeGroup(int buildingUpgradeLevel, bool isBurning, BuildingData building)
    {
        // Fire is tested first, so a burning building at its top level still shows a price: the
        // repair of the level it has, not the next one.
        if (isBurning)
        {
            UpgradeGroup.SetActive(true);
            ShowPrice(building.GetLevel(buildingUpgradeLevel).GetRepairPrice());
            return;
        }

        // With four levels, index -1 shows the price of level 0 and index 2 that of level 3; index
        // 3 has no next level and hides the group.
        var hasNext = buildingUpgradeLevel + 1 < building.LevelsCount;
        UpgradeGroup.SetActive(hasNext);
        if (hasNext)
            ShowPrice(building.GetLevel(buildingUpgradeLevel + 1).Price);
    }

    public Tween ShowUpgradeGroupTweener(int buildingUpgradeLevel, bool isBurning, BuildingData building, float duration)
    {
        UpgradeGroup.SetActive(true);
        // At the top level the group is hidden here, yet a tween is still returned, so the caller
        // can insert it without a special case.
        RenderUpgradeGroup(buildingUpgradeLevel, isBurning, building);
        return UpgradeGroup.Scaled(0).TweenScale(1, duration).SetEase(Ease.OutBack);
    }

    public Tween HideUpgradeGroupTweener(float duration) => UpgradeGroup.TweenScale(0, duration).SetEase(Ease.InBack);

    public void ShowLevelGroupInstant(int buildingUpgradeLevel, BuildingData building)
    {
        LevelGroup.SetActive(true);
        RenderLevelGroup(buildingUpgradeLevel, building);
    }

    public void RenderLevelGroup(int buildingUpgradeLevel, BuildingData building)
    {
        // With four levels, index 1 reads "2/4", while index 3 shows the localized text for the
        // maximum and loses the arrow.
        var hasNext = buildingUpgradeLevel + 1 < building.LevelsCount;
        CurrentLevelText.Text = hasNext ? $"{buildingUpgradeLevel + 1}/{building.LevelsCount}" : LocalizationManager.GetText("UI_LEVEL_MAX");
        LevelUpIcon.SetActive(hasNext);
    }

    public Tween ShowLevelGroupTweener(int buildingUpgradeLevel, BuildingData building, float duration)
    {
        RenderLevelGroup(buildingUpgradeLevel, building);
        LevelGroup.SetActive(true);
        return LevelGroup.Scaled(0).TweenScale(1, duration).SetEase(Ease.OutBack);
    }

    public Tween HideLevelGroupTweener(float duration) => LevelGroup.TweenScale(0, duration).SetEase(Ease.InBack);

    /// <summary>The caller chooses the easing.</summary>
    public Tween ShowBuildHammerTween(float duration)
    {
        BuildHammer.SetActive(true);
        return BuildHammer.Scaled(0).TweenScale(1, duration);
    }

    /// <summary>
    /// Starts from full size whatever an interrupted tween left behind.
    /// </summary>
    public Tween HideBuildHammerTween(float duration) => BuildHammer.Scaled(1).TweenScale(0, duration).SetEase(Ease.InBack);

    public Sequence ShowBuildHammerSequence()
    {
        // Takes effect at the call, so the hammer is already transparent while earlier steps of
        // the caller's sequence play.
        BuildHammerCanvasGroup.Alpha = 0;
        var rest = BuildHammer.Object.Rect.AnchoredPosition with { Y = 0 };
        BuildHammer.Object.Rect.AnchoredPosition = rest - new Vector2(0, HammerDrop);
        return Tween.Sequence().SetTarget(BuildHammer.Object)
            .Append(BuildHammerCanvasGroup.TweenAlpha(1, 0.5f))
            .Join(BuildHammer.TweenAnchoredPosition(rest, 0.5f));
    }

    public Sequence ShowGunpointSequence() => GunpointUI.ShowSequence();

    public Sequence HideGunpointSequence() => GunpointUI.HideSequence();

    public void OnHasMaxBuildingLevelAndTryToUpgrade()
    {
        // Repeated clicks would otherwise start a punch from a half-finished scale; ending the old
        // one and returning to 1 gives each the same start.
        LevelGroup.KillTweens();
        LevelGroup.Scaled(1).PunchScale(0.1f, PunchSeconds, vibrato: 2, elasticity: 1);
    }

    public void OnNoHaveEnoughGold()
    {
        // Both nodes are stopped and the animated property reset, scale for the price and rotation
        // for the hammer, so quick clicks do not add up. The hammer's scale is left as it stands.
        UpgradeGroup.KillTweens();
        BuildHammer.KillTweens();
        UpgradeGroup.Scaled(1).PunchScale(0.1f, PunchSeconds, vibrato: 2, elasticity: 1);
        BuildHammer.Turned(0).ShakeRotation(15, PunchSeconds, vibrato: 4);
    }

    private void ShowPrice(int gold) => UpgradePriceText.Text = $"{gold} {DuzezadurUITextHelper.Gold}";
}
