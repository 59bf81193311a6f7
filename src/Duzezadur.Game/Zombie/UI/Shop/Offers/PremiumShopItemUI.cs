/*
 * Sells a fixed amount of gold or diamonds for diamonds, paying and rewarding directly instead of
 * publishing an event. A click is first recorded for analytics, then paid through DiamondsManager,
 * and only a successful payment leads to AddReward. The price label is written whenever the
 * component is enabled.
 */
using System.Globalization;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.UI;

public enum ShopItemTypes
{
    Gold = 0,
    Diamonds = 1,
}

/// <summary>The older shop item: a fixed amount of gold or diamonds for diamonds. The shop no longer places it.</summary>
public sealed class PremiumShopItemUI : Component
{
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly DiamondsManager diamondsManager = null!;
    [Inject] private readonly Analytics analytics = null!;

    public required ShopItemTypes Type { get; init; }
    public bool MaxValue { get; init; }
    public required int Value { get; init; }
    public required int DiamondsCost { get; init; }
    public required Label ButtonText { get; init; }

    public bool IsEnergy => false;

    public bool IsMaxValue() => MaxValue;

    public void Render() => ButtonText.Text = string.Format(CultureInfo.InvariantCulture, "{0} <sprite index=0>", DiamondsCost);

    public void OnClicked()
    {
        // The names are format patterns filled with the amount below: 500 gold is recorded as
        // GOLD500.
        var item = Type switch
        {
            ShopItemTypes.Gold => "GOLD{0}",
            ShopItemTypes.Diamonds => "DIAMONDS{0}",
            _ => "MISSING",
        };
        // Recorded before the payment, so clicks that the player cannot pay for are counted too.
        analytics.PremiumShopStats.ItemClicked(string.Format(CultureInfo.InvariantCulture, item, Value));
        if (diamondsManager.TryPayDiamonds(DiamondsCost, "PREMIUM_SHOP_ITEM_" + Type))
            AddReward();
    }

    protected override void OnEnable() => Render();

    private void AddReward()
    {
        Log.Info($"AddReward {Type} {Value}");
        // A new item type needs a case here as well as a name in OnClicked, since an unknown one
        // throws.
        switch (Type)
        {
            case ShopItemTypes.Diamonds:
                diamondsManager.AddDiamonds(Value, true);
                break;
            case ShopItemTypes.Gold:
                goldManager.AddGold(Value, true);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(Type), Type, null);
        }
    }
}
