using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>What is written on a slot: its price, its level, and what kind of building it waits for.</summary>
public sealed class BuildingSlotWorldUI : Component
{
    private const float FlipSeconds = 0.3f;

    public const float LevelWidth = 52;

    // Where the level stands beside a price, inside the tag's near end, and the margins that keep the price clear of it, so that
    // the two make one tag no wider than the price's own.
    private const float LevelInset = 4;
    private const float PriceMargin = 10;
    private const float PriceBesideLevelMargin = LevelInset + LevelWidth + 4;

    // A tag that the top bar begins to cover fades out over this much of its height, so that a row scrolled under the bar leaves
    // no slivers of its prices below the bar's edge.
    private const float FadeUnderBar = 20;

    // Over the hub's dock a tag keeps this far clear of its top, and fades out over the bar's distance as it sinks toward it, so that
    // a row scrolled down to the dock shows its prices whole or not at all.
    public const float AboveDock = 16;

    private TopDetailsUIView? topBar;
    private IslandUIView? hub;

    /// <summary>How much lower than the slot's own line its tags hang, so that they stand on the line of their row.</summary>
    public float TagDrop { get; init; }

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

    protected override void OnFrame()
    {
        topBar ??= Locate.Optional<TopDetailsUIView>();
        var covered = 0f;

        // The tags' tops stand on their row's line, the slot's own less the drop.
        if (topBar is not null && topBar.Get<UIView>().IsVisible)
            covered = Camera.ScreenPointOf(this).Y - (TagDrop * Object.WorldScale.Y * (Camera.Showing(Object)?.PixelsPerUnit ?? 1))
                - (Screen.Height - TopDetailsLayout.Height);
        var alpha = Math.Clamp(1 - covered / FadeUnderBar, 0, 1);

        hub ??= Locate.Optional<IslandUIView>();
        if (hub is not null && hub.Get<UIView>().IsVisible && Camera.Showing(Object) is { } camera
            && TagsFoot(camera) - (IslandLayout.DockHeight + AboveDock) is var clear and < 0)
            alpha = Math.Min(alpha, Math.Clamp(1 + clear / FadeUnderBar, 0, 1));
        UIGroup.Of(this).Alpha = alpha;
    }

    // The screen height of the lowest of the tags that show: the price, the level and the cards' bar.
    private float TagsFoot(Camera camera)
    {
        var foot = float.MaxValue;
        ReadOnlySpan<INode> tags = [UpgradeGroup, LevelGroup, CardsFill];
        foreach (var tag in tags)
        {
            if (tag.Object.ActiveInHierarchy)
                foot = Math.Min(foot, camera.WorldToScreen(tag.Object.Rect.WorldBox.Min).Y);
        }

        return foot;
    }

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
        CurrentLevelText.Text = level < maxLevel ? $"{level + 1}/{maxLevel}" : LocalizationManager.GetText("UI_LEVEL_MAX");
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
        UpgradePriceText.Text = $"{Shown.Whole(amount)} {currency}";
        PlaceLevel();
    }

    // Every level stands at the same end of its tag, so that two levels never face each other across the gap between two tags.
    private void PlaceLevel()
    {
        var beside = UpgradeGroup.Object.ActiveSelf && LevelGroup.Object.ActiveSelf;
        var near = beside ? PriceBesideLevelMargin : PriceMargin;
        // A price too long for the tag widens it rather than being cut; the rest keep the narrow width.
        var text = UpgradePriceText.Layout.Measure(UpgradePriceText.Text, UpgradePriceText.Style, float.MaxValue).X;
        var width = Math.Max(CityLayout.TagWidth, MathF.Ceiling(text) + near + PriceMargin);
        UpgradeGroup.Object.Rect.Width = width;
        var x = beside ? (-width / 2) + LevelInset + (LevelWidth / 2) : 0;
        LevelGroup.Object.Rect.AnchoredPosition = LevelGroup.Object.Rect.AnchoredPosition with { X = x };
        // Inside the tag the level is written in its chip's blue on the tag's own ground, apart from the price in white; its chip shows
        // only where it stands alone.
        LevelGroup.Get<Image>().Color = Color.White.WithAlpha(beside ? 0 : 1);
        CurrentLevelText.Color = beside ? Palette.Blue : Color.White;
        UpgradePriceText.Fill(new Edges(near, 0, PriceMargin, 0));
    }
}
