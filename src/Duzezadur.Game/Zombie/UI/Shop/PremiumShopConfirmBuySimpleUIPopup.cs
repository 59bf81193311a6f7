/*
 * Asks the player to confirm a purchase and runs the caller's action on a yes. Build wires the
 * close and cancel buttons to Hide, so they end the question without the action. Show sets the
 * item, price and action for one question; no diamonds are spent here, which is the action's task.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>Asks before diamonds are spent.</summary>
public sealed class PremiumShopConfirmBuySimpleUIPopup : PopupController
{
    private Action? onConfirmClicked;

    public required Label ContentText { get; init; }
    public required PriceButton BuyButton { get; init; }

    public static PremiumShopConfirmBuySimpleUIPopup Build()
    {
        var popup = Dialog(Window(Title("UI_CONFIRM_BUY"), CloseButton().As(out var close)).With(
                Well(Palette.Navy).Height(260)
                    .With(Caption(size: TextSize.Large).Wrapped().Named("Question").Fill(32).As(out var question)),
                Row(24).With(
                    TextButton("Cancel", Palette.Red, "UI_CANCEL").Width(410).As(out var cancel),
                    Kit.PriceButton("Buy", "diamond").Width(410).As(out var buy))))
            .Add(new PremiumShopConfirmBuySimpleUIPopup { ContentText = question, BuyButton = buy });
        close.OnClick(popup.Hide);
        cancel.OnClick(popup.Hide);
        buy.OnClick(popup.OnConfirmClicked);
        return popup;
    }

    public void Show(string itemName, int diamondsPrice, Action? onConfirmClicked)
    {
        // Replaces the action of the previous question; null is allowed and makes confirming
        // merely close the popup.
        this.onConfirmClicked = onConfirmClicked;
        ContentText.Text = LocalizationManager.GetText("UI_PURCHASE_CONFIRM", itemName);
        BuyButton.Asking(diamondsPrice);
        CloseOnBack();
        UIPopup.Show();
    }

    public void OnConfirmClicked()
    {
        // Ignores a click that arrives once the popup is no longer visible.
        if (!UIPopup.IsVisible)
            return;
        // Hidden before the action runs, so that an action which shows this popup again is not
        // undone.
        Hide();
        onConfirmClicked?.Invoke();
    }
}
