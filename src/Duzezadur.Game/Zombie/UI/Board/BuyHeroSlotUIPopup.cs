using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using static System.FormattableString;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>Asks before gold is spent on one more hero place. Closing it after a yes is up to whoever opened it.</summary>
public sealed class BuyHeroSlotUIPopup : PopupController
{
    private Action? accept;

    public required Label Text { get; init; }

    public void Show(int heroSlotId, int heroSlotGoldCost, Action<int>? onAcceptClicked)
    {
        accept = () => onAcceptClicked?.Invoke(heroSlotId);
        Text.Text = LocalizationManager.GetText("UI_BUY_HERO_SLOT_QUESTION", Shown.Whole(heroSlotGoldCost) + DuzezadurUITextHelper.Gold);
        UIPopup.Show();
    }

    public void OnAcceptClicked() => accept?.Invoke();
}
