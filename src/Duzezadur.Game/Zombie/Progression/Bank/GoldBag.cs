/*
 * Draws the bank's bag from GoldBagManager once on creation and again at each
 * GoldBagAmountChangedEvent. It keeps no gold of its own, only the amount last written, so that
 * the label is rebuilt just when the rounded number changes.
 */
using Duzezadur.Game.Services;
namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The bag in the city, drawn as full as it is.</summary>
public sealed class GoldBag : Component
{
    [Inject] private readonly GoldBagManager goldBagManager = null!;

    /// <summary>
    /// Starts at -1 so that an empty bag, amount 0, still counts as a change and gets its label.
    /// </summary>
    private int shownAmount = -1;

    public required SpriteRenderer SpriteRenderer { get; init; }
    public required Label AmountText { get; init; }
    public required INode ClaimableMark { get; init; }

    protected override void OnCreate()
    {
        UpdateGoldBagSprite();
        ListenAlways<GoldBagAmountChangedEvent>(_ => UpdateGoldBagSprite());
    }

    private void UpdateGoldBagSprite()
    {
        SpriteRenderer.Sprite = goldBagManager.GetCurrentBagSprite();
        ClaimableMark.SetActive(goldBagManager.CanClaimGold);
        if (shownAmount != goldBagManager.BagGoldAmount)
            AmountText.Text = $"{Shown.Whole(shownAmount = goldBagManager.BagGoldAmount)} {DuzezadurUITextHelper.Gold}";
    }
}
