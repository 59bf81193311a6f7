using Duzezadur.Game.Services;
using static System.FormattableString;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A tile of the older shop item: the amount, its picture and the price in diamonds.</summary>
public static class PremiumShopItemLayout
{
    /// <summary>A gold and a diamonds item side by side in a shop window of their own over the dimmed screen, each at its own price; the close button takes it away.</summary>
    public static Canvas Pair(int gold, int goldCost, int diamonds, int diamondsCost)
    {
        var canvas = Canvas.OnScreen("ShopItems", Layer.Popup);
        return canvas.With(
            Dimmer(),
            Window(Title("UI_SHOP"), CloseButton().OnClick(() => canvas.Object.Destroy())).With(
                Row(24).With(
                    Build(ShopItemTypes.Gold, gold, goldCost).Object,
                    Build(ShopItemTypes.Diamonds, diamonds, diamondsCost).Object)));
    }

    public static PremiumShopItemUI Build(ShopItemTypes type, int value, int diamondsCost)
    {
        var (colour, sprite, icon) = type == ShopItemTypes.Gold
            ? (Palette.Amber, "shop/gold2", DuzezadurUITextHelper.Gold)
            : (Palette.Blue, "shop/diamonds2", DuzezadurUITextHelper.Diamond);
        var button = Panel(colour).Size(320, 400).Clickable(type + "Item").With(
            Caption(size: TextSize.Large).Named("Value").Across(Anchor.Top, -22, 16).As(out var amount),
            Picture(sprite).Size(250, 190).CenteredAt(Anchor.Center, 0, 16),
            Picture(Shape("button", Palette.Green)).Named("Price").Size(260, 104).CenteredAt(Anchor.Bottom, 0, 72)
                .With(Caption(size: TextSize.Large).Fill(new Edges(16, 0, 16, 14)).As(out var price)));
        amount.Text = $"{Shown.Whole(value)} {icon}";
        var item = button.Add(new PremiumShopItemUI { Type = type, Value = value, DiamondsCost = diamondsCost, ButtonText = price });
        button.OnClick(item.OnClicked);
        return item;
    }
}
