namespace Duzezadur.Game.Zombie.Progression;

/// <summary>What is written on a slot: its price, its level, and what kind of building it waits for.</summary>
public sealed class BuildingSlotWorldUI : Component
{
    private const float FlipSeconds = 0.3f;

    public const float LevelWidth = 68;

    // How far the level stands from the middle of a price tag, over its end, and the margins that keep the price clear of it.
    private const float LevelBesidePriceX = -76;
    private const float PriceMargin = 12;
    private const float PriceBesideLevelMargin = 48;

    public required Button Button { get; init; }
    public required INode UpgradeGroup { get; init; }
    public required Label UpgradePriceText { get; init; }
    public required INode LevelGroup { get; init; }
    public required Label CurrentLevelText { get; init; }
    public required INode LevelUpIcon { get; init; }
    public required INode RepairHammer { get; init; }
    public required ProgressBar CardsFill { get; init; }

    /// <summary>The kind of building, lying on a plot that waits its turn.</summary>
    public required INode WaitingTypeIcon { get; init; }

    /// <summary>The same, floating over the site that collects wood.</summary>
    public required INode CollectingTypeIcon { get; init; }

    public void SetOnClick(Action action) => Button.Clicked.Set(action);

    public void RenderAsNotRepaired(bool isCollectingWoods, int remainWoods)
    {
        LevelGroup.SetActive(false);
        LevelUpIcon.SetActive(false);
        RepairHammer.SetActive(false);
        WaitingTypeIcon.SetActive(!isCollectingWoods);
        CollectingTypeIcon.SetActive(isCollectingWoods);
        Button.SetActive(isCollectingWoods);
        if (isCollectingWoods)
            ShowUpgradePriceWood(remainWoods);
        else
            HideUpgradePrice();
    }

    public void RenderAsRepaired(int level, int maxLevel, bool isDamaged, int rowIndex)
    {
        var canUpgrade = !isDamaged && level + 1 < maxLevel;
        LevelGroup.SetActive(true);
        CurrentLevelText.Text = level < maxLevel ? $"{level + 1}/{maxLevel}" : "MAX";
        LevelUpIcon.SetActive(canUpgrade);
        RepairHammer.SetActive(isDamaged);
        WaitingTypeIcon.SetActive(false);
        CollectingTypeIcon.SetActive(false);
        Button.SetActive(isDamaged || canUpgrade);
        if (isDamaged)
            ShowUpgradePriceGold(BuildingsSlotsManager.GetUndamageBuildingSlotCost(level));
        else if (canUpgrade)
            ShowUpgradePriceGold(BuildingsSlotsManager.GetBuildingUpgradeCost(rowIndex, level));
        else
            HideUpgradePrice();
    }

    public void ShowUpgradePriceWood(int remainWoods) => ShowPrice(remainWoods, DuzezadurUITextHelper.Wood);

    public void ShowUpgradePriceDiamonds(int diamonds) => ShowPrice(diamonds, DuzezadurUITextHelper.Diamond);

    public void ShowUpgradePriceGold(int gold) => ShowPrice(gold, DuzezadurUITextHelper.Gold);

    public void HideUpgradePrice()
    {
        UpgradeGroup.SetActive(false);
        PlaceLevel();
    }

    public void ResetUpgradePrice() => UpgradeGroup.Scaled(1);

    public Tween HideUpgradePriceSequence() => UpgradeGroup.TweenScale(Vector2.UnitX, FlipSeconds).SetEase(Ease.Linear);

    public Tween ShowUpgradePriceSequence() => UpgradeGroup.TweenScale(1, FlipSeconds).SetEase(Ease.Linear);

    public void PunchPriceBox()
    {
        UpgradeGroup.KillTweens();

        // A punch cut short by the next one would leave the box a little larger or smaller each time.
        UpgradeGroup.PunchScale(0.2f, 0.3f, vibrato: 2).OnKill(ResetUpgradePrice);
    }

    /// <summary>Without a share, the bar is hidden.</summary>
    public void UpdateFill(float? share)
    {
        CardsFill.SetActive(share is not null);
        CardsFill.Value = share ?? 0;
    }

    private void ShowPrice(int amount, string currency)
    {
        UpgradeGroup.SetActive(true);
        UpgradePriceText.Text = $"{amount} {currency}";
        PlaceLevel();
    }

    // The level takes the end of the tag toward the middle of the town: where a row curves, the outer building stands higher or lower
    // than its neighbour, and its art reaches the height of the neighbour's tag at the neighbour's outer end.
    private void PlaceLevel()
    {
        var beside = UpgradeGroup.Object.ActiveSelf && LevelGroup.Object.ActiveSelf;
        var side = Object.Position.X > 0.01f ? 1 : -1;
        LevelGroup.Object.Rect.AnchoredPosition = LevelGroup.Object.Rect.AnchoredPosition with { X = beside ? side * LevelBesidePriceX : 0 };
        var (near, far) = (beside ? PriceBesideLevelMargin : PriceMargin, PriceMargin);
        UpgradePriceText.Fill(side > 0 ? new Edges(near, 0, far, 0) : new Edges(far, 0, near, 0));
    }
}
